/*
 * Shows the held item's name, the ammo count and the aiming marks on a canvas of its own. Build
 * makes the nodes and keeps the labels; Start then looks up the cross and the scope, subscribes to
 * the ammo and equip events and fills the labels. After that each event runs Refresh, which reads
 * the current state afresh, while RangeControls calls ShowAim as aiming starts and ends.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Quillon.Engine.ThirdPerson.Items;
using Quillon.Engine.ThirdPerson.Shooter;
using Quillon.Engine.UI;
using Quillon.Content.Weapons;

namespace Quillon.Content.ShootingRange;

/// <summary>
/// The range's screen: the keys, the gun in hand with its clip and reserve, a small cross while
/// aiming and the scope's dark surround with its cross hairs while looking through it. The
/// numbers change when the guns say they did.
/// </summary>
public sealed class RangeHud : Component
{
    /// <summary>
    /// Written by hand, so a changed binding or slot count in RangeActions needs a change here as
    /// well.
    /// </summary>
    public const string Keys = "WASD move · hold right mouse: look · left mouse or X: fire · Z: aim · R: reload · G: hold to aim a grenade, let go to throw · Q or 1-7: weapons";
    const float Margin = 30f;
    const float CrossSize = 26f;
    const float Hair = 3f;

    static readonly Color _cross = new(1f, 1f, 1f, 0.9f);

    const float NumberWidth = 70f;
    const float SlashWidth = 26f;
    const float NameWidth = 420f;
    const float LineHeight = 60f;

    // Numbers shown are kept as text once made, so a shot changes the count without making garbage.
    readonly List<string> numbers = [];

    /// <summary>
    /// Set through the out parameters of Counter while Build lists the children.
    /// </summary>
    Label weapon = null!, loaded = null!, slash = null!, reserve = null!;
    GameObject cross = null!, scope = null!;
    ShooterManager? shooter;
    ItemManager? items;

    public static RangeHud Build(ShooterManager shooter)
    {
        ArgumentNullException.ThrowIfNull(shooter);
        var canvas = UINode.Canvas("Range HUD", sortOrder: 10);
        var hud = new RangeHud { shooter = shooter };
        canvas.Components.Add(hud);
        // The scope's surround first, so the words stay readable over it.
        canvas.Children.AddRange(
        [
            ScopeView.Build().Fill(),
            UIWidgets.Text(Keys, out _, UIStyle.SizeSmall, UIStyle.LightText, bold: true)
                .At(new Vector2(0f, 1f), new Vector2(1800f, 50f), new Vector2(Margin, -Margin), new Vector2(0f, 1f)),
            Counter(out hud.reserve, NumberWidth, 0f),
            Counter(out hud.slash, SlashWidth, NumberWidth),
            Counter(out hud.loaded, NumberWidth, NumberWidth + SlashWidth),
            Counter(out hud.weapon, NameWidth, 2 * NumberWidth + SlashWidth),
            Cross("Cross", CrossSize),
        ]);
        canvas.Build(null);
        return hud;
    }

    /// <summary>
    /// The lookups by name must match the names given in Build. The closing Refresh fills the
    /// labels without waiting for a first event.
    /// </summary>
    protected override void Start()
    {
        cross = Transform.Find("Cross")!.GameObject;
        scope = Transform.Find(ScopeView.Name)!.GameObject;
        foreach (var l in (ReadOnlySpan<Label>)[weapon, loaded, slash, reserve]) l.Alignment = TextAlignment.Right;
        items = shooter?.GetComponent<ItemManager>();
        ShowAim(false, false);
        if (shooter is not null) shooter.OnAmmoChanged += Refresh;
        if (items is not null) items.OnFinishEquip += Refreshed;
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (shooter is not null) shooter.OnAmmoChanged -= Refresh;
        if (items is not null) items.OnFinishEquip -= Refreshed;
    }

    /// <summary>
    /// Aiming without a scope shows the cross, aiming through one shows the scope, and not aiming
    /// hides both whatever throughScope says. Start must have run, as it finds both objects.
    /// </summary>
    public void ShowAim(bool aiming, bool throughScope)
    {
        cross.SetActive(aiming && !throughScope);
        scope.SetActive(aiming && throughScope);
    }

    void Refreshed(InventoryItem _) => Refresh();

    /// <summary>
    /// The name comes from the first equip area and the counts from the shooter, so a held item
    /// that is no gun shows its name with no numbers.
    /// </summary>
    void Refresh()
    {
        if (shooter is null || items is null) return;
        var held = items.EquipAreas[0].CurrentItem;
        bool gun = shooter.CurrentWeapon is not null;
        weapon.Text = held?.Definition.Name ?? "";
        loaded.Text = gun ? Number(shooter.LoadedAmmo) : "";
        slash.Text = gun ? "/" : "";
        reserve.Text = gun ? Number(shooter.ReserveAmmo) : "";
    }

    /// <summary>
    /// The entry at index k is the text of k. On an empty list, 6 adds "0" to "6" and returns the
    /// last; a later 5 is only a lookup. Negative numbers can't be an index, so they are formatted
    /// each time.
    /// </summary>
    string Number(int n)
    {
        if (n < 0) return n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        while (numbers.Count <= n) numbers.Add(numbers.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return numbers[n];
    }

    /// <summary>
    /// Places a label by its right edge, fromRight units in from the margin. Build's offsets 0, 70,
    /// 96 and 166 put reserve, slash, loaded and name from right to left.
    /// </summary>
    static UINode Counter(out Label label, float width, float fromRight) =>
        UIWidgets.Text("", out label, UIStyle.SizeBody, UIStyle.LightText, bold: true)
            .At(new Vector2(1f, 0f), new Vector2(width, LineHeight), new Vector2(-Margin - fromRight, Margin), new Vector2(1f, 0f));

    static UINode Cross(string name, float size) => new UINode(name)
    {
        Children =
        {
            Bar(new Vector2(size, Hair)),
            Bar(new Vector2(Hair, size)),
        },
    }.At(new Vector2(0.5f), new Vector2(size));

    static UINode Bar(Vector2 size) => new UINode("Hair") { Components = { new Image { Color = _cross, RaycastTarget = false } } }
        .At(new Vector2(0.5f), size);
}
