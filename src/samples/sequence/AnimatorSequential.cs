/*
 * Runs the numbers as nested routines, each step waiting for the one inside it. OnUpdate starts
 * either the whole list or a single entry, and PlayClip takes an entry through its entry clip,
 * main clip, extra clips and exit clip. On the way it starts the boxes' routines, which run
 * alongside, and PlayMain switches on the hand goals that OnIkPass reads. While autoplayOnRun is
 * set, the list begins again each time PlayClips clears currentlyPlaying.
 */
using Overvault.Engine.Ui;

namespace Overvault.Samples;

/// <summary>
/// Plays a list of clips on a plain animator controller, along the world's +Z, raising each one's obstacle out of the
/// ground and putting the hands on its edge. The controller needs a state named after every clip.
/// </summary>
public sealed partial class AnimatorSequential : Component
{
    private const float FadeSeconds = 0.25f;
    private const float SlowMotion = 0.25f;

    public AnimationClipDemoInfo[] clipInfos = [];
    public bool autoplayOnRun = true;
    public string stateToPlayOnStop = "RunFwdStop";
    public Label? textObject;
    public bool currentlyPlaying;

    private Animator animator = null!;

    public IEnumerator<Wait> PlayClips()
    {
        // No stop state is played between entries, so that one number runs straight into the next.
        for (int i = 0; i < clipInfos.Length; i++)
            yield return Wait.For(PlayClip(i, playIdleOnComplete: false, clipInfos[i].doCrossfade));
        // RunwayLoop brings the runner back only while the animator is in this state.
        animator.CrossFade(stateToPlayOnStop, FadeSeconds);
        currentlyPlaying = false;
        yield return Wait.NextFrame;
    }

    /// <summary>Plays one entry of the list, or nothing if there is no such entry.</summary>
    public IEnumerator<Wait> PlayClip(int index, bool playIdleOnComplete, bool crossfade)
    {
        // An index outside the list gives null, and an entry without a main clip fails the same
        // pattern, so neither raises a box.
        if (clipInfos.ElementAtOrDefault(index) is not { clip: { } clip } info)
            yield break;

        yield return Wait.For(PlayEntry(info, crossfade));
        yield return Wait.For(PlayMain(info, clip.Length));
        foreach (var extra in info.preExitClips)
        {
            animator.Play(extra.Name);
            yield return Wait.Seconds(extra.Length);
        }
        if (info.exitClip is { } exit)
        {
            // Called before the wait, so that the boxes sink while the exit clip plays. An entry
            // without an exit clip does not lower them.
            LowerBoxes(info, exit.Length);
            Announce(exit.Name, exit.Length);
            animator.Play(exit.Name);
            yield return Wait.Seconds(exit.Length);
        }

        PutCharacterAt(height: 0f);
        // Rebuilt from the forward direction alone, which keeps the heading and drops any roll
        // that the clips left.
        Transform.Rotation = Rotation.Look(Transform.Forward);
        if (playIdleOnComplete)
        {
            Log.Info(crossfade ? "crossfade" : "Play, not crossfade");
            animator.CrossFade(stateToPlayOnStop, crossfade ? FadeSeconds : 0f);
        }
        yield return Wait.NextFrame;
    }

    protected override void OnCreate() => animator = Owner.Get<Animator>();

    protected override void OnUpdate()
    {
        if (autoplayOnRun && !currentlyPlaying)
        {
            // Set before the next update, which would otherwise start a second run.
            currentlyPlaying = true;
            StartRoutine(PlayClips());
        }

        var input = World.Input;
        // Holding left Shift leaves out the stop state after a single entry.
        bool idleAfter = !input.IsHeld(Key.LeftShift);
        if (input.WentDown(Key.Digit1))
            StartRoutine(PlayClip(0, idleAfter, crossfade: !input.IsHeld(Key.RightShift)));
        if (input.WentDown(Key.Digit2))
            StartRoutine(PlayClip(1, idleAfter, crossfade: true));
        if (input.WentDown(Key.Space) && !currentlyPlaying)
            StartRoutine(PlayClips());
        if (input.WentDown(Key.Digit0))
            Transform.Placement = Placement.Identity;
        // Any speed other than 1 goes back to 1.
        if (input.WentDown(Key.Digit9))
            Clock.TimeScale = Clock.TimeScale == 1f ? SlowMotion : 1f;
    }

    private static void Announce(string state, float seconds) => Log.Info($"PLAYING2: {state} dur {seconds}");

    private IEnumerator<Wait> PlayEntry(AnimationClipDemoInfo info, bool crossfade)
    {
        if (info.entryClip is not { } entry)
        {
            RaiseBoxes(info);
            yield break;
        }

        Announce(entry.Name, entry.Length);
        animator.CrossFade(entry.Name, crossfade ? FadeSeconds : 0f);
        // The fade is waited out before the boxes rise, because their edges are measured from
        // where the character then stands. The clip's full length follows, so a fading entry of
        // 0.8 s takes 1.05 s.
        if (crossfade)
            yield return Wait.Seconds(FadeSeconds);
        RaiseBoxes(info);
        yield return Wait.Seconds(entry.Length);
    }

    private IEnumerator<Wait> PlayMain(AnimationClipDemoInfo info, float length)
    {
        textObject?.Text = info.animationName;
        Announce(info.GetClipName(), length);
        animator.Play(info.GetClipName());
        if (info.animationDurationOverride > 0f)
        {
            yield return Wait.Seconds(info.animationDurationOverride);
        }
        else if (info.doLeftHandIK || info.doRightHandIK)
        {
            // The goal is worked out from the character's place at this moment, so this has to
            // happen as the clip begins.
            AimHands(info);
            yield return Wait.Seconds(length);
            // Stops OnIkPass from giving the hands any weight in the clips that follow.
            doingIK = false;
        }
        else
        {
            yield return Wait.Seconds(length);
        }
    }

    /// <summary>
    /// Keeps Z and sets X to 0, which also takes the character back to the middle of its line.
    /// </summary>
    private void PutCharacterAt(float height) => Transform.Position = new Vector3(0f, height, Transform.Position.Z);
}
