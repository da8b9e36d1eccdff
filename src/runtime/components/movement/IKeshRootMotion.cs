namespace Overvault.Runtime;

/// <summary>
/// Turns a <see cref="KeshAnimator"/>'s root motion into movement of the character. Positions and moves are in world
/// space; rotation deltas act in the character's own frame.
/// </summary>
public interface IKeshRootMotion
{
    /// <summary>Once a frame: what the animation moved, and the corrections that warping adds to it.</summary>
    void HandleRootMotion(
        Vector3 rootDelta,
        Quaternion rootRotDelta,
        Vector3 warp,
        Quaternion warpRot,
        float deltaTime
    );

    /// <summary>Once a frame in place of <see cref="HandleRootMotion"/>, when something else moves the character.</summary>
    void HandleAngularErrorWarping(Quaternion warpRot);

    void SetPosition(Vector3 position);

    void SetRotation(Quaternion rotation);

    void SetPositionAndRotation(Vector3 position, Quaternion rotation);

    void Translate(Vector3 delta);

    /// <summary>Turns by an angle in degrees.</summary>
    void Rotate(Vector3 axis, float angle);

    /// <summary>The last call of every frame, whatever the root-motion mode.</summary>
    void FinalizeRootMotion();
}
