using System.Numerics;
using Quillon.Content;
using Quillon.Content.Humans;
using Quillon.Engine.Core;
using Quillon.Engine.ThirdPerson;
using Quillon.Engine.ThirdPerson.AI;
using Quillon.Engine.ThirdPerson.Shooter;
using Quillon.Testing;
using Quillon.World.Core;

namespace Quillon.Game.Tests.Humans;

/// <summary>
/// The street fight as the game registers it: the player at the south end of the streets with the
/// range's guns, the people in their places, the referee counting them and holding the gauge.
/// </summary>
public abstract class StreetFight : SceneTest
{
    protected StreetFight() : base(new RuntimeOptions { Seed = 11, RethrowExceptions = true, LogOutput = TextWriter.Null }) { }

    protected ThirdPersonController Player { get; private set; } = null!;
    protected StreetFightReferee Referee { get; private set; } = null!;

    protected void Load()
    {
        GameContent.Register(Runtime);
        Step("load the street fight", () => Runtime.Scenes.LoadScene(StreetFightScene.Name));
        Frames(3);
        Player = Component.FindObjectOfType<StreetFightReferee>()!.Player!;
        Referee = Component.FindObjectOfType<StreetFightReferee>()!;
    }

    protected static IEnumerable<ExtraEnemyControl> People(HumanKind kind) =>
        Component.FindObjectsOfType<ExtraEnemyControl>().Where(p => p.GameObject.Name == kind.Address);

    protected static ExtraEnemyControl One(HumanKind kind) => People(kind).First();

    protected static string StateOf(Component person) => person.GetComponent<AIBehaviourRunner>()!.CurrentStateName;

    /// <summary>Holds everyone hostile in place, so a test can look at one thing at a time.</summary>
    protected static void Calm(params HumanKind[] kinds)
    {
        foreach (var kind in kinds)
            foreach (var p in People(kind)) p.GameObject.SetActive(false);
    }

    /// <summary>A hit on <paramref name="person"/> as the player's gun gives it.</summary>
    protected Damage PlayerShot(Component person, float value) => new(value, DamageType: ShooterManager.ShotDamageType)
    {
        Sender = Player.Transform,
        HitPosition = person.Transform.Position + new Vector3(0f, 1.2f, 0f),
        Force = new Vector3(0f, 0f, 2f),
    };

    /// <summary>The player fires its gun in hand straight up: a shot everyone near hears.</summary>
    protected void FireIntoTheAir()
    {
        var shooter = Player.GetComponent<ShooterManager>()!;
        if (shooter.CurrentWeapon is null) Step("pick the pistol", () => shooter.Items.EquipSlot(1));
        Until("a gun in hand", () => shooter.CanShoot, 120);
        Step("fire into the air", () => shooter.Shoot(Player.Transform.Position + new Vector3(0f, 50f, 0f)));
    }
}
