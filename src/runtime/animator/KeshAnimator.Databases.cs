namespace Overvault.Runtime;

// The database in play, its packed search data and the calibration that weighs them.
public partial class KeshAnimator
{
    private const int NoSwap = -1;

    private CalibrationModule? m_calibrationOverride;
    private CalibrationData m_curCalibData = new();
    private int m_currentAnimDataId;
    private int m_queueAnimDataSwapId = NoSwap;
    private int m_queueAnimDataStartPoseId;
    private KeshAnimData?[] _acquiredDatabases = [];

    /// <summary>Null until initialisation.</summary>
    public KeshAnimData? CurrentAnimData { get; set; }

    /// <summary>The poses that are searched: the current database's for the last required tags that had any.</summary>
    public KeshNativeAnimData? CurrentNativeAnimData { get; set; }

    public CalibrationData CurrentCalibration => m_curCalibData;

    /// <summary>Calibration sets that stand in for a database's own whenever they are compatible with it.</summary>
    public CalibrationModule? OverrideCalibration
    {
        get => m_calibrationOverride;
        set
        {
            m_calibrationOverride = value;
            m_curCalibData = CompatibleOverride?.GetCalibrationSet(0) ?? m_curCalibData;
        }
    }

    private KeshAnimData Database => CurrentAnimData!;

    private bool HasPosesForRequiredTags => CurrentNativeAnimData?.Tags == RequiredTags;

    private CalibrationModule? CompatibleOverride =>
        m_calibrationOverride?.IsCompatibleWith(CurrentAnimData) == true ? m_calibrationOverride : null;

    public void SetCalibrationData(int calibDataId)
    {
        if (calibDataId < 0)
            Log.Warning("Trying to Set calibration data but the passed calibration id is not valid (negative)", this);
        else
            m_curCalibData = FindCalibration(calibDataId) ?? m_curCalibData;
    }

    public void SetCalibrationData(string calibDataName)
    {
        if (CompatibleOverride is { } module)
        {
            m_curCalibData = module.GetCalibrationSet(calibDataName) ?? m_curCalibData;
            return;
        }
        foreach (var set in CurrentAnimData?.CalibrationSets ?? [])
        {
            if (set.CalibrationName == calibDataName)
            {
                m_curCalibData = set;
                return;
            }
        }
    }

    /// <summary>Picks the packed poses of the required tags. Where there are none, it idles and keeps the last ones.</summary>
    public void FetchNativeAnimData()
    {
        AbandonPoseSearch();
        if (CurrentAnimData?.NativeAnimData.GetValueOrDefault(RequiredTags) is { } block)
            CurrentNativeAnimData = block;
        else
            BeginIdle();
    }

    /// <summary>
    /// Blends over to another of <see cref="AnimData"/>, and matches from there. A negative pose id stands for its start pose.
    /// </summary>
    public void SwapAnimData(int animDataId, int startPoseId = -1)
    {
        if (!CanSwapTo(animDataId))
            return;

        // The idle set, event or blend space in hand names the old database's poses.
        CancelAnimDataSwapQueue();
        if (IsEventPlaying)
            ResetEventData();
        if (CurrentState != EKeshStates.Matching)
            GoTo(EKeshStates.Matching);
        SwitchDatabase(animDataId, startPoseId);
    }

    /// <summary>Swaps as soon as no event is playing.</summary>
    public void QueueAnimDataSwap(int animDataId, int startPoseId = -1)
    {
        if (!IsEventPlaying)
            SwapAnimData(animDataId, startPoseId);
        else if (m_animData.ElementAtOrDefault(animDataId) is not null)
            (m_queueAnimDataSwapId, m_queueAnimDataStartPoseId) = (animDataId, startPoseId);
    }

    public void CancelAnimDataSwapQueue() => m_queueAnimDataSwapId = NoSwap;

    private void RunQueuedSwap()
    {
        int animDataId = m_queueAnimDataSwapId;
        CancelAnimDataSwapQueue();
        if (CanSwapTo(animDataId))
            SwitchDatabase(animDataId, m_queueAnimDataStartPoseId);
    }

    private bool CanSwapTo(int animDataId)
    {
        if (!_isInitialized || (uint)animDataId >= m_animData.Length || m_animData[animDataId] == CurrentAnimData)
            return false;
        if (m_animData[animDataId] is { Poses.Length: > 0 })
            return true;
        Log.Error("Attempting to switch to null animation data. Aborted operation", this);
        return false;
    }

    private void SwitchDatabase(int animDataId, int startPoseId)
    {
        var data = m_animData[animDataId]!;
        AbandonPoseSearch();
        AdoptDatabase(
            animDataId,
            Math.Clamp(startPoseId < 0 ? data.StartPoseId : startPoseId, 0, data.Poses.Length - 1)
        );
        m_timeSinceMotionUpdate = data.PoseInterval;
        TransitionToPose(ChosenPose);
        FetchNativeAnimData();
    }

    private void AdoptDatabase(int animDataId, int startPoseId)
    {
        (CurrentAnimData, m_currentAnimDataId, CurrentNativeAnimData) = (m_animData[animDataId], animDataId, null);
        m_curCalibData = FindCalibration(0) ?? CalibrationData.DefaultFor(Database);
        SetupJobDelegates();
        SetupGoal(Database.PosePredictionTimes);

        ChoosePose(startPoseId);
        m_playing.StartOnChosen();
        m_idle.MeasureBy(ChosenPose.PrimaryClipId);
    }

    private CalibrationData? FindCalibration(int id) =>
        CompatibleOverride is { } module
            ? module.GetCalibrationSet(id)
            : CurrentAnimData?.CalibrationSets.ElementAtOrDefault(id);

    // The cost arrays fit the largest block of any database, so that a swap allocates none.
    private void AcquireSearchData()
    {
        _acquiredDatabases = [.. m_animData];
        foreach (var data in _acquiredDatabases)
            data?.InitializeNativeData();

        m_poseSearch.Allocate(_acquiredDatabases.Max(data => data?.MaxPoseUseCount ?? 0));
    }

    private void ReleaseSearchData()
    {
        m_poseSearch.Dispose();
        foreach (var data in _acquiredDatabases)
            data?.ReleaseNativeData();
    }
}
