/*
 * Checks the course's scene elements one at a time: hazards, teleport gates, a visual shown on
 * entry and the switch for navigation mesh updates. Each test builds a short course, adds the
 * element to a new object and then sets it off. Some call Hit or Enter directly, which needs no
 * collider; others place a trigger box and move the player into it, so frames must run before the
 * effect is seen. Results are read from Controller, Manager, the element itself or the active
 * scene.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;
using Quillon.Engine.ThirdPerson;
using Quillon.Obby.Course;

namespace Quillon.Game.Tests.Obby;

public class ElementTests : TestCourse
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void AShieldedPlayer_SurvivesAHazard_AndIsSentBackOnlyWhenItIgnoresTheShield(bool ignoreShield, bool sentBack)
    {
        Build(checkpoints: 3, storedIndex: 1);
        // The spot lies away from checkpoint 1, so the final distance tells staying put from being
        // sent back.
        var spot = new Vector3(14, 0.05f, 2);
        Step("walk into the stage", () => Controller.Teleport(spot, Quaternion.Identity));
        Frames(3);
        Controller.IsInvulnerable = true;
        var block = new GameObject("lava").AddComponent(new DeathBlock { ignoreInvunerability = ignoreShield });
        Step("touch the hazard", () => block.Hit(Player.GameObject));
        Frames(3);
        Assert.False(Controller.IsDead);
        Assert.Equal(Controller.MaxHealth, Controller.CurrentHealth);
        Assert.Equal(0, Manager.deathCount);
        // The victim is recorded even though the shield kept the player alive and no death was
        // counted.
        Assert.Same(Controller, block.victim);
        var expected = sentBack ? Checkpoint(1).Transform.Position : spot;
        Assert.True(DistanceTo(expected) < 0.1f);
    }

    [Fact]
    public void AHazardTrigger_KillsAnUnshieldedPlayer_WithItsDamageType()
    {
        Build(checkpoints: 3);
        var lava = new GameObject("fall");
        lava.Transform.Position = new Vector3(5, 0.5f, 0);
        // The box spans x 4 to 6 and y -0.5 to 1.5, so the teleport to (5, 0.05, 0) lands inside
        // it.
        lava.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(2, 2, 2) });
        lava.AddComponent(new DeathBlock { damageType = DeathBlock.FallDamage });
        // Stays null if no damage arrives, and the null-conditional asserts below then fail
        // instead of throwing.
        Damage? received = null;
        Controller.OnReceiveDamage += d => received = d;
        Step("step into the hazard", () => Controller.Teleport(new Vector3(5, 0.05f, 0), Quaternion.Identity));
        Until("dead", () => Controller.IsDead, 30);
        Assert.Equal(DeathBlock.FallDamage, received?.DamageType);
        Assert.True(received?.ActiveRagdoll);
        Assert.Equal(1, Manager.deathCount);
    }

    [Fact]
    public void AHazard_IgnoresObjectsWithoutHealth()
    {
        Build(checkpoints: 2);
        // Ignoring shields does not widen the targets: an object without health leaves victim
        // null.
        var block = new GameObject("lava").AddComponent(new DeathBlock { ignoreInvunerability = true });
        block.Hit(new GameObject("crate"));
        Assert.Null(block.victim);
        Assert.Equal(0, Manager.deathCount);
    }

    [Fact]
    public void AGate_PlacesTheEnteringObjectAboveItsCheckpoint_WithoutProgress()
    {
        Build(checkpoints: 4);
        var gate = new GameObject("gate").AddComponent(new TeleportGate { targetStageIndex = 2 });
        // A quarter turn about Y leaves the up axis alone, so the arrival point is still exactly
        // one unit above the checkpoint.
        Checkpoint(2).Transform.Rotation = MathX.Euler(0, 90, 0);
        Step("enter the gate", () => gate.Enter(Player.GameObject));
        var arrived = Controller.Transform.Position;
        Assert.Equal(Checkpoint(2).Transform.Position + Vector3.UnitY, arrived);
        // Arriving at checkpoint 2 through a gate does not count as reaching it.
        Assert.Equal(0, Manager.CurrentCPIndex);
        Assert.Null(gate.ExitLoad);
    }

    [Fact]
    public void TheExitGate_StartsOneLoadOfTheNextScene_HoweverOftenItIsEntered()
    {
        Build(checkpoints: 2);
        // With two checkpoints the indexes are 0 and 1, so target 2 is past the last and the gate
        // acts as the exit. The same target on the four-checkpoint course above is an ordinary
        // teleport.
        var gate = new GameObject("exit").AddComponent(new TeleportGate { targetStageIndex = 2 });
        var bot = new GameObject("bot").AddComponent(new FakeBot());
        // A bot at the exit is logged out and must not start the scene change for the player.
        Step("a bot leaves", () => gate.Enter(bot.GameObject));
        Assert.Equal(1, bot.LogOuts);
        Assert.Null(gate.ExitLoad);

        Step("the player enters twice", () =>
        {
            gate.Enter(Player.GameObject);
            // Holds the first load to compare by reference: a second entry that began another load
            // would replace it and fail Assert.Same.
            var first = gate.ExitLoad;
            gate.Enter(Player.GameObject);
            Assert.NotNull(first);
            Assert.Same(first, gate.ExitLoad);
        });
        Until("the next scene is active", () => Runtime.Scenes.ActiveScene.Name == "after", 120);
    }

    [Fact]
    public void TheExitGate_DoesNothing_WhenNoSceneFollows()
    {
        Build(checkpoints: 2, nextScene: false);
        var gate = new GameObject("exit").AddComponent(new TeleportGate { targetStageIndex = 5 });
        gate.Enter(Player.GameObject);
        Assert.Null(gate.ExitLoad);
        // Lets frames pass so that a scene change arriving late would be caught too.
        Frames(5);
        Assert.Equal("course", Runtime.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void AVisual_StaysHiddenUntilThePlayerEnters_ThenStaysShown()
    {
        Build(checkpoints: 2);
        var effect = new GameObject("sparkles");
        var trigger = new GameObject("zone");
        trigger.Transform.Position = new Vector3(5, 0.5f, 0);
        trigger.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(2, 2, 2) });
        trigger.AddComponent(new VisualOnCollision { effect = effect });
        Frames(2);
        Assert.False(effect.ActiveSelf);
        Step("walk in", () => Controller.Teleport(new Vector3(5, 0.05f, 0), Quaternion.Identity));
        Until("shown", () => effect.ActiveSelf, 30);
        // At x = 12 the player is well outside the box, which ends at 6. The ten frames give an
        // exit time to be handled, and the effect must outlast it.
        Step("walk out", () => Controller.Teleport(new Vector3(12, 0.05f, 0), Quaternion.Identity));
        Frames(10);
        Assert.True(effect.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void DisableNavMeshSurface_SwitchesOffAutomaticUpdates_OfItsTargetOrItsOwnSurface(bool ownSurface)
    {
        Build(checkpoints: 2);
        var go = new GameObject("mesh");
        // With ownSurface the surface sits on the same object and target stays null, so the
        // component has to find it there. Otherwise the surface is on another object and is
        // reachable only through target.
        var surface = (ownSurface ? go : new GameObject("elsewhere")).AddComponent(new Engine.Navigation.NavMeshSurface());
        go.AddComponent(new DisableNavMeshSurface { target = ownSurface ? null : surface });
        Frames(2);
        Assert.False(surface.AutoUpdate);
    }
}
