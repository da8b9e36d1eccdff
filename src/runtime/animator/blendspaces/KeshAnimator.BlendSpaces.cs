using System.Runtime.InteropServices;
using Overvault.Authoring;

namespace Overvault.Runtime;

// Blend spaces: steering the one that is chosen, and the loop-blend state, which plays one without searching.
public partial class KeshAnimator
{
    private readonly List<float> m_blendSpaceWeightings = [];
    private readonly List<float> m_blendSpaceClipLengths = [];
    private EBlendSpaceSmoothing m_blendSpaceSmoothing = EBlendSpaceSmoothing.None;
    private Vector2 m_blendSpaceSmoothRate = new(0.25f);
    private Vector2 m_blendSpacePosition;
    private Vector2 m_desiredBlendSpacePosition;
    private int m_curBlendSpaceChannel;
    private bool m_normalizeBlendSpaceTime;
    private float m_normalizedBlendSpaceLength;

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

    public Vector2 BlendSpacePosition => m_blendSpacePosition;
    public float BlendSpacePositionX => m_blendSpacePosition.X;
    public float BlendSpacePositionY => m_blendSpacePosition.Y;
    public Vector2 DesiredBlendSpacePosition => m_desiredBlendSpacePosition;
    public float DesiredBlendSpacePositionX => m_desiredBlendSpacePosition.X;
    public float DesiredBlendSpacePositionY => m_desiredBlendSpacePosition.Y;

    private bool BlendSpaceIsChosen => HasGraph && ChosenPose.AnimType == EKeshAnimtype.BlendSpace;

    private ref readonly BlendSpaceData ChosenBlendSpace => ref Database.BlendSpaces[ChosenPose.AnimId];

    /// <summary>Steers the chosen blend space, within -1..1. It does nothing while another kind of animation is chosen.</summary>
    public void SetBlendSpacePosition(float x, float y, bool instant = false) =>
        SteerBlendSpace(new Vector2(ClampAxis(x), ClampAxis(y)), instant);

    public void SetBlendSpacePositionX(float x, bool instant = false) =>
        SteerBlendSpace(m_desiredBlendSpacePosition with { X = ClampAxis(x) }, instant);

    public void SetBlendSpacePositionY(float y, bool instant = false) =>
        SteerBlendSpace(m_desiredBlendSpacePosition with { Y = ClampAxis(y) }, instant);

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

        m_blendSpacePosition = m_desiredBlendSpacePosition = new Vector2(x, y);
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
        m_desiredBlendSpacePosition = position;
        if (!instant && m_blendSpaceSmoothing != EBlendSpaceSmoothing.None)
            return;
        m_blendSpacePosition = position;
        BlendSpacePositionChanged(ChosenBlendSpace, m_curBlendSpaceChannel);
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
            && m_blendSpaceSmoothing.Step(
                ref m_blendSpacePosition,
                m_desiredBlendSpacePosition,
                m_blendSpaceSmoothRate,
                ChosenBlendSpace.Smoothing,
                PlaybackDeltaTime
            )
        )
        {
            BlendSpacePositionChanged(ChosenBlendSpace, m_blendSlots.Primary);
        }
    }

    private void BlendSpacePositionChanged(in BlendSpaceData blendSpace, int slot)
    {
        CalculateBlendSpaceWeightings(blendSpace.Positions);
        MeasureBlendSpace(blendSpace);

        var mixer = CutsBetweenClips ? m_animationMixer : m_animationMixer.Input(slot);
        for (int i = 0; i < blendSpace.ClipIds.Length; i++)
        {
            int port = CutsBetweenClips ? blendSpace.ClipIds[i] : i;
            mixer.SetWeight(port, m_blendSpaceWeightings[i]);
            var clip = mixer.Input(port);
            if (m_normalizeBlendSpaceTime)
                clip.Speed = m_blendSpaceClipLengths[i] / m_normalizedBlendSpaceLength;
        }
    }

    private void CalculateBlendSpaceWeightings(Vector2[] positions)
    {
        CollectionsMarshal.SetCount(m_blendSpaceWeightings, positions.Length);
        CalculateBlendSpaceWeightingsJob.Weigh(
            m_blendSpacePosition,
            positions,
            CollectionsMarshal.AsSpan(m_blendSpaceWeightings)
        );
    }

    private void MeasureBlendSpace(in BlendSpaceData blendSpace)
    {
        (m_normalizeBlendSpaceTime, m_normalizedBlendSpaceLength) = (blendSpace.NormalizeTime, 0f);
        m_blendSpaceClipLengths.Clear();
        for (int i = 0; i < blendSpace.ClipIds.Length; i++)
        {
            m_blendSpaceClipLengths.Add(Database.Clips[blendSpace.ClipIds[i]].Length);
            m_normalizedBlendSpaceLength += m_blendSpaceClipLengths[i] * m_blendSpaceWeightings[i];
        }
    }
}
