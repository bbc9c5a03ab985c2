using System.Numerics;
using Quillon.Content.Course;
using Quillon.Content.Demo;
using Quillon.Engine.Core;
using Quillon.Obby.Challenge;
using Quillon.Obby.Course;
using Quillon.Obby.UI;
using static Quillon.Content.Course.CourseShapes;

namespace Quillon.Content.Challenge;

/// <summary>
/// Where the keys and chests are. Each key waits on a ledge off to the left of a checkpoint, two
/// jumps out from its pad and back; chests stand in the back right corner of a later pad, where a
/// runner arriving sees them.
/// </summary>
internal static class ChallengeSpots
{
    public const int FirstKeyStage = 1;
    public const int KeyEvery = 3;
    public const int FirstChestStage = 2;
    public const int ChestEvery = 3;

    const float LedgeGap = 2.2f;          // m from the pad's edge to the first ledge, and between the ledges
    const float LedgeRise = 0.6f;         // m each ledge climbs
    const float StepSize = 1.6f;          // m, the first ledge
    const float LedgeSize = 2.4f;         // m, the key's ledge
    const float LedgeThickness = 0.8f;    // m
    const float ChestInset = 1.2f;        // m from the pad's back right corner to the chest's middle

    /// <summary>The jumps out to every key and back, to be checked against the runner's reach.</summary>
    public static IEnumerable<Leap> DetourLeaps(int keys)
    {
        for (int i = 0; i < keys; i++)
        {
            int stage = FirstKeyStage + i * KeyEvery;
            yield return new Leap(stage, LedgeGap, LedgeRise, false);
            yield return new Leap(stage, LedgeGap, LedgeRise, false);
            // Back down both ledges to the pad.
            yield return new Leap(stage, LedgeGap, -LedgeRise, false);
            yield return new Leap(stage, LedgeGap, -LedgeRise, false);
        }
    }

    public static List<ChallengeKey> Keys(IReadOnlyList<CheckPoint> checkpoints, ResourceGainUIElement? icon)
    {
        var keys = new List<ChallengeKey>();
        // None on the last pad: a key there could never open anything.
        for (int stage = FirstKeyStage; stage < checkpoints.Count - 1; stage += KeyEvery)
        {
            var pad = checkpoints[stage].Transform.Position;
            float x = pad.X - CourseBuilder.PadWidth / 2f - LedgeGap - StepSize / 2f;
            var step = new Vector3(x, pad.Y + LedgeRise, pad.Z);
            Platform($"Key {stage} step", step, new Vector3(StepSize, LedgeThickness, StepSize), NightLook.Ledge, null);
            x -= StepSize / 2f + LedgeGap + LedgeSize / 2f;
            var ledge = new Vector3(x, pad.Y + 2f * LedgeRise, pad.Z);
            Platform($"Key {stage} ledge", ledge, new Vector3(LedgeSize, LedgeThickness, LedgeSize), NightLook.Ledge, null);
            keys.Add(KeyModel.Build($"Key {stage}", ledge, icon));
        }
        return keys;
    }

    public static List<ChallengeChest> Chests(IReadOnlyList<CheckPoint> checkpoints, ObbyChallengeManager manager)
    {
        var chests = new List<ChallengeChest>();
        for (int stage = FirstChestStage; stage < checkpoints.Count; stage += ChestEvery)
        {
            var pad = checkpoints[stage].Transform.Position;
            float corner = CourseBuilder.PadWidth / 2f - ChestInset;
            chests.Add(ChestModel.Build($"Chest {stage}", pad + new Vector3(corner, 0f, -corner), manager));
        }
        return chests;
    }

    /// <summary>A stage label telling the runner what the ledge holds.</summary>
    public static void Signs(IReadOnlyList<ChallengeKey> keys)
    {
        foreach (var key in keys)
            DemoBuild.Label("KEY", key.Transform.Position + new Vector3(0f, 2.4f, 0f), 0.5f, ChestModel.Gold).MaxDistance = 60f;
    }
}
