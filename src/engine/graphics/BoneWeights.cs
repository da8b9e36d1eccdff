namespace Overvault.Engine.Graphics;

/// <summary>Up to four bones that move a vertex, as indices into <see cref="SkinnedMeshView.Bones"/>. The shares add up to 1.</summary>
public readonly record struct BoneWeights(byte A, byte B, byte C, byte D, Vector4 Shares)
{
    public static BoneWeights Of(int bone) => Blend(bone, bone, 0f);

    /// <summary>Follows <paramref name="from"/> at 0 and <paramref name="to"/> at 1.</summary>
    public static BoneWeights Blend(int from, int to, float t) =>
        new((byte)from, (byte)to, 0, 0, new Vector4(1f - t, t, 0f, 0f));
}
