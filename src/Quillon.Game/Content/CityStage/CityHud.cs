using Quillon.Content.Hud;
using Quillon.Engine.UI;
using LastInputDevice = Quillon.Obby.UI.LastInputDevice;
using Quillon.World.Core;
using Quillon.World.UI;

namespace Quillon.Content.CityStage;

/// <summary>
/// The city's HUD, built in one call: the pause button and the health bar top left, money and gems
/// top right, the rounds bottom right under the fighting buttons, the crosshair in the middle, the
/// pause menu over them and the loading cover on top (up from the start until the stage manager
/// lets it fade).
/// It becomes the stage manager's UI controller.
/// </summary>
public static class CityHud
{
    public const int SortOrder = 10;
    public const int MenuSortOrder = 50;
    public const int CoverSortOrder = 90;

    public static UIControl Build(ExtraStageManager stage, string menuScene)
    {
        ArgumentNullException.ThrowIfNull(stage);
        var ui = new UIControl();
        var currency = new CurrencyUI();
        var health = new HealthBarUI();
        var ammo = new AmmoDisplayUI();
        ui.currencyUI = currency;

        var hud = ObbyHud.Canvas("City HUD", SortOrder);
        hud.Components.AddRange([ui, new LastInputDevice()]);
        var pause = CityHudParts.PauseButton(out var pauseButton);
        var healthBar = CityHudParts.HealthBar(health);
        var rounds = CityHudParts.Ammo(ammo);
        // The crosshair first: the scope's dark surround goes under the health and the rounds.
        var crosshair = CityCrosshair.Build(out var aim, out var bindCrosshair);
        var buttons = CityHudButtons.Build(ui, out var bindButtons);
        var inGame = new UINode("In-game") { Children = { crosshair, healthBar, buttons } }.Fill();
        var weapon = new UINode("Weapon display") { Children = { rounds } }.Fill();
        hud.Children.AddRange([inGame, weapon, pause, CityHudParts.Currencies(currency)]);

        var menu = new PauseMenuUI { pauseButton = pauseButton, menuScene = menuScene };
        var menus = UINode.Canvas("City menus", MenuSortOrder);
        menus.Components.Add(menu);
        var pausePanel = CityHudParts.PauseMenu(menu);
        menus.Children.Add(pausePanel);

        hud.Build(null);
        menus.Build(null);
        ui.controlUI = inGame.Rect.GameObject;
        bindCrosshair();
        bindButtons();
        ui.weaponDisplay = weapon.Rect.GameObject;
        ui.crosshair = aim;
        ui.pauseMenu = menu;
        health.display = healthBar.Rect.GameObject;
        ammo.display = rounds.Rect.GameObject;
        menu.panel = pausePanel.Rect.GameObject;
        ui.AddExclusive(pausePanel.Rect.GameObject);
        ui.loadingDisplay = CityCover.Build();
        ui.LoadingVisual(true);
        stage.UIControl = ui;
        return ui;
    }
}
