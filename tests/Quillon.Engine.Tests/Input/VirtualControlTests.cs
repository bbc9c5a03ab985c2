/*
 * Checks the named virtual axes and an on-screen joystick driven by touch or keyboard. The
 * constructor places the stick, and the tests move it through the mouse-as-finger input of the
 * fixture, running a frame before they read the knob and value. Screen Y grows downwards while the
 * stick's value has Y up, so expected vertical values carry the opposite sign to the knob offset.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Input;

namespace Quillon.Engine.Tests.Input;

public sealed class VirtualControlTests : IDisposable
{
    //  y=600 +-------------------------------+
    //        |      . . .                    |
    //        |    .   C   .   C = (200,600), radius 100
    //        |      . . .                    |
    readonly InputFixture f = new();
    readonly VirtualJoystick stick;

    public VirtualControlTests()
    {
        stick = new GameObject("stick").AddComponent<VirtualJoystick>();
        stick.Center = new Vector2(200, 600);
        stick.Radius = 100;
    }

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Presses at the given point and runs the frame in which the touch begins. The button stays
    /// down afterwards, so later moves are drags until a test releases it.
    /// </summary>
    void Touch(float x, float y)
    {
        f.MouseTo(x, y);
        f.Button(MouseButton.Left, true);
        f.Frame();
    }

    [Fact]
    public void Axes_AreFoundOrRegisteredByName_AndUnknownOnesReadZero()
    {
        var axes = f.Input.Axes;
        var h = axes.FindOrRegister("VirtualHorizontal");
        Assert.Same(h, axes.FindOrRegister("VirtualHorizontal"));
        Assert.Throws<ArgumentException>(() => axes.Register("VirtualHorizontal"));
        h.Update(0.25f);
        Assert.Equal(0.25f, axes.GetValue("VirtualHorizontal"));
        Assert.Equal(0f, axes.GetValue("VirtualMouseX"));
        // Reading an unknown axis must not register it as a side effect.
        Assert.Null(axes.Find("VirtualMouseX"));
    }

    [Fact]
    public void FingerDraggingFromInside_MovesTheKnob_ClampedToTheRadius_WithYUp()
    {
        Assert.Same(stick, VirtualJoystick.Find("Movement"));
        Touch(220, 590);
        Assert.True(stick.IsPressed);
        f.MouseTo(250, 550);
        f.Frame();
        // The offset is (250, 550) - (200, 600) = (50, -50) in pixels; dividing by the radius of
        // 100 and flipping Y gives the value (0.5, 0.5).
        Assert.Equal(new Vector2(50, -50), stick.KnobOffset);
        Assert.Equal(new Vector2(0.5f, 0.5f), stick.Value);

        f.MouseTo(500, 600); // far outside: the knob stays on the rim
        f.Frame();
        Assert.Equal(new Vector2(100, 0), stick.KnobOffset);
        Assert.Equal(1f, stick.Horizontal);

        f.Button(MouseButton.Left, false);
        f.Frame();
        Assert.False(stick.IsPressed);
        Assert.Equal(Vector2.Zero, stick.Value);
    }

    [Fact]
    public void TouchBeginningOutside_DoesNotTakeTheStick_EvenWhenDraggedOntoIt()
    {
        // This point is 200 px from the centre, twice the radius; the drag then ends 10 px from
        // it, well inside.
        Touch(400, 600);
        f.MouseTo(210, 600);
        f.Frame();
        Assert.False(stick.IsPressed);
        Assert.Equal(Vector2.Zero, stick.Value);
    }

    [Fact]
    public void Keyboard_DrivesTheStick_WhileNoFingerHoldsIt()
    {
        f.Down(Key.W).Down(Key.D).Frame();
        // Two keys at once give a diagonal of length 1, so each axis reads 1/√2 and not 1.
        Assert.Equal(0.70710677f, stick.Horizontal, 5);
        Assert.Equal(0.70710677f, stick.Vertical, 5);
        Touch(200, 650);
        // W and D are still down; the finger 50 px below the centre gives -0.5 and replaces the
        // keys' value instead of adding to it.
        Assert.Equal(new Vector2(0, -0.5f), stick.Value); // the finger wins
    }

    [Fact]
    public void Reset_LetsGoOfTheFinger_AndTheHeldFingerDoesNotRetakeIt()
    {
        Touch(250, 600);
        stick.Reset();
        // Still inside the circle, with the button never released, so only a fresh press could
        // take the stick again.
        f.MouseTo(260, 600);
        f.Frame();
        Assert.False(stick.IsPressed);
        Assert.Equal(Vector2.Zero, stick.Value);
    }

    [Fact]
    public void DisabledStick_IsNotFound_AndReadsCentred()
    {
        Touch(250, 600);
        stick.Enabled = false;
        // No frame runs after disabling, so both the lookup and the value have to change at once.
        Assert.Null(VirtualJoystick.Find("Movement"));
        Assert.Equal(Vector2.Zero, stick.Value);
    }
}
