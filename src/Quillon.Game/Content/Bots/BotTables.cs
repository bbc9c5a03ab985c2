using Quillon.Obby.Bots;
using A = Quillon.Obby.Bots.ObbyAIControl.Action;

namespace Quillon.Content.Bots;

/// <summary>
/// How bots behave: what they do next, and what they turn to after dying again and again at one
/// checkpoint. Each bot gets lists of its own (a list turns its weights into running sums).
/// </summary>
public static class BotTables
{
    // Mostly running, a few pauses and blind dashes, now and then a skip ahead or a break, and
    // about one choice in a hundred leaves: a session of a few minutes.
    public static WeightedList<A> Actions() => new(
        (A.MoveToNextTarget, 0.74f),
        (A.StopMovement, 0.15f),
        (A.TurnOffBrain, 0.06f),
        (A.UsePowerUp, 0.025f),
        (A.AFK, 0.015f),
        (A.LogOut, 0.01f));

    // A player stuck on a stage skips it, sulks or quits.
    public static WeightedList<A> Throw() => new(
        (A.MoveToNextTarget, 0.35f),
        (A.UsePowerUp, 0.35f),
        (A.TurnOffBrain, 0.05f),
        (A.AFK, 0.1f),
        (A.LogOut, 0.15f));
}
