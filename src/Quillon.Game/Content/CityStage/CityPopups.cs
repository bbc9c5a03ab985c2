using Quillon.Content.Boot;
using Quillon.Content.Hud;
using Quillon.Content.Sound;
using Quillon.Content.Weapons;
using Quillon.Engine.Audio;
using Quillon.Engine.Core;
using Quillon.Engine.UI;
using Quillon.Obby.UI;
using Quillon.World.Core;
using Quillon.World.UI;

namespace Quillon.Content.CityStage;

/// <summary>
/// The city's pop-ups round health, rounds and free currency, put into a map beside its HUD: the
/// low-health rim and the revive window, the small ammunition offer over the rounds, the video
/// refill behind the "+" by the rounds, and the money and gem gifts behind the "+" by the
/// counters. The prompts that slow the stage count as exclusive screens of the HUD.
/// </summary>
public static partial class CityPopups
{
    public const string HostName = "City pop-ups";
    public const int LowHealthSortOrder = CityHud.SortOrder - 1;   // the red rim under the HUD's controls
    public const int OfferSortOrder = CityHud.SortOrder + 1;       // the small ammunition offer, over the HUD
    public const int ScreenSortOrder = 40;                         // full screens, under the pause menu and the cover

    public const int MoneyGift = 1000;
    public const int GemGift = 25;                                 // what one video counts for towards an unlock
    public const string MoneyGiftPlacement = "video_free_money";
    public const string GemGiftPlacement = "video_free_gem";
    const float HeartbeatVolume = 0.8f;

    /// <summary>Builds the pop-ups of a map whose HUD is <paramref name="ui"/>; the object returned holds their components.</summary>
    public static GameObject Build(UIControl ui)
    {
        ArgumentNullException.ThrowIfNull(ui);
        var host = new GameObject(HostName);
        var heartbeat = host.AddComponent(new AudioSource { Clip = PopupSounds.Heartbeat, Loop = true, Volume = HeartbeatVolume });
        var buySound = new GameObject("Buy sound", host.Transform).AddComponent(new AudioSource { Clip = SoundBank.BuySuccess });

        var dead = new DeadUI { lowHPAudio = heartbeat };
        var ammo = new PopUpAmmoRefill { buyAudio = buySound, itemData = WeaponItems.List, fallbackIcon = HudArt.Icon(Icons.IconId.Ammo) };
        var refill = new RefillAmmoAdsUI { ammoPopUp = ammo, itemData = WeaponItems.List, fallbackIcon = HudArt.Icon(Icons.IconId.Ammo) };
        var moneyGift = new CurrencyRewardUI { moneyReward = MoneyGift, placement = MoneyGiftPlacement };
        var gemGift = new CurrencyRewardUI { gemReward = GemGift, placement = GemGiftPlacement };

        var lowHealth = UINode.Canvas("City low health", LowHealthSortOrder);
        lowHealth.Children.Add(PopupScreens.LowHealthRim());
        lowHealth.Build(null);
        dead.lowHealthBackground = lowHealth.Children[0].Rect.GameObject;

        var offers = UINode.Canvas("City ammunition offer", OfferSortOrder);
        offers.Children.AddRange([PopupScreens.AmmoOffer(ammo), PopupScreens.NoAmmoNotice()]);
        offers.Build(null);
        ammo.mainDisplay = offers.Children[0].Rect.GameObject;
        ammo.noAmmoNoti = offers.Children[1].Rect.GameObject;

        dead.reviveWindow = Screen("Revive window", PopupScreens.ReviveWindow(dead));
        refill.panel = Screen("Ammunition refill", PopupScreens.RefillOffer(refill));
        moneyGift.panel = Screen("Money gift", PopupScreens.GiftOffer(moneyGift, gems: false));
        gemGift.panel = Screen("Gem gift", PopupScreens.GiftOffer(gemGift, gems: true));
        foreach (var exclusive in new[] { refill.panel, moneyGift.panel, gemGift.panel }) ui.AddExclusive(exclusive);

        foreach (var component in new Component[] { dead, ammo, refill, moneyGift, gemGift, new AmmoPopupTriggers { popUp = ammo } })
            host.AddComponent(component);
        PlusControls.Build(ui, refill, moneyGift, gemGift);
        return host;
    }

    // A full screen of its own: while it is up nothing beneath it takes a key, a click or a pad button.
    static GameObject Screen(string name, UINode panel)
    {
        var canvas = UINode.Canvas(name, ScreenSortOrder);
        canvas.Components.Add(new ScreenInputHold());
        canvas.Children.Add(panel);
        var root = canvas.Build(null).GameObject;
        root.SetActive(false);
        return root;
    }
}
