namespace Overvault.Engine.Graphics;

/// <summary>Draws a mesh bent by bones. Only the bones place it: its own object's transform plays no part.</summary>
public sealed class SkinnedMeshView : MeshView
{
    public const int MaxBones = 48;

    /// <summary>How far, in metres, the skin is taken to reach beyond the bones.</summary>
    private const float Reach = 0.4f;

    private readonly Matrix4x4[] _meshToBone;

    /// <param name="mesh">Its weights index <paramref name="bones"/>.</param>
    /// <param name="bones">The transforms that the skin follows.</param>
    /// <param name="bindPoses">Where each bone stood, in the mesh's space, when the mesh was shaped.</param>
    /// <param name="material">The plain one, which shows the vertex colours, unless given.</param>
    public SkinnedMeshView(
        Mesh mesh,
        IReadOnlyList<Transform> bones,
        IReadOnlyList<Placement> bindPoses,
        Material? material = null
    )
        : base(mesh, material)
    {
        if (bones.Count != bindPoses.Count || bones.Count > MaxBones)
            throw new ArgumentException($"A skin has at most {MaxBones} bones, each with a bind pose.", nameof(bones));
        Bones = bones;
        _meshToBone = [.. bindPoses.Select(pose => pose.Inverse().ToMatrix())];
    }

    public IReadOnlyList<Transform> Bones { get; }

    public override Bounds Bounds
    {
        get
        {
            var bounds = Bounds.Empty;
            for (int i = 0; i < Bones.Count; i++)
                bounds = bounds.Including(Bones[i].Position);
            return bounds.Grown(Reach);
        }
    }

    /// <summary>Takes the points that follow one bone from the mesh's space to the world.</summary>
    public Matrix4x4 SkinMatrix(int bone) => _meshToBone[bone] * Bones[bone].Matrix;
}
