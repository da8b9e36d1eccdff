namespace Overvault.Authoring;

// The root's path through the target clip, sampled on the target model when first asked for and never stored. Without
// a clip or a model, the root stands still at the origin.
public abstract partial class TrackedAnimation
{
    // Keeps a time that is a whole number of steps from rounding down to the step before.
    private const double StepTolerance = 1e-9;

    private readonly List<Vector3> m_rootPosLookupTable = [];
    private readonly List<Quaternion> m_rootRotLookupTable = [];
    private readonly List<float> m_rootSpeedLookupTable = [];

    [Stored]
    private Template? m_targetPrefab;

    /// <summary>The model on which root motion is sampled; the owner's, unless one is set.</summary>
    public Template? TargetPrefab
    {
        get => m_targetPrefab;
        set => m_targetPrefab = value;
    }

    /// <inheritdoc cref="TargetPrefab"/>
    public Template? TargetModel
    {
        get => m_targetPrefab;
        set => m_targetPrefab = value;
    }

    public void GenerateRootLookupTable()
    {
        if (TargetClip is not { } clip)
            return;
        m_targetPrefab ??= TargetPreProcess is { } settings ? settings.Prefab : TargetAnimModule?.Prefab;
        if (m_targetPrefab is null)
            return;

        ClearRootLookupTable();
        double step = RootTableStep(clip);
        using var stage = new SamplingStage(m_targetPrefab);
        stage.Play(clip);
        for (int i = 0; i <= WholeSteps(clip.Length, step); i++)
        {
            m_rootPosLookupTable.Add(stage.Root.Position);
            m_rootRotLookupTable.Add(stage.Root.Rotation);
            stage.Advance(step);
        }

        var travels = m_rootPosLookupTable.Zip(m_rootPosLookupTable.Skip(1), Vector3.Distance).DefaultIfEmpty();
        m_rootSpeedLookupTable.AddRange(travels.Select(travel => travel / (float)step));
        m_rootSpeedLookupTable.Insert(0, m_rootSpeedLookupTable[0]);
    }

    public void GenerateRootLookupTableIfRequired()
    {
        if (m_rootPosLookupTable.Count == 0)
            GenerateRootLookupTable();
    }

    public void ClearRootLookupTable()
    {
        m_rootPosLookupTable.Clear();
        m_rootRotLookupTable.Clear();
        m_rootSpeedLookupTable.Clear();
    }

    public (List<Vector3>? Positions, List<Quaternion>? Rotations) GetRootLookupTable() =>
        TabulatedClip() is null ? (null, null) : (m_rootPosLookupTable, m_rootRotLookupTable);

    public Placement GetRoot(float time)
    {
        if (TabulatedClip() is not { } clip)
            return Placement.Identity;

        var (from, to, fraction) = Locate(clip, time);
        return Placement.Lerp(Entry(from), Entry(to), fraction);

        Placement Entry(int index) => new(m_rootPosLookupTable[index], m_rootRotLookupTable[index]);
    }

    /// <summary>In metres a second, height included.</summary>
    public float GetRootSpeed(float time)
    {
        if (TabulatedClip() is not { } clip)
            return 0f;

        var (from, to, fraction) = Locate(clip, time);
        return Scalar.Lerp(m_rootSpeedLookupTable[from], m_rootSpeedLookupTable[to], fraction);
    }

    /// <summary>Two times within one step of the table give that step's speed.</summary>
    public float GetAverageRootSpeed(float startTime, float endTime)
    {
        if (TabulatedClip() is not { } clip)
            return 0f;

        int first = Locate(clip, MathF.Min(startTime, endTime)).From;
        int end = Locate(clip, MathF.Max(startTime, endTime)).From;
        return m_rootSpeedLookupTable.GetRange(first, Math.Max(end - first, 1)).Average();
    }

    /// <summary>The seconds between two entries of the tables.</summary>
    protected abstract double RootTableStep(AnimationClip clip);

    private static int WholeSteps(float time, double step) => (int)(time / step + StepTolerance);

    private AnimationClip? TabulatedClip()
    {
        GenerateRootLookupTableIfRequired();
        return m_rootPosLookupTable.Count > 0 ? TargetClip : null;
    }

    private (int From, int To, float Fraction) Locate(AnimationClip clip, float time)
    {
        time = Scalar.Clamp(time, 0f, clip.Length);
        double step = RootTableStep(clip);
        int last = m_rootPosLookupTable.Count - 1;
        int from = Math.Min(WholeSteps(time, step), last);
        return (from, Math.Min(from + 1, last), (float)(time / step - from));
    }
}
