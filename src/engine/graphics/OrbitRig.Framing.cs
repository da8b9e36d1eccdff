using Overvault.Engine.Animation;
using Overvault.Engine.Physics;

namespace Overvault.Engine.Graphics;

// However the boom is bent, lifted or shortened, and however the pitch lags behind it, the picture holds the target's
// head and hips: the view turns as little as it must to keep them inside its edges.
public sealed partial class OrbitRig
{
    // The share of the picture's half-width and half-height that the head and the hips keep clear of its edges.
    private const float FrameMargin = 0.1f;

    private static readonly HumanBone[] s_framed = [HumanBone.Head, HumanBone.Hips];

    /// <summary>
    /// The pitch and yaw nearest to those given from which the target's head and hips are in the picture, or between
    /// the two as evenly as can be where the picture cannot hold both. A target with no skeleton is left to the boom.
    /// </summary>
    private (float Pitch, float Yaw) Framed(Transform target, Vector3 eye, float pitch, float yaw)
    {
        if (target.Owner.FindBelow<Animator>() is not { } animator)
            return (pitch, yaw);
        var half = Camera!.HalfExtent * (1f - FrameMargin);
        pitch += Within(animator, eye, pitch, yaw, MathF.Atan(half.Y) * Angle.ToDegrees, vertical: true);
        yaw -= Within(animator, eye, pitch, yaw, MathF.Atan(half.X) * Angle.ToDegrees, vertical: false);
        return (pitch, Angle.Positive(yaw));
    }

    /// <summary>
    /// The eye brought down, as far as it is free to go, where looking down at the steepest view would leave the head or
    /// the hips below the picture, as when the runner has dropped from a height that the camera has yet to leave.
    /// </summary>
    private Vector3 Lowered(Transform target, Vector3 eye, float yaw)
    {
        if (target.Owner.FindBelow<Animator>() is not { } animator)
            return eye;
        float lowest = MathF.Atan(Camera!.HalfExtent.Y * (1f - FrameMargin)) * Angle.ToDegrees + SteepestView;
        float drop = 0f;
        foreach (var bone in s_framed)
        {
            if (animator.Bone(bone) is not { } transform)
                continue;
            // In the upright plane that the view looks along, as the pitch turns in it.
            var toBone = transform.Position - eye;
            float ahead = MathF.Max(Vector3.Dot(toBone, Angle.Direction(yaw)), 0f);
            drop = MathF.Max(drop, -toBone.Y - ahead * MathF.Tan(lowest * Angle.ToRadians));
        }
        if (drop <= 0f)
            return eye;
        return _surroundings.Sweep(new Capsule(eye, LensRadius), -Vector3.UnitY, drop, out var hit, collidersOnly: true)
            ? eye - Vector3.UnitY * hit.Distance
            : eye - Vector3.UnitY * drop;
    }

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
