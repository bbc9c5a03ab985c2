using Quillon.Engine.Rendering;

namespace Quillon.World.Progress;

/// <summary>
/// Something the open world sells for gems (a character, a weapon skin): its key in the unlock
/// progress, its price and its picture in lists. An item is unlocked once its unlock status times
/// <see cref="ExtraDataManager.videoGemValue"/> reaches its price.
/// </summary>
public sealed class ShopItem
{
    public const int MaxCost = 100 * ExtraDataManager.videoGemValue;   // gems: a purchase stores status 100

    public string ID { get; set; } = "";
    public int cost;
    public Sprite? display;

    public bool IsUnlockedAt(int unlockStatus) => (long)unlockStatus * ExtraDataManager.videoGemValue >= cost;

    public override string ToString() => $"{ID} ({cost} gems)";
}
