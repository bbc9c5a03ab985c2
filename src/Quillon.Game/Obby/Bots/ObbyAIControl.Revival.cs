using Quillon.Engine.Core;

namespace Quillon.Obby.Bots;

// Dying and coming back on the last checkpoint reached. Each death since the last new checkpoint
// makes the second table likelier: 5 points per death past the third, always from the 23rd on.
public sealed partial class ObbyAIControl
{
    public const int ThrowChancePerDeath = 5;   // percentage points
    const float ReviveHealth = 100f;
    const int RollRange = 100;

    /// <summary>Whether a revival roll of 0 to 99 chooses from the second table.</summary>
    public static bool RollsSecondTable(int roll, int tendency) => roll < tendency * ThrowChancePerDeath;

    void Die(GameObject victim)
    {
        StopActions();
        throwTendency++;
        if (aiControl?.Agent is { } agent) agent.Enabled = false;
        Enter(Phase.Reviving, HalfSec + OneSec);
    }

    // Coming back restores what a death may have cut short: the agent's use (a blind run) and the
    // body (a bot frozen as busy or away).
    void Revive()
    {
        var ai = aiControl;
        SetStatus(true);
        ReturnToCheckPoint();
        if (ai is not null)
        {
            ai.AddHealth(ReviveHealth);
            if (ai.Agent is { } agent) agent.Enabled = true;
            ai.UseNavMeshAgent = true;
        }
        ChooseAction(RollsSecondTable(Rng.Range(0, RollRange), throwTendency) ? throwActionTable : actionTable);
    }
}
