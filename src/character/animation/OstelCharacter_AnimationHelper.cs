/*
 * Starts, swaps and fades clips on blend-space layers. Layers and clips are addressed by the
 * integer places that InitializeBlendspaceLayers hands out, so nothing plays until it has run; the
 * string overloads look those places up first. Each start passes through Activate, which checks
 * both numbers, and then either cuts to the clip's grid place or slides there. A one-shot is a cut
 * plus a routine that waits out the clip, and two dictionaries keep the latest routine of each
 * layer so that PlayLoopSameLayer can stop it.
 */
namespace Overvault.Character;

/// <summary>
/// Plays the clips of event layers over the matched animation, and blends the animator controller in and out. Times are in
/// seconds. Playing gives false, and does nothing, for a layer or a clip that is not known.
/// </summary>
public partial class OstelCharacter_AnimationHelper(OstelCharacter character) : OstelCharacterHelper(character)
{
    private const float Fade = 0.25f;

    /// <summary>
    /// The latest slide of each layer, by layer place.
    /// </summary>
    private readonly Dictionary<int, Routine> sameLayerTransitionCoroutine = [];
    /// <summary>
    /// The latest one-shot wait of each layer. Entries stay after the routine has ended, so Stop
    /// can reach a finished one.
    /// </summary>
    private readonly Dictionary<int, Routine> oneshotCoroutine = [];

    public delegate void CompletionCallback(string layerName, string animName);

    private KeshAnimator Animator => character.keshAnimator;

    /// <summary>
    /// Leaves the layer index empty; until InitializeBlendspaceLayers fills it, names resolve to -1
    /// and playing returns false.
    /// </summary>
    public override void Initialize() { }

    /// <summary>Fades a layer in on a clip and calls back at its end; at the end of a chain it then fades out.</summary>
    public bool PlayOneshot(
        int layer,
        int clip,
        CompletionCallback? onComplete = null,
        float transitionInTime = Fade,
        float transitionOutTime = Fade,
        bool endOfChain = true
    )
    {
        bool plays = PlayLoop(layer, clip, transitionInTime);
        if (plays)
            AwaitEnd(layer, clip, onComplete, transitionOutTime, endOfChain);
        return plays;
    }

    /// <summary>
    /// An unknown name becomes -1, which the integer overload refuses with false.
    /// </summary>
    public bool PlayOneshot(
        string layer,
        string clip,
        CompletionCallback? onComplete = null,
        float transitionInTime = Fade,
        float transitionOutTime = Fade,
        bool endOfChain = true
    ) =>
        PlayOneshot(
            AnimationLayerNameToHash(layer),
            AnimationNameToHash(layer, clip),
            onComplete,
            transitionInTime,
            transitionOutTime,
            endOfChain
        );

    /// <summary>Cuts a layer that is playing to a one-shot; there is no fade in.</summary>
    public bool PlayOneshotSameLayer(
        int layer,
        int clip,
        CompletionCallback? onComplete = null,
        float transitionInTime = Fade,
        float transitionOutTime = Fade,
        bool endOfChain = true
    )
    {
        if (Activate(layer, clip) is not { } info)
            return false;
        // The layer's weight is left as it is, so a layer that has faded out stays unseen.
        CutTo(info, clip);
        AwaitEnd(layer, clip, onComplete, transitionOutTime, endOfChain);
        return true;
    }

    public bool PlayOneshotSameLayer(
        string layer,
        string clip,
        CompletionCallback? onComplete = null,
        float transitionInTime = Fade,
        float transitionOutTime = Fade,
        bool endOfChain = true
    ) =>
        PlayOneshotSameLayer(
            AnimationLayerNameToHash(layer),
            AnimationNameToHash(layer, clip),
            onComplete,
            transitionInTime,
            transitionOutTime,
            endOfChain
        );

    public bool PlayLoop(int layer, int clip, float transitionInTime = Fade)
    {
        if (Activate(layer, clip) is not { } info)
            return false;
        CutTo(info, clip);
        // Starting from zero hides the cut, even if the layer was already showing another clip.
        Animator.SetLayerWeight(info.bslayer.LayerId, 0f);
        // The second argument is the reciprocal of the time: 0.25 s gives 4.
        info.bslayer.TransitionToBlendSpace(info.animationInfos[clip].blendSpace, 1f / transitionInTime);
        Animator.BlendInLayerWithTime(info.bslayer.LayerId, transitionInTime);
        return true;
    }

    public bool PlayLoop(string layer, string clip, float transitionInTime = Fade) =>
        PlayLoop(AnimationLayerNameToHash(layer), AnimationNameToHash(layer, clip), transitionInTime);

    /// <summary>Moves a layer that is playing over to another clip. A one-shot on it never calls back.</summary>
    public bool PlayLoopSameLayer(int layer, int clip, float transitionInTime = Fade)
    {
        if (Activate(layer, clip) is not { bslayer: var player })
            return false;
        // Stopping the wait drops its fade-out too, which would otherwise end the new loop when
        // the old clip's time ran out.
        oneshotCoroutine.GetValueOrDefault(layer)?.Stop();
        // Two slides on one layer would both write its position every frame.
        sameLayerTransitionCoroutine.GetValueOrDefault(layer)?.Stop();
        sameLayerTransitionCoroutine[layer] = character.StartRoutine(
            Slide(player, PavoAnimationEventLayer.GetPositionByIndex(clip), transitionInTime)
        );
        return true;
    }

    public bool PlayLoopSameLayer(string layer, string clip, float transitionInTime = Fade) =>
        PlayLoopSameLayer(AnimationLayerNameToHash(layer), AnimationNameToHash(layer, clip), transitionInTime);

    /// <summary>Fades a layer out. A one-shot on it still calls back.</summary>
    public void StopEventLayer(int layer, float transitionTime = Fade)
    {
        if (GetAnimationEventLayerFromHash(layer) is not { } info)
            return;
        // Cleared as the fade begins, not when it ends.
        info.blendSpaceActive = false;
        Animator.BlendOutLayerWithTime(info.bslayer.LayerId, transitionTime);
    }

    public void StopEventLayer(string layer, float transitionTime = Fade) =>
        StopEventLayer(AnimationLayerNameToHash(layer), transitionTime);

    /// <summary>Limits what the animator controller moves. Null gives it a new mask, of the whole body.</summary>
    public void SetControllerMask(AvatarMask? mask, int controllerLayer = 1)
    {
        // The assignment also replaces a null argument, so the animator and its mixer get the same
        // mask.
        Animator.AnimatorControllerMask = mask ??= AvatarMask.Below("", HumanBone.Hips);
        Animator.LayerMixerPlayable.SetMask(controllerLayer, mask);
    }

    public void BlendToAnimator(float timeToBlend, bool pauseKesh = false)
    {
        if (pauseKesh)
            Animator.Pause();
        Animator.BlendInControllerWithTime(timeToBlend);
    }

    public void BlendFromAnimator(float timeToBlend)
    {
        // Runs whether or not BlendToAnimator paused, so callers need not remember which it was.
        Animator.UnPause();
        Animator.BlendOutControllerWithTime(timeToBlend);
    }

    private static void CutTo(BlendSpaceLayerInfo info, int clip)
    {
        // Clip 12 stands in column 2 of row 1, at (0.2, 0.1).
        var blendSpace = info.animationInfos[clip].blendSpace;
        info.bslayer.SetBlendSpacePosition(PavoAnimationEventLayer.GetPositionByIndex(clip), blendSpace);
        info.bslayer.SetBlendSpace(blendSpace);
    }

    private BlendSpaceLayerInfo? Activate(int layer, int clip)
    {
        // The cast turns -1 into a huge number, so one comparison refuses both negative and too
        // large clips. A blend space without clips refuses all.
        if (GetAnimationEventLayerFromHash(layer) is not { } info || (uint)clip >= info.animationInfos.Length)
            return null;
        info.blendSpaceActive = true;
        return info;
    }

    private void AwaitEnd(int layer, int clip, CompletionCallback? onComplete, float transitionOutTime, bool endOfChain)
    {
        // The clip is looked up before the wait starts, and the direct indexing relies on Activate
        // having accepted both numbers.
        oneshotCoroutine[layer] = character.StartRoutine(
            WaitAndBlendBack(eventLayerHashMap[layer].animationInfos[clip])
        );

        IEnumerator<Wait> WaitAndBlendBack(AnimationEventLayerInfo animation)
        {
            // Counts the whole clip from its start, fade-in included, so the fade-out begins only
            // once the clip is over.
            yield return Wait.Seconds(animation.animDuration);
            if (endOfChain)
                StopEventLayer(layer, transitionOutTime);
            // Comes after the stop, so that a callback may start the next clip on this layer; in
            // the other order the stop would fade that clip out.
            onComplete?.Invoke(animation.blendSpace.BlendSpaceName, animation.animName);
        }
    }

    private IEnumerator<Wait> Slide(KeshBlendSpaceLayers player, Vector2 wanted, float duration)
    {
        // Starts from wherever the layer stands now, so interrupting a slide causes no jump.
        var (from, start) = (player.GetPosition(), Clock.Time);
        while (Clock.Time - start < duration)
        {
            // The path crosses the grid in a straight line: from clip 0 to clip 12 it is at (0.1,
            // 0.05) halfway.
            player.SetBlendSpacePosition(Vectors.Lerp(from, wanted, (float)(Clock.Time - start) / duration));
            yield return Wait.NextFrame;
        }
        // The loop ends short of the target, so this lands exactly on the clip; with a duration of
        // 0 it is the only step.
        player.SetBlendSpacePosition(wanted);
    }
}
