namespace Overvault.Runtime;

// Footstep callbacks, read from the tracks of the dominant animation.
public partial class KeshAnimator
{
    private float m_minFootstepInterval = 0.2f;
    private float m_timeSinceLastLeftFootstep;
    private float m_timeSinceLastRightFootstep;
    private int m_cachedLastLeftFootstepId;
    private int m_cachedLastRightFootstepId;
    private float _footstepsScannedTo;

    // A footstep's listener may cut to another animation, which restarts the scan; the other foot then belongs to it.
    private Generation _footstepScans;

    /// <summary>The least time between two callbacks for one foot, in seconds.</summary>
    public float MinFootstepInterval
    {
        get => m_minFootstepInterval;
        set => m_minFootstepInterval = value;
    }

    private bool HasFootstepTracks =>
        IsOfCurrentDatabase(DominantSlot)
        && (uint)m_dominantPose.TracksId < Math.Min(Database.LeftFootSteps.Length, Database.RightFootSteps.Length);

    private float FootstepTime => DominantSlot.Animation.Wrap(DominantSlot.AnimationTime);

    private Foot LeftFoot =>
        new(
            Database.LeftFootSteps[m_dominantPose.TracksId],
            m_onLeftFootStepStart,
            m_minFootstepInterval,
            ref m_cachedLastLeftFootstepId,
            ref m_timeSinceLastLeftFootstep
        );

    private Foot RightFoot =>
        new(
            Database.RightFootSteps[m_dominantPose.TracksId],
            m_onRightFootStepStart,
            m_minFootstepInterval,
            ref m_cachedLastRightFootstepId,
            ref m_timeSinceLastRightFootstep
        );

    private void UpdateFootSteps()
    {
        if (CutsBetweenClips)
            return;
        m_timeSinceLastLeftFootstep += Clock.DeltaTime;
        m_timeSinceLastRightFootstep += Clock.DeltaTime;
        if (!HasFootstepTracks)
            return;

        float now = FootstepTime;
        var scan = _footstepScans.Now;
        if (now < _footstepsScannedTo)
        {
            ScanFootstepsTo(DominantSlot.Animation.Length);
            if (!_footstepScans.IsCurrent(scan))
                return;
            (m_cachedLastLeftFootstepId, m_cachedLastRightFootstepId, _footstepsScannedTo) = (0, 0, 0f);
        }
        if (now > _footstepsScannedTo)
            ScanFootstepsTo(now);
    }

    private void ScanFootstepsTo(float time)
    {
        var window = new Vector2(_footstepsScannedTo, time);
        _footstepsScannedTo = time;
        var scan = _footstepScans.Now;
        LeftFoot.ReportStepIn(window);

        // The tracks are looked up again: the listener may also have switched the database.
        if (_footstepScans.IsCurrent(scan) && HasFootstepTracks)
            RightFoot.ReportStepIn(window);
    }

    private void RestartFootstepScan()
    {
        _footstepScans.Advance();
        (m_cachedLastLeftFootstepId, m_cachedLastRightFootstepId, _footstepsScannedTo) = (0, 0, FootstepTime);
    }

    /// <summary>Which feet have a step under way or still to come in the dominant animation.</summary>
    private (bool Left, bool Right) FindSteps() =>
        HasFootstepTracks ? (LeftFoot.StepAt(FootstepTime) >= 0, RightFoot.StepAt(FootstepTime) >= 0) : default;

    // A step that was due in the outgoing animation is reported from the incoming one, so that the blend loses none.
    private void HandOverSteps((bool Left, bool Right) stepping)
    {
        var scan = _footstepScans.Now;
        if (stepping.Left && HasFootstepTracks)
            LeftFoot.Report(LeftFoot.StepAt(FootstepTime));
        if (stepping.Right && _footstepScans.IsCurrent(scan) && HasFootstepTracks)
            RightFoot.Report(RightFoot.StepAt(FootstepTime));
    }

    /// <summary>One foot's track, callback and scanning state.</summary>
    private readonly ref struct Foot
    {
        private readonly FootstepTagTrackData _track;
        private readonly AmbrelEvent_FootStepData _signal;
        private readonly float _minInterval;
        private readonly ref int _cachedStep;
        private readonly ref float _timeSinceStep;

        public Foot(
            FootstepTagTrackData track,
            AmbrelEvent_FootStepData signal,
            float minInterval,
            ref int cachedStep,
            ref float timeSinceStep
        )
        {
            (_track, _signal, _minInterval) = (track, signal, minInterval);
            _cachedStep = ref cachedStep;
            _timeSinceStep = ref timeSinceStep;
        }

        public int StepAt(float time) => _track.IsGrounded(time, ref _cachedStep);

        public void ReportStepIn(Vector2 window) => Report(_track.GetStepStart(window, ref _cachedStep));

        public void Report(int step)
        {
            if (step < 0 || _timeSinceStep < _minInterval)
                return;
            _timeSinceStep = 0f;
            _signal.Raise(_track.FootSteps[step]);
        }
    }
}
