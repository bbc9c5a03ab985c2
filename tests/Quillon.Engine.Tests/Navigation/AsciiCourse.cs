using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Navigation;

namespace Quillon.Engine.Tests.Navigation;

/// <summary>
/// A course drawn in text, one character per square metre; the top line is the far end (+Z), the
/// first column is x = 0. Each filled cell is its own box, 1 m thick, top at y = 0, unless:
/// <code>
/// #       platform              .  or space: gap
/// 1..9    platform raised by that many tenths of a metre
/// ^       platform under a ceiling 1.2 m up (too low for a 2 m agent)
/// W       wall 3 m high
/// ~       platform of area MudArea
/// A..Z, a..z (not W)   platform with a named point at its centre, on the top face
/// </code>
/// </summary>
internal sealed class AsciiCourse
{
    public const int MudArea = 3;
    public const float CeilingBottom = 1.2f;    // metres above the floor
    public const float WallHeight = 3f;

    readonly record struct Cell(Vector3 Min, Vector3 Max, int Area);

    readonly List<Cell> cells = [];

    public Dictionary<char, Vector3> Points { get; } = [];

    public Vector3 this[char label] => Points[label];

    public IEnumerable<NavBox> Boxes => cells.Select(c => NavBox.FromMinMax(c.Min, c.Max, c.Area));

    public static AsciiCourse Parse(string picture)
    {
        var course = new AsciiCourse();
        var lines = picture.Replace("\r", "").Split('\n').Where(l => l.Trim().Length > 0).ToArray();
        int indent = lines.Min(l => l.Length - l.TrimStart().Length);
        for (int row = 0; row < lines.Length; row++)
        {
            var line = lines[row][indent..];
            for (int col = 0; col < line.Length; col++)
                course.AddCell(line[col], col, lines.Length - 1 - row);
        }
        return course;
    }

    void AddCell(char c, float x, float z)
    {
        if (c is '.' or ' ') return;
        if (c == 'W')
        {
            cells.Add(new Cell(new Vector3(x, -1, z), new Vector3(x + 1, WallHeight, z + 1), NavAreas.Walkable));
            return;
        }
        float top = c is >= '1' and <= '9' ? (c - '0') * 0.1f : 0f;
        cells.Add(new Cell(new Vector3(x, top - 1, z), new Vector3(x + 1, top, z + 1), c == '~' ? MudArea : NavAreas.Walkable));
        if (c == '^')
            cells.Add(new Cell(new Vector3(x, CeilingBottom, z), new Vector3(x + 1, CeilingBottom + 0.5f, z + 1), NavAreas.Walkable));
        if (char.IsLetter(c))
            Points[c] = new Vector3(x + 0.5f, top, z + 0.5f);
    }

    /// <summary>Builds the course as a surface object with one <see cref="NavMeshBox"/> child per cell.</summary>
    public NavMeshSurface Build(Runtime runtime, string name = "Course")
    {
        var root = new GameObject(runtime, name);
        var surface = root.AddComponent<NavMeshSurface>();
        foreach (var cell in cells)
        {
            var box = new GameObject(runtime, "Cell", root.Transform);
            box.Transform.Position = (cell.Min + cell.Max) * 0.5f;
            box.AddComponent(new NavMeshBox { Size = cell.Max - cell.Min });
            if (cell.Area != NavAreas.Walkable) box.AddComponent(new NavMeshModifier { Area = cell.Area });
        }
        return surface;
    }

    /// <summary>Adds a box to an already built course, as a child of its surface.</summary>
    public static GameObject AddBox(NavMeshSurface surface, Vector3 center, Vector3 size, Quaternion rotation)
    {
        var box = new GameObject(surface.Runtime, "Box", surface.Transform);
        box.Transform.SetPositionAndRotation(center, rotation);
        box.AddComponent(new NavMeshBox { Size = size });
        return box;
    }
}
