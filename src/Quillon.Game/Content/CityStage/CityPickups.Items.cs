using Quillon.Content.Weapons;
using Quillon.Engine.Core;
using Quillon.Engine.ThirdPerson.Items;
using Quillon.World.Core;
using Quillon.World.Humans;

namespace Quillon.Content.CityStage;

/// <summary>
/// What a dropped box of rounds or gun hands over. A gun is chosen as it falls, among those the
/// player does not carry (any when it carries them all), and shown on the pickup; taken, it comes
/// with two clips of its rounds, or only the rounds when the player has come by one since. A box
/// gives two clips for the gun in hand, else for the first gun carried, else for the pistol.
/// </summary>
public sealed class DroppedItems : Component, IItemPickupChoice
{
    public const int ClipsGiven = 2;

    readonly List<WeaponEntry> lacking = [];

    public DropType kind;

    /// <summary>The gun a weapon drop holds: chosen on its first frame, unless given before.</summary>
    public WeaponEntry? Gun { get; set; }

    protected override void Start()
    {
        if (kind != DropType.Weapon) return;
        Gun ??= Lacking();
        if (Transform.Find(CityPickups.GunHoldPath) is { } hold) CityPickups.ShowGun(hold, Gun);
    }

    WeaponEntry Lacking()
    {
        var carried = PlayerLocator.Player?.GameObject.GetComponent<ItemManager>();
        lacking.Clear();
        foreach (var gun in WeaponBook.All)
            if (carried is null || carried.CountOf(gun.ItemId) == 0) lacking.Add(gun);
        var from = lacking.Count > 0 ? (IReadOnlyList<WeaponEntry>)lacking : WeaponBook.All;
        var chosen = from[Runtime.Random.Range(0, from.Count)];
        lacking.Clear();
        return chosen;
    }

    public void Choose(ItemManager taker, List<ItemAmount> items)
    {
        ArgumentNullException.ThrowIfNull(taker);
        ArgumentNullException.ThrowIfNull(items);
        if (kind == DropType.Weapon && Gun is { } gun)
        {
            if (taker.CountOf(gun.ItemId) == 0) items.Add(new ItemAmount(gun.ItemId, 1));
            items.Add(Rounds(gun));
            return;
        }
        items.Add(Rounds(GunFor(taker)));
    }

    static ItemAmount Rounds(WeaponEntry gun) => new(gun.Data.AmmoItemId, gun.Data.ClipSize * ClipsGiven);

    static WeaponEntry GunFor(ItemManager taker)
    {
        if (taker.EquippedItem is { } held && WeaponBook.Find(held.Id) is { } inHand) return inHand;
        foreach (var item in taker.Items)
            if (WeaponBook.Find(item.Id) is { } carried) return carried;
        return WeaponBook.Pistol;
    }
}
