using Quillon.Engine.Core;

namespace Quillon.World.UI;

/// <summary>
/// The aim mark in the middle of the screen: the gun's cross, or the hook's ring, or neither
/// while the sniper scope shows (the scope itself comes with the combat HUD).
/// </summary>
public sealed class CrossHair : Component
{
    public GameObject? shooterCrossHair;
    public GameObject? hookCrossHair;

    public bool IsShown => GameObject.ActiveSelf;

    public void Show(bool isHook, bool isSniper)
    {
        GameObject.SetActive(true);
        hookCrossHair?.SetActive(isHook);
        shooterCrossHair?.SetActive(!isHook && !isSniper);
    }

    public void Close() => GameObject.SetActive(false);
}
