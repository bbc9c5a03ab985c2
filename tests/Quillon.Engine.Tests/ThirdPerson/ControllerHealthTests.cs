/*
 * Exercises the health side of ThirdPersonController: damage, invulnerability, death and revival.
 * TakeDamage raises OnReceiveDamage first, then lowers CurrentHealth unless the player is
 * invulnerable, and raises OnDead when health runs out. AddHealth brings a dead player back and
 * lets a later death be announced again. The last tests follow the same state into movement and
 * into the animator's parameters.
 */
using System.Numerics;
using Quillon.Engine.Animation;
using Quillon.Engine.Core;
using Quillon.Engine.ThirdPerson;

namespace Quillon.Engine.Tests.ThirdPerson;

public class ControllerHealthTests : ControllerScene
{
    [Fact]
    public void DamageEvent_SeesTheHitAndTheHealthBeforeItDrops()
    {
        Floor();
        var player = Player(Vector3.Zero);
        var seen = new List<(Damage Hit, float Health)>();
        // Records the health at the moment of the event; the pair (hit, 100) proves that
        // subscribers run before the 30 points are taken.
        player.OnReceiveDamage += d => seen.Add((d, player.CurrentHealth));
        var hit = new Damage(30f, ActiveRagdoll: false, DamageType: "Spikes");

        player.TakeDamage(hit);

        Assert.Equal([(hit, 100f)], seen);
        Assert.Equal(70f, player.CurrentHealth);
    }

    [Fact]
    public void AnInvulnerablePlayer_HearsTheHit_ButKeepsItsHealth()
    {
        Floor();
        var player = Player(Vector3.Zero);
        int heard = 0, deaths = 0;
        player.OnReceiveDamage += _ => heard++;
        player.OnDead += _ => deaths++;
        player.IsInvulnerable = true;

        // The hit equals the full health, so it would kill a vulnerable player.
        player.TakeDamage(new Damage(100f, true, "Lava"));

        Assert.Equal(1, heard);
        Assert.Equal(100f, player.CurrentHealth);
        Assert.Equal(0, deaths);
        Assert.False(player.IsDead);
    }

    [Fact]
    public void DeathEvent_IsRaisedOncePerDeath_ForEverySubscriber()
    {
        Floor();
        var player = Player(Vector3.Zero);
        int first = 0, second = 0;
        player.OnDead += _ => first++;
        player.OnDead += _ => second++;

        player.TakeDamage(new Damage(100f, true));
        // This hit lands on a player who is already dead and must not raise the event again.
        player.TakeDamage(new Damage(100f, true));
        Frames(5);
        Assert.Equal((1, 1), (first, second));

        player.AddHealth(100f);
        // 150 points against 100 leave exactly 0, not -50.
        player.TakeDamage(new Damage(150f, true));
        Assert.Equal((2, 2), (first, second));
        Assert.Equal(0f, player.CurrentHealth);
    }

    [Fact]
    public void TheDead_StopAndDoNotMove_UntilAddHealthRevivesThem()
    {
        Floor(200f);
        var player = Player(Vector3.Zero);
        // The input stays set for the whole test. It has to be ignored during death, and walking
        // has to resume after the revival without being asked for again.
        player.Input = Vector3.UnitZ;
        Seconds(0.5f);

        player.TakeDamage(new Damage(100f, true));
        // Leaves time to come to a halt before the resting position is taken.
        Seconds(0.3f);
        var lying = player.Transform.Position;
        Seconds(1f);
        Assert.True(player.IsDead);
        Assert.True(Vector3.Distance(player.Transform.Position, lying) < 0.01f);
        player.Jump(false);
        // A jump request can be held for a moment, so some frames must pass to show that it does
        // not fire late.
        Frames(10);
        Assert.False(player.IsJumping);

        player.AddHealth(100f);
        Assert.False(player.IsDead);
        Assert.Equal(100f, player.CurrentHealth);
        Seconds(1f);
        // Walking speed is 6 units per second, so 4 in the first second leaves room for speeding
        // up.
        Assert.True(player.Transform.Position.Z - lying.Z > 4f);
    }

    [Fact]
    public void TheAnimator_ShowsDeathAndTheRevival()
    {
        Floor();
        var obj = new GameObject("player");
        // The animator sits on a child object, and the controller must find it there.
        var model = new GameObject("model", obj.Transform);
        var controller = new AnimatorController();
        controller.Parameters.Add(AnimatorParameter.Bool(AnimatorNames.IsDead));
        controller.Parameters.Add(AnimatorParameter.Float(AnimatorNames.InputMagnitude));
        controller.AddLayer(new AnimatorLayer { Name = "Base" }).Add("Idle", null);
        var animator = model.AddComponent(new Animator { Controller = controller });
        var player = obj.AddComponent(new ThirdPersonController());
        Frames(10);
        Assert.Same(animator, player.Animator);

        player.Input = Vector3.UnitZ;
        Seconds(0.5f);
        Assert.InRange(animator.GetFloat(AnimatorNames.InputMagnitude), 0.99f, 1.01f);

        player.TakeDamage(new Damage(100f, true));
        // No frame runs in between: the flag is set within TakeDamage, and cleared within
        // AddHealth.
        Assert.True(animator.GetBool(AnimatorNames.IsDead));
        player.AddHealth(100f);
        Assert.False(animator.GetBool(AnimatorNames.IsDead));
    }
}
