using System.Runtime.CompilerServices;
using Silk.NET.OpenGL;
using static Overvault.Desktop.OpenGl.Driver;

namespace Overvault.Desktop.OpenGl;

/// <summary>One input of a vertex shader: four bytes that stand for fractions, or some floats.</summary>
internal readonly record struct VertexInput(int Count, VertexAttribPointerType Type)
{
    public static VertexInput Fractions => new(4, VertexAttribPointerType.UnsignedByte);
    public static VertexInput SignedFractions => new(4, VertexAttribPointerType.Byte);

    public int Bytes => Type == VertexAttribPointerType.Float ? Count * sizeof(float) : Count;

    public static VertexInput Floats(int count) => new(count, VertexAttribPointerType.Float);
}

/// <summary>Vertex streams and indices in the driver's memory. Inputs take locations in the order of their adding.</summary>
internal sealed unsafe class Geometry : IDisposable
{
    private readonly uint _array = Gl.GenVertexArray();
    private readonly List<uint> _buffers = [];
    private uint _inputs;

    /// <summary>Adds a stream whose struct holds these inputs, tightly packed. With <paramref name="perInstance"/>, one item serves a whole instance.</summary>
    public void AddStream<T>(ReadOnlySpan<T> items, ReadOnlySpan<VertexInput> inputs, bool perInstance = false)
        where T : unmanaged
    {
        Upload(BufferTargetARB.ArrayBuffer, items);
        int offset = 0;
        foreach (var input in inputs)
        {
            Gl.EnableVertexAttribArray(_inputs);
            Gl.VertexAttribPointer(_inputs, input.Count, input.Type, true, (uint)Unsafe.SizeOf<T>(), (void*)offset);
            Gl.VertexAttribDivisor(_inputs++, perInstance ? 1u : 0u);
            offset += input.Bytes;
        }
    }

    public void SetIndices(ReadOnlySpan<int> indices) => Upload(BufferTargetARB.ElementArrayBuffer, indices);

    /// <summary>Replaces the items of the first stream.</summary>
    public void Refill<T>(ReadOnlySpan<T> items)
        where T : unmanaged
    {
        Gl.BindBuffer(BufferTargetARB.ArrayBuffer, _buffers[0]);
        Gl.BufferData(BufferTargetARB.ArrayBuffer, items, BufferUsageARB.StreamDraw);
    }

    public void DrawTriangles(int indexCount) => DrawTriangles(0, indexCount);

    /// <summary>Draws a run of the indices, from the given one on.</summary>
    public void DrawTriangles(int firstIndex, int indexCount)
    {
        if (indexCount <= 0)
            return;
        Gl.BindVertexArray(_array);
        Gl.DrawElements(
            PrimitiveType.Triangles,
            (uint)indexCount,
            DrawElementsType.UnsignedInt,
            (void*)(firstIndex * sizeof(int))
        );
    }

    /// <summary>Draws strips whose corners the vertex shader works out from their numbers.</summary>
    public void DrawStrips(int corners, int instances = 1)
    {
        Gl.BindVertexArray(_array);
        Gl.DrawArraysInstanced(PrimitiveType.TriangleStrip, 0, (uint)corners, (uint)instances);
    }

    public void Dispose()
    {
        Gl.DeleteVertexArray(_array);
        _buffers.ForEach(Gl.DeleteBuffer);
    }

    private void Upload<T>(BufferTargetARB target, ReadOnlySpan<T> items)
        where T : unmanaged
    {
        _buffers.Add(Gl.GenBuffer());
        Gl.BindVertexArray(_array);
        Gl.BindBuffer(target, _buffers[^1]);
        Gl.BufferData(target, items, BufferUsageARB.StaticDraw);
    }
}
