using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Navigation;
using Quillon.Testing;

namespace Quillon.Engine.Tests.Navigation;

/// <summary>A scene test with navigation helpers: build a drawn course, add links, walk along paths.</summary>
public abstract class NavTestScene : SceneTest
{
    protected NavigationWorld Nav => NavigationWorld.Of(Runtime);

    internal AsciiCourse Course { get; private set; } = null!;
    protected NavMeshSurface Surface { get; private set; } = null!;

    internal AsciiCourse Load(string picture)
    {
        Course = AsciiCourse.Parse(picture);
        Surface = Course.Build(Runtime);
        return Course;
    }

    /// <summary>A link on an object at the origin, so its local points are world points.</summary>
    protected OffMeshLink AddLink(Vector3 start, Vector3 end, bool bidirectional = true) =>
        new GameObject(Runtime, "Link").AddComponent(new OffMeshLink { StartPoint = start, EndPoint = end, Bidirectional = bidirectional });

    protected NavPath PathBetween(Vector3 from, Vector3 to, int areaMask = NavAreas.AllAreas)
    {
        var path = new NavPath();
        Nav.CalculatePath(from, to, areaMask, path);
        return path;
    }

    /// <summary>Points every 10 cm along the walked parts of a path (link jumps left out).</summary>
    protected static IEnumerable<Vector3> Walked(NavPath path)
    {
        var corners = path.Corners.ToArray();
        for (int i = 1; i < corners.Length; i++)
        {
            if (path.LinkAtCorner(i - 1) is not null) continue;
            int steps = Math.Max(1, (int)(Vector3.Distance(corners[i - 1], corners[i]) / 0.1f));
            for (int s = 0; s <= steps; s++) yield return Vector3.Lerp(corners[i - 1], corners[i], s / (float)steps);
        }
    }

    protected static void Near(Vector3 expected, Vector3 actual, float tolerance = 0.02f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
