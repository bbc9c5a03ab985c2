using System.Collections;
using Quillon.Engine.Core;
using Quillon.Engine.ThirdPerson;
using Quillon.World.Progress;

namespace Quillon.World.Core;

public sealed partial class ExtraStageManager
{
    public const float ReviveImmortalSeconds = 10f;   // game time
    public const float TrialWaitPollSeconds = 0.1f;   // game time between looks at the player's animation lock

    static readonly WaitSeconds _immortalWait = Wait.Seconds(ReviveImmortalSeconds);
    static readonly WaitSeconds _trialPoll = Wait.Seconds(TrialWaitPollSeconds);

    Routine? immortality;

    ThirdPersonController? PlayerController => player.Exists() ? player!.GetComponent<ThirdPersonController>() : null;

    /// <summary>
    /// Brings the dead player back, forgiven by the police and untouchable for a while. Paid for
    /// with a video (<paramref name="reward"/>), it stands up where it fell with full health;
    /// otherwise the last save is loaded as after a death, it goes back to the spawn point wearing
    /// the chosen character, and the trial screen is offered.
    /// </summary>
    public void RevivePlayer(bool reward)
    {
        IsPlayerDown = false;
        Hooks.ClearArrestGauge();
        StopRoutine(immortality);
        immortality = StartRoutine(Immortal());
        var data = ExtraDataManager.Instance;
        if (reward)
        {
            if (PlayerController is { } controller) controller.AddHealth(controller.MaxHealth);
            ReleaseCamera(behindPlayer: false);
            data?.SaveGame();
            return;
        }
        data?.LoadGame(true);
        Hooks.StopCurrentQuestLine();
        if (spawnPoint.Exists() && PlayerController is { } body) body.Teleport(spawnPoint!.Position, spawnPoint.Rotation);
        ReleaseCamera(behindPlayer: true);
        StartRoutine(OfferTrial());
    }

    IEnumerator Immortal()
    {
        var controller = PlayerController;
        if (controller is null) yield break;
        controller.IsInvulnerable = true;
        yield return _immortalWait;
        if (controller.Exists()) controller.IsInvulnerable = false;
    }

    IEnumerator OfferTrial()
    {
        yield return Wait.EndOfFrame;
        while (PlayerController is { LockMovement: true }) yield return _trialPoll;
        Hooks.SwitchModel(ExtraDataManager.Instance?.CurrentModel);
        Hooks.ResetItemSlot();
        Hooks.ShowCharacterTrial(false);
    }
}
