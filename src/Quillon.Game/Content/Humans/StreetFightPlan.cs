using System.Numerics;
using Quillon.App;
using Quillon.Engine.Core;
using Quillon.Engine.Navigation;
using Quillon.Engine.Physics;
using Quillon.Engine.Rendering;
using Quillon.World.Build;

namespace Quillon.Content.Humans;

/// <summary>
/// A few streets drawn in text, one character per 4 m cell, the first row furthest north (+Z):
/// '.' pavement, 'r' carriageway (the "Road" area, which pedestrians keep off), '#' a building
/// 9 m high (on the hook's layer, so it blocks sight and shots), '=' a waist-high wall across the
/// cell (cover to shoot over), 'S' the player facing north, and on the pavement the people:
/// 'p' a passer-by, 'v' a person of note, 't' a thug, 'k' a thug with a pistol, 'g' a gang
/// member, 'B' the boss, 'o' an officer. The ground bakes its walkway mesh when built.
/// </summary>
public sealed class StreetFightPlan
{
    public const float Cell = 4f;                // m
    public const float BuildingHeight = 9f;      // m
    public const float CoverHeight = 1.1f;       // m: below a gunman's muzzle, above a crouch
    const float CoverThickness = 0.4f;           // m
    const float GroundThickness = 0.5f;          // m
    static readonly Color _pavement = Color.FromHex("#AEB6C8");
    static readonly Color _road = Color.FromHex("#4A5060");
    static readonly Color _cover = Color.FromHex("#C99A6B");
    static readonly Color[] _buildings = [Color.FromHex("#FF7B6E"), Color.FromHex("#5CC4FF"), Color.FromHex("#B79AF7"), Color.FromHex("#5EDCB0"), Color.FromHex("#FFB86B")];

    static readonly Dictionary<char, HumanKind> _people = new()
    {
        ['p'] = HumanKinds.Pedestrian,
        ['v'] = HumanKinds.Vip,
        ['t'] = HumanKinds.Thug,
        ['k'] = HumanKinds.ThugWithPistol,
        ['g'] = HumanKinds.GangMember,
        ['B'] = HumanKinds.Boss,
        ['o'] = HumanKinds.Officer,
    };

    readonly string[] rows;

    StreetFightPlan(string[] rows) => this.rows = rows;

    public static StreetFightPlan Parse(params string[] rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        int spawns = 0;
        foreach (var row in rows)
            foreach (var c in row)
            {
                if (c == 'S') spawns++;
                else if (c is not ('.' or 'r' or '#' or '=' or ' ') && !_people.ContainsKey(c))
                    throw new ArgumentException($"'{c}' is not a cell of a street plan.", nameof(rows));
            }
        if (spawns != 1) throw new ArgumentException($"A street plan needs one spawn 'S', not {spawns}.", nameof(rows));
        return new StreetFightPlan(rows);
    }

    /// <summary>The middle of the cell at <paramref name="column"/>, <paramref name="row"/>, at street level.</summary>
    public static Vector3 CellCentre(int column, int row) => new(column * Cell, 0f, -row * Cell);

    /// <summary>What a built plan holds: where the player starts, where people walk to, and who stands where.</summary>
    public sealed record Layout(Vector3 Spawn, IReadOnlyList<Vector3> Pavement, IReadOnlyList<(HumanKind Kind, Vector3 At)> People);

    public Layout Build(Transform parent)
    {
        CityNav.DefineAreas(Runtime.Current);
        var ground = new GameObject("Streets", parent);
        var spawn = Vector3.Zero;
        var pavement = new List<Vector3>();
        var people = new List<(HumanKind, Vector3)>();
        int building = 0;
        for (int r = 0; r < rows.Length; r++)
            for (int c = 0; c < rows[r].Length; c++)
            {
                char cell = rows[r][c];
                var at = CellCentre(c, r);
                switch (cell)
                {
                    case ' ':
                        continue;
                    case '#':
                        var b = Solid("Building", ground.Transform, at + new Vector3(0f, BuildingHeight / 2f, 0f), new Vector3(Cell, BuildingHeight, Cell),
                            _buildings[building++ % _buildings.Length]);
                        b.Layer = GameLayers.Grapple;
                        continue;
                    case 'r':
                        var road = Solid("Road", ground.Transform, at - new Vector3(0f, GroundThickness / 2f, 0f), new Vector3(Cell, GroundThickness, Cell), _road);
                        road.AddComponent(new NavMeshModifier { Area = CityNav.RoadArea });
                        continue;
                }
                Solid("Pavement", ground.Transform, at - new Vector3(0f, GroundThickness / 2f, 0f), new Vector3(Cell, GroundThickness, Cell), _pavement);
                if (cell == '=')
                {
                    Solid("Cover", ground.Transform, at + new Vector3(0f, CoverHeight / 2f, 0f), new Vector3(Cell * 0.9f, CoverHeight, CoverThickness), _cover);
                    continue;
                }
                pavement.Add(at);
                if (cell == 'S') spawn = at;
                else if (_people.TryGetValue(cell, out var kind)) people.Add((kind, at));
            }
        ground.AddComponent(new NavMeshSurface { AutoUpdate = false }).BuildNavMesh();
        return new Layout(spawn, pavement, people);
    }

    static GameObject Solid(string name, Transform parent, Vector3 centre, Vector3 size, Color color)
    {
        var go = new GameObject(name, parent);
        go.Transform.Position = centre;
        go.Transform.LocalScale = size;
        var mr = go.AddComponent<MeshRenderer>();
        mr.Primitive = PrimitiveMesh.Box;
        mr.Color = color;
        mr.IsStatic = true;
        go.AddComponent<BoxCollider>();
        return go;
    }
}
