using Overvault.Engine.Animation;
using Overvault.Engine.Physics;

namespace Overvault.Engine.Graphics;

// However the boom is bent, lifted or shortened, and however the pitch lags behind it, the picture holds the target's
// head and hips: the view turns as little as it must to keep them inside its edges.
public sealed partial class OrbitRig
{
    // The shares of the picture's half-width and half-height that the head and the hips keep clear of its edges: that
    // which the view's pitch turns for at its own pace, and that which it always keeps.
    private const float EasyMargin = 0.35f;
    private const float FrameMargin = 0.1f;

    private static readonly HumanBone[] s_framed = [HumanBone.Head, HumanBone.Hips];

    /// <summary>
    /// The pitch and yaw nearest to those given from which the target's head and hips are in the picture, or between
    /// the two as evenly as can be where the picture cannot hold both. A target with no animator is left to the boom.
    /// </summary>
    private (float Pitch, float Yaw) Framed(Animator? animator, Vector3 eye, float pitch, float yaw, float margin)
    {
        if (animator is null)
            return (pitch, yaw);
        var half = Camera!.HalfExtent * (1f - margin);
        pitch += Within(animator, eye, pitch, yaw, MathF.Atan(half.Y) * Angle.ToDegrees, vertical: true);
        yaw -= Within(animator, eye, pitch, yaw, MathF.Atan(half.X) * Angle.ToDegrees, vertical: false);
        return (pitch, Angle.Positive(yaw));
    }

    /// <summary>
    /// Where looking down at the steepest view would leave the head or the hips below the picture, as when the runner
    /// has dropped from a height that the camera has yet to leave, the eye backs away from them and then comes down, as
    /// far as it is free to go.
    /// </summary>
    private Vector3 Steadied(Animator? animator, Vector3 eye, float yaw)
    {
        if (animator is null)
            return eye;
        float steepest = MathF.Tan(
            MathF.Atan(Camera!.HalfExtent.Y * (1f - FrameMargin)) + SteepestView * Angle.ToRadians
        );
        var back = -Angle.Direction(yaw);
        float away = Shortfall(animator, eye, back, steepest).Away;
        if (away > 0f)
            eye += back * Free(eye, back, away);

        // It comes no lower than the focus, nor nearer to it than the shoulder's places, which would be in the runner's head.
        var above = eye - _focus;
        float aside = above.Flat().Length();
        float room = aside >= NearestToFocus ? 0f : MathF.Sqrt(NearestToFocus * NearestToFocus - aside * aside);
        float drop = MathF.Min(Shortfall(animator, eye, back, steepest).Down, above.Y - room);
        return drop > 0f ? eye - Vector3.UnitY * Free(eye, -Vector3.UnitY, drop) : eye;
    }

    // How far the eye would have to go back, or else down, for the bones to be no steeper below it than the tangent
    // given, in the upright plane that the view looks along.
    private static (float Away, float Down) Shortfall(Animator animator, Vector3 eye, Vector3 back, float steepest)
    {
        var (away, down) = (0f, 0f);
        foreach (var bone in s_framed)
        {
            if (animator.Bone(bone) is not { } transform)
                continue;
            var toBone = transform.Position - eye;
            float ahead = -Vector3.Dot(toBone, back);
            away = MathF.Max(away, -toBone.Y / steepest - ahead);
            down = MathF.Max(down, -toBone.Y - MathF.Max(ahead, 0f) * steepest);
        }
        return (away, down);
    }

    private float Free(Vector3 eye, Vector3 way, float distance) =>
        _surroundings.Sweep(new Capsule(eye, LensRadius), way, distance, out var hit) ? hit.Distance : distance;

    // The least turn that brings the angle of each bone from the middle of the picture within the limit. Looking down
    // by an angle raises what is seen by as much, and turning right moves it left by about as much.
    private static float Within(Animator animator, Vector3 eye, float pitch, float yaw, float limit, bool vertical)
    {
        float least = float.MinValue,
            most = float.MaxValue;
        var inverse = Rotation.Euler(pitch, yaw, 0f).Inverse();
        foreach (var bone in s_framed)
        {
            if (animator.Bone(bone) is not { } transform)
                continue;
            var local = inverse * (transform.Position - eye);
            float off = MathF.Atan2(vertical ? local.Y : local.X, local.Z) * Angle.ToDegrees;
            (least, most) = (MathF.Max(least, -limit - off), MathF.Min(most, limit - off));
        }
        if (least == float.MinValue)
            return 0f;
        return least <= most ? Math.Clamp(0f, least, most) : (least + most) / 2f;
    }
}
