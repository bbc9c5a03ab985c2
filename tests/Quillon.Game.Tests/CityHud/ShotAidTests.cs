/*
 * Fires rockets past a walking thug with the aim assist on and then switched off, and checks
 * whether the flight bends. Both rocket tests share one order: load the arena, turn the camera,
 * place the thug, take the launcher, wait until the lock-on mark sits on the thug, then fire at a
 * fixed point ahead of the player. A third test works the streak's line renderer alone, without a
 * weapon.
 */
using System.Numerics;
using Quillon.App;
using Quillon.Content.Weapons;
using Quillon.Engine.Core;
using Quillon.Engine.ThirdPerson.AI;
using Quillon.Engine.ThirdPerson.Shooter;
using Quillon.Testing;
using Quillon.World.Core;
using Quillon.World.UI;

namespace Quillon.Game.Tests.CityHud;

public sealed class ShotAidTests : CityHudTest
{
    const string Field = """
        #############
        #...........#
        #...........#
        #...........#
        #...........#
        #...........#
        #...........#
        #...........#
        #...........#
        #...........#
        #.....S.....#
        #...........#
        #############
        """;

    // Straight ahead the launcher aims 7 m left of the thug, which walks further left at 3 m/s.
    static readonly Vector3 _thugAt = new(7f, 0f, 16f);
    /// <summary>
    /// Over the 90 frames of the homing test this adds up to 4.5 m, so the thug goes from x = 7 to
    /// 2.5 and does not walk into the straight line of fire by itself.
    /// </summary>
    static readonly Vector3 _walk = new(-0.05f, 0f, 0f);            // m per frame

    /// <summary>
    /// The launcher has to be in the items before its slot can be looked up, and the wait covers
    /// drawing it, as a shot is only asked for once CanShoot is true.
    /// </summary>
    void ArmWithLauncher()
    {
        Step("take the launcher and rockets", () =>
        {
            Items.AddItem(WeaponItems.Rockets, 4);
            var launcher = Items.AddItem(WeaponItems.Rpg, 1)!;
            Items.EquipSlot(Items.EquipAreas[0].IndexOf(launcher));
        });
        Until("the launcher ready", () => InHand == WeaponItems.Rpg && Shooter.CanShoot, 300);
    }

    /// <summary>
    /// Null once no projectile is in flight, so callers that step frames must expect it to vanish.
    /// </summary>
    Projectile? Rocket => Component.FindObjectsOfType<Projectile>().FirstOrDefault(p => p.InFlight);

    /// <summary>
    /// The aim point hangs on the player's position alone, not on the thug or the mark, so any turn
    /// towards the thug comes from the rocket's homing.
    /// </summary>
    void FireStraightAhead() => Step("fire straight ahead", () => Shooter.Shoot(Position + new Vector3(0f, 1.4f, 40f)));

    [Fact]
    public void ARocket_HomesOnTheMarkedThug_AsItWalks()
    {
        LoadArena(Field);
        Look(0f, 12f);
        var thug = Thug(_thugAt);
        var ai = thug.GetComponent<AIController>()!;
        ArmWithLauncher();
        Until("marked", () => Mark?.Target == thug.LockOnPoint, 30);
        FireStraightAhead();
        // Thug and rocket advance a frame at a time, and the loop stops at the first lost health
        // or after 90 frames.
        for (int i = 0; i < 90 && !ai.IsDead && ai.CurrentHealth == ai.MaxHealth; i++) MoveBy(thug, _walk, 1);
        Check("the thug was hit", () => ai.CurrentHealth, Is.AtMost(ai.MaxHealth - 1f));
    }

    [Fact]
    public void WithTheAimAssistSwitchedOff_ARocketFliesStraight()
    {
        LoadArena(Field);
        Look(0f, 12f);
        var thug = Thug(_thugAt);
        var ai = thug.GetComponent<AIController>()!;
        ArmWithLauncher();
        Until("marked", () => Mark?.Target == thug.LockOnPoint, 30);
        Step("pause, switch the aim assist off, resume", () =>
        {
            Hud.pauseMenu!.Pause();
            // The row is searched among inactive objects too, as it may sit on a hidden page;
            // Single fails the test unless exactly one switch carries this preference.
            var row = Hud.pauseMenu.panel!.GetComponentsInChildren<Quillon.Obby.UI.ConfigToggleUI>(includeInactive: true).Single(t => t.prefName == LockOnAssist.PrefName);
            row.toggle!.IsOn = false;
            Hud.pauseMenu.Resume();
        });
        Check("kept", () => PrefSwitches.Get(LockOnAssist.PrefName), 0);
        Seconds(0.2f);
        Check("no mark", () => Mark!.IsShown, false);
        FireStraightAhead();
        Frames(1);
        // The heading is taken one frame after the shot and compared 20 frames later. A dot
        // product of 0.9999 allows about 0.8° of turn; if the rocket has ended by then, 1 stands
        // in for it.
        var heading = Vector3.Normalize(Rocket!.Velocity);
        MoveBy(thug, _walk, 20);
        Check("still straight", () => Rocket is { } r ? Vector3.Dot(Vector3.Normalize(r.Velocity), heading) : 1f, Is.AtLeast(0.9999f));
        Frames(60);
        Check("the thug untouched", () => ai.CurrentHealth, ai.MaxHealth);
    }

    [Fact]
    public void AStreak_DrawsOnceFromItsStart_ASecondEndDoesNotMoveIt()
    {
        LoadArena(Field);
        var go = new GameObject("Streak");
        var line = go.AddComponent(new AutoLineRenderer());
        go.Transform.Position = new Vector3(1f, 2f, 3f);
        Step("start and end it", () =>
        {
            line.StartLine();
            line.End(new Vector3(10f, 2f, 3f));
            line.End(new Vector3(-5f, 0f, 0f));
        });
        Check("from the start to the first end", () => (line.visual!.GetPosition(0), line.visual.GetPosition(1)), (new Vector3(1f, 2f, 3f), new Vector3(10f, 2f, 3f)));
        Step("start again from elsewhere", () =>
        {
            go.Transform.Position = Vector3.Zero;
            // StartLine opens the line for a new end, so this End counts although the earlier
            // second one did not.
            line.StartLine();
            line.End(new Vector3(0f, 0f, 7f));
        });
        Check("the next shot's line", () => line.visual!.GetPosition(1), new Vector3(0f, 0f, 7f));
    }
}
