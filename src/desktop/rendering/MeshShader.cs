/*
 * Compiles one fragment shader against three variants of mesh.vert: merged for scenery already
 * moved into the world, rigid for a view with its own matrix, and skinned for a view with bone
 * weights. Draw picks a variant and has the cache draw the mesh, whereas UseForScenery only
 * readies the program for chunks the caller then draws.
 */
using Overvault.Desktop.OpenGl;
using Overvault.Engine.Graphics;

namespace Overvault.Desktop.Rendering;

/// <summary>One way of shading meshes, whether they are merged, rigid or skinned.</summary>
internal sealed class MeshShader(MeshCache cache, string fragmentFile, params string[] defines) : IDisposable
{
    private readonly ShaderProgram _merged = new("mesh.vert", fragmentFile, defines);
    private readonly ShaderProgram _rigid = new("mesh.vert", fragmentFile, [.. defines, "RIGID"]);
    private readonly ShaderProgram _skinned = new(
        "mesh.vert",
        fragmentFile,
        [.. defines, $"BONES {SkinnedMeshView.MaxBones}"]
    );

    /// <summary>Readies the driver for drawing chunks.</summary>
    public void UseForScenery(in Viewpoint viewpoint) => Use(_merged, viewpoint);

    /// <param name="coarse">Whether the view's coarse mesh, if it has one, will do.</param>
    public void Draw(MeshView view, in Viewpoint viewpoint, bool coarse = false)
    {
        // A skinned view whose mesh has no weights is drawn as rigid, by its transform alone.
        if (view is SkinnedMeshView skin && !skin.Mesh.Weights.IsEmpty)
        {
            Span<Matrix4x4> bones = stackalloc Matrix4x4[skin.Bones.Count];
            for (int i = 0; i < bones.Length; i++)
                bones[i] = skin.SkinMatrix(i);
            Use(_skinned, viewpoint).Set("uBones", bones);
        }
        else
        {
            Use(_rigid, viewpoint).Set("uToWorld", view.Transform.Matrix);
        }
        cache.Draw(coarse ? view.Mesh.Coarse ?? view.Mesh : view.Mesh, view.Look);
    }

    public void Dispose()
    {
        // The cache came from outside and may serve other shaders, so it is not disposed of here.
        _merged.Dispose();
        _rigid.Dispose();
        _skinned.Dispose();
    }

    private static ShaderProgram Use(ShaderProgram program, in Viewpoint viewpoint)
    {
        program.Use();
        program.Set("uToClip", viewpoint.ToClip);
        return program;
    }
}
