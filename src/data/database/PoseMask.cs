namespace Overvault.Data;

/// <summary>How often each pose of a database was used, so that the seldom used can be left out of the search.</summary>
public sealed class PoseMask : Asset
{
    public KeshAnimData? TargetAnimData;

    /// <summary>The use count by pose id.</summary>
    public int[] PoseUtilisation = [];

    /// <summary>How many counts of 1 or more have been set.</summary>
    public int UsedPoseCount;

    public void Initialize(KeshAnimData? target)
    {
        if (target is null)
            return;
        TargetAnimData = target;
        PoseUtilisation = new int[target.Poses.Length];
    }

    /// <summary>Takes use counts by pose id. Does nothing without a target, and skips an id that has no count.</summary>
    public void SetMask(IReadOnlyDictionary<int, int> useCounts)
    {
        if (TargetAnimData is null)
            return;
        foreach (var (poseId, count) in useCounts)
        {
            if ((uint)poseId >= (uint)PoseUtilisation.Length)
            {
                Log.Warning(
                    $"PoseMask: Pose {poseId} is beyond the {PoseUtilisation.Length} counts of {TargetAnimData.Name}. Its count is left out."
                );
                continue;
            }
            PoseUtilisation[poseId] = count;
            if (count >= 1)
                UsedPoseCount++;
        }
    }

    /// <summary>A pose added since the counts were taken is kept: nothing is known against it.</summary>
    internal bool Keeps(int poseId, int utilisationLevel) =>
        poseId >= PoseUtilisation.Length || PoseUtilisation[poseId] >= utilisationLevel;
}
