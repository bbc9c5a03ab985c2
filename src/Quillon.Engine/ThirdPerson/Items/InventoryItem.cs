namespace Quillon.Engine.ThirdPerson.Items;

/// <summary>
/// An item a character carries: one per id, its count grows as more of the same id is added. A gun
/// also keeps the rounds in its clip here, so switching weapons keeps each clip as it was.
/// </summary>
public sealed class InventoryItem
{
    internal InventoryItem(ItemDefinition definition, int amount)
    {
        Definition = definition;
        Amount = amount;
    }

    public ItemDefinition Definition { get; }
    public int Id => Definition.Id;
    public int Amount { get; internal set; }

    /// <summary>Rounds in the clip (guns only).</summary>
    public int LoadedAmmo { get; internal set; }

    public bool IsShooterWeapon => Definition.Kind == ItemKind.Shooter && Definition.Shooter is not null;

    public override string ToString() => $"{Definition.Name} x{Amount}";
}
