using Quillon.Engine.Assets;
using Quillon.Engine.Rendering;
using Quillon.Engine.ThirdPerson.Shooter;

namespace Quillon.Engine.ThirdPerson.Items;

public enum ItemKind
{
    /// <summary>Bare hands or a club: equipping it makes the attack button fight.</summary>
    Melee,
    /// <summary>A gun: it has a clip and draws rounds from its ammunition item.</summary>
    Shooter,
    /// <summary>Rounds for a gun, counted, never equipped.</summary>
    Ammo,
    /// <summary>Grenades and the like, counted and thrown.</summary>
    Throwable,
    Other,
}

/// <summary>One entry of the item list: what an item id means. The same definition serves every character that carries it.</summary>
public sealed class ItemDefinition
{
    public required int Id { get; init; }
    public required string Name { get; init; }
    public ItemKind Kind { get; init; } = ItemKind.Other;
    public Sprite? Icon { get; init; }

    /// <summary>The equip point the item's model hangs from while it is held.</summary>
    public string EquipPoint { get; init; } = EquipPoints.RightArm;

    /// <summary>What the character holds while the item is equipped and the weapons are drawn; null shows nothing.</summary>
    public Template? Model { get; init; }

    /// <summary>The gun's tuning, for <see cref="ItemKind.Shooter"/> items.</summary>
    public ShooterWeaponData? Shooter { get; init; }

    /// <summary>Held in both hands (long guns): the other arm comes up to support it when aiming.</summary>
    public bool TwoHanded { get; init; }

    /// <summary>Goes into an equip area's slot (and can be selected) when added.</summary>
    public bool IsEquipment => Kind is ItemKind.Melee or ItemKind.Shooter;

    public override string ToString() => $"{Name} ({Id})";
}

/// <summary>An item id with a count: what the save file stores and what a pickup hands over.</summary>
public readonly record struct ItemAmount(int Id, int Amount);
