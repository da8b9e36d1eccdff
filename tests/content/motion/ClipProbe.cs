using Overvault.Content.Figures;
using Overvault.Content.Motion;
using Overvault.Engine.Animation;

namespace Overvault.Content.Tests;

/// <summary>Measures a finished clip through the engine's own sampling, between its frames as well as on them.</summary>
internal static class ClipProbe
{
    public const float Frame = 1f / 60f;

    public static IEnumerable<float> Times(this AnimationClip clip, float step = Frame) =>
        Enumerable.Range(0, Scalar.RoundToInt(clip.Length / step) + 1).Select(i => MathF.Min(i * step, clip.Length));

    /// <summary>In the clip's space.</summary>
    public static Placement BoneAt(this AnimationClip clip, HumanBone bone, float time) =>
        clip.RootAt(time) * RunnerSkeleton.Avatar.ModelPlacement(clip.PoseAt(time), bone);

    public static HumanBone Foot(this Side side) => side == Side.Left ? HumanBone.LeftFoot : HumanBone.RightFoot;

    /// <summary>Degrees about a hinge, positive when the lower bone folds backwards.</summary>
    public static float Fold(this AnimationClip clip, HumanBone bone, float time)
    {
        var along = clip.PoseAt(time)[bone] * -Vector3.UnitY;
        return MathF.Atan2(-along.Z, -along.Y) * Angle.ToDegrees;
    }

    public static float LowestOfSole(this AnimationClip clip, Side side, float time) =>
        Sole.Lowest(clip.BoneAt(side.Foot(), time), clip.Fold(side.Foot() + 1, time) * -1f);

    /// <summary>The furthest, in metres, that the part of a foot which bears its weight gets from where it came down.</summary>
    public static float WorstSlide(this AnimationClip clip, Side side)
    {
        var ankle = RunnerSkeleton.JointOf(side.Foot());
        var heelOffset = new Vector3(0f, -ankle.Y, RunnerSkeleton.Heel);
        var (worst, slide) = (0f, Vector3.Zero);
        (Vector3 Heel, Vector3 Ball)? before = null;
        foreach (float time in clip.Times(Frame / 3f))
        {
            var pose = clip.PoseAt(time);
            if ((side == Side.Left ? pose.LeftContact : pose.RightContact) < 0.5f)
            {
                (before, slide) = (null, Vector3.Zero);
                continue;
            }

            var foot = clip.BoneAt(side.Foot(), time);
            var (heel, ball) = (foot * heelOffset, clip.BoneAt(side.Foot() + 1, time).Position);

            // Toes that point up more steeply than any heel strike are on a wall.
            bool isOnHeel = (foot.Rotation * Vector3.UnitZ).Y is > 0f and < 0.5f;
            if (before is { } last)
                slide += isOnHeel ? heel - last.Heel : ball - last.Ball;
            (before, worst) = ((heel, ball), MathF.Max(worst, slide.Length()));
        }
        return worst;
    }

    /// <summary>Degrees by which a bone's turn over one frame differs from its turn over the one before.</summary>
    public static float Jolt(this AnimationClip clip, HumanBone bone, float time)
    {
        var (before, now, after) = (
            clip.PoseAt(time - Frame)[bone],
            clip.PoseAt(time)[bone],
            clip.PoseAt(time + Frame)[bone]
        );
        return Rotation.AngleBetween(before.Inverse() * now, now.Inverse() * after);
    }

    public static float TopSpeed(this AnimationClip clip) => clip.Times().Max(clip.SpeedAt);

    public static float SpeedAt(this AnimationClip clip, float time) =>
        clip.MotionBetween(time - Frame, time).Translation.Length() / Frame;
}
