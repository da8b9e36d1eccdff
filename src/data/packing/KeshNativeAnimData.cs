namespace Overvault.Data;

/// <summary>
/// The candidates of a search under one set of required tags: the poses with exactly those tags that the database's
/// mask keeps, in order of id.
/// </summary>
public sealed class KeshNativeAnimData(ETags tags) : PackedPoses
{
    public ETags Tags { get; } = tags;

    public void Initialize(KeshAnimData animData) =>
        Pack(animData, [.. Enumerable.Range(0, animData.Poses.Length).Where(id => IsUsed(animData, id))]);

    /// <summary>Frees the native arrays. The ids stay.</summary>
    public void DisposeAll() => Free();

    private bool IsUsed(KeshAnimData animData, int poseId) =>
        animData.Poses[poseId].Tags == Tags
        && (animData.poseMask?.Keeps(poseId, animData.PoseUtilisationLevel) ?? true);
}
