using System.Numerics;
using System.Text.RegularExpressions;
using Quillon.Content;
using Quillon.Content.Course;
using Quillon.Engine.Core;
using Quillon.Engine.Navigation;
using Quillon.Engine.Physics;
using Quillon.Testing;

namespace Quillon.Game.Tests.Obby;

// The course as the player gets it: its navigation keeps what bots need to run it.
public partial class CourseNavigationTests : SceneTest
{
    const float OnTop = 0.05f;      // metres between a stone's top and the mesh over it

    [Fact]
    public void TheCourse_KeepsEveryLavaSteppingStoneOnTheMesh()
    {
        GameContent.Register(Runtime);
        Step("load the course", () => Runtime.Scenes.LoadScene(CourseScene.Name));
        Frames(3);

        var stones = Component.FindObjectsOfType<Collider>().Where(c => LavaStone().IsMatch(c.Name)).ToArray();
        Assert.NotEmpty(stones);
        var missing = stones.Where(s =>
        {
            var top = new Vector3(s.Bounds.Center.X, s.Bounds.Max.Y, s.Bounds.Center.Z);
            return !NavMesh.SamplePosition(top, OnTop, NavMesh.AllAreas, out _);
        }).Select(s => s.Name).ToArray();
        Assert.Empty(missing);
    }

    [GeneratedRegex(@"^Stage \d+ stone \d+$")]
    private static partial Regex LavaStone();
}
