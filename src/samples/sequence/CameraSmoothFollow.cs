/*
 * Each update moves this object towards the target's position plus the offset, one axis at a time,
 * and leaves its rotation alone.
 */
namespace Overvault.Samples;

/// <summary>Follows a target at an offset in the world, on a critically damped spring.</summary>
public sealed class CameraSmoothFollow : Component
{
    public Vector3 offset = new(0f, 0f, -10f);
    public float smoothTime = 0.25f;
    public Transform? target;

    /// <summary>
    /// The spring's speed on each axis, carried over from one update to the next.
    /// </summary>
    private Vector3 velocity;

    protected override void OnUpdate()
    {
        if (!target.IsPresent())
            return;

        var (from, to) = (Transform.Position, target.Position + offset);
        Transform.Position = new Vector3(
            Scalar.Spring(from.X, to.X, ref velocity.X, smoothTime, Clock.DeltaTime),
            Scalar.Spring(from.Y, to.Y, ref velocity.Y, smoothTime, Clock.DeltaTime),
            Scalar.Spring(from.Z, to.Z, ref velocity.Z, smoothTime, Clock.DeltaTime)
        );
    }
}
