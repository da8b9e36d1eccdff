namespace Overvault.Runtime;

/// <summary>
/// How far the dominant animation's footstep tracks have been read, and for each foot the step that its track last found
/// and the time since its last callback. Each scan reads on from where the last one stopped, so no step is read twice.
/// </summary>
/// <remarks>
/// Track times are the animation's own seconds; the time since a callback is game time. The animator raises the callbacks,
/// and a listener may restart the scan, as a cut to another animation does: a <see cref="Stamp"/> taken before is then
/// stale, and the animator, which checks it after a window's callbacks, reads no further for the old animation. Both feet
/// of a window are read before either callback, so a cut by the first loses the second nothing.
/// </remarks>
internal sealed class FootstepScan
{
    private float m_timeSinceLastLeftFootstep;
    private float m_timeSinceLastRightFootstep;
    private int m_cachedLastLeftFootstepId;
    private int m_cachedLastRightFootstepId;
    private float _footstepsScannedTo;
    private Generation _footstepScans;

    public enum Side
    {
        Left,
        Right,
    }

    /// <summary>Where the last scan stopped in the animation.</summary>
    public float ScannedTo => _footstepsScannedTo;

    public Generation.Stamp Stamp => _footstepScans.Now;

    public bool IsCurrent(Generation.Stamp stamp) => _footstepScans.IsCurrent(stamp);

    public void Elapse(float deltaTime)
    {
        m_timeSinceLastLeftFootstep += deltaTime;
        m_timeSinceLastRightFootstep += deltaTime;
    }

    /// <summary>Reads another animation from <paramref name="time"/> on; every stamp taken before is stale.</summary>
    public void Restart(float time)
    {
        _footstepScans.Advance();
        (m_cachedLastLeftFootstepId, m_cachedLastRightFootstepId, _footstepsScannedTo) = (0, 0, time);
    }

    /// <summary>Reads the same animation again from its start, as when it loops.</summary>
    public void Rewind() => (m_cachedLastLeftFootstepId, m_cachedLastRightFootstepId, _footstepsScannedTo) = (0, 0, 0f);

    /// <summary>The window from where the last scan stopped to <paramref name="time"/>, where the next one will start.</summary>
    public Vector2 ScanTo(float time)
    {
        var window = new Vector2(_footstepsScannedTo, time);
        _footstepsScannedTo = time;
        return window;
    }

    /// <summary>The step of the foot's track that starts within <paramref name="window"/>, or -1.</summary>
    public int StepStartingIn(Side side, FootstepTagTrackData track, Vector2 window) =>
        track.GetStepStart(window, ref LastStep(side));

    /// <summary>The step of the foot's track that is on the ground at <paramref name="time"/>, or -1.</summary>
    public int StepAt(Side side, FootstepTagTrackData track, float time) => track.IsGrounded(time, ref LastStep(side));

    /// <summary>
    /// Whether a step that was found earns its callback: only one at least <paramref name="minInterval"/> seconds after the
    /// foot's last does, and it starts the interval again.
    /// </summary>
    public bool Claim(Side side, int step, float minInterval)
    {
        ref float since = ref side == Side.Left ? ref m_timeSinceLastLeftFootstep : ref m_timeSinceLastRightFootstep;
        if (step < 0 || since < minInterval)
            return false;
        since = 0f;
        return true;
    }

    private ref int LastStep(Side side) =>
        ref side == Side.Left ? ref m_cachedLastLeftFootstepId : ref m_cachedLastRightFootstepId;
}
