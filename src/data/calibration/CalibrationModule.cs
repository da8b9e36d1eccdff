namespace Overvault.Data;

/// <summary>Calibration sets made for one database. An animator prefers them to those of any compatible database.</summary>
[AssetMenu("Kesh/Utility/KeshCalibrationModule", "KeshCalibrationModule")]
public sealed class CalibrationModule : Asset
{
    [Stored]
    private KeshAnimData? m_targetAnimData;

    [Stored]
    private CalibrationData?[]? m_calibrationSets;

    public KeshAnimData? TargetAnimData
    {
        get => m_targetAnimData;
        set => m_targetAnimData = value;
    }

    public int CalibrationSetCount => Sets.Length;

    private CalibrationData?[] Sets => m_calibrationSets ?? [];

    public bool IsValid() =>
        m_targetAnimData is not null && Sets.All(set => set is not null && set.IsValid(m_targetAnimData));

    /// <summary>Whether the database matches as many joints as the target does.</summary>
    public bool IsCompatibleWith(KeshAnimData? animData) =>
        animData is not null && animData.MatchBones.Length == m_targetAnimData?.MatchBones.Length;

    /// <summary>Takes a target and fits the sets to it, making the default set if there is none.</summary>
    public void Initialize(KeshAnimData? target)
    {
        if (target is null)
            return;
        m_targetAnimData = target;
        if (Sets.Length > 0)
            ValidateCalibrationSets();
        else
            InitializeCalibration(null);
    }

    public void ValidateCalibrationSets()
    {
        if (m_calibrationSets is null)
            Log.Warning("No calibration sets added to calibration data: " + Name);

        foreach (var set in Sets)
        {
            if (set is null)
                Log.Warning("Null calibration set found in calibration set module during initialization", this);
            else
                set.Validate(m_targetAnimData);
        }
    }

    /// <summary>Replaces the sets by copies of these, fitted to the target; by the default set when none is given.</summary>
    public void InitializeCalibration(IReadOnlyList<CalibrationData>? sourceSets) =>
        m_calibrationSets = CalibrationData.CopiesFor(m_targetAnimData, sourceSets);

    /// <summary>The id of the first set of this name, or -1.</summary>
    public int GetCalibrationHandle(string? name)
    {
        for (int id = 0; id < Sets.Length; id++)
        {
            if (Sets[id] is { } set && set.CalibrationName == name)
                return id;
        }
        return -1;
    }

    /// <summary>The id of this very set, or -1.</summary>
    public int GetCalibrationHandle(CalibrationData? set) => set is null ? -1 : Array.IndexOf(Sets, set);

    public CalibrationData? GetCalibrationSet(string? name) => GetCalibrationSet(GetCalibrationHandle(name));

    public CalibrationData? GetCalibrationSet(int id) => id >= 0 && id < Sets.Length ? Sets[id] : null;

    /// <summary>Whether the database is the target. If so the sets are fitted to it, in case it has been rebuilt.</summary>
    public bool CheckUpdateAnimData(KeshAnimData? animData)
    {
        if (animData is null || animData != m_targetAnimData)
            return false;
        ValidateCalibrationSets();
        return true;
    }
}
