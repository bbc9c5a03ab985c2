/*
 * Checks how input axes reach the player and the camera through ThirdPersonInput. Build places all
 * three on a floor, Axis sets a named axis on the runtime's input system, and stepping frames lets
 * the component pass the values on. An axis keeps its value until it is set again, so one call
 * stands for a held stick.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.ThirdPerson;

namespace Quillon.Engine.Tests.ThirdPerson;

public class InputTests : ControllerScene
{
    ThirdPersonController player = null!;
    ThirdPersonCamera camera = null!;
    ThirdPersonInput input = null!;

    void Build()
    {
        Floor(200f);
        player = Player(Vector3.Zero);
        input = player.GameObject.AddComponent(new ThirdPersonInput());
        camera = new GameObject("camera").AddComponent(new ThirdPersonCamera { Target = player.Transform });
        Frames(2);
    }

    void Axis(string name, float value) => InputSystem.Of(Runtime).Axes.FindOrRegister(name).Update(value);

    [Fact]
    public void TheMovementAxes_WalkThePlayer_RelativeToTheCamera()
    {
        Build();
        camera.Yaw = 90f;
        player.CameraTransform = camera.Transform;
        Axis(ThirdPersonInput.VerticalAxis, 1f);
        Frames(2);
        // The player receives the raw axis direction, +Z; the turn by the camera's 90 degree yaw
        // happens later, so the movement below runs along +X.
        Assert.Equal(Vector3.UnitZ, player.Input);

        var start = player.Transform.Position;
        Seconds(1f);
        var moved = player.Transform.Position - start;
        Assert.True(moved.X > 5f && MathF.Abs(moved.Z) < 0.2f, $"moved {moved}");
    }

    [Fact]
    public void TheLookAxes_TurnTheCamera_UnlessItsInputIsLocked()
    {
        Build();
        Axis(ThirdPersonInput.MouseXAxis, 1f);
        float yaw = camera.Yaw;
        Seconds(0.5f);
        // A full axis for 0.5 s turns about 60 degrees, or 120 degrees per second; DeltaAngle
        // keeps the check valid if the yaw wraps.
        Assert.InRange(MathX.DeltaAngle(yaw, camera.Yaw), 55f, 65f);

        input.LockCameraInput = true;
        yaw = camera.Yaw;
        Seconds(0.5f);
        Assert.Equal(yaw, camera.Yaw);
    }

    /// <summary>
    /// Calls CameraInput from another component's LateUpdate, standing in for outside code that
    /// drives the camera while the input component is disabled.
    /// </summary>
    sealed class OutsideLook : Component
    {
        public ThirdPersonInput? Input { get; init; }
        protected override void LateUpdate() => Input?.CameraInput();
    }

    [Fact]
    public void WhileDisabled_ItFeedsNothing_ButTheCameraCanStillBeTurnedFromOutside()
    {
        Build();
        Axis(ThirdPersonInput.HorizontalAxis, 1f);
        Axis(ThirdPersonInput.MouseXAxis, 1f);
        input.Enabled = false;
        Frames(1);
        Assert.Equal(Vector3.Zero, player.Input);
        // MoveInput still reports the axis while disabled; what stops is handing it to the player.
        Assert.Equal(Vector3.UnitX, input.MoveInput);
        float yaw = camera.Yaw;
        Seconds(0.2f);
        Assert.Equal(yaw, camera.Yaw);

        player.GameObject.AddComponent(new OutsideLook { Input = input });
        Seconds(0.5f);
        Assert.InRange(MathX.DeltaAngle(yaw, camera.Yaw), 55f, 65f);
    }
}
