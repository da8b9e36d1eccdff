using Overvault.Character;
using Overvault.Content.Motion;
using static Overvault.Character.PavoAnimationAction;

namespace Overvault.Content.Rigs;

/// <summary>When the moves' hands and feet are on the obstacle, taken from the clips so that the two cannot disagree.</summary>
public static class IkWindows
{
    // Seconds. A target is fixed where the limb is as its fade begins, so a longer one would fix it short of its place.
    private const float HandFadeIn = 0.05f,
        FootFadeIn = 0.03f,
        FadeOut = 0.06f;

    /// <summary>Gives windows to each of the settings' event definitions that has none of its own.</summary>
    public static OstelParkourSettings WithIkWindows(this OstelParkourSettings parkour)
    {
        foreach (var capability in parkour.capabilities)
        {
            Complete(capability.standingEvent);
            Complete(capability.runningEvent);
        }
        return parkour;
    }

    private static void Complete(OstelKeshEventDef? definition)
    {
        if (definition is null)
            return;
        definition.animationClipInfos ??= Of(definition.EventName);
    }

    /// <summary>The windows of each clip that answers an event.</summary>
    internal static PavoAnimationClipInfo[] Of(string eventName) =>
        [.. Stunts.All.Where(stunt => stunt.Event == eventName).Select(WindowsOf)];

    private static PavoAnimationClipInfo WindowsOf(Stunt stunt)
    {
        var hands = stunt.Grips.Select(grip =>
            Window(
                grip.Side == Side.Left ? ActionSubType.IK_HAND_LEFT : ActionSubType.IK_HAND_RIGHT,
                ActionSubType2.TARGET_TYPE_LEDGE,
                (grip.From, grip.To),
                HandFadeIn
            )
        );
        var feet = stunt.WallSteps.Select(step =>
            Window(
                step.Side == Side.Left ? ActionSubType.IK_FOOT_LEFT : ActionSubType.IK_FOOT_RIGHT,
                ActionSubType2.TARGET_TYPE_WALL,
                (step.Land + FootFadeIn, step.Lift - FadeOut),
                FootFadeIn
            )
        );
        return new PavoAnimationClipInfo
        {
            clip = RunnerClips.Get(stunt.Move.Name),
            clipName = stunt.Move.Name,
            actions = [.. hands, .. feet],
        };

        PavoAnimationAction Window(
            ActionSubType limb,
            ActionSubType2 target,
            (float From, float To) stay,
            float fadeIn
        ) =>
            new()
            {
                actionType = ActionType.IKEvent,
                actionSubType = limb,
                actionSubType2 = target,
                timeStartNormalized = stay.From / stunt.Move.Length,
                timeStopNormalized = stay.To / stunt.Move.Length,
                timeFadeInGameTime = fadeIn,
                timeFadeOutGameTime = FadeOut,
            };
    }
}
