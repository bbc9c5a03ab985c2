using System.Numerics;
using Quillon.Engine.Rendering;
using Raylib_cs;

namespace Quillon.Desktop.Rendering;

/// <summary>
/// One frame's instances of each primitive shape for one texture (or none), with a GPU buffer per
/// shape that is refilled each frame; the arrays grow and are reused, for another texture too.
/// </summary>
internal sealed class InstanceBuffers(PixelImage? image) : IDisposable
{
    const int InitialInstances = 64;

    readonly Matrix4x4[][] instances = NewBuffers();
    readonly InstanceStream[] streams = NewStreams();
    readonly int[] counts = new int[GpuMeshes.PrimitiveCount];

    public PixelImage? Image { get; private set; } = image;
    public bool IsEmpty { get; private set; } = true;

    /// <summary>Frames since the texture was last drawn.</summary>
    public int IdleFrames { get; set; }

    /// <summary>Takes the buffers over for another texture, empty.</summary>
    public void Reuse(PixelImage? image)
    {
        Image = image;
        IdleFrames = 0;
        Clear();
    }

    public void Clear()
    {
        Array.Clear(counts);
        IsEmpty = true;
    }

    /// <summary>Adds an instance made by <see cref="RaylibConvert.ToGlInstance"/>.</summary>
    public void Add(PrimitiveMesh shape, in Matrix4x4 instance)
    {
        int s = (int)shape;
        ref var buffer = ref instances[s];
        if (counts[s] == buffer.Length) Array.Resize(ref buffer, buffer.Length * 2);
        buffer[counts[s]++] = instance;
        IsEmpty = false;
    }

    /// <summary>One instanced draw per shape with instances; returns the draw calls.</summary>
    public int Draw(GpuMeshes meshes, Shader shader, uint texture)
    {
        int calls = 0;
        for (int s = 0; s < counts.Length; s++)
        {
            if (counts[s] == 0) continue;
            streams[s].Draw(meshes.Primitive((PrimitiveMesh)s), shader, texture, instances[s], counts[s]);
            calls++;
        }
        return calls;
    }

    public void Dispose()
    {
        foreach (var s in streams) s.Dispose();
    }

    static Matrix4x4[][] NewBuffers()
    {
        var b = new Matrix4x4[GpuMeshes.PrimitiveCount][];
        for (int i = 0; i < b.Length; i++) b[i] = new Matrix4x4[InitialInstances];
        return b;
    }

    static InstanceStream[] NewStreams()
    {
        var s = new InstanceStream[GpuMeshes.PrimitiveCount];
        for (int i = 0; i < s.Length; i++) s[i] = new InstanceStream();
        return s;
    }
}
