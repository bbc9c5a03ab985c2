/*
 * Checks the look vector made from mouse drags, the right stick and locked mouse movement. The
 * constructor fixes a 1000 by 500 screen, a frame time of 0.1 seconds and a settled mouse at the
 * centre, so expected turns follow from pixels / screen size / frame time.
 */
using System.Numerics;
using Quillon.Engine.Input;

namespace Quillon.Engine.Tests.Input;

public sealed class DesktopLookTests : IDisposable
{
    readonly InputFixture f = new();

    public DesktopLookTests()
    {
        f.Devices.ScreenSize = new Vector2(1000, 500);
        f.Host.FrameTime = 0.1f;
        f.MouseTo(500, 250);
        // Runs one frame so that the starting position is not itself taken as movement by the
        // tests.
        f.Frame();
    }

    public void Dispose() => f.Dispose();

    [Fact]
    public void RightButtonDrag_TurnsInScreenSizesPerSecond_WithYUp_FromItsSecondFrame()
    {
        f.Button(MouseButton.Right, true);
        f.MouseTo(520, 250);
        f.Frame();
        Assert.Equal(Vector2.Zero, f.Input.Look); // movement before the press does not count
        f.MouseTo(570, 240);
        f.Frame();
        // From (520, 250) to (570, 240) is 50 right and 10 up, giving (0.5, 0.2); a falling screen
        // Y counts as positive.
        AssertNear(new Vector2(50f / 1000f / 0.1f, 10f / 500f / 0.1f), f.Input.Look);
        f.Button(MouseButton.Right, false);
        f.MouseTo(600, 240);
        f.Frame();
        Assert.Equal(Vector2.Zero, f.Input.Look);
    }

    [Fact]
    public void RightStick_TurnsAtTheStickSpeed()
    {
        f.Devices.SetGamepadAxis(GamepadAxis.RightX, -1f);
        f.Frame();
        // A stick is already a rate, so neither screen size nor frame time enters.
        AssertNear(new Vector2(-InputSystem.StickLookSpeed, 0f), f.Input.Look);
    }

    [Fact]
    public void MouseLook_LocksTheCursor_AndTurnsWithMovementAfterTheLockFrame()
    {
        f.Input.MouseLook = true;
        Assert.True(f.Devices.CursorLocked);
        f.MouseTo(640, 360); // the host's warp when it locks
        f.Frame();
        Assert.Equal(Vector2.Zero, f.Input.Look);
        f.MouseTo(650, 360);
        f.Frame();
        // Measured from the warped position 640, not from 500: 10 / 1000 / 0.1 = 0.1.
        AssertNear(new Vector2(10f / 1000f / 0.1f, 0f), f.Input.Look);
    }

    static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
    }
}
