using System.Numerics;
using Quillon.Desktop.Text;
using Quillon.Engine.Input;
using Quillon.Engine.Rendering;
using Quillon.Engine.UI;

namespace Quillon.Desktop.UI;

/// <summary>
/// Reorders a draw list so runs of one texture and clip are drawn together, without changing the
/// picture: each command goes into the lowest layer above every earlier command it overlaps that
/// uses another texture (or the same layer as one that uses its own), and the list is drawn layer
/// by layer, texture by texture, in the original order within each. Every switch of texture is a
/// draw call, and software rasterisers pay dearly for each one.
/// </summary>
internal sealed class BatchOrder
{
    const int IndexBits = 24;
    const int MaterialBits = 16;

    ScreenRect[] bounds = new ScreenRect[256];
    int[] layers = new int[256];
    int[] materials = new int[256];
    long[] keys = new long[256];
    int[] order = new int[256];
    readonly Dictionary<Material, int> materialIds = [];

    /// <summary>Draw calls the reordered list needs (texture or clip changes plus one).</summary>
    public int Runs { get; private set; }

    public ReadOnlySpan<int> Order(ReadOnlySpan<UIDrawCommand> commands, ReadOnlySpan<UIVertex> vertices, FontLibrary fonts)
    {
        int n = commands.Length;
        Grow(n);
        materialIds.Clear();
        for (int i = 0; i < n; i++)
        {
            ref readonly var c = ref commands[i];
            bounds[i] = Bounds(c, vertices, fonts);
            var material = new Material(c.Kind == UIDrawKind.Text ? null : ToolkitPage.TextureOf(c.Texture), c.Kind == UIDrawKind.Text ? TextKey(c) : 0,
                c.Clipped ? c.Clip : default, c.Clipped);
            if (!materialIds.TryGetValue(material, out int id)) materialIds[material] = id = materialIds.Count;
            materials[i] = id;
            int layer = 0;
            for (int j = 0; j < i; j++)
            {
                if (!Overlap(bounds[i], bounds[j])) continue;
                int need = materials[j] == id ? layers[j] : layers[j] + 1;
                if (need > layer) layer = need;
            }
            layers[i] = layer;
            keys[i] = ((long)layer << (IndexBits + MaterialBits)) | ((long)id << IndexBits) | (uint)i;
        }
        Array.Sort(keys, 0, n);
        int runs = 0;
        for (int i = 0; i < n; i++)
        {
            order[i] = (int)(keys[i] & ((1L << IndexBits) - 1));
            if (i == 0 || materials[order[i]] != materials[order[i - 1]]) runs++;
        }
        Runs = runs;
        return order.AsSpan(0, n);
    }

    static int TextKey(in UIDrawCommand c) => (int)MathF.Round(c.TextSize * 4f) * 4 + (c.Bold ? 1 : 0) + (c.ScaledText ? 2 : 0) + 1;

    static ScreenRect Bounds(in UIDrawCommand c, ReadOnlySpan<UIVertex> vertices, FontLibrary fonts)
    {
        Vector2 min, max;
        switch (c.Kind)
        {
            case UIDrawKind.Text:
                var size = c.ScaledText ? fonts.MeasureScaled(c.TextSpan, c.TextSize, c.Bold) : fonts.Measure(c.TextSpan, c.TextSize, c.Bold);
                // Glyphs reach a little past the measured box (italic overhangs, descenders of the fallback).
                min = c.TopLeft - new Vector2(c.TextSize * 0.25f);
                max = c.TopLeft + size + new Vector2(c.TextSize * 0.25f);
                break;
            case UIDrawKind.Triangles:
                min = new Vector2(float.MaxValue);
                max = new Vector2(float.MinValue);
                foreach (var v in vertices.Slice(c.First, c.Count))
                {
                    min = Vector2.Min(min, v.Position);
                    max = Vector2.Max(max, v.Position);
                }
                break;
            default:
                min = Vector2.Min(Vector2.Min(c.TopLeft, c.TopRight), Vector2.Min(c.BottomLeft, c.BottomRight));
                max = Vector2.Max(Vector2.Max(c.TopLeft, c.TopRight), Vector2.Max(c.BottomLeft, c.BottomRight));
                break;
        }
        return new ScreenRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    static bool Overlap(in ScreenRect a, in ScreenRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    void Grow(int n)
    {
        if (n <= keys.Length) return;
        int size = Math.Max(n, keys.Length * 2);
        Array.Resize(ref bounds, size);
        Array.Resize(ref layers, size);
        Array.Resize(ref materials, size);
        Array.Resize(ref keys, size);
        Array.Resize(ref order, size);
    }

    readonly record struct Material(PixelImage? Texture, int Text, ScreenRect Clip, bool Clipped);
}
