/*
 * Gives weapon tests on the first map their shortcuts to the player's items, shooter and HUD, and
 * the steps to enter, draw the pistol and click. Call EnterCity first: the shortcuts read the live
 * player and stage manager, which exist only after the scene has loaded.
 */
using Quillon.App;
using Quillon.Content.City;
using Quillon.Content.Weapons;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.ThirdPerson;
using Quillon.Engine.ThirdPerson.Items;
using Quillon.Engine.ThirdPerson.Melee;
using Quillon.Engine.ThirdPerson.Shooter;
using Quillon.Engine.ThirdPerson.Throw;
using Quillon.Engine.UI;
using Quillon.Testing;
using Quillon.World.Core;
using Quillon.World.UI;

namespace Quillon.Game.Tests.CityPlayer;

/// <summary>The city player on the first map as a player enters it, with a few verbs for its weapons.</summary>
public abstract class ArmedCityTest(string? dataDir = null) : CityPlayerTest(dataDir)
{
    protected ItemManager Items => Player.ItemManager!;
    protected ShooterManager Shooter => Player.Shooter!;
    protected ShooterMeleeInput Input => Player.GetComponent<ShooterMeleeInput>()!;
    protected ThrowManager Thrower => Player.GetComponentInChildren<ThrowManager>(includeInactive: true)!;
    protected ExtraStageHooks Hooks => ExtraStageManager.Instance!.Hooks;
    protected UIControl Hud => ExtraStageManager.Instance!.UIControl!;
    protected CrossHair Crosshair => Hud.crosshair!;
    protected int Selected => Items.EquipAreas[0].SelectedIndex;
    /// <summary>
    /// Null while nothing is equipped, which compares unequal to every weapon id, so waits on it
    /// simply go on.
    /// </summary>
    protected int? InHand => Items.EquippedItem?.Id;

    /// <summary>
    /// Returns only when the fists are equipped and no loading cover is shown, so a test's first
    /// input meets a settled scene.
    /// </summary>
    protected void EnterCity()
    {
        Load(CityScenes.CityName);
        Until("fists in hand", () => InHand, (int?)WeaponItems.Fists, 120);
        Until("the loading cover lifted", () => Component.FindObjectsOfType<LoadingCover>().All(d => !d.IsShown), 300);
    }

    protected void PickPistol()
    {
        Tap(Key.Digit2, "2 (the pistol)");
        Until("the pistol ready", () => InHand == WeaponItems.Pistol && Shooter.CanShoot, 300);
    }

    /// <summary>
    /// Press and release each get a frame of their own, so the press is seen as one and a later
    /// Click starts a new one.
    /// </summary>
    protected void Click(string what)
    {
        Step($"click in the middle of the screen for {what}", () =>
        {
            Host.Input.MousePosition = Host.Input.ScreenSize / 2f;
            Host.Input.SetMouseButton(MouseButton.Left, true);
            Frames(1);
        });
        Step($"let go of the button after {what}", () =>
        {
            Host.Input.SetMouseButton(MouseButton.Left, false);
            Frames(1);
        });
    }

    /// <summary>
    /// Looks among inactive objects as well, so a hidden display is reported through Shown instead
    /// of not being found.
    /// </summary>
    protected (string Clip, string Reserve, bool Shown) Rounds()
    {
        var display = Hud.GetComponentInChildren<AmmoDisplayUI>(includeInactive: true)!;
        return (display.clip!.Text, display.reserve!.Text, display.GameObject.ActiveInHierarchy);
    }
}
