/*
 * Drives the camera swipe area and the movement stick with simulated mouse input and checks the
 * turn rate and the named axes that come out. The constructor lays out a 1000 x 500 screen with
 * frames of 0.1 s and builds both controls; each test then presses, drags and lifts through the
 * small finger helpers. Each helper changes the pointer and then runs one frame, so a drag of some
 * pixels is also a speed, and the expected numbers follow from that. The turn state is read from
 * static members of RotationJoystick, while the axes are read from the input system of the
 * runtime.
 */
using System.Numerics;
using Quillon.App;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Testing;

namespace Quillon.Game.Tests.Input;

//  0                 500               1000 px
//  +------------------+------------------+
//  |                  |                  |
//  |  stick "Movement"|   swipe area     |  500 px high; frames of 0.1 s,
//  |   (150,400) r100 |                  |  so 100 px in a frame = 1 screen width/s
//  +------------------+------------------+
public sealed class RotationJoystickTests : SceneTest
{
    readonly InputSystem input;
    RotationJoystick area = null!;
    VirtualJoystick stick = null!;

    /// <summary>
    /// Screen size and frame time are set before the HUD is built, because the expected area, the
    /// turn rates and the pixel distances in the tests all depend on them. The stick gets a radius
    /// of 100 px, so one pixel of push is 0.01 of deflection.
    /// </summary>
    public RotationJoystickTests()
    {
        Host.Input.ScreenSize = new Vector2(1000, 500);
        Host.FrameTime = 0.1f;
        input = InputSystem.Of(Runtime);
        Step("build the HUD", () =>
        {
            stick = new GameObject("movement").AddComponent<VirtualJoystick>();
            stick.Center = new Vector2(150, 400);
            stick.Radius = 100;
            area = new GameObject("rotation").AddComponent<RotationJoystick>();
        });
        Frames(1);
    }

    float Axis(string name) => input.Axes.GetValue(name);

    /// <summary>
    /// Sets the position before the button, so that the press is first seen at the given point and
    /// not where the pointer was left.
    /// </summary>
    void FingerDown(float x, float y)
    {
        Host.Input.MousePosition = new Vector2(x, y);
        Host.Input.SetMouseButton(MouseButton.Left, true);
        Frames(1);
    }

    /// <summary>
    /// Moves relative to the current position, in pixels with y downwards: a negative dy is a swipe
    /// up. The frame that follows turns the distance into a speed, so splitting one drag into two
    /// calls halves the speed and changes the result.
    /// </summary>
    void DragBy(float dx, float dy = 0f)
    {
        Host.Input.MousePosition += new Vector2(dx, dy);
        Frames(1);
    }

    void FingerUp()
    {
        Host.Input.SetMouseButton(MouseButton.Left, false);
        Frames(1);
    }

    /// <summary>
    /// The area gets its rectangle from the screen size alone; the test sets none. Instance must
    /// already be null when DestroyImmediate returns, as no frame is run in between.
    /// </summary>
    [Fact]
    public void Area_IsTheRightHalfAtFullHeight_AndTheInstance()
    {
        Assert.Equal(new ScreenRect(500, 0, 500, 500), area.Area);
        Assert.Same(area, RotationJoystick.Instance);
        Component.DestroyImmediate(area.GameObject);
        Assert.Null(RotationJoystick.Instance);
    }

    /// <summary>
    /// A push shorter than 0.5 keeps its direction but gets the length 0.3; from exactly 0.5
    /// upwards it passes unchanged. For (0.3, 0.3) the length is 0.424, so each part becomes 0.3 /
    /// 1.414 = 0.2121. A push as tiny as 0.0001 counts as rest and gives zero, not the walking
    /// speed.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0f, 0.3f, 0f)]
    [InlineData(0.6f, 0f, 0.6f, 0f)]
    [InlineData(0f, -0.4f, 0f, -0.3f)]
    [InlineData(0.3f, 0.3f, 0.21213204f, 0.21213204f)] // 42 %: the direction kept, at 0.3
    [InlineData(0.5f, 0f, 0.5f, 0f)]
    [InlineData(0.0001f, 0f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, 0f)]
    public void Stick_BelowHalfWalksAtAFixedSpeed_AndAboveRunsAsPushed(float x, float y, float ex, float ey)
    {
        var v = RotationJoystick.ShapeStick(new Vector2(x, y));
        Assert.Equal(ex, v.X, 5);
        Assert.Equal(ey, v.Y, 5);
    }

    /// <summary>
    /// With the radius of 100 px, 40 px is a deflection of 0.4 and comes out as the walking value
    /// 0.3, while 60 px is 0.6 and stays 0.6. The touch begins at the stick's centre, so the drag
    /// alone is the deflection.
    /// </summary>
    [Theory]
    [InlineData(40f, 0.3f)]
    [InlineData(60f, 0.6f)]
    public void FingerOnTheMovementStick_FeedsTheShapedMovementAxes(float pixels, float expected)
    {
        Step("touch the stick", () => FingerDown(150, 400));
        Step("push it right", () => DragBy(pixels));
        Check("moves sideways", () => Axis("VirtualHorizontal"), Is.Near(expected, 1e-5f));
        Check("and not forward", () => Axis("VirtualVertical"), 0f);
        Check("the camera does not turn", () => RotationJoystick.Delta == Vector2.Zero && !RotationJoystick.IsPointerDown);
    }

    /// <summary>
    /// A key stands for a push of length 1, which is above the walking range, so the axis must read
    /// exactly -1 and not -0.3.
    /// </summary>
    [Fact]
    public void MovementKeys_RunAtFullDeflection()
    {
        Host.Input.SetKey(Key.S, true);
        Frames(1);
        Assert.Equal(-1f, Axis("VirtualVertical"));
    }

    /// <summary>
    /// The first movement only makes the area take the finger. The next one gives the turn: 100 px
    /// of 1000 in 0.1 s is 1 across, and 50 px of 500 is 1 upwards, with the sign flipped because
    /// screen y runs down. The horizontal look axis carries three times the delta, the vertical one
    /// the delta itself.
    /// </summary>
    [Fact]
    public void SwipeOnTheRightHalf_TurnsTheCameraAndFeedsTheLookAxes()
    {
        Step("finger down on the right", () => FingerDown(700, 250));
        Step("start moving", () => DragBy(10));
        Check("tracking, no turn yet", () => RotationJoystick.IsPointerDown && RotationJoystick.Delta == Vector2.Zero);
        Step("swipe right and up", () => DragBy(100, -50));
        Check("delta in screen sizes per second", () => RotationJoystick.Delta, new Vector2(1f, 1f));
        Check("look axes", () => Axis("VirtualMouseX") == 3f && Axis("VirtualMouseY") == 1f);
        Step("lift the finger", FingerUp);
        Check("no longer tracking", () => !RotationJoystick.IsPointerDown && Axis("VirtualMouseX") == 0f);
    }

    /// <summary>
    /// Brackets the dead zone from both sides: 9 px in a frame is 0.09 screen widths per second and
    /// is ignored, 11 px is 0.11 and passes in full, without the threshold being subtracted. The 5
    /// px before them only get the finger taken.
    /// </summary>
    [Fact]
    public void SlowSwipe_DoesNotTurnTheCamera()
    {
        Step("finger down on the right", () => FingerDown(700, 250));
        Step("start moving", () => DragBy(5));
        Step("swipe at 0.09 screen widths per second", () => DragBy(9));
        Check("no turn", () => RotationJoystick.Delta == Vector2.Zero && Axis("VirtualMouseX") == 0f);
        Step("swipe at 0.11", () => DragBy(11));
        Check("turns", () => MathF.Abs(RotationJoystick.Delta.X - 0.11f) < 1e-5f);
    }

    /// <summary>
    /// The finger goes from x = 300 to 450, still left of the middle at 500, and then to 600. The
    /// frame that crosses must not turn the camera, although its 150 px would be a rate of 1.5;
    /// only the next 50 px count, as 0.5.
    /// </summary>
    [Fact]
    public void TouchFromTheLeftHalf_IsTakenOnlyOnceItMovesOnTheRight()
    {
        Step("finger down on the left", () => FingerDown(300, 250));
        Step("move within the left half", () => DragBy(150));
        Check("not tracking", () => !RotationJoystick.IsPointerDown);
        Step("move across the middle", () => DragBy(150));
        Check("taken on the right, no turn that frame", () => RotationJoystick.IsPointerDown && RotationJoystick.Delta == Vector2.Zero);
        Step("keep moving", () => DragBy(50));
        Check("turns", () => RotationJoystick.Delta.X, 0.5f);
    }

    [Fact]
    public void CancelledTouch_EndsTracking_SoTheNextFingerOnTheLeftDoesNotTurnTheCamera()
    {
        Step("swipe on the right", () =>
        {
            FingerDown(700, 250);
            DragBy(50);
            DragBy(50);
        });
        // The button is still held here, so tracking has to end because the pointer is gone and
        // not because of a release.
        Step("the pointer leaves the window", () =>
        {
            Host.Input.PointerInWindow = false;
            Frames(1);
        });
        Check("tracking ended", () => !RotationJoystick.IsPointerDown);
        // The release happens while the pointer is still outside. Were it brought back first, a
        // held finger would return to the window and the case would be a different one.
        Step("lift and come back", () =>
        {
            FingerUp();
            Host.Input.PointerInWindow = true;
        });
        // The drag ends 30 px right of the stick's centre, a deflection of 0.3, so the stick's
        // axis is not zero. Two drags are needed to catch a finger that is still tracked, since
        // the first movement of a newly taken one gives no turn anyway.
        Step("drag the movement stick with the same finger id", () =>
        {
            FingerDown(150, 400);
            DragBy(60);
            DragBy(-30);
        });
        Check("the camera stays still", () => RotationJoystick.Delta == Vector2.Zero && !RotationJoystick.IsPointerDown);
        Check("the stick moves", () => Axis("VirtualHorizontal") != 0f);
    }

    /// <summary>
    /// The finger stays down throughout. Switching the area off and on, or calling Reset, forgets
    /// the finger, but its next movement on the right gets it taken again; like a new touch, that
    /// first frame gives no turn.
    /// </summary>
    [Fact]
    public void Reset_StopsTracking_AndReenablingResets()
    {
        Step("swipe on the right", () =>
        {
            FingerDown(700, 250);
            DragBy(50);
        });
        Step("disable and enable the area", () =>
        {
            area.Enabled = false;
            area.Enabled = true;
        });
        Check("not tracking", () => !RotationJoystick.IsPointerDown);
        Step("keep swiping", () => DragBy(50));
        Check("the same finger is taken again, without a turn", () => RotationJoystick.IsPointerDown && RotationJoystick.Delta == Vector2.Zero);
        Step("reset", area.Reset);
        Check("not tracking", () => !RotationJoystick.IsPointerDown);
    }

    /// <summary>
    /// A pause must clear the finger, the delta and the tracking flag together; a FingerId of -1
    /// means that no finger is held. After the pause the button is still down, but a finger is
    /// taken only when it moves, so one that rests stays untracked.
    /// </summary>
    [Fact]
    public void LeavingTheApplication_StopsTracking()
    {
        Step("swipe on the right", () =>
        {
            FingerDown(700, 250);
            DragBy(50);
            DragBy(50);
        });
        Check("tracking", () => RotationJoystick.IsPointerDown && RotationJoystick.Delta != Vector2.Zero);
        Step("the application is paused", () => Runtime.SetPaused(true));
        Check("no longer tracking, no turn", () => !RotationJoystick.IsPointerDown && RotationJoystick.Delta == Vector2.Zero && area.FingerId == -1);
        Step("and comes back", () => Runtime.SetPaused(false));
        Frames(1);
        Check("still not tracking a finger that stood still", () => !RotationJoystick.IsPointerDown);
    }

    /// <summary>
    /// The drag runs from x = 200 to 300, wholly in the left half, so the right button is not bound
    /// to the swipe area. It also turns on its very first movement, where a finger would spend that
    /// frame on being taken: 100 px gives 1, and 3 on the look axis.
    /// </summary>
    [Fact]
    public void RightButtonDrag_TurnsTheCameraLikeASwipe()
    {
        Host.Input.MousePosition = new Vector2(200, 250);
        Host.Input.SetMouseButton(MouseButton.Right, true);
        Frames(1);
        DragBy(100);
        Assert.Equal(new Vector2(1f, 0f), RotationJoystick.Delta);
        Assert.Equal(3f, Axis("VirtualMouseX"));
    }
}
