/*
 * Plays the real course scene from the outside: it loads the registered content, presses Play,
 * puts the player somewhere or holds a key, and waits for the game to react. Progress is read from
 * ObbyManager, whose checkpoint list gives the positions to stand on and whose CurrentCPIndex
 * tells how far the player has come. Tests that start further on write the last checkpoint into
 * the preferences before loading. The final two tests look only at the navigation mesh and its
 * links, and the very last one does so without starting the game.
 */
using System.Numerics;
using Quillon.Content;
using Quillon.Content.Course;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.Navigation;
using Quillon.Obby.Course;
using Quillon.Testing;

namespace Quillon.Game.Tests.Obby;

public class CourseSceneTests : SceneTest
{
    public CourseSceneTests() : base(new RuntimeOptions { Seed = 3, RethrowExceptions = true }) { }

    /// <summary>
    /// Registers the content, marks the first run as seen and loads the scene, then lets three
    /// frames pass before it presses Play through the manager's UI. A preference that should affect
    /// the start has to be set before this call.
    /// </summary>
    ObbyManager Load()
    {
        GameContent.Register(Runtime);
        Quillon.Content.Tutorial.FirstRun.MarkSeen(Runtime.Prefs);
        Step("load the course", () => Runtime.Scenes.LoadScene(CourseScene.Name));
        Frames(3);
        Step("press Play", () => ObbyManager.Instance!.UIControl!.lobbyUI!.StartGame());
        return ObbyManager.Instance!;
    }

    /// <summary>
    /// Eleven checkpoints make ten stages, as a stage lies between two of them. The course must
    /// also hold a block that deals fall damage, which the tests of falling depend on.
    /// </summary>
    [Fact]
    public void TheCourse_HasAtLeastTenStages_AndStartsThePlayerOnTheFirstPad()
    {
        var manager = Load();
        Assert.True(manager.checkpointList.Count >= 11);
        var player = manager.player!.Transform.Position;
        Assert.True(Vector3.Distance(player, manager.checkpointList[0].Transform.Position) < 0.5f);
        Assert.Contains(Component.FindObjectsOfType<DeathBlock>(), d => d.damageType == DeathBlock.FallDamage);
    }

    /// <summary>
    /// The pads are visited in order, so each one must raise the index by exactly one step. The
    /// player is dropped from 0.1 m, must touch down, and ten frames later must still stand within
    /// 0.3 m of the pad's position; a pad that tilts, carries or lets the player slide fails here.
    /// </summary>
    [Fact]
    public void EachCheckpointInTurn_HoldsThePlayer_AndAdvancesTheStage()
    {
        var manager = Load();
        Assert.True(manager.checkpointList.Count >= 51, $"{manager.checkpointList.Count} checkpoints");
        var motor = manager.player!.Motor;
        for (int i = 1; i < manager.checkpointList.Count; i++)
        {
            var pad = manager.checkpointList[i].Transform.Position;
            Step($"stand on pad {i}", () => manager.player.Place(pad + Vector3.UnitY * 0.1f));
            Until($"stage {i + 1} reached", () => manager.CurrentCPIndex == i, 60);
            Until($"standing on pad {i}", () => motor.IsGrounded, 30);
            Frames(10);
            Assert.True(motor.IsGrounded, $"not standing on pad {i}");
            Assert.True(Vector3.Distance(manager.player.Transform.Position, pad) < 0.3f, $"slipped off pad {i}");
        }
    }

    [Fact]
    public void AGateOnTheWay_SendsThePlayerOnToTheNextCheckpoint_WhichThenCounts()
    {
        var manager = Load();
        // The range leaves out the finale gate, whose target is at or beyond the end of the
        // checkpoint list.
        var gate = Component.FindObjectsOfType<TeleportGate>().First(g => g.targetStageIndex > 0 && g.targetStageIndex < manager.checkpointList.Count);
        int target = gate.targetStageIndex;
        // Stops one checkpoint short of the target, so that the arrival itself has to count it.
        // For a gate to checkpoint 8 the skipping ends at 7. The loop ends only because each skip
        // raises CurrentCPIndex.
        Step("skip to the stage of the gate", () =>
        {
            while (manager.CurrentCPIndex < target - 1) manager.SkipCurrentStage();
        });
        // Place takes the position of the feet, so the player is put 1.2 m below the gate's centre
        // to have the body inside the ring.
        Step("step into the ring", () => manager.player!.Place(gate.Transform.Position - new Vector3(0, 1.2f, 0)));
        Until("arrived and counted", () => manager.CurrentCPIndex == target, 120);
        Assert.True(Vector3.Distance(manager.player!.Transform.Position, manager.checkpointList[target].Transform.Position) < 1.2f);
    }

    [Fact]
    public void WalkingThroughTheFinaleArch_LoadsTheNextScene_Once()
    {
        int last = 0;
        // Subscribed before the course is loaded, so the course itself is counted as well;
        // loadsBefore takes that out again.
        Runtime.Scenes.SceneLoaded += _ => last++;
        var manager = Load();
        int course = Runtime.Scenes.ActiveScene.BuildIndex;
        // The arch leads to the scene with the next build index. If the content has none there, an
        // empty one is registered to give the gate somewhere to go.
        if (Runtime.Scenes.Find(course + 1) is null) Runtime.Scenes.Register("after the course", _ => new GameObject("after"));
        string next = Runtime.Scenes.Find(course + 1)!.Name;
        var exit = Component.FindObjectsOfType<TeleportGate>().Single(g => g.targetStageIndex >= manager.checkpointList.Count);
        var player = manager.player!;
        var gate = exit.Transform.Position;
        // Four metres before the arch, at the height of the last pad, so the player has to walk
        // into the gate and is not placed inside it.
        Step("stand on the plaza before the arch", () => player.Place(new Vector3(gate.X, manager.checkpointList[^1].Transform.Position.Y + 0.1f, gate.Z - 4f)));
        Until("standing", () => player.Motor.IsGrounded, 60);
        int loadsBefore = last;
        Step("walk on", () => Host.Input.SetKey(Key.W, true));
        Until("the next scene is active", () => Runtime.Scenes.ActiveScene.Name == next, 240);
        Host.Input.SetKey(Key.W, false);
        // These extra frames give a second load time to show up; the count would then be 2.
        Frames(30);
        Assert.Equal(1, last - loadsBefore);
    }

    /// <summary>
    /// The flag must be dark at first, or a light that is on from the start would pass. It is read
    /// two frames after the index has changed, not in the same frame.
    /// </summary>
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

    /// <summary>
    /// At x = 20 the player is beside the course with nothing to land on. No later checkpoint was
    /// reached, so the respawn has to be at checkpoint 0, within half a metre.
    /// </summary>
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

    /// <summary>
    /// The saved checkpoint is 1 and not 0, so a respawn at the start of the course would be
    /// noticed.
    /// </summary>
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
        var camera = manager.PlayerCamera!;
        float behind = Vector3.Distance(camera.Transform.Position, manager.player.Transform.Position);
        // The camera must be back at nearly its full distance, at most 1 m short of it; one left
        // close up against the player fails.
        Assert.True(behind > camera.Distance - 1f, $"the camera is {behind} m from the respawned player");
    }

    /// <summary>
    /// Starts on checkpoint 3 and takes the level direction to checkpoint 4 as the way onward. The
    /// player first walks back, so that facing onward after the respawn cannot be left over from
    /// before.
    /// </summary>
    [Fact]
    public void ARespawnAfterFallingBackwards_FacesThePlayerAndTheCameraAlongTheCourse_TowardsTheNextCheckpoint()
    {
        Runtime.Prefs.SetInt(ObbyManager.LastCheckpointPref, 3);
        var manager = Load();
        var player = manager.player!;
        var camera = manager.PlayerCamera!;
        var onward = Flat(manager.checkpointList[4].Transform.Position - manager.checkpointList[3].Transform.Position);
        Until("standing on pad 3", () => player.Motor.IsGrounded, 60);
        Step("walk back the way the course came", () => Host.Input.SetKey(Key.S, true));
        Frames(40);
        Host.Input.SetKey(Key.S, false);
        // A dot product below -0.9 means the player faces within about 26 degrees of straight
        // back. This proves the starting condition; without it the final assertion could hold with
        // no turn at all.
        Check("turned round", () => Vector3.Dot(Flat(player.Transform.Forward), onward) < -0.9f);
        Step("step off the side", () => player.Place(player.Transform.Position + new Vector3(20f, 0f, 0f)));
        Until("the void kills", () => player.Controller.IsDead, 300);
        Until("respawned", () => !player.Controller.IsDead, 200);
        Frames(2);
        // Both directions are compared without their height, so the camera's downward tilt does
        // not count. Above 0.95 is within about 18 degrees of the way onward.
        float facing = Vector3.Dot(Flat(player.Transform.Forward), onward);
        float looking = Vector3.Dot(Flat(camera.Transform.Forward), onward);
        Assert.True(facing > 0.95f && looking > 0.95f, $"player faces {facing:F2}, camera looks {looking:F2} along the course");
    }

    /// <summary>
    /// The level direction of a vector, with length 1. The input must not be purely vertical, as a
    /// zero vector has no direction and normalizing it gives NaN.
    /// </summary>
    static Vector3 Flat(Vector3 v) => Vector3.Normalize(v with { Y = 0f });

    // The first jump from the start: where it lands must show on screen over the runner, not behind it.
    [Fact]
    public void TheCourseCamera_ShowsTheFirstLandingAboveTheRunnersHead_WithTheRunnerBelowTheMiddle()
    {
        var manager = Load();
        var player = manager.player!;
        Until("standing on the start", () => player.Motor.IsGrounded, 60);
        Frames(10);
        var view = Quillon.Engine.Rendering.Camera.Main!.View;
        var landing = Component.FindObjectsOfType<Quillon.Engine.Physics.BoxCollider>().First(c => c.Name.StartsWith("Stage 1 island", StringComparison.Ordinal)).Bounds;
        // The course runs along +Z, so Min.Z at the top of the box is the edge that the runner
        // reaches first.
        var nearEdge = view.WorldToScreenPoint(new Vector3(landing.Center.X, landing.Max.Y, landing.Min.Z));
        var head = view.WorldToScreenPoint(player.Transform.Position + new Vector3(0f, player.Motor.Height, 0f));
        var feet = view.WorldToScreenPoint(player.Transform.Position);
        // Screen y grows downwards, so a smaller value is higher up. The three checks put the
        // landing's edge over the head, the head in the lower half, and keep the runner under 30 %
        // of the view's height, for example below 300 px of 1000.
        Assert.True(nearEdge.Y < head.Y, $"the landing's edge at {nearEdge.Y:F0} px, the head's top at {head.Y:F0} px (y down)");
        Assert.True(head.Y > view.Height * 0.5f, $"the head's top at {head.Y:F0} px of {view.Height}");
        Assert.True(feet.Y - head.Y < view.Height * 0.3f, $"the runner stands {feet.Y - head.Y:F0} px tall");
    }

    //   top view of the start pad, camera turned to look along -X:
    //      runner o   | pole    camera [=]      (the pole 2 m from the runner, on the line of sight)
    [Fact]
    public void TheFlagPoleAndItsSign_TurnSeeThroughWhileTheyStandBetweenTheCameraAndTheRunner_AndBackAfter()
    {
        var manager = Load();
        var player = manager.player!;
        var camera = manager.PlayerCamera!;
        var pole = Component.FindObjectsOfType<Quillon.Engine.Rendering.MeshRenderer>().First(r => r.Name == "Checkpoint 0 pole");
        var sign = Component.FindObjectsOfType<Quillon.Engine.Rendering.WorldLabel>().First(l => l.Text == "START");
        // The pole's place on the ground: its own x and z, but the height of the pad, since the
        // player is placed by the feet.
        var foot = pole.Transform.Position with { Y = manager.checkpointList[0].Transform.Position.Y };
        // The runner stands 2 m to the -X side and the camera looks along -X from the other side,
        // which puts the pole between them.
        Step("stand beside the pole, the camera looking past it", () =>
        {
            player.Place(foot - new Vector3(2f, 0f, 0f));
            camera.Yaw = -90f;
        });
        Seconds(1f);
        Check("the pole and its sign are see-through", () => pole.Color.A < 0.5f && sign.Opacity < 0.5f);

        // Now the runner is on the same side of the pole as the camera, so nothing stands in
        // between, and a second later both must be fully opaque again, exactly 1.
        Step("walk round to the camera's side of it", () => player.Place(foot + new Vector3(2f, 0f, 0f)));
        Seconds(1f);
        Assert.Equal((1f, 1f), (pole.Color.A, sign.Opacity));
    }

    /// <summary>
    /// Both ends of each link must have mesh within 5 cm. The check for an empty list comes first,
    /// as the loop would otherwise pass with no links at all.
    /// </summary>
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

    [Fact]
    public void EveryLink_Survives_AndBotsCanGoFromEachCheckpointToTheNext_OverWallsPadsAndGatesToo()
    {
        GameContent.Register(Runtime);
        Runtime.Scenes.LoadScene(CourseScene.Name);
        // Collected before the first frame, so that a link removed during the three frames after
        // it shows up as a lower count.
        var links = Component.FindObjectsOfType<AutoSnapLink>();
        Frames(3);
        Assert.Equal(links.Length, Component.FindObjectsOfType<AutoSnapLink>().Length);
        // At least one climb and one teleport must be one-way.
        foreach (var kind in new[] { OffMeshLinkKind.Climb, OffMeshLinkKind.Teleport })
            Assert.Contains(links, l => l.link!.Kind == kind && !l.link.Bidirectional);

        var checkpoints = ObbyManager.Instance!.checkpointList;
        var path = new NavPath();
        var stuck = new List<int>();
        // One path object is reused for all pairs. A path that gets only part of the way is not
        // Complete and counts as stuck. The list holds stage numbers from 1, so the way from
        // checkpoint 0 to 1 is reported as 1, and all broken stages appear in one failure.
        for (int i = 0; i + 1 < checkpoints.Count; i++)
        {
            NavMesh.CalculatePath(checkpoints[i].Transform.Position, checkpoints[i + 1].Transform.Position, NavMesh.AllAreas, path);
            if (path.Status != NavPathStatus.Complete) stuck.Add(i + 1);
        }
        Assert.Empty(stuck);
    }
}
