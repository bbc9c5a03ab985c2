using Quillon.Engine.Core;
using Quillon.Engine.ThirdPerson;

namespace Quillon.World.Core;

// Aiming, switched on and off by the aim button (or held on the right mouse button and the pad's
// left trigger): the view goes over the shoulder, or through the scope of the gun whose rounds are
// the sniper's, the crosshair shows and the weapons come out. No grenade is lobbed while aiming.
public sealed partial class ExtraPlayerControl
{
    /// <summary>The sniper rifle's rounds: a gun loaded with them aims through its scope.</summary>
    public const int SniperAmmoID = 19;

    bool aimHeld;                                      // aim mode came from holding the aim button

    public bool IsAimingMode => shooterInput?.IsAimingMode == true;

    void AimInput()
    {
        if (grapplePrep) StopGrapple();
        if (IsHooked || shooterInput is not { } input || gliding || freeClimb is null || Climbing) return;
        if (input.IsAimingMode)
        {
            aimHeld = false;
            Hud.Crosshair.Close();
            input.ResetCameraState();
            AllowThrowing(true);
            Hud.SetAimActive(false);
        }
        else
        {
            bool sniper = input.Shooter?.AmmoItemId == SniperAmmoID;
            if (sniper) input.ChangeCameraState(ThirdPersonCamera.ScopeStateName, blend: false);
            else input.ChangeCameraState(ThirdPersonCamera.AimingStateName, blend: true);
            Hud.Crosshair.Show(isHook: false, isSniper: sniper);
            weaponVisual?.DrawWeapons(immediate: false);
            Hud.SetAimActive(true);
            AllowThrowing(false);
        }
        input.IsAimingMode = !input.IsAimingMode;
        SetDetector(!input.IsAimingMode);
    }

    /// <summary>Ends aim mode, if it is on.</summary>
    public void ForceCancelAim()
    {
        aimHeld = false;
        if (shooterInput is not { IsAimingMode: true } input) return;
        Hud.Crosshair.Close();
        AllowThrowing(true);
        input.ResetCameraState();
        input.IsAimingMode = false;
        SetDetector(true);
        Hud.SetAimActive(false);
    }

    // The lock-on search runs only outside aim mode; in it the crosshair finds its own target.
    void SetDetector(bool on)
    {
        if (detector.Exists() && detector!.GameObject.ActiveSelf != on) detector.GameObject.SetActive(on);
    }

    // Shots go where the mark is: onto the target it has slid to, else where the camera looks.
    void AimAtLockedTarget()
    {
        if (shooterInput is not { } input) return;
        input.AimPointOverride = crosshair is { IsShown: true, currentLockTarget: { } target } && target.Exists() ? target.Position : null;
    }

    // Held aiming: pressing starts aim mode, letting go ends the aim mode the press started.
    void ReadAimHold()
    {
        if (inputManager is not { IsAlive: true } m || !IsActiveAndEnabled) return;
        var hold = m.PlayerInput.CityControl.AimHold;
        if (hold.WasPressedThisFrame && !IsAimingMode)
        {
            AimInput();
            aimHeld = IsAimingMode;
        }
        else if (hold.WasReleasedThisFrame && aimHeld)
        {
            aimHeld = false;
            if (IsAimingMode) AimInput();
        }
    }
}
