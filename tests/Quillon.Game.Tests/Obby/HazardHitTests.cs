using System.Numerics;
using Quillon.Content;
using Quillon.Content.Course;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;
using Quillon.Engine.ThirdPerson;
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
        Assert.Same(hits[0], hits[1]);
    }
}
