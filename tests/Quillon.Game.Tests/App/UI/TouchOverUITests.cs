/*
 * Checks that a camera swipe is ignored when the press began on a UI button. The constructor
 * builds a HUD with one button plus the joystick, Swipe drives the simulated mouse, and the test
 * reads the joystick's static state while the mouse button is still down.
 */
using System.Numerics;
using Quillon.App;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.UI;
using Quillon.Testing;

namespace Quillon.Game.Tests.App.UI;

// Frames of 0.1 s; a jump button on the right half, where the camera swipes.
public sealed class TouchOverUITests : SceneTest
{
    readonly Transform hud;

    public TouchOverUITests()
    {
        Host.FrameTime = 0.1f;
        hud = new UINode("HUD")
        {
            Components = { new Canvas(), new CanvasScaler { Mode = ScaleMode.ConstantPixelSize } },
            Children = { new UINode("Jump") { Components = { new Image(), new Button() } }.At(new Vector2(1f, 0f), new Vector2(200f, 200f)) },
        }.Build(null).Transform;
        new GameObject("rotation").AddComponent<RotationJoystick>();
        Frames(1);
    }

    /// <summary>
    /// Presses and holds still for one frame, so the starting point is settled before any movement,
    /// then drags 180 pixels left in three frames. The button is left down because the assertions
    /// read the state in mid-swipe.
    /// </summary>
    void Swipe(Vector2 from)
    {
        Host.Input.MousePosition = from;
        Host.Input.SetMouseButton(MouseButton.Left, true);
        Frames(1);
        for (int i = 0; i < 3; i++)
        {
            Host.Input.MousePosition += new Vector2(-60f, 0f);
            Frames(1);
        }
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ASwipeTurnsTheCamera_OnlyWhenItDidNotStartOnAButton(bool onButton, bool turns)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        hud.GetChild(0).GameObject.GetComponent<RectTransform>()!.GetScreenCorners(corners);
        // Corners 0 and 2 are diagonal opposites, so their average is the centre.
        var buttonCentre = (corners[0] + corners[2]) / 2f;
        var screen = Runtime.Devices.ScreenSize;
        // The alternative start must miss the 200 by 200 button in the corner, yet stay on the
        // right half where swipes count.
        Swipe(onButton ? buttonCentre : new Vector2(screen.X * 0.7f, screen.Y * 0.2f));
        Assert.Equal(turns, RotationJoystick.IsPointerDown);
        Assert.Equal(turns, RotationJoystick.Delta != Vector2.Zero);
    }
}
