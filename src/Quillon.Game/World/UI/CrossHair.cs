using Quillon.Engine.Core;
using Quillon.World.Core;

namespace Quillon.World.UI;

/// <summary>
/// The aim mark in the middle of the screen: the gun's cross, the hook's ring, or the sniper's
/// scope (its dark surround with its hairs) in place of the cross. It shows what the player's
/// crosshair state asks for once it follows one.
/// </summary>
public sealed class CrossHair : Component
{
    public GameObject? shooterCrossHair;
    public GameObject? hookCrossHair;
    public GameObject? scope;

    CrosshairState? followed;

    public bool IsShown => GameObject.ActiveSelf;

    public void Show(bool isHook, bool isSniper)
    {
        GameObject.SetActive(true);
        hookCrossHair?.SetActive(isHook);
        shooterCrossHair?.SetActive(!isHook && !isSniper);
        scope?.SetActive(!isHook && isSniper);
    }

    public void Close()
    {
        scope?.SetActive(false);
        GameObject.SetActive(false);
    }

    /// <summary>Shows what <paramref name="state"/> says, now and at each of its changes, until this is destroyed.</summary>
    public void Follow(CrosshairState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (followed is not null) followed.Changed -= Apply;
        followed = state;
        state.Changed += Apply;
        Apply();
    }

    void Apply()
    {
        if (followed is null) return;
        if (followed.IsShown) Show(followed.IsHook, followed.IsSniper);
        else Close();
    }

    protected override void OnDestroy()
    {
        if (followed is not null) followed.Changed -= Apply;
        followed = null;
    }
}
