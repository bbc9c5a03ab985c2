using Quillon.World.Progress;

namespace Quillon.World.Core;

/// <summary>Money dropped in the street: taken, it pays <see cref="amount"/>.</summary>
public sealed class MoneyCollectible : ExtraCollectible
{
    public int amount;

    public MoneyCollectible() => type = DropType.Common;

    protected override void Active(ExtraPlayerControl player)
    {
        ExtraDataManager.Instance?.AddMoney(amount);
        base.Active(player);
    }
}
