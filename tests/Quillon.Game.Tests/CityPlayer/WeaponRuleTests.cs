/*
 * Checks which of the player's activities exclude each other: switching weapons, aiming,
 * reloading, shooting, grenades, the hook, gliding and being dead. Input goes through keys, wheel,
 * mouse and pad, and the results are read from the player, the shooter, the weapon visual, the
 * crosshair and the camera state. Most tests enter the city and take the pistol first, because an
 * empty hand has nothing to aim or put away. Drawing and holstering take time, so checks on the
 * weapon in hand wait for it, while checks on rules follow right after the key.
 */
using Quillon.Content.Weapons;
using Quillon.Engine.Input;
using Quillon.Engine.ThirdPerson;
using Quillon.Engine.ThirdPerson.Items;
using Quillon.Testing;
using Quillon.World.Core;

namespace Quillon.Game.Tests.CityPlayer;

/// <summary>When the city player may change weapons, aim and shoot, and what the hook, a glide and death put away.</summary>
public sealed class WeaponRuleTests : ArmedCityTest
{
    WeaponVisual Visual => Player.GetComponent<WeaponVisual>()!;

    /// <summary>
    /// What the player is doing when the weapon key comes. JustSwitched means a change is still
    /// under way.
    /// </summary>
    public enum Before { Nothing, Aiming, Reloading, HookReady, Gliding, JustSwitched }

    /// <summary>
    /// Reaches the state by the keys a player would use and checks that it was reached, so that a
    /// row cannot pass merely because its state never came about. Nothing has no case and leaves
    /// the pistol simply in hand. The pistol must already be picked.
    /// </summary>
    void Bring(Before state)
    {
        switch (state)
        {
            case Before.Aiming:
                Tap(Key.Z, "Z (aim)");
                Check("aiming", () => Player.IsAimingMode);
                break;
            case Before.Reloading:
                // One round is fired first, since a full clip leaves nothing to reload.
                Click("a shot");
                Tap(Key.R, "R (reload)");
                Check("reloading", () => Shooter.IsReloading);
                break;
            case Before.HookReady:
                Tap(Key.F, "F (the hook)");
                Check("the hook ready", () => Player.GrapplePrep);
                break;
            case Before.Gliding:
                Lift(14f);
                Until("high above the street", () => Player.GroundDistance > ExtraPlayerControl.GlideHeight, 5);
                Tap(Key.Space, "jump");
                Check("gliding", () => Player.Gliding);
                break;
            case Before.JustSwitched:
                // No wait follows: the state lasts only while the pistol is being put away, and
                // the second key has to fall inside it.
                Tap(Key.Digit1, "1 (fists)");
                Check("the pistol going away", () => Player.CanSwitchWeapon, false);
                break;
        }
    }

    // The pistol in hand, then the state, then 1 for the fists (or, just after 1, 2 for the pistol back).
    [Theory]
    [InlineData(Before.Nothing, true)]
    [InlineData(Before.Aiming, true)]
    [InlineData(Before.Reloading, true)]
    [InlineData(Before.HookReady, false)]
    [InlineData(Before.Gliding, false)]
    [InlineData(Before.JustSwitched, false)]
    public void AWeaponKey_ChangesWeapons_OnlyWhenNothingElseHoldsTheHands(Before state, bool switches)
    {
        EnterCity();
        PickPistol();
        Bring(state);
        var key = state == Before.JustSwitched ? Key.Digit2 : Key.Digit1;
        // Selected counts from 0, so key 1 is slot 0 and key 2 is slot 1. After JustSwitched the
        // fists are already chosen, so asking for 1 again would prove nothing; the test asks for
        // the pistol instead and expects not to get it.
        int wanted = state == Before.JustSwitched ? 1 : 0;
        Tap(key, $"{key} (another weapon)");
        Seconds(1f);
        // Compares a yes or no with the row's answer. For HookReady, Selected stays 1, so Selected
        // == 0 is false and matches switches = false.
        Check(switches ? "the other weapon picked" : "the weapon kept", () => Selected == wanted, switches);
        // Holds for the refused rows too: the hook and the glide end aiming by themselves, and for
        // the accepted ones the change of weapon does.
        Check("aiming over either way", () => Player.IsAimingMode, false);
        Check("no reload left running", () => Shooter.IsReloading, false);
    }

    [Fact]
    public void AfterPuttingAWeaponAway_SwitchingComesBack_OnceTheNextIsInHand()
    {
        EnterCity();
        PickPistol();
        Tap(Key.Digit1, "1 (fists)");
        // The cast makes both sides int?, as InHand is null when no weapon is held.
        Until("fists in hand", () => InHand, (int?)WeaponItems.Fists, 60);
        Check("switching allowed again", () => Player.CanSwitchWeapon);
        Tap(Key.Digit2, "2 (the pistol)");
        Until("the pistol in hand", () => InHand, (int?)WeaponItems.Pistol, 60);
    }

    [Fact]
    public void TheWheelAndThePadsShoulders_StepThroughTheSlots_GoingRound()
    {
        EnterCity();
        Step("wheel down", () =>
        {
            // The wheel value stays as set until changed, so it is put back to 0 after one frame;
            // left at -1 it would step on through the slots.
            Host.Input.MouseWheel = -1f;
            Frames(1);
            Host.Input.MouseWheel = 0f;
        });
        Until("the pistol in hand", () => InHand, (int?)WeaponItems.Pistol, 60);
        // The pistol is in the last filled slot, so next has to wrap round to the fists; previous
        // from the first slot then wraps the other way.
        Tap(GamepadButton.RightShoulder, "right shoulder (next)");
        Until("round to the fists", () => InHand, (int?)WeaponItems.Fists, 60);
        Tap(GamepadButton.DpadLeft, "d-pad left (previous)");
        Until("back to the pistol", () => InHand, (int?)WeaponItems.Pistol, 60);
    }

    [Fact]
    public void Aiming_TurnsOnAndOff_WithZ_AndWhileTheRightButtonIsHeld_ShowingTheGunsCross()
    {
        EnterCity();
        PickPistol();
        Tap(Key.Z, "Z (aim)");
        Check("aiming over the shoulder", () => (Player.IsAimingMode, Orbit.CurrentStateName), (true, ThirdPersonCamera.AimingStateName));
        // Ordinary guns use the cross and not the scope's background; the sniper rifle test
        // expects the same two flags the other way round.
        Check("the gun's cross shows", () => (Crosshair.IsShown, Crosshair.shooterCrossHair!.ActiveSelf, Crosshair.shooterSRBackground!.ActiveSelf), (true, true, false));
        Check("the aim button lit, no grenade while aiming", () => (Player.Hud.AimActive, Thrower.CanThrow), (true, false));
        Tap(Key.Z, "Z again");
        // The thrower is checked in both directions, since a grenade block left on after aiming
        // would be easy to miss.
        Check("aiming over", () => (Player.IsAimingMode, Orbit.CurrentStateName, Crosshair.IsShown, Thrower.CanThrow), (false, ThirdPersonCamera.DefaultStateName, false, true));

        Step("hold the right mouse button", () =>
        {
            // Unlike Z, which toggles, this button aims for as long as it is down, so it is held
            // across frames instead of tapped.
            Host.Input.SetMouseButton(MouseButton.Right, true);
            Frames(2);
        });
        Check("aiming while held", () => Player.IsAimingMode);
        Step("let go", () =>
        {
            Host.Input.SetMouseButton(MouseButton.Right, false);
            Frames(2);
        });
        Check("aiming over on letting go", () => Player.IsAimingMode, false);
    }

    [Fact]
    public void TheSniperRifle_AimsThroughTheScope()
    {
        EnterCity();
        Step("give the player the sniper rifle in slot 3, and its rounds", () =>
        {
            // The fists and the pistol fill the first two slots, so the rifle goes into the third
            // and key 3 picks it.
            Items.AddItem(WeaponItems.SniperRifle, 1);
            Items.AddItem(WeaponItems.SniperRounds, 10);
        });
        Tap(Key.Digit3, "3 (the sniper rifle)");
        // Being in hand is not enough: CanShoot also waits until the rifle is ready to fire.
        Until("the rifle ready", () => InHand == WeaponItems.SniperRifle && Shooter.CanShoot, 300);
        Tap(Key.Z, "Z (aim)");
        Check("through the scope", () => (Orbit.CurrentStateName, Crosshair.shooterSRBackground!.ActiveSelf, Crosshair.shooterCrossHair!.ActiveSelf), (ThirdPersonCamera.ScopeStateName, true, false));
    }

    [Fact]
    public void GettingTheHookReady_EndsAimingAndTheReload_PutsThePistolAway_AndAClickThrowsNoShot()
    {
        EnterCity();
        PickPistol();
        // Makes room in the clip, so that R starts a reload for the hook to break off.
        Click("a shot");
        Tap(Key.Z, "Z (aim)");
        Tap(Key.R, "R (reload)");
        // Read while the reload is still running, before any rounds have gone in. The last check
        // expects exactly one less, which fails if the broken-off reload still filled the clip.
        int clip = Shooter.LoadedAmmo;
        Tap(Key.F, "F (the hook)");
        Check("aiming and the reload over", () => (Player.IsAimingMode, Shooter.IsReloading), (false, false));
        // Neither drawn nor shown: the pistol leaves without a holstering wait, as the hook needs
        // the hand at once.
        Check("the pistol put away at once", () => (Visual.IsDrawn, Visual.IsShown), (false, false));
        Check("the hook's ring shows", () => (Crosshair.IsShown, Crosshair.hookCrossHair!.ActiveSelf), (true, true));
        Check("no grenade", () => Thrower.CanThrow, false);
        Tap(Key.F, "F again (put the hook away)");
        Until("the pistol could fire again", () => Shooter.CanShoot, 60);
        Step("hold the left button down", () =>
        {
            // Aims the click at the middle of the screen, away from the edges. Three frames of
            // holding must still cost a single round.
            Host.Input.MousePosition = Host.Input.ScreenSize / 2f;
            Host.Input.SetMouseButton(MouseButton.Left, true);
            Frames(3);
            Host.Input.SetMouseButton(MouseButton.Left, false);
            Frames(1);
        });
        Check("shots and grenades back after the hook", () => (Input.ShotInputEnabled, Thrower.CanThrow), (true, true));
        Check("a shot", () => Shooter.LoadedAmmo, clip - 1);
    }

    [Fact]
    public void AGlide_PutsThePistolAway_AndNoShotGoes()
    {
        EnterCity();
        PickPistol();
        // Aiming is turned on first, so the check after the jump shows the glide ending it.
        Tap(Key.Z, "Z (aim)");
        Lift(14f);
        Until("high above the street", () => Player.GroundDistance > ExtraPlayerControl.GlideHeight, 5);
        Tap(Key.Space, "jump (glide)");
        Check("gliding, not aiming", () => (Player.Gliding, Player.IsAimingMode), (true, false));
        Check("the pistol put away", () => Visual.IsDrawn, false);
        // Counted once the glide has begun, so any round missing afterwards was spent by the click
        // in the air.
        int clip = Shooter.LoadedAmmo;
        Click("a shot in the air");
        Check("no round spent", () => Shooter.LoadedAmmo, clip);
    }

    [Fact]
    public void AKillingHit_EndsAiming_AndPutsTheWeaponsAway()
    {
        EnterCity();
        PickPistol();
        Tap(Key.Z, "Z (aim)");
        Step("a hit that kills", () =>
        {
            // Damage equal to the health left is the smallest hit that kills, so this also covers
            // health landing exactly on zero.
            Controller.TakeDamage(new Damage(Controller.CurrentHealth));
            Frames(2);
        });
        Check("dead", () => Controller.IsDead);
        Check("aiming over, the crosshair gone", () => (Player.IsAimingMode, Crosshair.IsShown), (false, false));
        Check("weapons away", () => Visual.IsDrawn, false);
    }
}
