using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;
using Quillon.Engine.Rendering;

namespace Quillon.Content.CityPlayer;

/// <summary>What a letter of a yard drawing stands for: a block this high, on this layer, with this tag.</summary>
public sealed record YardSurface(string Name, float Height, int Layer, string Tag, Color Color);

/// <summary>
/// A small walled yard drawn in text, for trying the player's moves: one character per square
/// cell, the first line the far (+Z) side. '.' is open ground, 'S' is open ground where the player
/// starts; every other character is a block from the legend, cells of one letter in a rectangle
/// making one box. The ground is one big slab under it all, reaching a margin beyond the drawing.
/// </summary>
public sealed class YardPlan
{
    public const char Open = '.';
    public const char Spawn = 'S';
    const float GroundDepth = 1f;       // m

    readonly string[] rows;

    public YardPlan(string drawing, float cell)
    {
        rows = drawing.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (rows.Length == 0 || rows.Any(r => r.Length != rows[0].Length)) throw new ArgumentException("A yard is a rectangle of characters.", nameof(drawing));
        Cell = cell;
    }

    public float Cell { get; }
    public int Columns => rows[0].Length;
    public int Rows => rows.Length;
    public Vector2 Size => new(Columns * Cell, Rows * Cell);

    /// <summary>The middle of a cell on the ground; row 0 is the first line of the drawing.</summary>
    public Vector3 CellCentre(int column, int row) => new((column + 0.5f) * Cell, 0f, (Rows - 1 - row + 0.5f) * Cell);

    /// <summary>The middle of the first cell drawn with <paramref name="key"/>.</summary>
    public Vector3 Find(char key)
    {
        for (int r = 0; r < Rows; r++)
        {
            int c = rows[r].IndexOf(key, StringComparison.Ordinal);
            if (c >= 0) return CellCentre(c, r);
        }
        throw new KeyNotFoundException($"The yard has no '{key}'.");
    }

    /// <summary>The top middle of the block drawn with <paramref name="key"/>.</summary>
    public Vector3 Roof(char key, IReadOnlyDictionary<char, YardSurface> legend)
    {
        var (c0, r0, c1, r1) = Extent(key);
        var a = CellCentre(c0, r0);
        var b = CellCentre(c1, r1);
        return (a + b) / 2f + new Vector3(0f, legend[key].Height, 0f);
    }

    /// <summary>Builds the ground (<paramref name="margin"/> m wider than the drawing each way) and every block under <paramref name="parent"/>.</summary>
    public void Build(Transform parent, IReadOnlyDictionary<char, YardSurface> legend, Color ground, float margin = 0f)
    {
        var size = Size;
        Box("Ground", parent, new Vector3(size.X / 2f, -GroundDepth / 2f, size.Y / 2f),
            new Vector3(size.X + 2f * margin, GroundDepth, size.Y + 2f * margin), ground, LayerTable.Default, "");
        var done = new bool[Rows, Columns];
        for (int r = 0; r < Rows; r++)
        {
            for (int c = 0; c < Columns; c++)
            {
                char key = rows[r][c];
                if (done[r, c] || key is Open or Spawn) continue;
                if (!legend.TryGetValue(key, out var surface)) throw new KeyNotFoundException($"The yard's legend has no '{key}'.");
                int width = 1;
                while (c + width < Columns && rows[r][c + width] == key && !done[r, c + width]) width++;
                int depth = 1;
                while (r + depth < Rows && RunMatches(r + depth, c, width, key, done)) depth++;
                for (int y = r; y < r + depth; y++)
                    for (int x = c; x < c + width; x++) done[y, x] = true;
                var centre = (CellCentre(c, r) + CellCentre(c + width - 1, r + depth - 1)) / 2f + new Vector3(0f, surface.Height / 2f, 0f);
                Box(surface.Name, parent, centre, new Vector3(width * Cell, surface.Height, depth * Cell), surface.Color, surface.Layer, surface.Tag);
            }
        }
    }

    bool RunMatches(int row, int column, int width, char key, bool[,] done)
    {
        for (int x = column; x < column + width; x++)
            if (rows[row][x] != key || done[row, x]) return false;
        return true;
    }

    (int C0, int R0, int C1, int R1) Extent(char key)
    {
        int c0 = int.MaxValue, r0 = int.MaxValue, c1 = -1, r1 = -1;
        for (int r = 0; r < Rows; r++)
            for (int c = 0; c < Columns; c++)
            {
                if (rows[r][c] != key) continue;
                (c0, r0, c1, r1) = (Math.Min(c0, c), Math.Min(r0, r), Math.Max(c1, c), Math.Max(r1, r));
            }
        if (c1 < 0) throw new KeyNotFoundException($"The yard has no '{key}'.");
        return (c0, r0, c1, r1);
    }

    static void Box(string name, Transform parent, Vector3 centre, Vector3 size, Color color, int layer, string tag)
    {
        var go = new GameObject(name, parent) { Layer = layer };
        if (tag.Length > 0) go.Tag = tag;
        go.Transform.Position = centre;
        go.AddComponent(new BoxCollider { Size = size });
        var look = new GameObject("Look", go.Transform) { Layer = layer };
        look.Transform.LocalScale = size;
        var renderer = look.AddComponent<MeshRenderer>();
        renderer.Primitive = PrimitiveMesh.Box;
        renderer.Color = color;
        renderer.CastShadow = true;
        renderer.IsStatic = true;
    }
}
