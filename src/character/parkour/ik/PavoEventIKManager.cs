namespace Overvault.Character;

using static PavoAnimationAction;

/// <summary>
/// Puts hands and feet on the obstacle during a move, which its clip only roughly does. It sits beside the animator, below
/// a parkour ability, and fades each limb's goal in and out over the windows that the move's definition gives.
/// </summary>
public partial class PavoEventIKManager : Component, IIkPassReceiver
{
    public bool IKEnabled = true;
    public bool debugMode;

    // The ability is the one on this object or above it, unless set, and one whose rig has this model tells it so too; the
    // animators beside this are found at the start. Each may be set.
    public OstelAbilityParkour? parkour;
    public KeshAnimator? kesha;
    public Animator? animator;

    /// <summary>The character of the ability, whose IK layer is the one worked in.</summary>
    public OstelCharacter? lumoCharacter;

    private readonly Dictionary<string, EventDetails[]> animationClipEvents = [];
    private readonly float[] _weights = new float[Humanoid.LimbCount];
    private AnimationClip? currentClip;
    private EventDetails[] currentClipEvents = [];

    // The weights of the last pass.
    public float IKWeight_LeftHand => _weights[(int)Limb.LeftHand];
    public float IKWeight_RightHand => _weights[(int)Limb.RightHand];
    public float IKWeight_LeftFoot => _weights[(int)Limb.LeftFoot];
    public float IKWeight_RightFoot => _weights[(int)Limb.RightFoot];

    /// <summary>Registers a clip's windows. Those that were registered first for it stay.</summary>
    public void AddClipEvents(AnimationClip? clip, PavoAnimationClipInfo clipInfo)
    {
        if (clip is null || animationClipEvents.ContainsKey(clip.Name))
            return;
        var windows = clipInfo.actions.Where(action =>
            action is { timeStartNormalized: >= 0f, timeStopNormalized: >= 0f }
        );
        animationClipEvents[clipInfo.clipName] = [.. windows.Select(action => new EventDetails(action, clip.Length))];
    }

    public void ClearEventDetails()
    {
        animationClipEvents.Clear();
        ZeroizeIK();
    }

    public void OnIkPass(int layer)
    {
        if (lumoCharacter is { IKLayer: >= 0 and int ownLayer } && layer != ownLayer)
            return;
        if (
            !IKEnabled
            || parkour is null
            || animator is null
            || kesha is not { IsEventPlaying: true }
            || kesha.GetChosenClip() is not { } clip
        )
        {
            ZeroizeIK();
            return;
        }
        CheckCurrentClip(clip);
        Array.Clear(_weights);
        float progress = kesha.ChosenAnimationTime / clip.Length;
        foreach (var entry in currentClipEvents)
            Apply(entry, progress);
    }

    /// <summary>Called by the parkour ability when its character's rig has this model, whose limbs then serve its moves.</summary>
    internal void Serve(OstelAbilityParkour ability)
    {
        parkour ??= ability;
        lumoCharacter = parkour.character;
    }

    protected override void OnStart()
    {
        parkour ??= Owner.FindAbove<OstelAbilityParkour>();
        lumoCharacter ??= parkour?.Owner.Find<OstelCharacter>();
        kesha ??= Owner.Find<KeshAnimator>();
        animator ??= Owner.Find<Animator>();
    }

    protected override void OnDisable() => ZeroizeIK();

    // The animator forgets its goals between passes, so only what is held here needs clearing.
    private void ZeroizeIK()
    {
        foreach (var entry in currentClipEvents)
            entry.targetSet = false;
        (currentClip, currentClipEvents) = (null, []);
        Array.Clear(_weights);
    }

    private void CheckCurrentClip(AnimationClip clip)
    {
        if (clip == currentClip)
            return;
        if (debugMode)
            Log.Info($"Clip change: [ {currentClip?.Name} -> {clip.Name} ]", this);
        ZeroizeIK();
        (currentClip, currentClipEvents) = (clip, animationClipEvents.GetValueOrDefault(clip.Name) ?? []);
    }

    // A target on a wall or a ledge is found once and held; one on the top follows its limb.
    private void Apply(EventDetails entry, float progress)
    {
        if (entry.WeightAt(progress) is not { } weight)
        {
            entry.targetSet = false;
            return;
        }
        bool needsTarget = !entry.targetSet || entry.act.actionSubType2 == ActionSubType2.TARGET_TYPE_GROUND_SURFACE;
        entry.targetSet = true;
        foreach (var limb in entry.Limbs)
        {
            if (needsTarget)
                entry.Targets[(int)limb] = GetTargetPosition(entry.act, limb);
            if (entry.Targets[(int)limb] is not { } target)
                continue;
            animator!.SetIkPosition(limb, target);
            animator.SetIkPositionWeight(limb, _weights[(int)limb] = weight);
        }
    }

    /// <summary>An action's window, in fractions of its clip, and its targets for the present pass through it.</summary>
    private sealed class EventDetails(PavoAnimationAction action, float clipLength)
    {
        public readonly PavoAnimationAction act = action;
        public bool targetSet;

        private readonly float fadeInStartNormalized = MathF.Max(
            action.timeStartNormalized - action.timeFadeInGameTime / clipLength,
            0f
        );
        private readonly float fadeInStopNormalized = action.timeStartNormalized;
        private readonly float fadeOutStartNormalized = action.timeStopNormalized;
        private readonly float fadeOutStopNormalized = MathF.Min(
            action.timeStopNormalized + action.timeFadeOutGameTime / clipLength,
            1f
        );

        public Vector3?[] Targets { get; } = new Vector3?[Humanoid.LimbCount];

        public Limb[] Limbs { get; } =
            action.actionSubType switch
            {
                ActionSubType.IK_HAND_LEFT => [Limb.LeftHand],
                ActionSubType.IK_HAND_RIGHT => [Limb.RightHand],
                ActionSubType.IK_HAND_BOTH => [Limb.LeftHand, Limb.RightHand],
                ActionSubType.IK_FOOT_LEFT => [Limb.LeftFoot],
                ActionSubType.IK_FOOT_RIGHT => [Limb.RightFoot],
                ActionSubType.IK_FOOT_BOTH => [Limb.LeftFoot, Limb.RightFoot],
                _ => [],
            };

        /// <summary>Null outside the window.</summary>
        public float? WeightAt(float progress) =>
            progress < fadeInStartNormalized || progress > fadeOutStopNormalized ? null
            : progress < fadeInStopNormalized
                ? Scalar.InverseLerp(fadeInStartNormalized, fadeInStopNormalized, progress)
            : 1f - Scalar.InverseLerp(fadeOutStartNormalized, fadeOutStopNormalized, progress);
    }
}
