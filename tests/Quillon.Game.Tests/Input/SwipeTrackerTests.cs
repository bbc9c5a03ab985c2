/*
 * Checks how a SwipeTracker picks the finger it follows and turns that finger's movement into a
 * speed. A test sends whole frames of touches through Frame, and their order matters: the finger
 * taken in one frame decides what the next one reports. xUnit builds a new instance of the class
 * for each case, so a tracked finger does not carry over between tests.
 */
using System.Numerics;
using Quillon.App;
using Quillon.Engine.Input;

namespace Quillon.Game.Tests.Input;

public class SwipeTrackerTests
{
    static readonly Vector2 _screen = new(1000, 500);
    readonly SwipeTracker swipe = new();

    /// <summary>
    /// The x middle of the 1000 px screen is 500; y stays at 250, and the touch time is 0.1 s.
    /// </summary>
    static Touch T(int finger, float x, TouchPhase phase, float dx = 0f, float dy = 0f) =>
        new(finger, new Vector2(x, 250), new Vector2(dx, dy), 0.1f, phase);

    void Frame(params Touch[] touches) => swipe.Update(touches, _screen);

    [Theory]
    [InlineData(700f, TouchPhase.Began)]
    [InlineData(700f, TouchPhase.Stationary)]
    [InlineData(500f, TouchPhase.Moved)]   // on the middle is not right of it
    [InlineData(300f, TouchPhase.Moved)]
    public void TouchThatIsNotMovingRightOfTheMiddle_IsNotTaken(float x, TouchPhase phase)
    {
        Frame(T(0, x, phase, dx: 10f));
        Assert.False(swipe.IsTracking);
    }

    [Fact]
    public void FirstMovingTouchOnTheRight_IsTaken_WithNoSpeedThatFrame()
    {
        // Finger 3 moves but lies left of 500, so finger 4 is taken, ahead of finger 5.
        Frame(T(3, 300, TouchPhase.Moved, 50), T(4, 700, TouchPhase.Moved, 50), T(5, 800, TouchPhase.Moved, 50));
        Assert.True(swipe.IsTracking);
        Assert.Equal(4, swipe.FingerId);
        Assert.Equal(Vector2.Zero, swipe.Delta);
        // The y part is divided by the height: -25 px / 0.1 s / 500 px is -0.5, then the sign is
        // flipped.
        Frame(T(4, 750, TouchPhase.Moved, dx: 50, dy: -25));
        Assert.Equal(new Vector2(0.5f, 0.5f), swipe.Delta); // 50 px / 0.1 s / 1000 px; up is positive
    }

    [Fact]
    public void TrackedFingerThatVanishes_KeepsTracking_WithNoSpeed_UntilReset()
    {
        Frame(T(1, 700, TouchPhase.Moved, 50));
        Frame();
        // Finger 2 would qualify on its own, but the tracker still holds finger 1.
        Frame(T(2, 800, TouchPhase.Moved, 90));
        Assert.True(swipe.IsTracking);
        Assert.Equal(Vector2.Zero, swipe.Delta);
        swipe.Reset();
        Assert.False(swipe.IsTracking);
    }

    [Fact]
    public void ZeroTouchTime_GivesNoSpeed()
    {
        Frame(T(1, 700, TouchPhase.Moved, 50));
        // Built by hand because T fixes the time at 0.1 s; dividing by 0 would not give a finite
        // speed.
        swipe.Update([new Touch(1, new Vector2(750, 250), new Vector2(50, 0), 0f, TouchPhase.Moved)], _screen);
        Assert.Equal(Vector2.Zero, swipe.Delta);
    }
}
