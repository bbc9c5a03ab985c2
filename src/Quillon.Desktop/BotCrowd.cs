using Quillon.Engine.Core;
using Quillon.Obby.Bots;
using Quillon.Obby.Course;

namespace Quillon.Desktop;

/// <summary>
/// Keeps a course's bots at a fixed number (--bots): the course's own population opens with a
/// random burst and then adds a bot only every minute or two, so without this a run has whatever
/// crowd the draw and the departures left it. A bot comes in, near the player, in the frame another
/// one leaves.
/// </summary>
internal sealed class BotCrowd : Component
{
    // The population's opening burst runs in its second frame; topping up before it would overfill.
    const int FramesBeforeTopUp = 1;

    ObbyManager manager = null!;
    StageAIManager population = null!;
    int size;
    int frames;

    /// <summary>Keeps every course scene loaded from now on at <paramref name="size"/> bots.</summary>
    public static void Keep(Runtime runtime, int size)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(size);
        runtime.Scenes.SceneLoaded += _ => Attach(runtime, size);
    }

    static void Attach(Runtime runtime, int size)
    {
        if (runtime.Objects.FindObjectOfType<StageAIManager>() is not { } population || ObbyManager.Instance is not { } manager) return;
        // The population's own spawns, its opening burst among them, stay within the crowd's size.
        manager.maxAICount = size;
        new GameObject(runtime, "Bot crowd").AddComponent(new BotCrowd { manager = manager, population = population, size = size });
    }

    protected override void LateUpdate()
    {
        if (frames++ < FramesBeforeTopUp || !manager.Exists() || !population.Exists()) return;
        while (manager.currentAICount < size && population.Spawn(StageAIManager.OpeningRange) is not null) { }
    }
}
