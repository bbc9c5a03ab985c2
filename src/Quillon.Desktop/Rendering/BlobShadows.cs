using System.Numerics;
using Quillon.Engine.Rendering;
using Raylib_cs;

namespace Quillon.Desktop.Rendering;

/// <summary>
/// Round soft shadows under shadow casters, all in one batch of textured quads drawn after the
/// opaque geometry. Each blob lies on the ground found by the static bake's height map under the
/// caster's lowest point (no rays); it fades as the caster rises and is dropped over the void.
/// The depth test stays on with depth writes off, so geometry in front hides a blob, and the quad
/// floats <see cref="Lift"/> above the ground to stay clear of it.
/// </summary>
internal sealed class BlobShadows : IDisposable
{
    const int TextureSize = 64;
    const float Lift = 0.03f;          // metres above the ground
    const float FadeHeight = 6f;       // metres above the ground where a blob has faded out
    const float MaxAlpha = 0.5f;
    const float FootprintScale = 1.1f; // blob radius over the caster's half width
    const float ShrinkWithHeight = 0.35f;

    readonly Texture2D texture;

    public BlobShadows()
    {
        var image = Raylib.GenImageGradientRadial(TextureSize, TextureSize, 0.15f, new Color(0, 0, 0, 255), new Color(0, 0, 0, 0));
        texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
    }

    public int Drawn { get; private set; }

    /// <summary>Call inside 3D mode after opaque geometry; returns the draw calls used.</summary>
    public int Draw(RenderWorld world, GroundHeightMap ground, ViewCuller culler)
    {
        var casters = world.ShadowCasters.AsSpan();
        Drawn = 0;
        if (casters.Length == 0) return 0;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(texture.Id);
        foreach (var r in casters)
        {
            if (!r.Visible || !r.IsActiveAndEnabled) continue;
            var box = GroundHeightMap.WorldBox(r.Geometry, r.Transform.LocalToWorldMatrix);
            var centre = (box.Min + box.Max) * 0.5f;
            if (!ground.TryGetGround(new Vector3(centre.X, box.Min.Y, centre.Z), out float groundY)) continue;
            float height = MathF.Max(0f, box.Min.Y - groundY);
            float fade = 1f - height / FadeHeight;
            if (fade <= 0f) continue;
            float radius = r.ShadowRadius > 0f
                ? r.ShadowRadius
                : 0.5f * MathF.Max(box.Max.X - box.Min.X, box.Max.Z - box.Min.Z) * FootprintScale;
            radius *= 1f - ShrinkWithHeight * (1f - fade);
            var at = new Vector3(centre.X, groundY + Lift, centre.Z);
            if (!culler.IsVisible(r.GameObject.Layer, at, radius)) continue;
            Quad(RaylibConvert.ToGl(at), radius, (byte)(255 * MaxAlpha * fade));
            Drawn++;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        return Drawn > 0 ? 1 : 0;
    }

    static void Quad(Vector3 c, float r, byte alpha)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, alpha);
        Rlgl.TexCoord2f(0, 0); Rlgl.Vertex3f(c.X - r, c.Y, c.Z - r);
        Rlgl.TexCoord2f(0, 1); Rlgl.Vertex3f(c.X - r, c.Y, c.Z + r);
        Rlgl.TexCoord2f(1, 1); Rlgl.Vertex3f(c.X + r, c.Y, c.Z + r);
        Rlgl.TexCoord2f(1, 0); Rlgl.Vertex3f(c.X + r, c.Y, c.Z - r);
        Rlgl.End();
    }

    public void Dispose() => Raylib.UnloadTexture(texture);
}
