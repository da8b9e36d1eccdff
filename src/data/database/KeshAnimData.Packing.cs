namespace Overvault.Data;

// The packed search data exist once, however many animators share the database. Main thread only.
public sealed partial class KeshAnimData
{
    /// <summary>One block for each set of required tags that a searchable pose carries; empty before the first user.</summary>
    [NotStored]
    public Dictionary<ETags, KeshNativeAnimData> NativeAnimData = [];

    private int m_refCount;
    private bool m_isInitialized;

    /// <summary>The number of candidates in the largest block, which is the room that a search needs for its costs.</summary>
    public int MaxPoseUseCount =>
        NativeAnimData.Values.Select(block => block.UsedPoseIds.Length).DefaultIfEmpty().Max();

    /// <summary>Counts one more user; the first builds the blocks. Each call needs one <see cref="ReleaseNativeData"/>.</summary>
    public void InitializeNativeData()
    {
        m_refCount++;
        if (m_isInitialized)
            return;
        m_isInitialized = true;

        NativeAnimData = Poses
            .Select(pose => pose.Tags)
            .Where(tags => !Tags.HasTags(tags, ETags.DoNotUse))
            .Distinct()
            .ToDictionary(tags => tags, tags => new KeshNativeAnimData(tags));
        foreach (var block in NativeAnimData.Values)
            block.Initialize(this);

        InitializeCurves(ClipsData);
        InitializeCurves(BlendClips);
        InitializeCurves(Composites);
        InitializeCurves(BlendSpaces);
    }

    /// <summary>Counts one user less; the last frees the blocks. The user's jobs must have been completed.</summary>
    public void ReleaseNativeData()
    {
        if (m_isInitialized && --m_refCount <= 0)
            DropNativeData();
    }

    /// <summary>Frees the native arrays of every block. The blocks themselves stay.</summary>
    public void DisposeAll()
    {
        foreach (var block in NativeAnimData.Values)
            block.DisposeAll();
    }

    protected override void OnEnable() => DropNativeData();

    protected override void OnDisable() => DropNativeData();

    private void DropNativeData()
    {
        DisposeAll();
        (m_isInitialized, m_refCount) = (false, 0);
    }

    private static void InitializeCurves<T>(T[] records)
        where T : IComplexAnimData
    {
        foreach (var record in records)
            record.GetMotionCurveData()?.InitializeCurvesRuntime();
    }
}
