/*
 * Keeps uploaded geometry for each pair of mesh and material. Draw uploads a pair on first use and
 * resets its idle count, while EndFrame raises the counts and disposes of pairs that pass the
 * limit.
 */
using System.Runtime.CompilerServices;
using Overvault.Desktop.OpenGl;
using Overvault.Engine.Graphics;

namespace Overvault.Desktop.Rendering;

/// <summary>The geometry of views that are drawn one by one. What has not been drawn for a while is let go.</summary>
internal sealed class MeshCache : IDisposable
{
    private const int IdleFrames = 300;

    /// <summary>
    /// The count is boxed so that it can change through a copy of the entry.
    /// </summary>
    private readonly Dictionary<(Mesh Mesh, Material Material), (Geometry Geometry, StrongBox<int> Idle)> _entries = [];
    private readonly MeshPacker _packer = new();

    public void Draw(Mesh mesh, Material material)
    {
        if (!_entries.TryGetValue((mesh, material), out var entry))
        {
            _packer.Add(mesh, material, Matrix4x4.Identity);
            _entries[(mesh, material)] = entry = (_packer.Upload(mesh.Weights), new StrongBox<int>());
        }
        entry.Idle.Value = 0;
        entry.Geometry.DrawTriangles(mesh.Indices.Length);
    }

    public void EndFrame()
    {
        foreach (var (key, entry) in _entries)
        {
            // A dictionary allows removal while it is enumerated. A pair goes at the 301st call
            // since its last draw.
            if (++entry.Idle.Value > IdleFrames && _entries.Remove(key))
                entry.Geometry.Dispose();
        }
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
            entry.Geometry.Dispose();
    }
}
