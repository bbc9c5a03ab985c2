using System.Numerics;
using Quillon.Desktop.UI;
using Quillon.Engine.Rendering;
using Raylib_cs;
using EngineColor = Quillon.Engine.Core.Color;

namespace Quillon.Desktop.Rendering;

/// <summary>
/// Moving renderers: primitives gathered into one instanced draw per shape (and per texture for
/// textured ones), generated meshes drawn one by one. See-through renderers (colour alpha below 1)
/// wait for a second pass after everything opaque, drawn far to near without writing depth, so a
/// bubble never hides what is behind or inside it. Every array grows to the largest count seen and
/// is reused.
/// </summary>
internal sealed class DynamicDraw : IDisposable
{
    const int InitialSeeThrough = 32;
    const float OpaqueAlpha = 0.999f;

    readonly InstanceBuffers flat = new(null);
    readonly TexturedBatches textured = new();
    (float Distance, int Index)[] seeThrough = new (float, int)[InitialSeeThrough];
    int seeThroughCount;
    readonly Matrix4x4[] one = new Matrix4x4[1];
    readonly InstanceStream single = new();

    /// <summary>Objects drawn in the last <see cref="Draw"/>.</summary>
    public int DrawnObjects { get; private set; }

    /// <summary>Culls and draws; returns the number of draw calls.</summary>
    public int Draw(RenderWorld world, ViewCuller culler, GpuMeshes meshes, LitShader shader, TextureCache textures, Vector3 eye)
    {
        flat.Clear();
        textured.BeginFrame();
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
            var tint = Tint(r);
            if (tint.A < OpaqueAlpha)
            {
                if (seeThroughCount == seeThrough.Length) Array.Resize(ref seeThrough, seeThrough.Length * 2);
                seeThrough[seeThroughCount++] = (-Vector3.Distance(center, eye), i);
                continue;
            }
            var image = r.Material?.Texture;
            if (r.Mesh is { } data)
            {
                DrawOne(meshes.Get(data), image, tint, m, shader, textures);
                calls++;
                continue;
            }
            var buffers = image is null ? flat : textured.For(image);
            buffers.Add(r.Primitive, RaylibConvert.ToGlInstance(m, tint));
        }
        calls += flat.Draw(meshes, shader.Instanced, Rlgl.GetTextureIdDefault());
        for (int b = 0; b < textured.Count; b++)
        {
            var batch = textured[b];
            if (batch.IsEmpty) continue;
            calls += batch.Draw(meshes, shader.TexturedInstanced, textures.Get(batch.Image!).Id);
        }
        textured.EndFrame();
        DrawnObjects = drawn;
        return calls;
    }

    /// <summary>The see-through renderers held back by the last <see cref="Draw"/>; returns the draw calls.</summary>
    public int DrawSeeThrough(RenderWorld world, GpuMeshes meshes, LitShader shader, TextureCache textures)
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
            var tint = Tint(r);
            var image = r.Material?.Texture;
            if (r.Mesh is { } data)
            {
                DrawOne(meshes.Get(data), image, tint, m, shader, textures);
                continue;
            }
            one[0] = RaylibConvert.ToGlInstance(m, tint);
            var mesh = meshes.Primitive(r.Primitive);
            if (image is null) single.Draw(mesh, shader.Instanced, Rlgl.GetTextureIdDefault(), one, 1);
            else single.Draw(mesh, shader.TexturedInstanced, textures.Get(image).Id, one, 1);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        return seeThroughCount;
    }

    static void DrawOne(Mesh mesh, PixelImage? image, EngineColor tint, in Matrix4x4 m, LitShader shader, TextureCache textures)
    {
        if (image is null)
        {
            shader.SetPlainTint(RaylibConvert.ToRaylib(tint));
            Raylib.DrawMesh(mesh, shader.PlainMaterial, RaylibConvert.ToGl(m));
            return;
        }
        shader.SetTexturedPlain(RaylibConvert.ToRaylib(tint), textures.Get(image));
        Raylib.DrawMesh(mesh, shader.TexturedPlainMaterial, RaylibConvert.ToGl(m));
    }

    public void Dispose()
    {
        flat.Dispose();
        textured.Dispose();
        single.Dispose();
    }

    static EngineColor Tint(MeshRenderer r)
    {
        var c = r.Color;
        if (r.Material is not { } material) return c;
        var k = material.Color;
        return new EngineColor(c.R * k.R, c.G * k.G, c.B * k.B, c.A * k.A);
    }
}
