namespace Overvault.Runtime;

// Footstep callbacks, read from the tracks of the dominant animation.
public partial class KeshAnimator
{
    private float m_minFootstepInterval = 0.2f;
    private readonly FootstepScan m_footsteps = new();

    /// <summary>The least time between two callbacks for one foot, in seconds.</summary>
    public float MinFootstepInterval
    {
        get => m_minFootstepInterval;
        set => m_minFootstepInterval = value;
    }

    private bool HasFootstepTracks =>
        IsOfCurrentDatabase(DominantSlot)
        && (uint)DominantPose.TracksId < Math.Min(Database.LeftFootSteps.Length, Database.RightFootSteps.Length);

    private float FootstepTime => DominantSlot.Animation.Wrap(DominantSlot.AnimationTime);

    private Foot LeftFoot =>
        new(
            m_footsteps,
            FootstepScan.Side.Left,
            Database.LeftFootSteps[DominantPose.TracksId],
            m_onLeftFootStepStart,
            m_minFootstepInterval
        );

    private Foot RightFoot =>
        new(
            m_footsteps,
            FootstepScan.Side.Right,
            Database.RightFootSteps[DominantPose.TracksId],
            m_onRightFootStepStart,
            m_minFootstepInterval
        );

    private void UpdateFootSteps()
    {
        if (CutsBetweenClips)
            return;
        m_footsteps.Elapse(Clock.DeltaTime);
        if (!HasFootstepTracks)
            return;

        float now = FootstepTime;
        var scan = m_footsteps.Stamp;
        if (now < m_footsteps.ScannedTo)
        {
            ScanFootstepsTo(DominantSlot.Animation.Length);
            if (!m_footsteps.IsCurrent(scan))
                return;
            m_footsteps.Rewind();
        }
        if (now > m_footsteps.ScannedTo)
            ScanFootstepsTo(now);
    }

    private void ScanFootstepsTo(float time)
    {
        var window = m_footsteps.ScanTo(time);
        var scan = m_footsteps.Stamp;
        LeftFoot.ReportStepIn(window);

        // The tracks are looked up again: the listener may also have switched the database.
        if (m_footsteps.IsCurrent(scan) && HasFootstepTracks)
            RightFoot.ReportStepIn(window);
    }

    private void RestartFootstepScan() => m_footsteps.Restart(FootstepTime);

    /// <summary>Which feet have a step under way or still to come in the dominant animation.</summary>
    private (bool Left, bool Right) FindSteps() =>
        HasFootstepTracks ? (LeftFoot.StepAt(FootstepTime) >= 0, RightFoot.StepAt(FootstepTime) >= 0) : default;

    // A step that was due in the outgoing animation is reported from the incoming one, so that the blend loses none.
    private void HandOverSteps((bool Left, bool Right) stepping)
    {
        var scan = m_footsteps.Stamp;
        if (stepping.Left && HasFootstepTracks)
            LeftFoot.Report(LeftFoot.StepAt(FootstepTime));
        if (stepping.Right && m_footsteps.IsCurrent(scan) && HasFootstepTracks)
            RightFoot.Report(RightFoot.StepAt(FootstepTime));
    }

    /// <summary>One foot's track and callback, read through the scan.</summary>
    private readonly struct Foot(
        FootstepScan scan,
        FootstepScan.Side side,
        FootstepTagTrackData track,
        AmbrelEvent_FootStepData signal,
        float minInterval
    )
    {
        public int StepAt(float time) => scan.StepAt(side, track, time);

        public void ReportStepIn(Vector2 window) => Report(scan.StepStartingIn(side, track, window));

        public void Report(int step)
        {
            if (scan.Claim(side, step, minInterval))
                signal.Raise(track.FootSteps[step]);
        }
    }
}
