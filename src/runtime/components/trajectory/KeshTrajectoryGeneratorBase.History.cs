/*
 * Keeps a sliding window of past placements from which the goal's negative times are interpolated.
 * RestartHistory sets the window's length and seeds it with the present, RecordPastTrajectory then
 * adds a record per interval and drops old ones, and SamplePast reads between neighbours. An index
 * means the same moment in all three lists, so they have to be inserted into, trimmed and cleared
 * together. SetGoalRequirements must have run before the history is used, as it supplies the
 * window and a usable interval.
 */
namespace Overvault.Runtime;

// The recorded past: three parallel lists of world positions, world yaws and game times, newest first.
public abstract partial class KeshTrajectoryGeneratorBase
{
    private const float DefaultRecordingFrequency = 1f / 30f;

    protected float p_recordingFrequency;
    protected double p_recordingTimer;
    protected float p_maxRecordTime;
    protected readonly List<Vector3> p_recordedPastPositions = [];
    protected readonly List<float> p_recordedPastFacingAngles = [];
    protected readonly List<double> p_recordedPastTimes = [];

    /// <summary>Seconds between two records; 0 stands for a thirtieth.</summary>
    public float RecordingFrequency
    {
        get => p_recordingFrequency;
        set => p_recordingFrequency = value;
    }

    /// <summary>
    /// One more than the number of intervals, so that both ends are covered: 1 s at 0.25 s gives 5
    /// records, aged 0 to 1 s.
    /// </summary>
    private int FullHistoryCount => Scalar.CeilingToInt(p_maxRecordTime / p_recordingFrequency) + 1;

    /// <summary>Rewrites the past as if the character had been moving at this velocity, facing along it.</summary>
    public void ForcePastTrajectoryByVelocity(Vector3 velocity)
    {
        float facing = velocity.Normalized().Yaw();
        ClearHistory();
        // Runs from the oldest to the present because Record inserts at the front. The last call
        // has age 0, which also leaves p_recordingTimer at the current time.
        for (int i = FullHistoryCount - 1; i >= 0; i--)
        {
            float age = i * p_recordingFrequency;
            Record(Transform.Position - velocity * age, facing, Clock.Time - age);
        }
    }

    private void RestartHistory()
    {
        // Times ascend, so the first is the furthest back: -1 gives a window of 1 s. Without a
        // past time, the earlier window length stays.
        if (p_predictionTimes[0] < 0f)
            p_maxRecordTime = -p_predictionTimes[0];
        if (p_recordingFrequency <= float.Epsilon)
            p_recordingFrequency = DefaultRecordingFrequency;

        ClearHistory();
        // SamplePast needs at least one record to fall back on.
        Record(Transform.Position, p_curFacingAngle, Clock.Time);
    }

    private void ClearHistory()
    {
        m_extractedThisFrame = false;
        p_recordedPastPositions.Clear();
        p_recordedPastFacingAngles.Clear();
        p_recordedPastTimes.Clear();
    }

    private void RecordPastTrajectory()
    {
        // The timer holds the game time of the newest record, not an elapsed time.
        if (Clock.Time - p_recordingTimer < p_recordingFrequency)
            return;

        Record(Transform.Position, p_curFacingAngle, Clock.Time);
        int oldest = p_recordedPastTimes.Count - 1;
        // Keeps one interval beyond the window, so that the furthest sample still has an older
        // record to blend from: with 1 s and 0.25 s, a record goes once it is over 1.25 s old. The
        // record just added has age 0, so the lists never become empty here.
        if (Clock.Time - p_recordedPastTimes[oldest] <= p_maxRecordTime + p_recordingFrequency)
            return;
        p_recordedPastPositions.RemoveAt(oldest);
        p_recordedPastFacingAngles.RemoveAt(oldest);
        p_recordedPastTimes.RemoveAt(oldest);
    }

    private void Record(Vector3 position, float facing, double time)
    {
        p_recordedPastPositions.Insert(0, position);
        p_recordedPastFacingAngles.Insert(0, facing);
        p_recordedPastTimes.Insert(0, time);
        p_recordingTimer = time;
    }

    /// <summary>
    /// Records hold world positions, so the offset is taken from where the character is now and
    /// changes as it moves.
    /// </summary>
    private TrajectoryPoint GetRecord(int index) =>
        new(p_recordedPastPositions[index] - Transform.Position, p_recordedPastFacingAngles[index]);

    private void SetRecord(int index, TrajectoryPoint point)
    {
        p_recordedPastPositions[index] = Transform.Position + point.Position;
        p_recordedPastFacingAngles[index] = point.FacingAngle;
    }

    /// <summary>Where the character was at a negative time, or as far back as the records go.</summary>
    private TrajectoryPoint SamplePast(float time)
    {
        double wanted = Clock.Time + time;
        var times = p_recordedPastTimes;
        for (int older = 1; older < times.Count; older++)
        {
            // Finds the first record older than the wanted time. At time 10, asking for -0.3 with
            // records at 10, 9.75 and 9.5 stops at 9.5, and the fraction 0.2 / 0.25 = 0.8 leans
            // towards the newer one.
            if (times[older] < wanted)
            {
                float fraction = (float)((wanted - times[older]) / (times[older - 1] - times[older]));
                return Between(GetRecord(older), GetRecord(older - 1), fraction);
            }
        }
        return GetRecord(times.Count - 1);
    }
}
