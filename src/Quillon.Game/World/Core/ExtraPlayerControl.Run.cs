namespace Quillon.World.Core;

// Running faster while the city's run button is held (Shift, or the left stick pressed in).
public sealed partial class ExtraPlayerControl
{
    public const float SprintFactor = 1.5f;            // of the controller's own speed

    float? baseMoveSpeed;

    void UpdateRun()
    {
        if (characterController is not { } c) return;
        baseMoveSpeed ??= c.MoveSpeed;
        bool run = inputManager is { IsAlive: true } m && m.PlayerInput.CityControl.Run.IsPressed;
        c.MoveSpeed = run ? baseMoveSpeed.Value * SprintFactor : baseMoveSpeed.Value;
    }
}
