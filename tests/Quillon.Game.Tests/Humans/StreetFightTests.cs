/*
 * Plays the street fight as a whole and watches how its people behave towards the player. Each
 * test loads the scene through the base class and most then use Calm to deactivate the kinds that
 * would disturb what is being watched. The player is moved or made to fire, and the tests wait for
 * named AI states such as Flee, Punch, Fire and Flank, or for their effects on health and shot
 * counts.
 */
using System.Numerics;
using Quillon.Content.Humans;
using Quillon.Content.Weapons;
using Quillon.Engine.Core;
using Quillon.Engine.ThirdPerson;
using Quillon.Engine.ThirdPerson.AI;
using Quillon.Engine.ThirdPerson.Shooter;
using Quillon.World.Core;

namespace Quillon.Game.Tests.Humans;

public class StreetFightTests : StreetFight
{
    [Fact]
    public void TheStreet_HasEveryKindInItsPlace_CountedOnce()
    {
        Load();
        // The plan is built a second time under a spare object just to learn how many people it
        // places. The check below expects the scene to hold that same number, so this build must
        // not add enemies of its own.
        int placed = StreetFightScene.Plan.Build(new GameObject("again").Transform).People.Count;
        Check("everyone counted once", () => (Referee.CurrentHumans, Component.FindObjectsOfType<ExtraEnemyControl>().Length), (placed, placed));
        foreach (var kind in HumanKinds.All)
            Check($"{kind.Name} on the street", () => People(kind).Any());
        Check("the stand-in player at its full, raised health", () => (Player.CurrentHealth, Player.MaxHealth > ThirdPersonController.DefaultMaxHealth), (Player.MaxHealth, true));
        Check("on the walkways, standing", () => Component.FindObjectsOfType<AIController>().All(a => !a.IsDead && MathF.Abs(a.Transform.Position.Y) < 0.3f));
    }

    [Fact]
    public void AShot_SendsThePassersByRunning_AndTheyStrollAgainOnceItIsQuiet()
    {
        Load();
        Calm(HumanKinds.Thug, HumanKinds.ThugWithPistol, HumanKinds.GangMember, HumanKinds.Boss);
        // The list is fixed before the shot. People move once they flee, so a later distance test
        // would pick a different group.
        var near = People(HumanKinds.Pedestrian).Where(p => Vector3.Distance(p.Transform.Position, Player.Transform.Position) < Noise.ShotRadius).ToList();
        Seconds(1f);
        Check("strolling before", () => near.All(p => StateOf(p) == "Stroll"));
        FireIntoTheAir();
        Frames(10);
        Check("every passer-by in earshot runs", () => near.Count(p => StateOf(p) == "Flee"), near.Count);
        Seconds(2f);
        // The Flee state alone does not prove haste, so the speed must also have passed the
        // walking speed after two seconds.
        Check("running at a run", () => near.All(p => p.GetComponent<AIController>()!.CurrentSpeed > AIController.DefaultWalkSpeed));
        Until("strolling again", () => near.All(p => StateOf(p) == "Stroll"), 1000);
    }

    [Fact]
    public void AThug_RunsAtThePlayer_AndPunches()
    {
        Load();
        // Officers are held back as well as the other fighters, so the health lost below can be
        // put down to the thugs.
        Calm(HumanKinds.ThugWithPistol, HumanKinds.GangMember, HumanKinds.Boss, HumanKinds.Officer);
        Until("a thug in reach, punching", () => People(HumanKinds.Thug).Any(t => StateOf(t) == "Punch"), 600);
        // Entering the Punch state and hurting the player are separate moments, so the blow is
        // waited for on its own.
        Until("a blow lands", () => Player.CurrentHealth < Player.MaxHealth, 200);
    }

    [Fact]
    public void AGangMember_FiresOverItsCover_OnlyWhileTheLineIsClear()
    {
        Load();
        Calm(HumanKinds.Thug, HumanKinds.ThugWithPistol, HumanKinds.Boss, HumanKinds.Officer);
        var gang = One(HumanKinds.GangMember);
        var gun = gang.GetComponent<ShooterManager>()!;
        int shots = 0;
        gun.OnShot += _ => shots++;
        // Everything lies on one line along Z: the wall is one cell on the negative side of the
        // gang member, and the player is put one cell beyond the wall, two cells from the gun.
        var cover = gang.Transform.Position + new Vector3(0f, 0f, -StreetFightPlan.Cell);   // the low wall's cell
        Step("the player across the low wall, in the open", () => Player.Motor.Teleport(cover + new Vector3(0f, 0f, -StreetFightPlan.Cell)));
        Until("firing over the wall", () => StateOf(gang), "Fire", 200);
        Until("shots fired", () => shots > 2, 200);
        // The gang member starts one cell from the wall's cell, so the limit of 1.5 cells leaves
        // it about half a cell to shift without counting as having left.
        Check("the gang member did not leave its cover", () => Vector3.Distance(gang.Transform.Position, cover) < StreetFightPlan.Cell * 1.5f);
        // On the road straight south of it, the block between them.
        Step("the player behind a building", () => Player.Motor.Teleport(new Vector3(gang.Transform.Position.X, 0f, StreetFightPlan.CellCentre(0, 6).Z)));
        // A few frames let it notice that the line is blocked before the shot count is taken. From
        // then until it flanks, the count must not rise.
        Frames(5);
        int before = shots;
        Until("no clear line: it goes after the player", () => StateOf(gang), "Flank", 300);
        Check("no shot into the wall", () => shots, before);
    }

    [Fact]
    public void TheBoss_TakesFarMoreThanAThug_AndFiresAHeavierGun()
    {
        Load();
        var boss = One(HumanKinds.Boss).GetComponent<AIController>()!;
        var thug = One(HumanKinds.Thug).GetComponent<AIController>()!;
        Check("more health", () => boss.MaxHealth >= 3f * thug.MaxHealth);
        Frames(30);
        // A boss with no weapon in hand gives a null Id, which fails the comparison instead of
        // throwing.
        Check("a shotgun", () => boss.GetComponent<ShooterManager>()!.CurrentWeapon?.Id, (int?)WeaponItems.Shotgun);
    }
}
