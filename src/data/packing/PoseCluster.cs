namespace Overvault.Data;

/// <summary>Poses packed from a list of ids, in the list's order and whatever their tags or the mask say.</summary>
public sealed class PoseCluster : PackedPoses
{
    public int[] ClusterPoseIds = [];

    public void Initialize(KeshAnimData animData) => Pack(animData, [.. ClusterPoseIds]);

    public void DisposeNativeData() => Free();
}

/// <summary>The clusters of one set of required tags.</summary>
public sealed class PoseClusterCollection
{
    public ETags Tags;
    public PoseCluster[] Clusters = [];

    public void Initialize(KeshAnimData? animData)
    {
        if (animData is null)
            return;
        foreach (var cluster in Clusters)
            cluster.Initialize(animData);
    }

    public void DisposeNativeData()
    {
        foreach (var cluster in Clusters)
            cluster.DisposeNativeData();
    }
}
