namespace Quillon.World.Core;

/// <summary>A first-aid pickup: taken, it gives the player <see cref="amount"/> health.</summary>
public sealed class HealingCollectible : ExtraCollectible
{
    public int amount;

    public HealingCollectible() => type = DropType.Healing;

    protected override void Active(ExtraPlayerControl player)
    {
        player.CharacterController?.AddHealth(amount);
        base.Active(player);
    }
}
