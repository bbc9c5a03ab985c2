using Quillon.App;
using Quillon.Content.Icons;
using Quillon.Content.CityStage;
using Quillon.Content.Shop;
using Quillon.Content.Sound;
using Quillon.Engine.UI;
using Quillon.Obby.Course;
using Quillon.Obby.UI;

namespace Quillon.Content.Hud;

/// <summary>
/// The Obby course's HUD, built in one call: the lobby and the play layout on one canvas, the
/// flying reward icons over it, the menus over those, the loading cover on top (up from the first
/// frame until the course manager lets it fade). It becomes the manager's UI controller.
/// </summary>
public static class ObbyHud
{
    /// <summary>
    /// The menus' higher number puts them over the HUD, and the gap leaves room for a canvas
    /// between the two.
    /// </summary>
    public const int SortOrder = 10;
    public const int MenuSortOrder = 50;

    /// <summary>
    /// A screen canvas for pieces that sit with the HUD's: it keeps the HUD's scale at any window
    /// and UI scale, as it lets the canvas shrink no further than the HUD's layout needs.
    /// </summary>
    public static UINode Canvas(string name, int sortOrder)
    {
        var canvas = UINode.Canvas(name, sortOrder);
        foreach (var c in canvas.Components)
            if (c is CanvasScaler scaler) scaler.MinimumSize = HudLayout.MinimumCanvas;
        return canvas;
    }

    public static ObbyUIControl Build(ObbyManager manager, ObbyPlayerControl player)
    {
        ArgumentNullException.ThrowIfNull(manager);
        ArgumentNullException.ThrowIfNull(player);
        var wiring = new HudWiring();
        var ui = new ObbyUIControl();
        var lobby = new LobbyUIControl
        {
            uiControl = ui, lobbyBGM = LobbyMusic.Clip, ingameBGM = SoundBank.DefaultMusic, targetScene = CityMenuScene.Name,
        };
        var info = new InfoUIControl();
        var money = new ObbyMoneyDisplay();
        var stickView = new MovementStickView();
        var binding = new AbilityHudBinding { ability = player.abilityControl, ui = ui };
        ui.lobbyUI = lobby;
        ui.infoUI = info;
        ui.moneyDisplay = money;

        var hud = Canvas("Obby HUD", SortOrder);
        var hudGroup = new CanvasGroup();
        ui.hudGroup = hudGroup;
        hud.Components.AddRange([hudGroup, ui, lobby, stickView, binding, new LastInputDevice()]);
        var overlays = HudPlaceholders.WorldOverlays();
        var ranking = HudTop.RankingTable(out var rankingPanel);
        var systemBar = HudTop.SystemBar(out var pauseButton, out var skipSlot);
        var sidebar = HudLobby.Sidebar(out var settingsButton, out var shopButton, out var profile);
        var announcer = HudPlaceholders.Announcer();
        hud.Children.AddRange(
        [
            overlays,
            HudControls.Build(ui, stickView, wiring),
            ranking,
            systemBar,
            sidebar,
            HudLobby.Panel(lobby, wiring),
            HudTop.InfoBar(info, wiring),
            announcer,
            HudTop.Coins(money, out var coinIcon),
        ]);

        var menu = new PauseMenuUI { uiControl = ui, pauseButton = pauseButton, auxPauseButton = settingsButton };
        var offer = new ModeOfferUI { lobbyUI = lobby };
        ui.pauseMenu = menu;
        ui.modeOfferUI = offer;
        var shop = ShopScreen.Build(shopButton, wiring, out var shopScreen);
        shopScreen.coveredHud = hudGroup;
        money.getMore = shopScreen.OpenSkillOffers;
        var menus = UINode.Canvas("Obby menus", MenuSortOrder);
        menus.Components.AddRange([menu, offer]);
        var pausePanel = HudMenus.Pause(menu, wiring);
        var offerPanel = HudMenus.ModeOffer(offer, wiring);
        menus.Children.AddRange([shop, offerPanel, pausePanel]);

        hud.Build(null);
        menus.Build(null);
        wiring.Link(() =>
        {
            info.lobbySidebar = HudWiring.Of(sidebar);
            info.ingameSystemBar = HudWiring.Of(systemBar);
            info.skipBtn = HudWiring.Of(skipSlot);
            info.rankingTable = HudWiring.Of(ranking);
            ui.rankingUI = HudWiring.Of(rankingPanel);
            ui.profileUI = HudWiring.Of(profile);
            ui.announcerUI = HudWiring.Of(announcer);
            ui.worldOverlayManager = HudWiring.Of(overlays);
            ui.shopManagerUI = shopScreen.panel;
            ui.AddExclusive(HudWiring.Of(pausePanel));
            ui.AddExclusive(HudWiring.Of(offerPanel));
            ui.AddExclusive(shopScreen.panel!);
        });
        wiring.Run();
        var skip = info.skipBtn is { } slot ? Revive.SkipButtonLook.Dress(slot, manager) : null;
        Offers.VideoOfferScreen.Build(ui, player.abilityControl, skip);

        var flying = HudFlyingIcons.Build();
        HudFlyingIcons.AddDestinations(flying.Visual, coinIcon, ui);
        ui.resourceVisualCtrl = flying.Visual;
        var reward = new StageRewardVisual { manager = manager, visual = flying.Visual, landSound = SoundBank.Coin };
        reward.coins.AddRange(flying.Coins);
        flying.Visual.GameObject.AddComponent(reward);

        ui.uIFocusUtility = FocusCanvas.Create(HudArt.Icon(IconId.PointingHand), HudArt.Icon(IconId.HighlightRing));
        ui.loadingDisplay = HudCover.Build();
        ui.SetLoading(true);
        // The scene opens on the lobby: nothing of the play layout shows before the manager's first frame.
        lobby.Show();
        manager.UIControl = ui;
        return ui;
    }
}
