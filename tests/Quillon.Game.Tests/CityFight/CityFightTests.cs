/*
 * Plays one whole fight through the player's controls: stand before a thug, draw the pistol, shoot
 * until it is dying, then walk over what it dropped. The drop's kind is not fixed, so the last
 * check picks the gain to look for by the kind that fell.
 */
using System.Numerics;
using Quillon.Content.Humans;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Testing;
using Quillon.World.Core;
using Quillon.World.Progress;

namespace Quillon.Game.Tests.CityFight;

/// <summary>A fight on the first map played with the player's keys and mouse: a thug shot down, its drop taken.</summary>
public sealed class CityFightTests : CityFightTest
{
    [Fact]
    public void ThePlayerShootsAThugDownWithThePistol_AndWalkingOverItsDropTakesIt()
    {
        EnterCity();
        var thug = Living(HumanKinds.Thug).First();
        StandAt(thug.Transform.Position + new Vector3(0f, 0.3f, 4f), thug.Transform.Position, "before a thug");
        PickPistol();
        int cash = ExtraDataManager.Instance!.Money;
        float health = 0f;
        int rounds = 0;
        // The loop stops as soon as the thug is dying; the limit of 30 shots turns a fight that
        // gets nowhere into a failed check.
        for (int shot = 0; shot < 30 && !thug.IsDying; shot++)
        {
            Step("keep the thug in the middle of the view", () =>
            {
                // Aimed afresh before each shot, since the thug moves. Positive pitch looks down,
                // hence the minus: a target 1 m lower and 2 m away gives 30 degrees.
                var to = thug.LockOnPoint.Position - Camera.Transform.Position;
                Orbit.Yaw = MathF.Atan2(to.X, to.Z) * MathX.Rad2Deg;
                Orbit.Pitch = MathF.Asin(-to.Y / to.Length()) * MathX.Rad2Deg;
                Frames(1);
            });
            Click($"shot {shot + 1}");
            Frames(12);
        }
        Check("the thug is down", () => thug.IsDying);
        var drop = thug.LastDrop;
        Check("it dropped something", () => drop.Exists());
        // Noted after the fight, because shooting uses up rounds and the thug may have hurt the
        // player.
        Step("note what the player has", () => (health, rounds) = (Controller.CurrentHealth, Items.Items.Sum(i => i.Amount)));

        Step("face the drop", () =>
        {
            var to = drop!.Transform.Position - Position;
            Orbit.Yaw = MathF.Atan2(to.X, to.Z) * MathX.Rad2Deg;
            Orbit.Pitch = 10f;
            Frames(2);
        });
        Hold("W to the drop", Key.W, () => !drop.Exists(), 300);
        // First aid may add nothing to a player already at full health, so full health passes as
        // well.
        Check("it paid", () => drop!.type switch
        {
            DropType.Common => ExtraDataManager.Instance!.Money > cash,
            DropType.Healing => Controller.CurrentHealth > health || Controller.CurrentHealth == Controller.MaxHealth,
            _ => Items.Items.Sum(i => i.Amount) > rounds,
        });
    }
}
