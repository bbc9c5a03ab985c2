using System.Numerics;
using Quillon.Engine.Rendering;
using Raylib_cs;

namespace Quillon.Desktop.Rendering;

/// <summary>
/// Moving renderers: primitives gathered into one instanced draw per shape, generated meshes
/// drawn one by one. The instance arrays grow to the largest count seen and are reused.
/// </summary>
internal sealed class DynamicDraw
{
    const int InitialInstances = 256;

    readonly Matrix4x4[][] instances = new Matrix4x4[GpuMeshes.PrimitiveCount][];
    readonly int[] counts = new int[GpuMeshes.PrimitiveCount];

    public DynamicDraw()
    {
        for (int i = 0; i < instances.Length; i++) instances[i] = new Matrix4x4[InitialInstances];
    }

    /// <summary>Objects drawn in the last <see cref="Draw"/>.</summary>
    public int DrawnObjects { get; private set; }

    /// <summary>Culls and draws; returns the number of draw calls.</summary>
    public int Draw(RenderWorld world, ViewCuller culler, GpuMeshes meshes, LitShader shader)
    {
        Array.Clear(counts);
        int calls = 0, drawn = 0;
        var list = world.DynamicRenderers.AsSpan();
        for (int i = 0; i < list.Length; i++)
        {
            var r = list[i];
            if (!r.Visible) continue;
            var geometry = r.Geometry;
            var m = r.Transform.LocalToWorldMatrix;
            ViewCuller.WorldSphere(m, geometry, out var center, out float radius);
            if (!culler.IsVisible(r.GameObject.Layer, center, radius)) continue;
            drawn++;
            if (r.Mesh is { } data)
            {
                shader.SetPlainTint(RaylibConvert.ToRaylib(r.Color));
                Raylib.DrawMesh(meshes.Get(data), shader.PlainMaterial, RaylibConvert.ToGl(m));
                calls++;
                continue;
            }
            int shape = (int)r.Primitive;
            ref var buffer = ref instances[shape];
            if (counts[shape] == buffer.Length) Array.Resize(ref buffer, buffer.Length * 2);
            buffer[counts[shape]++] = RaylibConvert.ToGlInstance(m, r.Color);
        }
        for (int s = 0; s < counts.Length; s++)
        {
            if (counts[s] == 0) continue;
            Raylib.DrawMeshInstanced(meshes.Primitive((PrimitiveMesh)s), shader.InstancedMaterial, instances[s], counts[s]);
            calls++;
        }
        DrawnObjects = drawn;
        return calls;
    }
}
