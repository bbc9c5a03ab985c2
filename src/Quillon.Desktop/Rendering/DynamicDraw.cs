using System.Numerics;
using Quillon.Engine.Rendering;
using Raylib_cs;

namespace Quillon.Desktop.Rendering;

/// <summary>
/// Moving renderers: primitives gathered into one instanced draw per shape, generated meshes
/// drawn one by one. See-through renderers (colour alpha below 1) wait for a second pass after
/// everything opaque, drawn far to near without writing depth, so a bubble never hides what is
/// behind or inside it. The instance and see-through arrays grow to the largest count seen and are reused.
/// </summary>
internal sealed class DynamicDraw
{
    const int InitialInstances = 256;
    const int InitialSeeThrough = 32;
    const float OpaqueAlpha = 0.999f;

    readonly Matrix4x4[][] instances = new Matrix4x4[GpuMeshes.PrimitiveCount][];
    readonly int[] counts = new int[GpuMeshes.PrimitiveCount];
    (float Distance, int Index)[] seeThrough = new (float, int)[InitialSeeThrough];
    int seeThroughCount;
    readonly Matrix4x4[] one = new Matrix4x4[1];

    public DynamicDraw()
    {
        for (int i = 0; i < instances.Length; i++) instances[i] = new Matrix4x4[InitialInstances];
    }

    /// <summary>Objects drawn in the last <see cref="Draw"/>.</summary>
    public int DrawnObjects { get; private set; }

    /// <summary>Culls and draws; returns the number of draw calls.</summary>
    public int Draw(RenderWorld world, ViewCuller culler, GpuMeshes meshes, LitShader shader, Vector3 eye)
    {
        Array.Clear(counts);
        seeThroughCount = 0;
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
            if (r.Color.A < OpaqueAlpha)
            {
                if (seeThroughCount == seeThrough.Length) Array.Resize(ref seeThrough, seeThrough.Length * 2);
                seeThrough[seeThroughCount++] = (-Vector3.Distance(center, eye), i);
                continue;
            }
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

    /// <summary>The see-through renderers held back by the last <see cref="Draw"/>; returns the draw calls.</summary>
    public int DrawSeeThrough(RenderWorld world, GpuMeshes meshes, LitShader shader)
    {
        if (seeThroughCount == 0) return 0;
        var order = seeThrough.AsSpan(0, seeThroughCount);
        order.Sort();
        var list = world.DynamicRenderers.AsSpan();
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        foreach (var (_, i) in order)
        {
            var r = list[i];
            var m = r.Transform.LocalToWorldMatrix;
            if (r.Mesh is { } data)
            {
                shader.SetPlainTint(RaylibConvert.ToRaylib(r.Color));
                Raylib.DrawMesh(meshes.Get(data), shader.PlainMaterial, RaylibConvert.ToGl(m));
                continue;
            }
            one[0] = RaylibConvert.ToGlInstance(m, r.Color);
            Raylib.DrawMeshInstanced(meshes.Primitive(r.Primitive), shader.InstancedMaterial, one, 1);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        return seeThroughCount;
    }
}
