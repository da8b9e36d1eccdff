namespace Overvault.Runtime;

/// <summary>
/// The idle that an animator stands in: its set, which of the set's clips plays and for how long. A primary clip loops a
/// number of times before a secondary one, never the same twice running, plays once and hands back to a primary; a
/// transition pose also hands back to a primary as its clip ends.
/// </summary>
/// <remarks>
/// It decides and remembers; the animator chooses the poses and plays them. Steps and times are seconds of the clip's
/// own, at the animator's playback speed.
/// </remarks>
internal sealed class IdleLoop
{
    // The share of a blend time before its end at which a one-shot idle clip hands back.
    private const float HandBackShare = 0.1f;

    private IdleSetData m_curIdleSet;
    private EIdleState m_idleState;
    private int m_lastSecondaryIdleClipId;
    private int m_lastIdleGlobalClipId;
    private float m_timeSinceLastIdleStarted;
    private int m_chosenIdleLoopCount;

    /// <summary>What the next step of an idle should play.</summary>
    public enum Next
    {
        Same,
        Secondary,
        Primary,
    }

    public IdleSetData Set => m_curIdleSet;

    /// <summary>The database clip that the idle measures its loops by.</summary>
    public int ClipId => m_lastIdleGlobalClipId;

    public void Begin(in IdleSetData set) => m_curIdleSet = set;

    /// <summary>Starts a clip of the set from its first loop.</summary>
    public void Play(EIdleState state, int loopCount, int clipId) =>
        (m_idleState, m_chosenIdleLoopCount, m_lastIdleGlobalClipId, m_timeSinceLastIdleStarted) = (
            state,
            loopCount,
            clipId,
            0f
        );

    /// <summary>Measures the loops by another clip, as when a database starts on its pose.</summary>
    public void MeasureBy(int clipId) => m_lastIdleGlobalClipId = clipId;

    /// <summary>
    /// Advances the idle by <paramref name="step"/> and says what should follow. <paramref name="startTime"/> is where the
    /// clip started, <paramref name="clipLength"/> the length of <see cref="ClipId"/>.
    /// </summary>
    public Next Advance(float step, float clipLength, float startTime, float playbackSpeed, float blendTime)
    {
        m_timeSinceLastIdleStarted += step;
        if (m_idleState == EIdleState.Primary)
            return
                m_curIdleSet.SecondaryClipIds.Length > 0
                && (int)(m_timeSinceLastIdleStarted / clipLength) > m_chosenIdleLoopCount
                ? Next.Secondary
                : Next.Same;

        bool endsWithinHandBack =
            (clipLength - startTime - m_timeSinceLastIdleStarted) * playbackSpeed <= blendTime * HandBackShare;
        return endsWithinHandBack ? Next.Primary : Next.Same;
    }

    /// <summary>The secondary pose to play, from a draw in 0 to the number of secondary clips: the last one is passed over.</summary>
    public int NextSecondaryPose(int drawn)
    {
        int count = m_curIdleSet.SecondaryClipIds.Length;
        m_lastSecondaryIdleClipId = drawn == m_lastSecondaryIdleClipId ? (drawn + 1) % count : drawn;
        return m_curIdleSet.SecondaryPoseIds[m_lastSecondaryIdleClipId];
    }
}
