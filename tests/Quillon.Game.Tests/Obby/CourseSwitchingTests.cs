using System.Numerics;
using Quillon.Content;
using Quillon.Content.Course;
using Quillon.Content.Course.Elements;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;
using Quillon.Obby.Bots;
using Quillon.Obby.Skins;
using Quillon.Testing;

namespace Quillon.Game.Tests.Obby;

public class CourseSwitchingTests() : SceneTest(new RuntimeOptions { Seed = 3, RethrowExceptions = true })
{
    const int WarmUpCycles = 50;
    const int MeasuredCycles = 20;

    [Fact]
    public void OnTheCourse_ABotLoggingOutAndIn_AndATileGivingWay_AllocateNothing_AndStandAgain()
    {
        GameContent.Register(Runtime);
        Step("load the course", () => Runtime.Scenes.LoadScene(CourseScene.Name));
        Frames(100);
        var bot = Component.FindObjectsOfType<ObbyAIControl>()[0];
        var motor = bot.GetComponent<CharacterMotor>()!;
        var tile = Component.FindObjectsOfType<FadingTile>()[0];
        var solid = tile.solid!;
        // A bot draws a new outfit at each log-in, and a piece or material copy seen for the first
        // time is built then, once; what is measured here is the switch itself.
        bot.GetComponentInChildren<ModelSkinChange>()!.randomize = false;

        // The bot pool switches a bot's whole object; a tile switches its solid box. The frames
        // between run the rest of the game, so only the switches themselves are counted.
        long botBytes = SwitchingBytes(bot.GameObject.SetActive);
        long tileBytes = SwitchingBytes(on => solid.Enabled = on);

        Assert.True(botBytes == 0 && tileBytes == 0, $"per off-and-on cycle: bot {botBytes} bytes, tile {tileBytes} bytes");
        Until("the bot stands again", () => motor.IsGrounded, 300);
        var above = solid.Bounds.Center + Vector3.UnitY * 3f;
        Check("the tile is solid again", () =>
            PhysicsWorld.Of(Runtime).Raycast(above, -Vector3.UnitY, out var hit, 5f, triggers: QueryTriggerInteraction.Ignore) && hit.Collider == solid);
    }

    long SwitchingBytes(Action<bool> set)
    {
        long bytes = 0;
        for (int i = 0; i < WarmUpCycles + MeasuredCycles; i++)
        {
            if (i == WarmUpCycles) bytes = 0;
            long before = GC.GetAllocatedBytesForCurrentThread();
            set(false);
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            Frames(1);
            before = GC.GetAllocatedBytesForCurrentThread();
            set(true);
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            Frames(1);
        }
        return bytes / MeasuredCycles;
    }
}
