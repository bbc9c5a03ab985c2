/*
 * Plays the shooting range through its input actions and checks the pistol, the sniper scope, the
 * thrown grenade and the memory cost of sustained rifle fire. Load must come first in each test,
 * since it fills the player, item, shooter, input and camera fields that the helpers and checks
 * use. Pick then changes weapon and waits until it can shoot. Shots are aimed with
 * AimPointOverride, so hits don't depend on steering the camera.
 */
using System.Numerics;
using Quillon.App;
using Quillon.Content;
using Quillon.Content.ShootingRange;
using Quillon.Content.Weapons;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.Rendering;
using Quillon.Engine.ThirdPerson;
using Quillon.Engine.ThirdPerson.Items;
using Quillon.Engine.ThirdPerson.Shooter;
using Quillon.Engine.ThirdPerson.Throw;
using Quillon.Testing;

namespace Quillon.Game.Tests.Weapons;

// The range as it opens: the player at the origin facing the boards along +Z, fists in hand.
public class ShootingRangeTests : SceneTest
{
    public ShootingRangeTests() : base(new RuntimeOptions { Seed = 5, RethrowExceptions = true }) { }

    ThirdPersonController player = null!;
    ItemManager items = null!;
    ShooterManager shooter = null!;
    ShooterMeleeInput input = null!;
    ThirdPersonCamera cam = null!;

    /// <summary>
    /// Content is registered before the scene is loaded by name. The last wait, of up to 60 frames,
    /// makes sure the starting fists are equipped before a test asks for another weapon.
    /// </summary>
    void Load()
    {
        GameContent.Register(Runtime);
        Step("load the range", () => Runtime.Scenes.LoadScene(ShootingRangeScene.Name));
        Frames(3);
        player = Component.FindObjectOfType<ThirdPersonController>()!;
        items = player.GetComponent<ItemManager>()!;
        shooter = player.GetComponent<ShooterManager>()!;
        input = player.GetComponent<ShooterMeleeInput>()!;
        cam = Component.FindObjectOfType<ThirdPersonCamera>()!;
        Until("fists in hand", () => items.EquippedItem?.Id, (int?)WeaponItems.Fists, 60);
    }

    /// <summary>
    /// Looks the action up by name and throws with that name, so a missing action shows up here
    /// rather than as a null later.
    /// </summary>
    InputAction Range(string name) => player.GetComponent<RangeControls>()!.Actions.FindAction(name)
        ?? throw new InvalidOperationException($"no range action {name}");

    void Pick(int slotKey, int itemId)
    {
        Press(Range(RangeActions.SlotPrefix + slotKey), $"weapon key {slotKey}");
        // Holding the weapon is not enough: CanShoot must be true as well, or a fire press
        // straight after the switch could be lost.
        Until($"{itemId} loaded", () => shooter.CurrentWeapon?.Id == itemId && shooter.CanShoot, 300);
    }

    /// <summary>
    /// Finds a board by its place on the floor, within 0.1 m on x and z and whatever its height.
    /// Single throws if none or several match.
    /// </summary>
    RangeTarget BoardAt(float x, float z) =>
        Component.FindObjectsOfType<RangeTarget>().Single(t => MathF.Abs(t.Transform.Position.X - x) < 0.1f && MathF.Abs(t.Transform.Position.Z - z) < 0.1f);

    [Fact]
    public void ThePistol_HitsTheBoardUnderTheCrosshair_WithAStreakFromThePool()
    {
        Load();
        Pick(2, WeaponItems.Pistol);
        var board = BoardAt(0f, 10f);
        Step("aim at the board's middle", () => input.AimPointOverride = board.Board.Transform.Position);
        Press(Range(RangeActions.Fire), "fire");
        Check("the board took the hit", () => (board.HitCount, board.Health), (1, RangeTarget.DefaultHealth - WeaponBook.Pistol.Data.Damage));
        Check("a streak is showing", () => Component.FindObjectsOfType<Quillon.World.Core.AutoLineRenderer>().Length, 1);
        Check("the clip lost one round", () => shooter.LoadedAmmo, WeaponBook.Pistol.Data.ClipSize - 1);
        Seconds(0.2f);
        // One idle tracer means the streak was handed back for reuse and not destroyed.
        Check("the streak went back to the pool", () => SimpleObjectPool.Instance!.IdleCount(WeaponEffects.Tracer), 1);
    }

    [Fact]
    public void AimingTheSniperRifle_LooksThroughTheScope_AndPuttingItAwayEndsIt()
    {
        Load();
        Pick(6, WeaponItems.SniperRifle);
        Press(Range(RangeActions.Aim), "aim");
        var view = cam.GetComponent<Camera>()!;
        Check("through the scope at once", () => (cam.CurrentStateName, view.FieldOfView < 20f, input.IsAimingMode), (ThirdPersonCamera.ScopeStateName, true, true));
        Check("the scope's surround shows", () => Component.FindObjectOfType<RangeHud>()!.Transform.Find("Scope")!.GameObject.ActiveSelf, true);
        // The player never lets go of aiming by a second press; the weapon switch alone must end
        // the aim and bring the default camera back.
        Press(Range(RangeActions.SlotPrefix + 2), "pick the pistol");
        Check("aiming ended with the switch", () => (input.IsAimingMode, cam.CurrentStateName), (false, ThirdPersonCamera.DefaultStateName));
    }

    [Fact]
    public void HoldingTheThrowKey_DrawsTheArc_AndTheGrenadeBurstsAmongTheCrates()
    {
        Load();
        var thrower = player.GetComponentInChildren<ThrowManager>()!;
        var line = thrower.GetComponent<LineRenderer>()!;
        Step("hold the throw key", () =>
        {
            // The press stays down until ReleaseFromUi, so the arc can be examined while the throw
            // is still being aimed.
            Range(RangeActions.Throw).PressFromUi();
            Frames(3);
        });
        Check("the arc is drawn", () => (thrower.IsAiming, line.Enabled, line.PositionCount > 5), (true, true, true));
        Check("its segments show", () => line.GameObject.GetComponentsInChildren<MeshRenderer>().Count(r => r.Visible), Is.AtLeast(5));
        Vector3? burst = null;
        // Subscribed before the key is released, so the burst can't be missed; burst stays null
        // until then.
        thrower.OnExplode += (_, at) => burst = at;
        Step("let go", () =>
        {
            Range(RangeActions.Throw).ReleaseFromUi();
            Frames(1);
        });
        Check("the arc goes", () => line.GameObject.GetComponentsInChildren<MeshRenderer>().Count(r => r.Visible), 0);
        Until("it bursts", () => burst is not null, 400);
        Check("ahead of the player", () => burst!.Value.Z, Is.AtLeast(5f));
    }

    // The rifle held down on the board: streaks from the pool, sparks from the particle manager,
    // the shot's sound, the hits and the HUD's numbers, over and over.
    [Fact]
    public void HeldRifleFire_WithItsStreaksSparksAndSounds_AllocatesNoMoreThanStandingStill()
    {
        Load();
        Pick(3, WeaponItems.Rifle);
        var board = BoardAt(0f, 10f);
        input.AimPointOverride = board.Board.Transform.Position;
        var fire = Range(RangeActions.Fire);
        // Counts bytes allocated on this thread, a total that only grows, so a garbage collection
        // during the run can't hide an allocation.
        long Measure(int frames)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Frames(frames);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        // Two seconds of fire get one-time costs, such as filling pools and compiling methods, out
        // of the way before anything is measured.
        Step("fire a warm-up clip", () =>
        {
            fire.PressFromUi();
            Seconds(2f);
            fire.ReleaseFromUi();
        });
        // Firing is measured from a full clip, and the wait keeps the reload out of the idle
        // figure.
        Press(Range(RangeActions.Reload), "reload");
        Until("reloaded", () => shooter.LoadedAmmo == WeaponBook.Rifle.Data.ClipSize && !shooter.IsReloading, 400);
        long idle = Measure(120);
        int hits = 0;
        shooter.OnHit += _ => hits++;
        fire.PressFromUi();
        // The frame that starts the burst stays outside the measurement, which then covers 120
        // frames, as the idle one does.
        Frames(1);
        long firing = Measure(120);
        fire.ReleaseFromUi();
        // Guards the result below: a rifle that had stopped firing would allocate nothing extra
        // and pass.
        Check("the rifle kept hitting", () => hits, Is.AtLeast(5));
        Check("bytes while firing, beyond those while standing", () => firing - idle, Is.AtMost(0L));
    }
}
