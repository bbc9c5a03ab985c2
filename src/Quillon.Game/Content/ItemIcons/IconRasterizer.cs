/*
 * Turns a list of icon parts into a finished image. Render resets the buffers, fits the view to
 * the parts' bounds and has Draw pass each mesh's front faces to Triangle, which keeps the nearest
 * surface per pixel in depth, color and part. Outline then reads those three arrays to add rim and
 * inner lines before the picture is scaled down. The buffers belong to the instance and are
 * reused, so calls to Render must follow one another and not overlap.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;

namespace Quillon.Content.ItemIcons;

/// <summary>
/// A small offscreen renderer for item icons: the piece's triangles seen without perspective,
/// flat-lit per face from the upper left, textures sampled (half-clear texels cut away like the
/// game's), depth-tested, then outlined in the icon style: a dark rim round the silhouette in a
/// deep shade of what it borders and thin lines where one shape stands in front of another. Drawn
/// at <see cref="Supersample"/> times the size and averaged down, so edges are smooth.
/// </summary>
internal sealed class IconRasterizer
{
    public const int Supersample = 3;
    const float Margin = 0.1f;               // of the icon, on every side
    const float Ambient = 0.62f;
    const float SunStrength = 0.5f;
    /// <summary>
    /// Given in finished pixels and multiplied by Supersample when used: 2.2 becomes 6.6 in the
    /// large picture.
    /// </summary>
    const float OutlinePixels = 2.2f;        // of the finished icon
    const float EdgePixels = 0.9f;
    const float OutlineShade = 0.42f;
    const float EdgeShade = 0.62f;
    const float EdgeDepthStep = 0.02f;       // metres: nearer by this much counts as in front
    const float CutAlpha = 0.5f;

    /// <summary>
    /// Points towards the light in view space, after the view's turn, so the light stays put
    /// whichever way a piece is shown. Screen negates x, which puts +X on the left.
    /// </summary>
    static readonly Vector3 _sun = Vector3.Normalize(new Vector3(0.45f, 0.8f, 0.55f));

    readonly int size;
    /// <summary>
    /// Side of the large picture; the buffers hold ss * ss pixels row by row, at index y * ss + x.
    /// </summary>
    readonly int ss;
    readonly float[] depth;
    readonly Color[] color;
    /// <summary>
    /// Index of the part drawn at each pixel, or -1 where nothing is drawn.
    /// </summary>
    readonly int[] part;

    public IconRasterizer(int size)
    {
        this.size = size;
        ss = size * Supersample;
        depth = new float[ss * ss];
        color = new Color[ss * ss];
        part = new int[ss * ss];
    }

    public PixelImage Render(IReadOnlyList<IconPart> parts, IconView view)
    {
        // The color array is not reset: it is read only at pixels whose part is set, and Triangle
        // writes depth, colour and part together.
        Array.Fill(depth, float.NegativeInfinity);
        Array.Fill(part, -1);
        var v = view.Matrix;
        var (min, max) = Bounds(parts, v);
        float extent = MathF.Max(max.X - min.X, max.Y - min.Y);
        // The longer side decides, so proportions hold. At size 64 the large side is 192 and an
        // extent of 0.5 gives 192 * 0.8 / 0.5 = 307.2 pixels per unit. An extent of zero falls
        // back to 1 to avoid a division by zero.
        float scale = extent > 0 ? ss * (1 - 2 * Margin) / extent : 1f;
        var centre = (min + max) / 2;
        for (int i = 0; i < parts.Count; i++) Draw(parts[i], i, v, centre, scale);
        var big = new PixelImage(ss, ss);
        Outline(big);
        return PixelResampler.Resize(big, size, size);
    }

    // Screen x grows to the viewer's right (the wearer's -X), y grows downwards.
    static Vector2 Screen(Vector3 p) => new(-p.X, -p.Y);

    /// <summary>
    /// Every vertex counts, including those of faces that are later skipped. With no vertices min
    /// stays above max, and an empty box at the origin is returned.
    /// </summary>
    static (Vector2 Min, Vector2 Max) Bounds(IReadOnlyList<IconPart> parts, Matrix4x4 view)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in parts)
        {
            var m = p.World * view;
            foreach (var pos in p.Mesh.Positions)
            {
                var s = Screen(Vector3.Transform(pos, m));
                min = Vector2.Min(min, s);
                max = Vector2.Max(max, s);
            }
        }
        return min.X > max.X ? (Vector2.Zero, Vector2.Zero) : (min, max);
    }

    void Draw(IconPart p, int id, Matrix4x4 view, Vector2 centre, float scale)
    {
        var m = p.World * view;
        var mesh = p.Mesh;
        var idx = mesh.Indices;
        var half = new Vector2(ss / 2f);
        for (int t = 0; t < idx.Length; t += 3)
        {
            var a = Vector3.Transform(mesh.Positions[idx[t]], m);
            var b = Vector3.Transform(mesh.Positions[idx[t + 1]], m);
            var c = Vector3.Transform(mesh.Positions[idx[t + 2]], m);
            var n = Vector3.Cross(b - a, c - a);
            // The viewer is on +Z, so a normal with z of zero or less belongs to a face turned
            // away or edge-on; faces are therefore one-sided. The second test drops triangles too
            // small to give a usable normal.
            if (n.Z <= 0 || n.LengthSquared() < 1e-12f) continue;
            n = Vector3.Normalize(n);
            // Ranges from 0.62 for a face turned away from the light to 1.12 for one facing it;
            // ToByte clamps what ends up above 1.
            float light = Ambient + SunStrength * MathF.Max(0, Vector3.Dot(n, _sun));
            var tint = new Color(p.Tint.R * light, p.Tint.G * light, p.Tint.B * light, p.Tint.A);
            var uvs = mesh.Uvs;
            Triangle(
                new Vertex((Screen(a) - centre) * scale + half, a.Z, uvs?[idx[t]] ?? default),
                new Vertex((Screen(b) - centre) * scale + half, b.Z, uvs?[idx[t + 1]] ?? default),
                new Vertex((Screen(c) - centre) * scale + half, c.Z, uvs?[idx[t + 2]] ?? default),
                tint, p.Texture, id);
        }
    }

    readonly record struct Vertex(Vector2 P, float Z, Vector2 Uv);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Triangle(Vertex a, Vertex b, Vertex c, Color tint, PixelImage? texture, int id)
    {
        // Twice the signed area. Dividing by it, sign included, makes the weights positive inside
        // the triangle whichever way it winds.
        float area = Edge(a.P, b.P, c.P);
        if (MathF.Abs(area) < 1e-6f) return;
        // The box is cut to the picture, which keeps the buffer index in range for triangles that
        // reach past the edge.
        int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.P.X, MathF.Min(b.P.X, c.P.X))));
        int x1 = Math.Min(ss - 1, (int)MathF.Ceiling(MathF.Max(a.P.X, MathF.Max(b.P.X, c.P.X))));
        int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.P.Y, MathF.Min(b.P.Y, c.P.Y))));
        int y1 = Math.Min(ss - 1, (int)MathF.Ceiling(MathF.Max(a.P.Y, MathF.Max(b.P.Y, c.P.Y))));
        float inv = 1f / area;
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                // Weights of the three corners at the pixel's centre. Without perspective, depth
                // and texture coordinates can be blended with them directly.
                float wa = Edge(b.P, c.P, p) * inv, wb = Edge(c.P, a.P, p) * inv, wc = 1 - wa - wb;
                if (wa < 0 || wb < 0 || wc < 0) continue;
                float z = wa * a.Z + wb * b.Z + wc * c.Z;
                int i = y * ss + x;
                // A larger z is nearer. On a tie the pixel already there stays, so the part
                // earlier in the list wins.
                if (z <= depth[i]) continue;
                var col = tint;
                if (texture is not null)
                {
                    var texel = Sample(texture, wa * a.Uv + wb * b.Uv + wc * c.Uv);
                    // Skipped before depth is written, so whatever lies behind the hole can still
                    // show.
                    if (texel.A < CutAlpha) continue;
                    col = new Color(col.R * texel.R, col.G * texel.G, col.B * texel.B, 1f);
                }
                depth[i] = z;
                // Drawn pixels are fully opaque: the tint's own alpha has no effect.
                color[i] = col with { A = 1f };
                part[i] = id;
            }
    }

    static float Edge(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    static Color Sample(PixelImage image, Vector2 uv)
    {
        // Takes the nearest texel and clamps instead of repeating: u = 1 on a width of 16 gives
        // 16, held to 15.
        int x = Math.Clamp((int)(uv.X * image.Width), 0, image.Width - 1);
        int y = Math.Clamp((int)(uv.Y * image.Height), 0, image.Height - 1);
        return image.GetPixel(x, y);
    }

    // The rim: every clear pixel within reach of a drawn one takes a deep shade of the nearest
    // drawn colour (a two-pass chamfer distance that carries its source along). Inner lines: a
    // drawn pixel with a nearer, different shape just beside it is darkened.
    void Outline(PixelImage target)
    {
        int n = ss * ss;
        var dist = new float[n];
        var source = new int[n];
        for (int i = 0; i < n; i++)
        {
            bool drawn = part[i] >= 0;
            dist[i] = drawn ? 0 : float.MaxValue;
            source[i] = drawn ? i : -1;
        }
        // Both passes are needed, in this order: the first carries distances from the left and
        // above, the second from the right and below.
        Chamfer(dist, source, forward: true);
        Chamfer(dist, source, forward: false);

        float rim = OutlinePixels * Supersample;
        // 0.9 * 3 = 2.7 rounds to 3 pixels; the lower bound of 1 keeps Behind from comparing a
        // pixel with itself.
        int reach = Math.Max(1, (int)MathF.Round(EdgePixels * Supersample));
        var px = target.Pixels;
        for (int y = 0; y < ss; y++)
            for (int x = 0; x < ss; x++)
            {
                int i = y * ss + x;
                Color c;
                if (part[i] < 0)
                {
                    // Pixels beyond the rim are left as they are in the new image. Within it alpha
                    // stays 1 up to a distance of 6.1 and falls to 0.5 at 6.6, where the rim ends.
                    if (source[i] < 0 || dist[i] > rim) continue;
                    c = color[source[i]] * OutlineShade;
                    // Soft outer edge of the rim.
                    c = c with { A = Math.Clamp(rim + 0.5f - dist[i], 0f, 1f) };
                }
                else
                {
                    c = color[i];
                    if (Behind(x, y, reach)) c *= EdgeShade;
                }
                int o = i * 4;
                px[o] = ToByte(c.R);
                px[o + 1] = ToByte(c.G);
                px[o + 2] = ToByte(c.B);
                px[o + 3] = ToByte(c.A);
            }
    }

    /// <summary>
    /// Looks only at the four pixels exactly reach away. The line falls on the farther shape, so
    /// the nearer one keeps its full width.
    /// </summary>
    bool Behind(int x, int y, int reach)
    {
        int i = y * ss + x;
        foreach (var (dx, dy) in (ReadOnlySpan<(int, int)>)[(reach, 0), (-reach, 0), (0, reach), (0, -reach)])
        {
            int nx = x + dx, ny = y + dy;
            // As an unsigned number a negative coordinate becomes huge, so one comparison checks
            // both ends.
            if ((uint)nx >= (uint)ss || (uint)ny >= (uint)ss) continue;
            int j = ny * ss + nx;
            // Depth is never scaled to pixels, so the step holds at any icon size. Shapes closer
            // together than 0.02, such as one lying on another, get no line.
            if (part[j] >= 0 && part[j] != part[i] && depth[j] > depth[i] + EdgeDepthStep) return true;
        }
        return false;
    }

    void Chamfer(float[] dist, int[] source, bool forward)
    {
        const float Diagonal = 1.41421356f;
        ReadOnlySpan<(int Dx, int Dy, float Cost)> ahead = forward
            ? [(-1, 0, 1f), (-1, -1, Diagonal), (0, -1, 1f), (1, -1, Diagonal)]
            : [(1, 0, 1f), (1, 1, Diagonal), (0, 1, 1f), (-1, 1, Diagonal)];
        for (int k = 0; k < ss * ss; k++)
        {
            // The second pass runs from the last pixel back, so the neighbours it reads have
            // already been updated in that pass.
            int i = forward ? k : ss * ss - 1 - k;
            int x = i % ss, y = i / ss;
            foreach (var (dx, dy, cost) in ahead)
            {
                int nx = x + dx, ny = y + dy;
                if ((uint)nx >= (uint)ss || (uint)ny >= (uint)ss) continue;
                int j = ny * ss + nx;
                // A neighbour without a source has nothing to pass on. The result approximates
                // true distance: two across and one down costs 1 + 1.414 = 2.414 instead of 2.236.
                if (source[j] < 0 || dist[j] + cost >= dist[i]) continue;
                dist[i] = dist[j] + cost;
                source[i] = source[j];
            }
        }
    }

    /// <summary>
    /// Adding 0.5 rounds to nearest, as the cast cuts off the fraction: 0.5 gives 128.
    /// </summary>
    static byte ToByte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
