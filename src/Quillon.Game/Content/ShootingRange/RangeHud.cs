using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Quillon.Engine.ThirdPerson.Items;
using Quillon.Engine.ThirdPerson.Shooter;
using Quillon.Engine.UI;

namespace Quillon.Content.ShootingRange;

/// <summary>
/// The range's screen: the keys, the gun in hand with its clip and reserve, a small cross while
/// aiming and the scope's dark surround with its cross hairs while looking through it. The
/// numbers change when the guns say they did.
/// </summary>
public sealed class RangeHud : Component
{
    public const string Keys = "WASD move · hold right mouse: look · left mouse or X: fire · Z: aim · R: reload · G: hold to aim a grenade, let go to throw · Q or 1-7: weapons";
    const float Margin = 30f;
    const float ScopeSize = 760f;        // reference pixels across the scope's window
    const float CrossSize = 26f;
    const float Hair = 3f;

    static readonly Color _dark = new(0.04f, 0.05f, 0.08f, 0.96f);
    static readonly Color _cross = new(1f, 1f, 1f, 0.9f);
    static readonly Lazy<Sprite> _lens = new(Lens);

    const float NumberWidth = 70f;
    const float SlashWidth = 26f;
    const float NameWidth = 420f;
    const float LineHeight = 60f;

    // Numbers shown are kept as text once made, so a shot changes the count without making garbage.
    readonly List<string> numbers = [];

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
            Scope(),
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

    protected override void Start()
    {
        cross = Transform.Find("Cross")!.GameObject;
        scope = Transform.Find("Scope")!.GameObject;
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

    public void ShowAim(bool aiming, bool throughScope)
    {
        cross.SetActive(aiming && !throughScope);
        scope.SetActive(aiming && throughScope);
    }

    void Refreshed(InventoryItem _) => Refresh();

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

    string Number(int n)
    {
        if (n < 0) return n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        while (numbers.Count <= n) numbers.Add(numbers.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return numbers[n];
    }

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

    // The sight's round window in a dark surround: four large panels round a square, a thick ring in it.
    static UINode Scope()
    {
        float half = ScopeSize / 2f;
        const float Far = 6000f;   // reference pixels: past any screen edge
        return new UINode("Scope")
        {
            Children =
            {
                Dark(new Vector2(Far, Far), new Vector2(0f, half), new Vector2(0.5f, 0f)),
                Dark(new Vector2(Far, Far), new Vector2(0f, -half), new Vector2(0.5f, 1f)),
                Dark(new Vector2(Far, ScopeSize), new Vector2(-half, 0f), new Vector2(1f, 0.5f)),
                Dark(new Vector2(Far, ScopeSize), new Vector2(half, 0f), new Vector2(0f, 0.5f)),
                new UINode("Lens")
                {
                    Components = { new Image { Sprite = _lens.Value, Color = _dark, RaycastTarget = false } },
                }.At(new Vector2(0.5f), new Vector2(ScopeSize + 2f)),
                Cross("Hairs", ScopeSize * 0.9f),
            },
        }.Fill();
    }

    // White outside a round hole with a soft rim: tinted dark, it leaves a round view in its square.
    static Sprite Lens()
    {
        const int Size = 256;
        const float Rim = 6f;   // px of soft edge
        var image = new PixelImage(Size, Size, "Scope lens");
        float r = Size / 2f - Rim;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(Size / 2f));
                image.SetPixel(x, y, new Color(1f, 1f, 1f, Math.Clamp((d - r) / Rim, 0f, 1f)));
            }
        image.MarkChanged();
        return Sprite.Whole(image);
    }

    static UINode Dark(Vector2 size, Vector2 position, Vector2 pivot) =>
        new UINode("Dark") { Components = { new Image { Color = _dark, RaycastTarget = false } } }.At(new Vector2(0.5f), size, position, pivot);
}
