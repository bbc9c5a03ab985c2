using Quillon.App;
using Quillon.Engine.Core;
using Quillon.Engine.ThirdPerson;

namespace Quillon.Content.Course;

/// <summary>The jump button for the course player until the abilities component takes it over.</summary>
public sealed class PlayerJump : Component
{
    PlayerInput? input;
    ThirdPersonController? controller;

    protected override void Awake()
    {
        controller = GetComponent<ThirdPersonController>();
        input = new PlayerInput();
        input.Enable();
    }

    protected override void Update()
    {
        if (input is not null && input.PlayerControl.Jump.WasPressedThisFrame) controller?.Jump();
    }

    protected override void OnDestroy() => input?.Dispose();
}
