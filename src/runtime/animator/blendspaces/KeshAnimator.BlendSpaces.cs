using Overvault.Authoring;

namespace Overvault.Runtime;

// Blend spaces: steering the one that is chosen, and the loop-blend state, which plays one without searching.
public partial class KeshAnimator
{
    private readonly BlendSpaceSteering m_blendSpace = new();
    private EBlendSpaceSmoothing m_blendSpaceSmoothing = EBlendSpaceSmoothing.None;
    private Vector2 m_blendSpaceSmoothRate = new(0.25f);

    public EBlendSpaceSmoothing DefaultBlendSpaceSmoothType
    {
        get => m_blendSpaceSmoothing;
        set => m_blendSpaceSmoothing = value;
    }

    /// <summary>The share of the way, on each axis, that the position covers in a sixtieth of a second.</summary>
    public Vector2 DefaultBlendSpaceSmoothRate
    {
        get => m_blendSpaceSmoothRate;
        set => m_blendSpaceSmoothRate = value;
    }

    public Vector2 BlendSpacePosition => m_blendSpace.Position;
    public float BlendSpacePositionX => m_blendSpace.Position.X;
    public float BlendSpacePositionY => m_blendSpace.Position.Y;
    public Vector2 DesiredBlendSpacePosition => m_blendSpace.DesiredPosition;
    public float DesiredBlendSpacePositionX => m_blendSpace.DesiredPosition.X;
    public float DesiredBlendSpacePositionY => m_blendSpace.DesiredPosition.Y;

    private bool BlendSpaceIsChosen => HasGraph && ChosenPose.AnimType == EKeshAnimtype.BlendSpace;

    private ref readonly BlendSpaceData ChosenBlendSpace => ref Database.BlendSpaces[ChosenPose.AnimId];

    /// <summary>Steers the chosen blend space, within -1..1. It does nothing while another kind of animation is chosen.</summary>
    public void SetBlendSpacePosition(float x, float y, bool instant = false) =>
        SteerBlendSpace(new Vector2(ClampAxis(x), ClampAxis(y)), instant);

    public void SetBlendSpacePositionX(float x, bool instant = false) =>
        SteerBlendSpace(m_blendSpace.DesiredPosition with { X = ClampAxis(x) }, instant);

    public void SetBlendSpacePositionY(float y, bool instant = false) =>
        SteerBlendSpace(m_blendSpace.DesiredPosition with { Y = ClampAxis(y) }, instant);

    public void ResetBlendSpacePositions(bool instant = false) => SteerBlendSpace(Vector2.Zero, instant);

    /// <summary>Plays a blend space until <see cref="EndLoopBlend"/> or an event. False if the database has no such one.</summary>
    public bool BeginLoopBlend(int blendSpaceId, float x = 0f, float y = 0f)
    {
        if (!IsBlendSpaceId(blendSpaceId))
            return false;

        // Leaving an event can swap the database, and leaving an idle lets its listeners begin something else.
        GoTo(EKeshStates.LoopBlend);
        if (!IsBlendSpaceId(blendSpaceId) || CurrentState != EKeshStates.LoopBlend)
        {
            EndLoopBlend();
            return false;
        }

        CacheRiggingIntegration();
        ref readonly var space = ref Database.BlendSpaces[blendSpaceId];
        var best = (PoseId: space.StartPoseId, Cost: float.MaxValue);
        for (int poseId = space.StartPoseId; poseId <= space.EndPoseId; poseId++)
            Contend(poseId, ref best);

        m_blendSpace.Begin(new Vector2(x, y));
        ChoosePose(best.PoseId);
        TransitionToPose(ChosenPose);
        BlendSpacePositionChanged(space, m_blendSlots.Primary);
        return true;
    }

    public bool BeginLoopBlend(string blendSpaceName, float x = 0f, float y = 0f) =>
        BeginLoopBlend(CurrentAnimData?.BlendSpaceIdFromName(blendSpaceName) ?? -1, x, y);

    public void EndLoopBlend()
    {
        if (CurrentState == EKeshStates.LoopBlend)
            GoTo(EKeshStates.Matching);
    }

    /// <summary>An unconnected mixer over the clips of one of the database's blend spaces, all weight on the first.</summary>
    public Playable CreateBlendSpacePlayable(int blendSpaceId) =>
        IsBlendSpaceId(blendSpaceId)
            ? MixClips(Database.BlendSpaces[blendSpaceId].ClipIds, commonLength: null, 0f).Target
            : default;

    /// <summary>An unconnected mixer over the asset's clips at the playback speed, all weight on the first.</summary>
    public Playable CreateBlendSpacePlayable(KeshBlendSpace? blendSpace)
    {
        if (!HasGraph || blendSpace?.Clips is not [var first, ..] clips)
            return default;

        var mixer = Graph.CreateMixer(clips.Count);
        for (int i = 0; i < clips.Count; i++)
        {
            if (clips[i] is not { } clip)
                continue;
            var playable = CreateClipPlayable(clip);
            Cue(playable, 0f, blendSpace.NormalizeTime ? first?.Length : null);
            playable.Speed *= m_playbackSpeed;
            mixer.Connect(i, playable, i == 0 ? 1f : 0f);
        }
        return mixer;
    }

    private static float ClampAxis(float value) => Scalar.Clamp(value, -1f, 1f);

    private bool IsBlendSpaceId(int id) => HasGraph && (uint)id < Database.BlendSpaces.Length;

    private void SteerBlendSpace(Vector2 position, bool instant)
    {
        if (!BlendSpaceIsChosen)
            return;
        if (m_blendSpace.Steer(position, instant || m_blendSpaceSmoothing == EBlendSpaceSmoothing.None))
            BlendSpacePositionChanged(ChosenBlendSpace, m_blendSpace.Slot);
    }

    // The current pose is kept up to date so that user tags, and whatever follows the loop, see the loop itself.
    private void UpdateLoopBlend()
    {
        ComputeCurrentPose();
        UpdateBlendSpaces();
    }

    private void UpdateBlendSpaces()
    {
        if (
            BlendSpaceIsChosen
            && m_blendSpace.Step(
                m_blendSpaceSmoothing,
                m_blendSpaceSmoothRate,
                ChosenBlendSpace.Smoothing,
                PlaybackDeltaTime
            )
        )
        {
            BlendSpacePositionChanged(ChosenBlendSpace, m_blendSlots.Primary);
        }
    }

    private void BlendSpacePositionChanged(in BlendSpaceData blendSpace, int slot) =>
        m_blendSpace.Apply(
            blendSpace,
            Database.Clips,
            CutsBetweenClips ? m_animationMixer : m_animationMixer.Input(slot),
            portsAreClipIds: CutsBetweenClips
        );
}
