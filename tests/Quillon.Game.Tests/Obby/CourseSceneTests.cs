using System.Numerics;
using Quillon.Content;
using Quillon.Content.Course;
using Quillon.Engine.Core;
using Quillon.Engine.Navigation;
using Quillon.Obby.Course;
using Quillon.Testing;

namespace Quillon.Game.Tests.Obby;

public class CourseSceneTests : SceneTest
{
    public CourseSceneTests() : base(new RuntimeOptions { Seed = 3, RethrowExceptions = true }) { }

    ObbyManager Load()
    {
        GameContent.Register(Runtime);
        Step("load the course", () => Runtime.Scenes.LoadScene(CourseScene.Name));
        Frames(3);
        return ObbyManager.Instance!;
    }

    [Fact]
    public void TheCourse_HasAtLeastTenStages_AndStartsThePlayerOnTheFirstPad()
    {
        var manager = Load();
        Assert.True(manager.checkpointList.Count >= 11);
        var player = manager.player!.Transform.Position;
        Assert.True(Vector3.Distance(player, manager.checkpointList[0].Transform.Position) < 0.5f);
        Assert.Contains(Component.FindObjectsOfType<DeathBlock>(), d => d.damageType == DeathBlock.FallDamage);
    }

    [Fact]
    public void StandingOnTheNextPad_ReachesTheStage_AndLightsItsFlag()
    {
        var manager = Load();
        var pad = manager.checkpointList[1];
        var light = pad.GetComponent<CheckpointLight>()!;
        Check("unlit before", () => !light.IsLit);
        Step("stand on pad 1", () => manager.player!.Place(pad.Transform.Position + Vector3.UnitY * 0.1f));
        Until("stage 2 reached", () => manager.CurrentCPIndex == 1, 60);
        Frames(2);
        Assert.True(light.IsLit);
    }

    [Fact]
    public void FallingOffTheCourse_KillsThePlayer_AndBringsItBackToItsCheckpoint()
    {
        var manager = Load();
        var controller = manager.player!.Controller;
        Step("step off the side", () => manager.player.Place(new Vector3(20f, 0f, 4f)));
        Until("the void kills", () => controller.IsDead, 300);
        Until("respawned", () => !controller.IsDead, 200);
        Frames(2);
        Assert.True(Vector3.Distance(manager.player.Transform.Position, manager.checkpointList[0].Transform.Position) < 0.5f);
    }

    [Fact]
    public void WalkingIntoLava_KillsThePlayer_AndTheRespawnIsOnTheStagePad()
    {
        Runtime.Prefs.SetInt(ObbyManager.LastCheckpointPref, 1);
        var manager = Load();
        var controller = manager.player!.Controller;
        var lava = Component.FindObjectsOfType<DeathBlock>().First(d => d.Name.Contains("lava", StringComparison.Ordinal));
        Step("step into the lava", () => manager.player.Place(lava.Transform.Position + new Vector3(2.5f, 0.3f, 0)));
        Until("the lava kills", () => controller.IsDead, 60);
        Until("respawned", () => !controller.IsDead, 200);
        Frames(2);
        Assert.True(Vector3.Distance(manager.player.Transform.Position, manager.checkpointList[1].Transform.Position) < 0.5f);
    }

    [Fact]
    public void GapLinks_AreSnappedOntoTheMesh_OnBothSides()
    {
        Load();
        var links = Component.FindObjectsOfType<AutoSnapLink>();
        Assert.NotEmpty(links);
        foreach (var l in links)
        {
            Assert.True(NavMesh.SamplePosition(l.link!.WorldStart, 0.05f, NavMesh.AllAreas, out _));
            Assert.True(NavMesh.SamplePosition(l.link.WorldEnd, 0.05f, NavMesh.AllAreas, out _));
        }
    }
}
