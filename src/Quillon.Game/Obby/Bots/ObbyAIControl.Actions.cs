using System.Numerics;
using Quillon.App;
using Quillon.Engine.Core;
using Quillon.Engine.ThirdPerson.AI;

namespace Quillon.Obby.Bots;

// What the bot does, one action at a time, as a small clock-driven cycle rather than routines, so
// a course full of bots allocates nothing while it runs. The log-out runs on its own clock beside
// whatever else goes on; deactivation, a new checkpoint and a death stop everything.
public sealed partial class ObbyAIControl
{
    public const string BusyStatus = "<sprite index=0> <color=#FFB93B> Busy";
    public const string AfkStatus = "<color=#F3402D>AFK";
    public const int PathWaitFrames = 20;
    const float RunMin = 0.8f, RunMax = 1.5f;         // s the bot keeps running before choosing again
    const float PauseMin = 0.3f, PauseMax = 1f;       // s it stands still
    const float BlindMin = 1f, BlindMax = 2f;         // s it runs without the mesh
    public const float BusyTime = 30f;                // s out of play before it turns up a checkpoint on
    public const float AfkMin = 60f, AfkMax = 180f;   // s frozen at its keyboard
    public const int LogOutWaits = 3;                 // one-second waits before it leaves
    const float LogOutDrop = 1000f;                   // m it is moved down, out of everyone's way

    enum Phase { None, FirstChoice, Planning, Running, Pausing, Blind, Busy, Afk, Idle, Reviving }

    Phase phase;
    float phaseLeft;
    int planFrames;
    float logOutLeft = -1f;

    /// <summary>The action routine running now (<see cref="Action.LogOut"/> runs beside it).</summary>
    public string CurrentPhase => phase.ToString();

    public bool IsLoggingOut => logOutLeft >= 0f;

    public bool IsReviving => phase == Phase.Reviving;

    protected override void OnEnable()
    {
        StopActions();
        Enter(Phase.FirstChoice, OneSec);
    }

    protected override void OnDisable() => StopActions();

    public void ChooseAction(WeightedList<Action> table)
    {
        if (statusDisplay is not null) statusDisplay.Text = "";
        ExecuteAction(table.GetRandom());
    }

    /// <summary>Starts the action. Only <see cref="Action.LogOut"/> leaves the running one going.</summary>
    public void ExecuteAction(Action action)
    {
        var ai = aiControl;
        switch (action)
        {
            case Action.MoveToNextTarget:
                MoveToNextTarget();
                break;
            case Action.StopMovement:
                ai?.Stop();
                Enter(Phase.Pausing, Rng.Range(PauseMin, PauseMax));
                break;
            case Action.TurnOffBrain:
                if (ai is not null)
                {
                    ai.UseNavMeshAgent = false;
                    if (HasNextCheckpoint) ai.MoveTo(NextCheckpointPosition, AIMovementSpeed.Running);
                }
                Enter(Phase.Blind, Rng.Range(BlindMin, BlindMax));
                break;
            case Action.UsePowerUp:
                UsePowerUp();
                break;
            case Action.AFK:
                ai?.Stop();
                SetStatusText(AfkStatus);
                SetStatus(false);
                Enter(Phase.Afk, Rng.Range(AfkMin, AfkMax));
                break;
            case Action.LogOut:
                StartLogOut();
                break;
        }
    }

    void MoveToNextTarget()
    {
        if (!HasNextCheckpoint)
        {
            StartLogOut();
            Enter(Phase.Idle, 0f);
            return;
        }
        aiControl?.MoveTo(Scattered(NextCheckpointPosition), AIMovementSpeed.Running);
        planFrames = 0;
        Enter(Phase.Planning, 0f);
        Plan();
    }

    // Waits out a path still being computed, then reads it: a partial or invalid path of just two
    // corners means the next checkpoint cannot be reached on foot.
    void Plan()
    {
        var agent = aiControl?.Agent;
        bool usable = agent is { IsActiveAndEnabled: true };
        if (usable && agent!.PathPending && planFrames < PathWaitFrames)
        {
            planFrames++;
            return;
        }
        if (usable && agent!.PathStatus != Engine.Navigation.NavPathStatus.Complete && agent.Path.CornerCount == 2)
        {
            phase = Phase.None;
            ExecuteAction(Action.UsePowerUp);
            return;
        }
        Enter(Phase.Running, Rng.Range(RunMin, RunMax));
    }

    // At the last checkpoint there is no stage to turn up at: the bot leaves instead.
    void UsePowerUp()
    {
        if (!HasNextCheckpoint)
        {
            StartLogOut();
            Enter(Phase.Idle, 0f);
            return;
        }
        aiControl?.Stop();
        SetStatusText(BusyStatus);
        SetStatus(false);
        Enter(Phase.Busy, BusyTime);
    }

    // One log-out at a time: a second request while one is under way would release the bot's slot twice.
    void StartLogOut()
    {
        if (IsLoggingOut) return;
        aiControl?.Stop();
        logOutLeft = LogOutWaits * OneSec;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        CheckFallOut();
        if (logOutLeft >= 0f)
        {
            logOutLeft -= dt;
            if (logOutLeft <= 0f)
            {
                FinishLogOut();
                return;
            }
        }
        switch (phase)
        {
            case Phase.None:
            case Phase.Idle:
                return;
            case Phase.Planning:
                Plan();
                return;
        }
        phaseLeft -= dt;
        if (phaseLeft <= 0f) EndPhase();
    }

    void EndPhase()
    {
        var ended = phase;
        phase = Phase.None;
        switch (ended)
        {
            case Phase.Blind:
                ChooseAction(actionTable);
                if (aiControl is not null) aiControl.UseNavMeshAgent = true;
                break;
            case Phase.Busy:
                SetStatus(true);
                SetLevel(currentCheckpointIndex + 1);
                ReturnToCheckPoint();
                ChooseAction(actionTable);
                break;
            case Phase.Afk:
                SetStatus(true);
                ChooseAction(actionTable);
                break;
            case Phase.Reviving:
                Revive();
                break;
            default:
                ChooseAction(actionTable);
                break;
        }
    }

    void FinishLogOut()
    {
        StopActions();
        if (Manager is { } m) m.currentAICount--;
        if (aiControl is not null) aiControl.Teleport(Transform.Position - Vector3.UnitY * LogOutDrop, Transform.Rotation);
        Pool?.Return(this);
        Suspend();
    }

    void Enter(Phase next, float seconds)
    {
        phase = next;
        phaseLeft = seconds;
    }

    void StopActions()
    {
        phase = Phase.None;
        phaseLeft = 0f;
        logOutLeft = -1f;
    }

    void SetStatusText(string text)
    {
        if (statusDisplay is not null) statusDisplay.Text = text;
    }

    Vector3 NextCheckpointPosition => Checkpoints[currentCheckpointIndex + 1].Transform.Position;
}
