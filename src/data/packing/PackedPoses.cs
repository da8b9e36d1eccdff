using Overvault.Engine.Jobs;

namespace Overvault.Data;

/// <summary>
/// A list of poses in the flat form that the search jobs stream over. Index i means the same pose in every array. Of
/// the trajectory arrays and of the pose arrays, only the one for the database's count of points or joints exists.
/// Packed once on the main thread; from then on any number of jobs may read it.
/// </summary>
public abstract partial class PackedPoses
{
    public const int k_minimaBatchSize = 64;

    public NativeArray<PointBlock<float>> TrajectoriesPacked_01 { get; private set; }
    public NativeArray<PointBlock<Vector2>> TrajectoriesPacked_02 { get; private set; }
    public NativeArray<PointBlock<Vector3>> TrajectoriesPacked_03 { get; private set; }
    public NativeArray<PointBlock<Vector4>> TrajectoriesPacked_04 { get; private set; }
    public NativeArray<Trajectory6> TrajectoriesPacked_06 { get; private set; }
    public NativeArray<Trajectory8> TrajectoriesPacked_08 { get; private set; }
    public NativeArray<Trajectory9> TrajectoriesPacked_09 { get; private set; }
    public NativeArray<Trajectory12> TrajectoriesPacked_12 { get; private set; }

    public NativeArray<Pose1> PosesPacked_01 { get; private set; }
    public NativeArray<Pose2> PosesPacked_02 { get; private set; }
    public NativeArray<Pose3> PosesPacked_03 { get; private set; }
    public NativeArray<Pose4> PosesPacked_04 { get; private set; }
    public NativeArray<Pose5> PosesPacked_05 { get; private set; }
    public NativeArray<Pose6> PosesPacked_06 { get; private set; }
    public NativeArray<Pose7> PosesPacked_07 { get; private set; }
    public NativeArray<Pose8> PosesPacked_08 { get; private set; }

    public NativeArray<ETags> FavourTagsPacked { get; private set; }
    public NativeArray<int> ClipIdsPacked { get; private set; }
    public NativeArray<float> FavourPacked { get; private set; }

    /// <summary>The database's id of each pose. Its length is the number of candidates.</summary>
    public int[] UsedPoseIds { get; private set; } = [];

    /// <summary>From pose id to index.</summary>
    public Dictionary<int, int> UsedPoseIdMap { get; private set; } = [];

    public int MinimaBatchCount { get; set; }

    /// <summary>False for an empty list, and once the arrays have been freed.</summary>
    public bool HasCandidates => FavourPacked.Length > 0;

    private readonly List<IDisposable> _arrays = [];

    /// <summary>A count of points or joints that has no form is reported, and its array left out.</summary>
    private protected void Pack(KeshAnimData animData, int[] poseIds)
    {
        Free();
        UsedPoseIds = poseIds;
        UsedPoseIdMap = new(poseIds.Length);
        for (int i = 0; i < poseIds.Length; i++)
            UsedPoseIdMap[poseIds[i]] = i;
        MinimaBatchCount = (poseIds.Length + k_minimaBatchSize - 1) / k_minimaBatchSize;

        FavourTagsPacked = Gather(animData, pose => pose.FavourTags);
        ClipIdsPacked = Gather(animData, pose => pose.PrimaryClipId);
        FavourPacked = Gather(animData, pose => pose.Favour);

        if (TrajectoryPacker(animData.PosePredictionTimes.Length) is { } packTrajectories)
            packTrajectories(animData);
        else
            Log.Error("Kesh: Unsoppoorted trajectory length. Kesh supports 1 - 12 trajectory points.", animData);

        if (PosePacker(animData.MatchBones.Length) is { } packPoses)
            packPoses(animData);
        else
            Log.Error("Kesh: Unsoppoorted pose configuration. Kesh supports 1 - 8 pose joint matches", animData);
    }

    private protected void Free()
    {
        _arrays.ForEach(array => array.Dispose());
        _arrays.Clear();
    }

    private NativeArray<T> Gather<T>(KeshAnimData animData, Func<PoseData, T> pack)
        where T : unmanaged
    {
        var array = new NativeArray<T>(UsedPoseIds.Length);
        _arrays.Add(array);
        for (int i = 0; i < UsedPoseIds.Length; i++)
            array[i] = pack(animData.Poses[UsedPoseIds[i]]);
        return array;
    }
}
