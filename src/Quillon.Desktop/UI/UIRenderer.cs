/*
 * Replays the runtime's UI draw list through rlgl, in the order BatchOrder returns rather than
 * list order. Draw walks that order, changes the scissor box when the clip changes and passes
 * commands to DrawCommand, which picks the quad, nine-slice, triangle or text path. The geometry
 * paths make room in the batch, bind a texture, send corners through Vertex and unbind it. Vertex
 * reads the image DrawCommand stored in the drawing field, so that field must be set before a
 * corner is sent.
 */
using System.Numerics;
using Quillon.Desktop.Text;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.Rendering;
using Quillon.Engine.UI;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Quillon.Desktop.UI;

/// <summary>
/// Draws the UI's draw list over the 3D picture: textured quads, nine-slices and triangles through
/// rlgl's batch (one draw call per run of one texture), text through the font library, and a
/// scissor box wherever the list clips. Culling is off while it draws, since mirrored or rotated
/// elements turn their quads round.
/// </summary>
internal sealed class UIRenderer(FontLibrary fonts) : IDisposable
{
    readonly TextureCache textures = new();
    readonly BatchOrder batches = new();
    readonly Vector2[] grid = new Vector2[4]; // x, y of the cut lines along the quad
    /// <summary>
    /// Texture coordinates at the same cut lines, paired with grid by index; both arrays are
    /// scratch, refilled for each nine-slice.
    /// </summary>
    readonly Vector2[] us = new Vector2[4];
    PixelImage? drawing; // the image of the command being drawn, whose coordinates the vertices move onto its texture

    /// <summary>
    /// Length of the last list drawn, counting commands skipped for a thin clip or zero alpha.
    /// </summary>
    public int CommandsDrawn { get; private set; }

    /// <summary>Runs of one texture and clip in the last frame: about the UI's draw calls.</summary>
    public int Batches => batches.Runs;

    /// <summary>Builds and draws the runtime's UI, if it has one. Call between BeginDrawing and EndDrawing.</summary>
    public void Draw(Runtime runtime)
    {
        CommandsDrawn = 0;
        if (runtime.GetSystem<UISystem>() is not { } ui) return;
        var list = ui.BuildDrawList();
        if (list.Count == 0) return;
        // Culling applies when a batch is flushed, not when vertices are queued, so earlier
        // geometry goes out before culling is turned off.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        bool clipping = false;
        ScreenRect clip = default;
        var vertices = list.Vertices;
        var commands = list.Commands;
        foreach (int index in batches.Order(commands, vertices, fonts))
        {
            ref readonly var c = ref commands[index];
            // The rectangles are compared only for clipped commands; an unclipped command's Clip
            // is ignored, as in BatchOrder's material key.
            if (c.Clipped != clipping || (c.Clipped && c.Clip != clip))
            {
                if (clipping) Raylib.EndScissorMode();
                clipping = c.Clipped;
                clip = c.Clip;
                if (clipping) Scissor(clip);
            }
            // Scissor rounds outwards, so a clip 0.5 px wide would still show a whole pixel
            // column; skip such commands here.
            if (clipping && (clip.Width < 1f || clip.Height < 1f)) continue;
            DrawCommand(c, vertices);
        }
        if (clipping) Raylib.EndScissorMode();
        // Flushes the queued UI quads while culling is still off.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        CommandsDrawn = list.Count;
        // Ages the texture cache by one frame; frames that return early above do not count towards
        // freeing.
        textures.EndFrame();
    }

    void DrawCommand(in UIDrawCommand c, ReadOnlySpan<UIVertex> vertices)
    {
        var color = RaylibConvert.ToRaylib(c.Color);
        if (color.A == 0) return;
        drawing = c.Texture;
        switch (c.Kind)
        {
            case UIDrawKind.Quad:
                Rlgl.CheckRenderBatchLimit(4);
                Rlgl.SetTexture(TextureId(c));
                Rlgl.Begin(DrawMode.Quads);
                Rlgl.Color4ub(color.R, color.G, color.B, color.A);
                Vertex(c.Uv.X, c.Uv.Y, c.TopLeft);
                Vertex(c.Uv.X, c.Uv.W, c.BottomLeft);
                Vertex(c.Uv.Z, c.Uv.W, c.BottomRight);
                Vertex(c.Uv.Z, c.Uv.Y, c.TopRight);
                Rlgl.End();
                Rlgl.SetTexture(0);
                break;
            case UIDrawKind.NineSlice:
                NineSlice(c, color);
                break;
            case UIDrawKind.Triangles:
                Triangles(c, vertices.Slice(c.First, c.Count), color);
                break;
            case UIDrawKind.Text:
                if (c.ScaledText) fonts.DrawScaled(c.TextSpan, c.TopLeft, c.TextSize, color, c.Bold);
                else fonts.Draw(c.TextSpan, c.TopLeft, c.TextSize, color, c.Bold);
                break;
        }
    }

    /// <summary>
    /// Without an image, rlgl's white default texture leaves just the vertex colour.
    /// </summary>
    uint TextureId(in UIDrawCommand c) => ToolkitPage.TextureOf(c.Texture) is { } image ? textures.Get(image).Id : Rlgl.GetTextureIdDefault();

    /// <summary>
    /// Cuts the quad at its borders into three columns and three rows. A 100 by 40 quad with
    /// borders of 10 is cut at x 0, 10, 90, 100 and y 0, 10, 30, 40.
    /// </summary>
    void NineSlice(in UIDrawCommand c, Color color)
    {
        var across = c.TopRight - c.TopLeft;
        var down = c.BottomLeft - c.TopLeft;
        float w = across.Length(), h = down.Length();
        if (w < 1e-3f || h < 1e-3f) return;
        // Unit vectors along the quad's own edges keep border widths true when it is rotated or
        // mirrored; the length check above prevents division by zero.
        var ex = across / w;
        var ey = down / h;
        var b = c.Border;
        float x1 = b.X, x2 = w - b.Z, y1 = b.Y, y2 = h - b.W;
        grid[0] = new Vector2(0f, 0f);
        grid[1] = new Vector2(x1, y1);
        grid[2] = new Vector2(x2, y2);
        grid[3] = new Vector2(w, h);
        var uv = c.Uv;
        var ub = c.UvBorder;
        us[0] = new Vector2(uv.X, uv.Y);
        us[1] = new Vector2(uv.X + ub.X, uv.Y + ub.Y);
        us[2] = new Vector2(uv.Z - ub.Z, uv.W - ub.W);
        us[3] = new Vector2(uv.Z, uv.W);
        // Nine cells of four corners each.
        Rlgl.CheckRenderBatchLimit(36);
        Rlgl.SetTexture(TextureId(c));
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (int j = 0; j < 3; j++)
        {
            // Borders wider than the quad give a negative middle: width 12 with borders of 10 cuts
            // at 10 and 2, so that column or row is skipped.
            if (grid[j + 1].Y - grid[j].Y <= 0f) continue;
            for (int i = 0; i < 3; i++)
            {
                if (grid[i + 1].X - grid[i].X <= 0f || (c.Hollow && i == 1 && j == 1)) continue;
                var p0 = c.TopLeft + ex * grid[i].X + ey * grid[j].Y;
                var p1 = c.TopLeft + ex * grid[i].X + ey * grid[j + 1].Y;
                var p2 = c.TopLeft + ex * grid[i + 1].X + ey * grid[j + 1].Y;
                var p3 = c.TopLeft + ex * grid[i + 1].X + ey * grid[j].Y;
                Vertex(us[i].X, us[j].Y, p0);
                Vertex(us[i].X, us[j + 1].Y, p1);
                Vertex(us[i + 1].X, us[j + 1].Y, p2);
                Vertex(us[i + 1].X, us[j].Y, p3);
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    void Triangles(in UIDrawCommand c, ReadOnlySpan<UIVertex> tris, Color color)
    {
        // Four corners per whole triangle: 6 vertices need 8, and one or two left over at the end
        // are not drawn.
        Rlgl.CheckRenderBatchLimit(tris.Length / 3 * 4);
        Rlgl.SetTexture(TextureId(c));
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        // Each triangle as a quad with its last corner repeated: the batch stays in quads mode.
        for (int i = 0; i + 2 < tris.Length; i += 3)
        {
            Vertex(tris[i].Uv.X, tris[i].Uv.Y, tris[i].Position);
            Vertex(tris[i + 1].Uv.X, tris[i + 1].Uv.Y, tris[i + 1].Position);
            Vertex(tris[i + 2].Uv.X, tris[i + 2].Uv.Y, tris[i + 2].Position);
            Vertex(tris[i + 2].Uv.X, tris[i + 2].Uv.Y, tris[i + 2].Position);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    void Vertex(float u, float v, Vector2 p)
    {
        var uv = ToolkitPage.Map(drawing, new Vector2(u, v));
        // rlgl attaches the current texture coordinate to the next vertex, so it is set first.
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    /// <summary>
    /// Rounds out to whole pixels so partly covered edges stay visible: X 10.4 with width 5.2
    /// becomes 10 to 16.
    /// </summary>
    static void Scissor(ScreenRect r)
    {
        int x0 = (int)MathF.Floor(r.X), y0 = (int)MathF.Floor(r.Y);
        int x1 = (int)MathF.Ceiling(r.X + r.Width), y1 = (int)MathF.Ceiling(r.Y + r.Height);
        Raylib.BeginScissorMode(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>
    /// Frees the cached textures; the font library is passed in and is not disposed here.
    /// </summary>
    public void Dispose() => textures.Dispose();
}
