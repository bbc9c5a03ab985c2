using Quillon.Engine.Core;

namespace Quillon.Engine.ThirdPerson.Items;

/// <summary>
/// Shows what the character holds: each carried item with a model gets one copy, made the first
/// time it is equipped and kept while the item is carried, hanging from its equip point. The copy
/// of the item in hand shows while the weapons are drawn; drawing and hiding take
/// <see cref="SwitchTime"/> unless asked to be immediate. Goes beside the <see cref="ItemManager"/>.
/// </summary>
public sealed class WeaponVisual : Component
{
    public const float DefaultSwitchTime = 0.2f;   // s the hand takes to reach for the weapon or put it away
    public const string MuzzleName = "Muzzle";

    sealed record Held(GameObject Model, Transform? Muzzle);

    readonly Dictionary<InventoryItem, Held> models = new(ReferenceEqualityComparer.Instance);
    readonly List<InventoryItem> gone = [];
    ItemManager items = null!;
    bool drawn = true;
    bool shownDrawn = true;
    float switchLeft;

    public float SwitchTime { get; set; } = DefaultSwitchTime;

    /// <summary>The weapons are out, or on their way out.</summary>
    public bool IsDrawn => drawn;

    /// <summary>The weapons are out in the hands now (not half-way through drawing or hiding).</summary>
    public bool IsShown => shownDrawn;

    /// <summary>The model of the item in hand, whether shown or not; null for bare hands.</summary>
    public GameObject? CurrentModel => Current is { } item && models.TryGetValue(item, out var h) ? h.Model : null;

    /// <summary>The part named "Muzzle" in the model in hand, where shots leave; null when it has none.</summary>
    public Transform? CurrentMuzzle => Current is { } item && models.TryGetValue(item, out var h) ? h.Muzzle : null;

    InventoryItem? Current => items.EquipAreas[0].CurrentItem is { } item && (items.EquippedItem == item || items.IsEquipping) ? item : null;

    protected override void Awake()
    {
        items = GetComponent<ItemManager>() ?? GameObject.AddComponent(new ItemManager());
        items.OnStartEquip += ShowFor;
        items.OnUnequip += Hidden;
        items.ItemsChanged += ForgetGone;
        items.ArmsChanged += Rehang;
    }

    protected override void OnDestroy()
    {
        items.OnStartEquip -= ShowFor;
        items.OnUnequip -= Hidden;
        items.ItemsChanged -= ForgetGone;
        items.ArmsChanged -= Rehang;
    }

    public void DrawWeapons(bool immediate) => Switch(true, immediate);

    public void HideWeapons(bool immediate) => Switch(false, immediate);

    void Switch(bool draw, bool immediate)
    {
        drawn = draw;
        if (immediate || SwitchTime <= 0f)
        {
            switchLeft = 0f;
            shownDrawn = draw;
            Refresh();
        }
        else if (shownDrawn != draw) switchLeft = SwitchTime;
    }

    protected override void Update()
    {
        if (switchLeft <= 0f) return;
        switchLeft -= Time.DeltaTime;
        if (switchLeft > 0f) return;
        shownDrawn = drawn;
        Refresh();
    }

    void ShowFor(InventoryItem item)
    {
        if (item.Definition.Model is { } template && !models.ContainsKey(item))
        {
            var model = Instantiate(template, HandlerFor(item));
            models[item] = new Held(model, FindMuzzle(model.Transform));
        }
        Refresh();
    }

    void Hidden(InventoryItem item)
    {
        if (models.TryGetValue(item, out var h)) h.Model.SetActive(false);
    }

    void Refresh()
    {
        var current = Current;
        foreach (var (item, h) in models) h.Model.SetActive(shownDrawn && item == current);
    }

    void ForgetGone()
    {
        gone.Clear();
        foreach (var (item, h) in models)
        {
            if (items.Find(item.Id) == item) continue;
            gone.Add(item);
            Destroy(h.Model);
        }
        foreach (var item in gone) models.Remove(item);
    }

    void Rehang()
    {
        foreach (var (item, h) in models) h.Model.Transform.SetParent(HandlerFor(item), worldPositionStays: false);
    }

    // Anywhere in the model: a gun is often built in a turned frame of its own under the grip.
    static Transform? FindMuzzle(Transform t)
    {
        if (t.GameObject.Name == MuzzleName) return t;
        foreach (var child in t.Children)
            if (FindMuzzle(child) is { } found) return found;
        return null;
    }

    Transform HandlerFor(InventoryItem item) => items.GetEquipPoint(item.Definition.EquipPoint)?.DefaultHandler ?? Transform;
}
