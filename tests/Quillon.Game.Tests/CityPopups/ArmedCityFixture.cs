using Quillon.App;
using Quillon.Content.CityPlayer;
using Quillon.Content.CityStage;
using Quillon.Content.Weapons;
using Quillon.Engine.Core;
using Quillon.Engine.ThirdPerson.Items;
using Quillon.Engine.ThirdPerson.Shooter;
using Quillon.Game.Tests.CityCore;
using Quillon.World.Core;
using Quillon.World.UI;

namespace Quillon.Game.Tests.CityPopups;

/// <summary>
/// The small test map with the game's HUD and pop-ups, its player the city's own (the fists, the
/// pistol and its rounds to start), and the pop-ups' ads answered by a spy. The item
/// list adds a gun whose rounds no price is set for.
/// </summary>
public abstract class ArmedCityFixture : CityFixture
{
    public const int UnpricedGun = 90;
    public const int UnpricedRounds = 91;
    public const int UnpricedClip = 8;

    static readonly Lazy<ItemList> _items = new(() => new ItemList([
        .. WeaponItems.List.Items,
        new ItemDefinition { Id = UnpricedRounds, Name = "Flares", Kind = ItemKind.Ammo },
        new ItemDefinition
        {
            Id = UnpricedGun, Name = "Flare gun", Kind = ItemKind.Shooter,
            Shooter = new ShooterWeaponData { AmmoItemId = UnpricedRounds, ClipSize = UnpricedClip },
        },
    ]));

    protected ArmedCityFixture() => CityStage.BuildPlayer = ArmedPlayer;

    protected AdSpy Ads { get; } = new();
    protected ShooterManager Shooter => Stage.player!.GetComponent<ShooterManager>()!;
    protected ItemManager Items => Shooter.Items;
    protected PopUpAmmoRefill AmmoPopUp => Component.FindObjectOfType<PopUpAmmoRefill>()!;
    protected RefillAmmoAdsUI Refill => Component.FindObjectOfType<RefillAmmoAdsUI>()!;
    protected UIControl Hud => Stage.UIControl!;

    // The city's own player, carrying the fixture's item list.
    static ExtraPlayerControl ArmedPlayer(ExtraStageManager stage)
    {
        var player = CityPlayerRig.Build(stage.spawnPoint!.Position);
        player.GetComponent<ItemManager>()!.ItemList = _items.Value;
        return player;
    }

    /// <summary>Enters the map with this much money, the pop-ups' ads going to the spy, fists in hand.</summary>
    protected void EnterArmed(int money)
    {
        Step("have the money", () => Data.Money = money);
        EnterMap();
        Step("the ads go to the spy", () =>
        {
            AmmoPopUp.Ads = Ads.Ads;
            Refill.Ads = Ads.Ads;
            foreach (var gift in Component.FindObjectsOfType<CurrencyRewardUI>()) gift.Ads = Ads.Ads;
        });
        Until("fists in hand", () => Items.EquippedItem?.Id, (int?)WeaponItems.Fists, 60);
    }

    /// <summary>Takes up a gun with an empty clip and nothing to load it with.</summary>
    protected void DrawEmpty(int gun)
    {
        Step($"pick up gun {gun} with no rounds", () => Items.AddItem(gun, 1, equipNow: true));
        Until($"gun {gun} in hand", () => Items.EquippedItem?.Id, (int?)gun, 60);
    }
}
