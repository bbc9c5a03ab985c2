using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;
using Quillon.Engine.Rendering;

namespace Quillon.Content.CityStage;

/// <summary>
/// A small map drawn in text, one character per 4 m cell, the first row furthest north (+Z):
/// '.' pavement, '#' a block 8 m high (a digit: that many storeys of 3 m), 'S' the spawn (on the
/// pavement, facing north), 'g' a gem spot on the pavement, ' ' nothing. Gems are numbered in
/// reading order. It stands in for the city's maps where a whole one is not needed.
/// </summary>
public sealed class YardPlan
{
    public const float Cell = 4f;             // m
    public const float BlockHeight = 8f;      // m of a '#'
    public const float StoreyHeight = 3f;     // m of each storey a digit counts
    const float GroundThickness = 0.5f;       // m
    static readonly Color _pavement = Color.FromHex("#AEB6C8");
    static readonly Color[] _blocks = [Color.FromHex("#FF7B6E"), Color.FromHex("#5CC4FF"), Color.FromHex("#B79AF7"), Color.FromHex("#5EDCB0"), Color.FromHex("#FFB86B")];

    readonly string[] rows;

    YardPlan(string[] rows) => this.rows = rows;

    public static YardPlan Parse(params string[] rows)
    {
        int spawns = 0;
        foreach (var row in rows)
            foreach (var c in row)
            {
                if (c == 'S') spawns++;
                else if (c is not ('.' or 'g' or ' ') && !IsBuilding(c)) throw new ArgumentException($"'{c}' is not a cell of a yard plan.", nameof(rows));
            }
        if (spawns != 1) throw new ArgumentException($"A yard plan needs one spawn 'S', not {spawns}.", nameof(rows));
        return new YardPlan(rows);
    }

    /// <summary>The middle of the cell at <paramref name="column"/>, <paramref name="row"/>, on the pavement.</summary>
    public static Vector3 CellCentre(int column, int row) => new(column * Cell, 0f, -row * Cell);

    public int GemCount => rows.Sum(r => r.Count(c => c == 'g'));

    /// <summary>Builds the pavement and blocks (drawn and solid) and says where the spawn and gems are.</summary>
    public StageSpots Build(string name)
    {
        var root = new GameObject(name).Transform;
        Transform? spawn = null;
        var gems = new List<Vector3>();
        var blocks = BlockNumbers();
        for (int r = 0; r < rows.Length; r++)
        {
            for (int c = 0; c < rows[r].Length; c++)
            {
                char cell = rows[r][c];
                if (cell == ' ') continue;
                var at = CellCentre(c, r);
                if (IsBuilding(cell))
                {
                    float height = cell == '#' ? BlockHeight : (cell - '0') * StoreyHeight;
                    int block = blocks[(r, c)];
                    Solid($"Block {block}", root, at + new Vector3(0f, height / 2f, 0f), new Vector3(Cell, height, Cell), _blocks[block % _blocks.Length]);
                    continue;
                }
                Solid("Pavement", root, at - new Vector3(0f, GroundThickness / 2f, 0f), new Vector3(Cell, GroundThickness, Cell), _pavement);
                if (cell == 'g') gems.Add(at);
                if (cell != 'S') continue;
                spawn = new GameObject("Spawn point", root).Transform;
                spawn.Position = at;
            }
        }
        return new StageSpots(spawn!, gems);
    }

    static bool IsBuilding(char cell) => cell == '#' || char.IsAsciiDigit(cell);

    // Touching building cells are one block, in one colour; blocks are numbered in reading order.
    Dictionary<(int Row, int Column), int> BlockNumbers()
    {
        var numbers = new Dictionary<(int, int), int>();
        var open = new Stack<(int Row, int Column)>();
        int next = 0;
        for (int r = 0; r < rows.Length; r++)
            for (int c = 0; c < rows[r].Length; c++)
            {
                if (!IsBuilding(rows[r][c]) || numbers.ContainsKey((r, c))) continue;
                open.Push((r, c));
                numbers[(r, c)] = next;
                while (open.TryPop(out var at))
                    foreach (var (dr, dc) in _neighbours)
                    {
                        int nr = at.Row + dr, nc = at.Column + dc;
                        if (nr < 0 || nr >= rows.Length || nc < 0 || nc >= rows[nr].Length || !IsBuilding(rows[nr][nc]) || !numbers.TryAdd((nr, nc), next)) continue;
                        open.Push((nr, nc));
                    }
                next++;
            }
        return numbers;
    }

    static readonly (int, int)[] _neighbours = [(-1, 0), (1, 0), (0, -1), (0, 1)];

    static void Solid(string name, Transform parent, Vector3 centre, Vector3 size, Color color)
    {
        var go = new GameObject(name, parent);
        go.Transform.Position = centre;
        go.Transform.LocalScale = size;
        var mr = go.AddComponent<MeshRenderer>();
        mr.Primitive = PrimitiveMesh.Box;
        mr.Color = color;
        mr.IsStatic = true;
        go.AddComponent<BoxCollider>();
    }
}
