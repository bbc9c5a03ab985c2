using System.Numerics;
using Quillon.Engine.Rendering;
using Raylib_cs;
using Material = Raylib_cs.Material;

namespace Quillon.Desktop.Rendering;

/// <summary>One frame's instances of each primitive shape for one texture (or none); the arrays grow and are reused.</summary>
internal sealed class InstanceBuffers(PixelImage? image)
{
    const int InitialInstances = 64;

    readonly Matrix4x4[][] instances = NewBuffers();
    readonly int[] counts = new int[GpuMeshes.PrimitiveCount];

    public PixelImage? Image { get; } = image;
    public bool IsEmpty { get; private set; } = true;

    /// <summary>Frames since the texture was last drawn.</summary>
    public int IdleFrames { get; set; }

    public void Clear()
    {
        Array.Clear(counts);
        IsEmpty = true;
    }

    public void Add(PrimitiveMesh shape, in Matrix4x4 instance)
    {
        int s = (int)shape;
        ref var buffer = ref instances[s];
        if (counts[s] == buffer.Length) Array.Resize(ref buffer, buffer.Length * 2);
        buffer[counts[s]++] = instance;
        IsEmpty = false;
    }

    /// <summary>One instanced draw per shape with instances; returns the draw calls.</summary>
    public int Draw(GpuMeshes meshes, Material material)
    {
        int calls = 0;
        for (int s = 0; s < counts.Length; s++)
        {
            if (counts[s] == 0) continue;
            Raylib.DrawMeshInstanced(meshes.Primitive((PrimitiveMesh)s), material, instances[s], counts[s]);
            calls++;
        }
        return calls;
    }

    static Matrix4x4[][] NewBuffers()
    {
        var b = new Matrix4x4[GpuMeshes.PrimitiveCount][];
        for (int i = 0; i < b.Length; i++) b[i] = new Matrix4x4[InitialInstances];
        return b;
    }
}
