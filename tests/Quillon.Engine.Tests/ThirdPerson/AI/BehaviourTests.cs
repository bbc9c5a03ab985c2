/*
 * Runs three computer characters, each a small state machine, against a player and a wall, and
 * checks which state they end up in. Build lays out the meadow, places the player and the
 * character and makes the player its target; Provoke then raises a noise or deals damage, or
 * leaves sight alone to act. The tests step frames and read the runner's current state name, along
 * with health, position and the shot count that Build's handler keeps. Build has to come first,
 * since the other steps use the fields it fills.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.ThirdPerson;
using Quillon.Engine.ThirdPerson.AI;
using Quillon.Engine.ThirdPerson.Shooter;
using Quillon.Engine.Tests.ThirdPerson.Fighting;
using Quillon.Testing;
using static Quillon.Engine.ThirdPerson.AI.AICondition;

namespace Quillon.Engine.Tests.ThirdPerson.AI;

public class BehaviourTests : AIScene
{
    /// <summary>
    /// Both ways into Flee end the same way: only Calm(3f) leads back to Wander.
    /// </summary>
    static readonly AIBehaviour _pedestrian = new("pedestrian")
    {
        States =
        {
            new AIState("Wander", AIActionKind.Wander) { Transitions = { new(HeardNoise, "Flee"), new(Hurt, "Flee") } },
            new AIState("Flee", AIActionKind.Flee, AIMovementSpeed.Running) { Transitions = { new(Calm(3f), "Wander") } },
        },
    };

    /// <summary>
    /// Punch begins within 1.5 m and ends beyond 2.5 m. The gap keeps a player at, say, 2 m from
    /// flipping the state back and forth.
    /// </summary>
    static readonly AIBehaviour _brawler = new("brawler")
    {
        States =
        {
            new AIState("Idle", AIActionKind.Idle) { Transitions = { new(SeesTarget, "Chase"), new(Hurt, "Chase") } },
            new AIState("Chase", AIActionKind.Chase, AIMovementSpeed.Running) { Transitions = { new(TargetWithin(1.5f), "Punch"), new(LostTarget(5f), "Idle") } },
            new AIState("Punch", AIActionKind.MeleeAttack) { Transitions = { new(TargetBeyond(2.5f), "Chase") } },
        },
    };

    /// <summary>
    /// Being hit leads to Close in and not to Fire, so a gunman struck from behind cover has to
    /// find a clear line first.
    /// </summary>
    static readonly AIBehaviour _gunman = new("gunman")
    {
        States =
        {
            new AIState("Idle", AIActionKind.Idle) { Transitions = { new(ClearShot(25f), "Fire"), new(SeesTarget, "Close in"), new(Hurt, "Close in") } },
            new AIState("Close in", AIActionKind.Chase, AIMovementSpeed.Running) { Transitions = { new(ClearShot(25f), "Fire") } },
            new AIState("Fire", AIActionKind.RangedAttack) { Transitions = { new(NoClearShot(0.5f), "Close in") } },
        },
    };

    public enum Setup { ShotNearby, ShotFarOff, HitByThePlayer, PlayerAhead, PlayerBehindTheWall }

    /// <summary>
    /// Any name but the first two gives the gunman, a misspelt one included.
    /// </summary>
    static AIBehaviour Named(string name) => name switch { "pedestrian" => _pedestrian, "brawler" => _brawler, _ => _gunman };

    ThirdPersonController player = null!;
    AIBehaviourRunner runner = null!;
    int shots;

    /// <summary>
    /// The wall always stands, whichever setup is used. Only the gunman gets a pistol, with 200
    /// rounds; a gun of -1 gives the others fists, so they have no ShooterManager and shots stays 0
    /// for them. The target is set after two frames have run.
    /// </summary>
    void Build(string behaviour, Vector3 playerAt)
    {
        Meadow(wall: true);
        player = Player(playerAt);
        bool armed = behaviour == "gunman";
        runner = Character(Vector3.Zero, Named(behaviour), armed ? ArmedScene.Pistol : -1, armed ? 200 : 0);
        if (runner.GetComponent<ShooterManager>() is { } gun) gun.OnShot += _ => shots++;
        Frames(2);
        runner.Target = player.Transform;
    }

    /// <summary>
    /// PlayerAhead and PlayerBehindTheWall have no case here: nothing is raised, and the player's
    /// position alone must bring about the state.
    /// </summary>
    void Provoke(Setup setup)
    {
        var noise = new Noise(new Vector3(0f, 1f, -10f), Noise.ShotRadius, player.Transform);
        switch (setup)
        {
            case Setup.ShotNearby: NoiseBoard.Of(Runtime).Raise(noise); break;
            // The copy keeps the radius and the source and moves only the position, to 5 m beyond
            // the radius from the character at the origin.
            case Setup.ShotFarOff: NoiseBoard.Of(Runtime).Raise(noise with { Position = new Vector3(0f, 1f, -(Noise.ShotRadius + 5f)) }); break;
            case Setup.HitByThePlayer: runner.Controller.TakeDamage(new Damage(5f) { Sender = player.Transform }); break;
        }
    }

    /// <summary>
    /// The wall covers x = -3 to 3 at z = 8. The line from the origin to (8, 14) crosses z = 8 at x
    /// = 4.6 and so clears its end, while the line to (0, 11) runs straight into it.
    /// </summary>
    static Vector3 PlayerSpot(Setup setup) => setup switch
    {
        Setup.PlayerAhead => new Vector3(8f, 0f, 14f),     // past the wall's end
        Setup.PlayerBehindTheWall => new Vector3(0f, 0f, WallZ + 3f),
        _ => new Vector3(18f, 0f, -18f),     // far off behind its back
    };

    // One second after the setup, the state it is in.
    [Theory]
    [InlineData("pedestrian", Setup.ShotNearby, "Flee")]
    [InlineData("pedestrian", Setup.ShotFarOff, "Wander")]
    [InlineData("pedestrian", Setup.HitByThePlayer, "Flee")]
    [InlineData("brawler", Setup.PlayerAhead, "Chase")]
    [InlineData("brawler", Setup.PlayerBehindTheWall, "Idle")]
    [InlineData("brawler", Setup.HitByThePlayer, "Chase")]
    [InlineData("gunman", Setup.PlayerAhead, "Fire")]
    [InlineData("gunman", Setup.PlayerBehindTheWall, "Idle")]
    public void TheState_FollowsWhatTheCharacterSeesHearsAndFeels(string behaviour, Setup setup, string expected)
    {
        Build(behaviour, PlayerSpot(setup));
        Step($"{setup}", () => Provoke(setup));
        Seconds(1f);
        Check("state", () => runner.CurrentStateName, expected);
    }

    [Fact]
    public void AFleeingPedestrian_RunsAwayFromTheShot_AndWandersAgainOnceAllIsQuiet()
    {
        Build("pedestrian", PlayerSpot(Setup.ShotNearby));
        Step("a shot behind it", () => Provoke(Setup.ShotNearby));
        Seconds(1.5f);
        // The noise was at z = -10, so away from it means towards +Z.
        Check("running away from the shot, at a run", () => (runner.CurrentStateName, runner.Transform.Position.Z > 3f, runner.Controller.CurrentSpeed),
            ("Flee", true, AIController.DefaultRunSpeed));
        Until("calm again", () => runner.CurrentStateName, "Wander", 300);
    }

    [Fact]
    public void ABrawler_ChasesIntoReach_ThenPunches_AndChasesAgainWhenThePlayerBacksOff()
    {
        Build("brawler", new Vector3(0f, 0f, -6f));   // behind it: unseen until it turns on the hit
        Step("the player hits it", () => Provoke(Setup.HitByThePlayer));
        Until("in reach: punching", () => runner.CurrentStateName, "Punch", 300);
        Until("a blow lands", () => player.CurrentHealth < ThirdPersonController.DefaultMaxHealth, 100);
        // A sidestep of 6 m from punching range takes the player well past the 2.5 m that ends
        // Punch.
        Step("the player steps off", () => player.Motor.Teleport(player.Transform.Position + new Vector3(6f, 0f, 0f)));
        Until("after it again", () => runner.CurrentStateName, "Chase", 30);
    }

    [Fact]
    public void AGunman_FiresOnlyAlongAClearLine_AndRoundsTheWallToGetOne()
    {
        Build("gunman", PlayerSpot(Setup.PlayerBehindTheWall));
        Step("the player hits it from behind the wall", () => Provoke(Setup.HitByThePlayer));
        Frames(20);
        Check("closing in without a shot through the wall", () => (runner.CurrentStateName, shots), ("Close in", 0));
        Until("round the wall with a clear line: firing", () => runner.CurrentStateName, "Fire", 400);
        Until("hits land", () => player.CurrentHealth < ThirdPersonController.DefaultMaxHealth, 200);
    }

    [Fact]
    public void AGunman_StopsFiring_WhenTheLineIsBlocked()
    {
        Build("gunman", PlayerSpot(Setup.PlayerAhead));
        Until("firing", () => runner.CurrentStateName, "Fire", 100);
        // The wall spans x = -2 to 6 at z = 4, and the line to the player at (8, 14) crosses there
        // at x = 2.3, so it is blocked.
        Step("a wall goes up between them", () => Wall(new Vector3(2f, 1.5f, 4f), new Vector3(8f, 3f, 0.3f)));
        Frames(10);
        // Counted ten frames after the wall goes up, so a shot within those frames is allowed.
        // From here until the state changes the count must not move.
        int before = shots;
        Until("closing in again", () => runner.CurrentStateName, "Close in", 100);
        Check("no shot after the wall rose", () => shots, before);
    }
}
