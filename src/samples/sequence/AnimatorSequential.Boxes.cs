/*
 * Moves the boxes of a number up and down in routines that run beside the clips, since no caller
 * waits for them. PlayEntry calls RaiseBoxes as a number begins, and PlayClip calls LowerBoxes as
 * its exit clip begins. Both end in the two public routines, which take their timing from
 * Progress. The character's height is shared: the platform's routines write it when a number has a
 * platform, and otherwise the obstacle's sinking does.
 */
namespace Overvault.Samples;

// The obstacle and the platform. Each is a unit cube, scaled to twice its height and centred on the ground.
public sealed partial class AnimatorSequential
{
    private const float QuickestRise = 0.25f,
        SlowestRise = 0.5f,
        QuickSink = 0.05f,
        SlowSink = 0.35f;

    // The platform is down this many seconds before the exit clip ends.
    private const float PlatformLead = 0.1f;

    // The obstacle's middle starts this many of its heights down, so that its top does not flicker in the ground.
    private const float ObstacleDepth = 1.1f;

    public SceneObject? obstacleObject;
    public SceneObject? platformObject;
    public SceneObject? rightwallObject;

    public IEnumerator<Wait> MakeObjectAndCharacterAppear(
        SceneObject obj,
        Vector3 finalPosition,
        float duration,
        bool moveCharacter
    )
    {
        var (box, start) = (obj.Transform, obj.Transform.Position);
        foreach (float t in Progress(duration))
        {
            box.Position = Vector3.Lerp(start, finalPosition, t);
            // The box's centre plus half its scale is its top, on which the character stands. A
            // platform 1 m high has a scale of 2 and rises from -1 to 0, so halfway its top is at
            // 0.5. The floor of 0 keeps the character out of the ground.
            if (moveCharacter)
                PutCharacterAt(MathF.Max(box.Position.Y + box.LocalScale.Y / 2f, 0f));
            yield return Wait.NextFrame;
        }
    }

    public IEnumerator<Wait> MakeObjectDisappear(
        SceneObject obj,
        float duration,
        bool sendPlayerBackToGround,
        float delayStart
    )
    {
        if (delayStart > 0f)
            yield return Wait.Seconds(delayStart);

        // Read after the delay, so that the sinking starts from where the box and the character
        // are by then.
        var (box, start, height) = (obj.Transform, obj.Transform.Position, Transform.Position.Y);
        // The centre ends a full scale down, which leaves the top one box height below the ground.
        var end = start with { Y = -box.LocalScale.Y };
        foreach (float t in Progress(duration))
        {
            box.Position = Vector3.Lerp(start, end, t);
            // Only Y is replaced, so the way made along Z during the sinking is kept.
            if (sendPlayerBackToGround)
                Transform.Position = Transform.Position with { Y = height * (1f - t) };
            yield return Wait.NextFrame;
        }
    }

    /// <summary>The share of a duration that has passed, once a frame, ending with 1. No duration gives only that.</summary>
    private IEnumerable<float> Progress(float duration)
    {
        // For 0.25 s at 0.1 s a frame this gives 0, 0.4, 0.8 and then 1. A negative duration also
        // skips the loop.
        for (float elapsed = 0f; elapsed < duration; elapsed += Clock.DeltaTime)
            yield return elapsed / duration;
        yield return 1f;
    }

    private void RaiseBoxes(AnimationClipDemoInfo info)
    {
        platformObject?.SetActive(info.HasPlatform());
        if (info.HasPlatform())
        {
            rightwallObject?.SetActive(info.rightWall);
            Raise(platformObject, info.platformFrontEdge, info.platformBackEdge, 1f, SlowestRise, carries: true);
        }
        else
        {
            PutCharacterAt(height: 0f);
        }

        if (info.HasObstacle())
        {
            // Without an entry clip the rise takes 0.25 s, with one of 0.4 s it takes 0.4, and
            // with a longer one at most 0.5.
            float seconds = Scalar.Clamp(info.entryClip?.Length ?? 0f, QuickestRise, SlowestRise);
            Raise(
                obstacleObject,
                info.obstacleFrontEdge,
                info.obstacleBackEdge,
                ObstacleDepth,
                seconds,
                carries: false
            );
        }
    }

    private void Raise(SceneObject? box, Vector3 front, Vector3 back, float depth, float seconds, bool carries)
    {
        if (box is null)
            return;

        float length = MathF.Abs(back.Z - front.Z);
        // With the character at z = 10 and edges at 2 and 3.5, the box is 1.5 long and its middle
        // is at 12.75.
        var middle = Vector3.UnitZ * (Transform.Position.Z + front.Z + length / 2f);
        box.Transform.LocalScale = new Vector3(box.Transform.LocalScale.X, 2f * front.Y, length);
        // Must precede the routine, which takes its starting point from the box.
        box.Transform.Position = middle with { Y = -depth * front.Y };
        StartRoutine(MakeObjectAndCharacterAppear(box, middle, seconds, carries));
    }

    private void LowerBoxes(AnimationClipDemoInfo info, float exitLength)
    {
        if (info.HasPlatform() && platformObject is not null)
            StartRoutine(MakeObjectDisappear(platformObject, exitLength - PlatformLead, true, 0f));
        if (info.HasObstacle() && obstacleObject is not null)
        {
            // The slow sinking is timed to end with the exit clip: for 1.2 s it waits 0.85. A clip
            // under 0.35 s gives a negative delay, which is not waited for.
            var (seconds, delay) = info.disappearObstacleImmediatelyAfterClip
                ? (QuickSink, 0f)
                : (SlowSink, exitLength - SlowSink);
            // The obstacle brings the character down only when no platform does, or two routines
            // would write the same height.
            StartRoutine(MakeObjectDisappear(obstacleObject, seconds, !info.HasPlatform(), delay));
        }
    }
}
