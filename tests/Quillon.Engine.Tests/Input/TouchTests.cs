/*
 * Checks how mouse input becomes touches: the left button acts as finger zero, whose phase
 * advances frame by frame. The tests set pointer, button or key state on the fixture, run frames
 * with f.Frame and then read the result, so a change shows up only after the next frame. xUnit
 * builds a new instance for each test, so a button left held in one test does not reach the next.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Input;

namespace Quillon.Engine.Tests.Input;

public sealed class TouchTests : IDisposable
{
    readonly InputFixture f = new();

    public void Dispose() => f.Dispose();

    Touch? Only()
    {
        var t = f.Input.Touches;
        // A single mouse gives at most one touch, so a second entry fails the test instead of
        // being ignored.
        Assert.True(t.Length <= 1);
        return t.Length == 1 ? t[0] : null;
    }

    [Fact]
    public void LeftButton_IsFingerZero_ThroughBeganStationaryMovedEnded()
    {
        f.MouseTo(100, 200);
        f.Frame();
        Assert.Null(Only());

        f.Button(MouseButton.Left, true);
        f.MouseTo(110, 200); // movement in the press frame is not a move yet
        f.Frame();
        Assert.Equal(new Touch(0, new Vector2(110, 200), Vector2.Zero, f.Host.FrameTime, TouchPhase.Began), Only());

        f.Frame();
        Assert.Equal(TouchPhase.Stationary, Only()!.Value.Phase);

        f.MouseTo(130, 190);
        f.Frame();
        var moved = Only()!.Value;
        Assert.Equal(TouchPhase.Moved, moved.Phase);
        // The delta is the pointer's travel since the previous frame: (130, 190) - (110, 200) =
        // (20, -10), with Y left unflipped.
        Assert.Equal(new Vector2(20, -10), moved.DeltaPosition);
        Assert.Equal(f.Host.FrameTime, moved.DeltaTime);

        f.Button(MouseButton.Left, false);
        f.Frame();
        Assert.Equal(TouchPhase.Ended, Only()!.Value.Phase);
        f.Frame();
        Assert.Null(Only());
    }

    [Theory]
    [InlineData(true, false)]  // the pointer left the window
    [InlineData(false, true)]  // the cursor was locked for mouse look
    public void LosingThePointer_CancelsTheTouch_AndNoneBeginsUntilTheButtonIsReleased(bool leaveWindow, bool lockCursor)
    {
        f.Button(MouseButton.Left, true);
        f.Frame(2);
        if (leaveWindow) f.Devices.PointerInWindow = false;
        if (lockCursor) f.Devices.CursorLocked = true;
        f.Frame();
        Assert.Equal(TouchPhase.Canceled, Only()!.Value.Phase);

        f.Devices.PointerInWindow = true;
        f.Devices.CursorLocked = false;
        f.Frame(2);
        Assert.Null(Only()); // still held from before: not a new touch
        f.Button(MouseButton.Left, false);
        f.Frame();
        f.Button(MouseButton.Left, true);
        f.Frame();
        Assert.Equal(TouchPhase.Began, Only()!.Value.Phase);
    }

    sealed class PressProbe : Component
    {
        public bool Seen { get; private set; }
        /// <summary>
        /// Sampled inside Update, so the tests see the answer a component gets during a frame; Seen
        /// keeps its old value until the next f.Frame.
        /// </summary>
        protected override void Update() => Seen = InputSystem.Of(Runtime).AnyPressOrTouch();
    }

    [Fact]
    public void AnyPressOrTouch_SeesAKeyOrATouchDownOnlyInItsFirstFrame()
    {
        var probe = new GameObject("probe").AddComponent<PressProbe>();
        f.Button(MouseButton.Left, true);
        f.Frame();
        Assert.True(probe.Seen);
        f.Frame();
        Assert.False(probe.Seen);
        // The left button is still held here, so the true that follows comes from the Enter key
        // and not from the older touch.
        f.Down(Key.Enter).Frame();
        Assert.True(probe.Seen);
        f.Frame();
        Assert.False(probe.Seen);
    }

    [Fact]
    public void PressOutsideTheWindow_BeginsNoTouch()
    {
        f.Devices.PointerInWindow = false;
        f.Button(MouseButton.Left, true);
        f.Frame(2);
        Assert.Null(Only());
    }
}
