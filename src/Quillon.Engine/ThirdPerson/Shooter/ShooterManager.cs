using System.Numerics;
using Quillon.Engine.Audio;
using Quillon.Engine.Core;
using Quillon.Engine.ThirdPerson.Items;

namespace Quillon.Engine.ThirdPerson.Shooter;

/// <summary>
/// The guns of a character: the one in hand is the equipped item of its <see cref="ItemManager"/>
/// when that is a shooter weapon. Each gun keeps its clip; reloading moves rounds from the
/// ammunition item into the clip. <see cref="Shoot"/> fires at a world point, no faster than the
/// gun's fire rate, and reports every shot, hit and explosion through events that the HUD, the
/// tracers and the aim assist listen to. Goes beside the <see cref="ItemManager"/>.
/// </summary>
public sealed partial class ShooterManager : Component
{
    public const string ShotDamageType = "Shot";
    static readonly Vector3 _defaultMuzzle = new(0.3f, 1.35f, 0.6f);   // m, in the body's frame: the right hand held out

    ItemManager items = null!;
    WeaponVisual? visual;
    AudioSource? audio;
    readonly Damage shotDamage = new(0f, DamageType: ShotDamageType);

    /// <summary>Where shots leave when the gun's model has no "Muzzle"; null uses a point in front of the right shoulder.</summary>
    public Transform? Muzzle { get; set; }

    /// <summary>Plays the guns' sounds; the one on this object unless set.</summary>
    public AudioSource? Audio
    {
        get => audio;
        set => audio = value;
    }

    /// <summary>An empty clip starts a reload by itself when rounds remain.</summary>
    public bool AutoReload { get; set; } = true;

    public ItemManager Items => items;

    /// <summary>The gun in hand and ready; null while drawing, with bare hands or a melee weapon.</summary>
    public InventoryItem? CurrentWeapon => items.EquippedItem is { IsShooterWeapon: true } w ? w : null;
    public ShooterWeaponData? CurrentData => CurrentWeapon?.Definition.Shooter;
    public int LoadedAmmo => CurrentWeapon?.LoadedAmmo ?? 0;
    public int ClipSize => CurrentData?.ClipSize ?? 0;
    public int AmmoItemId => CurrentData?.AmmoItemId ?? -1;
    public int ReserveAmmo => CurrentData is { } d ? items.CountOf(d.AmmoItemId) : 0;
    public bool HasReserveAmmo => ReserveAmmo > 0;

    public event Action<ShotInfo>? OnShot;
    public event Action<ShotHit>? OnHit;
    public event Action<InventoryItem, Vector3, float>? OnExplosion;
    public event Action<InventoryItem>? OnEmptyClip;
    public event Action<InventoryItem>? OnReloadStart;
    public event Action<InventoryItem>? OnReloadFinish;

    /// <summary>Raised whenever the clip or the reserve of the gun in hand may read differently (a shot, a reload, a switch).</summary>
    public event Action? OnAmmoChanged;

    public static bool IsShooterWeapon(InventoryItem? item) => item is { IsShooterWeapon: true };

    /// <summary>A gun with rounds in its clip or in the inventory.</summary>
    public bool HasAmmo(InventoryItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        return item.Definition.Shooter is { } d && (item.LoadedAmmo > 0 || items.CountOf(d.AmmoItemId) > 0);
    }

    protected override void Awake()
    {
        items = GetComponent<ItemManager>() ?? GameObject.AddComponent(new ItemManager());
        visual = GetComponent<WeaponVisual>();
        audio ??= GetComponent<AudioSource>();
        items.OnFinishEquip += Equipped;
        items.OnUnequip += Unequipped;
        items.ItemsChanged += AmmoChanged;
    }

    protected override void OnDestroy()
    {
        items.OnFinishEquip -= Equipped;
        items.OnUnequip -= Unequipped;
        items.ItemsChanged -= AmmoChanged;
    }

    void Equipped(InventoryItem item)
    {
        if (!item.IsShooterWeapon) return;
        if (AutoReload && item.LoadedAmmo == 0) Reload();
        AmmoChanged();
    }

    void Unequipped(InventoryItem item)
    {
        if (reloading == item) CancelReload();
        AmmoChanged();
    }

    void AmmoChanged() => OnAmmoChanged?.Invoke();

    Vector3 MuzzlePosition =>
        visual?.CurrentMuzzle?.Position ?? Muzzle?.Position ?? Transform.TransformPoint(_defaultMuzzle);

    void Play(AudioClip? clip)
    {
        if (clip is not null && audio is { IsAlive: true }) audio.PlayOneShot(clip);
    }
}
