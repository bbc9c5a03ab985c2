using Quillon.World.Progress;
using Quillon.World.UI;

namespace Quillon.World.Core;

// Joining the map: the player writes itself to the stage and answers what the stage, the store
// and the HUD ask of it (its health, the model the store chose).
public sealed partial class ExtraPlayerControl : IHealthReadout
{
    Action<CharacterModelInfo?>? wearChosen;

    public float CurrentHealth => characterController?.CurrentHealth ?? 0f;
    public float MaxHealth => characterController?.MaxHealth ?? 0f;

    public event Action? HealthChanged
    {
        add { if (characterController is { } c) c.HealthChanged += value; }
        remove { if (characterController is { } c) c.HealthChanged -= value; }
    }

    void JoinStage(ExtraStageManager stage)
    {
        stage.player = this;
        stage.Hooks.SwitchModel = wearChosen ??= WearChosen;
        stage.Hooks.Health = this;
        JoinStageArmed(stage);
    }

    void LeaveStage(ExtraStageManager stage)
    {
        if (stage.player != this) return;
        stage.player = null;
        if (stage.Hooks.Health == this) stage.Hooks.Health = null;
        LeaveStageArmed(stage);
    }

    void WearChosen(CharacterModelInfo? model)
    {
        if (model?.Template is { } template) SwitchModel(template);
    }
}
