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

    // Both feet are read over one window of the animation that was read, left first; a listener of the left foot that
    // cuts to another animation does not take the right foot's step of that window away.
    private void ScanFootstepsTo(float time)
    {
        var window = m_footsteps.ScanTo(time);
        var (left, right) = (LeftFoot, RightFoot);
        var (leftStep, rightStep) = (left.StepStartingIn(window), right.StepStartingIn(window));
        left.Report(leftStep);
        right.Report(rightStep);
    }

    private void RestartFootstepScan() => m_footsteps.Restart(FootstepTime);

    /// <summary>Which feet have a step under way or still to come in the dominant animation.</summary>
    private (bool Left, bool Right) FindSteps() =>
        HasFootstepTracks ? (LeftFoot.StepAt(FootstepTime) >= 0, RightFoot.StepAt(FootstepTime) >= 0) : default;

    // A step that was due in the outgoing animation is reported from the incoming one, so that the blend loses none. Both
    // feet are read from the animation that was adopted, before either callback.
    private void HandOverSteps((bool Left, bool Right) stepping)
    {
        if (!HasFootstepTracks)
            return;
        var (left, right) = (LeftFoot, RightFoot);
        int leftStep = stepping.Left ? left.StepAt(FootstepTime) : -1;
        int rightStep = stepping.Right ? right.StepAt(FootstepTime) : -1;
        left.Report(leftStep);
        right.Report(rightStep);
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

        public int StepStartingIn(Vector2 window) => scan.StepStartingIn(side, track, window);

        public void Report(int step)
        {
            if (scan.Claim(side, step, minInterval))
                signal.Raise(track.FootSteps[step]);
        }
    }
}
