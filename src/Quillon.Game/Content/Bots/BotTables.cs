using Quillon.App;
using A = Quillon.Obby.Bots.ObbyAIControl.Action;

namespace Quillon.Content.Bots;

/// <summary>
/// How bots behave: what they do next, and what they turn to after dying again and again at one
/// checkpoint. Each bot gets lists of its own (a list turns its weights into running sums).
/// </summary>
public static class BotTables
{
    // A bot chooses about once a second, and a break lasts 30 s (busy) or one to three minutes
    // (away): those must be rare choices, or half the crowd would stand still. So: mostly running,
    // some pauses and blind dashes, a skip ahead or a break every few minutes, and a session of
    // about four minutes before it leaves.
    public static WeightedList<A> Actions() => new(
        (A.MoveToNextTarget, 0.787f),
        (A.StopMovement, 0.15f),
        (A.TurnOffBrain, 0.05f),
        (A.UsePowerUp, 0.008f),
        (A.AFK, 0.001f),
        (A.LogOut, 0.004f));

    // A player stuck on a stage skips it, sulks or quits.
    public static WeightedList<A> Throw() => new(
        (A.MoveToNextTarget, 0.45f),
        (A.UsePowerUp, 0.35f),
        (A.TurnOffBrain, 0.05f),
        (A.AFK, 0.03f),
        (A.LogOut, 0.12f));
}
