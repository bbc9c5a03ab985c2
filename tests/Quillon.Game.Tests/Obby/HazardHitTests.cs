/*
 * Checks on the real course that a hazard deals the same Damage object each time it hits, for the
 * player and for a bot. Load starts the course and leaves the lobby, Block picks a hazard by kind,
 * and each test collects hits through OnReceiveDamage. The victim must be alive again before the
 * next hit, so the tests wait for the respawn in between.
 */
using System.Numerics;
using Quillon.Content;
using Quillon.Content.Course;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;
using Quillon.Engine.ThirdPerson;
using Quillon.Obby.Bots;
using Quillon.Obby.Course;
using Quillon.Testing;

namespace Quillon.Game.Tests.Obby;

// Hazards hit over and over all play long: the hit each deals is made once, not at every death.
public class HazardHitTests : SceneTest
{
    public HazardHitTests() : base(new RuntimeOptions { Seed = 3, RethrowExceptions = true }) { }

    ObbyManager Load()
    {
        GameContent.Register(Runtime);
        Quillon.Content.Tutorial.FirstRun.MarkSeen(Runtime.Prefs);
        Step("load the course", () => Runtime.Scenes.LoadScene(CourseScene.Name));
        Frames(3);
        Step("press Play", () => ObbyManager.Instance!.UIControl!.lobbyUI!.StartGame());
        return ObbyManager.Instance!;
    }

    /// <summary>
    /// Only blocks with a trigger collider count, and First throws if the course has none of the
    /// wanted kind.
    /// </summary>
    static DeathBlock Block(bool fall) =>
        Component.FindObjectsOfType<DeathBlock>().First(b => (b.damageType == DeathBlock.FallDamage) == fall && b.GetComponent<Collider>() is { IsTrigger: true });

    [Fact]
    public void ABlock_HitsThePlayerWithTheSameDamage_EveryTime()
    {
        var manager = Load();
        var player = manager.player!;
        var hits = new List<Damage>();
        player.Controller.OnReceiveDamage += hits.Add;
        var lava = Block(fall: false);
        for (int i = 1; i <= 2; i++)
        {
            Step($"touch the hazard, time {i}", () => lava.Hit(player.GameObject));
            Until($"back in play after death {i}", () => !player.Controller.IsDead, 600);
        }

        Assert.Equal(2, hits.Count);
        // Compares references, not values: a new Damage with equal contents would fail.
        Assert.Same(hits[0], hits[1]);
    }

    // A bot dies of lava and of falls in turn; each kind's hit is kept for its next death of that kind.
    [Fact]
    public void ABot_DyingOfTwoHazardsInTurn_IsHitWithOneDamageOfEachKind()
    {
        Load();
        Until("a bot is in play", () => Component.FindObjectOfType<ObbyAIControl>() is { aiControl: { IsDead: false, IsFrozen: false } }, 120);
        var ai = Component.FindObjectOfType<ObbyAIControl>()!.aiControl!;
        var hits = new List<Damage>();
        ai.OnReceiveDamage += hits.Add;
        foreach (var block in new[] { Block(fall: false), Block(fall: true), Block(fall: false) })
        {
            int before = hits.Count;
            Until("the bot came back", () => !ai.IsDead, 600);
            Step($"send the bot into {block.GameObject.Name}", () =>
            {
                // A bot that came back busy ignores hazards until it is done.
                ai.IsFrozen = false;
                // The bot is placed inside the hazard instead of calling Hit, so the damage has to
                // come from the contact itself.
                ai.Teleport(block.Transform.Position, Quaternion.Identity);
            });
            Until($"hit by {block.GameObject.Name}", () => hits.Count > before, 60);
        }

        Assert.Equal(3, hits.Count);
        Assert.Equal(DeathBlock.FallDamage, hits[1].DamageType);
        // The fall in between must not replace the lava hit, so the first and third are one
        // object.
        Assert.Same(hits[0], hits[2]);
    }
}
