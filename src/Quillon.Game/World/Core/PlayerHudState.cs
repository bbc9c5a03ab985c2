using System.Numerics;
using Quillon.App;

namespace Quillon.World.Core;

/// <summary>
/// What the city player puts on the HUD, for the HUD to draw: the jump button (its cover and its
/// jump or fly picture), whether the hook, glide and aim buttons are lit, and the crosshair.
/// <see cref="Changed"/> is raised after a change of the lit buttons; the jump button and the
/// crosshair announce their own changes.
/// </summary>
public sealed class PlayerHudState
{
    bool hookActive;
    bool glideActive;
    bool aimActive;

    public JumpButtonState JumpButton { get; } = new();
    public CrosshairState Crosshair { get; } = new();

    public event Action? Changed;

    /// <summary>The hook is being aimed or pulls the player.</summary>
    public bool HookActive => hookActive;

    public bool GlideActive => glideActive;

    public bool AimActive => aimActive;

    internal void SetHookActive(bool on) => Set(ref hookActive, on);
    internal void SetGlideActive(bool on) => Set(ref glideActive, on);
    internal void SetAimActive(bool on) => Set(ref aimActive, on);

    void Set(ref bool field, bool value)
    {
        if (field == value) return;
        field = value;
        Changed?.Invoke();
    }
}

/// <summary>
/// The crosshair as the player asks for it: shown for the hook or for a gun (the sniper's scope
/// in place of the gun's cross), or closed. The HUD draws it where <see cref="ScreenPoint"/> says
/// and moves it there when it locks onto a target; the hook is thrown through that point.
/// </summary>
public sealed class CrosshairState
{
    public bool IsShown { get; private set; }
    public bool IsHook { get; private set; }
    public bool IsSniper { get; private set; }

    /// <summary>Pixels, y down; none is the middle of the screen.</summary>
    public Vector2? ScreenPoint { get; set; }

    public event Action? Changed;

    /// <summary>Raised at each shot of the player's gun, for the gun's cross to kick.</summary>
    public event Action? Kicked;

    public void Recoil() => Kicked?.Invoke();

    /// <summary>Shows the crosshair, back in the middle of the screen.</summary>
    public void Show(bool isHook, bool isSniper)
    {
        IsShown = true;
        IsHook = isHook;
        IsSniper = !isHook && isSniper;
        ScreenPoint = null;
        Changed?.Invoke();
    }

    public void Close()
    {
        if (!IsShown && !IsSniper) return;
        IsShown = false;
        IsSniper = false;
        Changed?.Invoke();
    }

    /// <summary>Where it stands on a screen of <paramref name="screenSize"/> pixels.</summary>
    public Vector2 PointOn(Vector2 screenSize) => ScreenPoint ?? screenSize / 2f;
}
