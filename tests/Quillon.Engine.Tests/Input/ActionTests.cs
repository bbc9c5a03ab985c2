/*
 * Checks how input actions turn device state into presses, values and events. A test writes keys,
 * buttons or axes through the fixture, steps a frame so the input system sees them, then reads the
 * action or the log of raised events. xUnit builds a new instance per test, so the fixture and the
 * log start fresh, with the map enabled and Jump's start and cancel events recorded. Device writes
 * have no effect on an action until the next frame.
 */
using System.Numerics;
using Quillon.Engine.Input;

namespace Quillon.Engine.Tests.Input;

public sealed class ActionTests : IDisposable
{
    readonly InputFixture f = new();
    readonly InputAction jump;
    readonly List<string> log = [];

    public ActionTests()
    {
        f.Map.Enable();
        jump = f.Map["Jump"];
        jump.Started += a => log.Add($"started {a.Name}");
        jump.Canceled += a => log.Add($"canceled {a.Name}");
    }

    public void Dispose() => f.Dispose();

    [Fact]
    public void Press_StartsOnce_HoldingRaisesNothing_AndAPressAfterAReleaseStartsAgain()
    {
        // Frame returns nothing, so it ends a chain of key changes; the changes before it arrive
        // together in one update.
        f.Down(Key.Space).Frame();
        Assert.True(jump.IsPressed && jump.WasPressedThisFrame);
        f.Frame(30);
        Assert.True(jump.IsPressed && !jump.WasPressedThisFrame);
        Assert.Equal(["started Jump"], log);

        f.Up(Key.Space).Frame();
        Assert.True(!jump.IsPressed && jump.WasReleasedThisFrame);
        f.Frame();
        Assert.False(jump.WasReleasedThisFrame);
        f.Down(Key.Space).Frame();
        Assert.Equal(["started Jump", "canceled Jump", "started Jump"], log);
    }

    [Fact]
    public void EitherCtrl_PressesTheCtrlAction_AndTheSecondCtrlHeldWithTheFirstIsNoNewPress()
    {
        var cursor = f.Map["Cursor"];
        int starts = 0;
        cursor.Started += _ => starts++;

        f.Down(Key.RightCtrl).Frame();
        f.Up(Key.RightCtrl).Frame();
        f.Down(Key.LeftCtrl).Frame();
        Assert.Equal(2, starts);

        f.Down(Key.RightCtrl).Frame();   // both held
        f.Up(Key.LeftCtrl).Frame();      // one still held
        // The action follows its bindings combined: going from one key to two and back to one
        // never releases it, so the count stays at 2.
        Assert.Equal(2, starts);
        Assert.True(cursor.IsPressed);
    }

    [Fact]
    public void UiTap_PressesForOneFrame_AndAHeldUiPressLastsUntilReleased()
    {
        // Press and release both come before a frame has run. The tap still shows as pressed for
        // one frame and released in the next, so a quick tap is not lost.
        jump.PressFromUi();
        jump.ReleaseFromUi();
        Assert.Empty(log); // delivered by the next input update, not at once
        f.Frame();
        Assert.True(jump.WasPressedThisFrame);
        f.Frame();
        Assert.True(jump.WasReleasedThisFrame);

        jump.PressFromUi();
        f.Frame(10);
        Assert.True(jump.IsPressed);
        f.Down(Key.Space).Frame();  // the key joining in is no new press
        jump.ReleaseFromUi();
        f.Frame();
        Assert.True(jump.IsPressed); // the key still holds it
        // The second start comes from the held UI press; neither the key joining nor the UI
        // letting go adds an entry.
        Assert.Equal(["started Jump", "canceled Jump", "started Jump"], log);
    }

    [Fact]
    public void DisabledMap_RaisesNothing_AndAKeyHeldWhenItIsEnabledIsNoPress()
    {
        f.Map.Disable();
        f.Down(Key.Space).Frame();
        Assert.False(jump.IsPressed);
        f.Map.Enable();
        f.Frame(3);
        // The action reports the key as held, but no start is raised, because the key did not go
        // down while the map was enabled. Letting go still raises the cancel seen below.
        Assert.True(jump.IsPressed);
        Assert.Empty(log);
        f.Up(Key.Space).Frame();
        f.Down(Key.Space).Frame();
        Assert.Equal(["canceled Jump", "started Jump"], log);
    }

    [Fact]
    public void HandlersChangingTheListDuringARaise_TakeEffectFromTheNextRaise()
    {
        var calls = new List<string>();
        void Late(InputAction _) => calls.Add("late");
        // Swaps itself for Late while Started is being raised. The first press must log "once"
        // alone, and the second, after a release, "late" alone.
        void Once(InputAction a)
        {
            calls.Add("once");
            a.Started -= Once;
            a.Started += Late;
        }
        jump.Started += Once;

        f.Down(Key.Space).Frame();
        f.Up(Key.Space).Frame();
        f.Down(Key.Space).Frame();
        Assert.Equal(["once", "late"], calls);
    }

    [Fact]
    public void DisablingAMapFromItsOwnCallback_StopsItsOtherActionsThisFrame()
    {
        var cursor = f.Map["Cursor"];
        // Jump comes before Cursor in the test set, so this runs before Cursor has had its turn in
        // the same frame.
        jump.Started += _ => f.Map.Disable();
        f.Down(Key.Space).Down(Key.LeftCtrl).Frame();
        Assert.False(cursor.WasPressedThisFrame);
        f.Map.Enable();
        // Ctrl was held when the map came back on, so it has to go up before it can count as a new
        // press.
        f.Up(Key.LeftCtrl).Frame();
        f.Down(Key.LeftCtrl).Frame();
        Assert.True(cursor.WasPressedThisFrame); // the map is updated again after re-enabling
    }

    [Theory]
    [InlineData(new[] { Key.D }, 0f, 0f, 1f, 0f)]
    [InlineData(new[] { Key.W, Key.A }, 0f, 0f, -0.70710677f, 0.70710677f)]
    [InlineData(new[] { Key.W, Key.S }, 0f, 0f, 0f, 0f)]
    [InlineData(new Key[0], 0.1f, 0f, 0f, 0f)]     // inside the dead zone
    [InlineData(new Key[0], 0f, 1f, 0f, -1f)]      // stick pushed down reads as down
    [InlineData(new[] { Key.A }, 0.6f, 0f, -1f, 0f)]   // the stronger binding wins
    public void MoveValue_ReadsKeysAndStick(Key[] keys, float stickX, float stickY, float x, float y)
    {
        var move = f.Map["Move"];
        foreach (var k in keys) f.Down(k);
        f.Devices.SetGamepadAxis(GamepadAxis.LeftX, stickX);
        f.Devices.SetGamepadAxis(GamepadAxis.LeftY, stickY);
        f.Frame();
        var v = move.ReadValue();
        Assert.Equal(x, v.X, 5);
        Assert.Equal(y, v.Y, 5);
        // A value action counts as pressed exactly when its value is not zero.
        Assert.Equal(v != Vector2.Zero, move.IsPressed);
    }

    [Fact]
    public void StickBoundToAButton_PressesItPastHalfWay()
    {
        var fire = f.Map["Fire"];
        f.Devices.SetGamepadAxis(GamepadAxis.RightX, 0.4f);
        f.Frame();
        Assert.False(fire.IsPressed);
        f.Devices.SetGamepadAxis(GamepadAxis.RightX, 0.8f);
        f.Frame();
        Assert.True(fire.WasPressedThisFrame);
    }

    [Fact]
    public void ValueAction_StartsWhenMoved_PerformsOnChange_AndCancelsWhenCentred()
    {
        var move = f.Map["Move"];
        // Hides the field of the same name, which gets Jump's events.
        var log = new List<string>();
        move.Started += _ => log.Add("started");
        move.Performed += a => log.Add($"performed {a.ReadValue().X}");
        move.Canceled += _ => log.Add("canceled");
        f.Down(Key.D).Frame(3);
        // Both changes land in one frame, so the value goes from 1 to -1 without resting at zero
        // and no cancel comes between. The three frames before, with an unchanged value, gave a
        // single performed event.
        f.Up(Key.D).Down(Key.A).Frame();
        f.Up(Key.A).Frame();
        Assert.Equal(["started", "performed 1", "performed -1", "canceled"], log);
    }

    [Fact]
    public void SuspendedMaps_ComeBackOnlyWhenTheLastHoldLetsGo()
    {
        f.Input.SuspendMaps();   // a menu
        f.Input.SuspendMaps();   // an ad over it
        f.Input.ResumeMaps();    // the ad closes
        f.Down(Key.Space).Frame();
        Assert.Empty(log);
        // Released while still suspended, so that the press after the last resume is a fresh one.
        f.Up(Key.Space).Frame();

        f.Input.ResumeMaps();    // the menu closes
        f.Down(Key.Space).Frame();
        Assert.Equal(["started Jump"], log);
        f.Input.ResumeMaps();    // one resume too many changes nothing
        Assert.True(f.Map.Enabled);
    }

    [Fact]
    public void AMapSwitchedOnDuringAHold_WaitsForTheHoldToEnd()
    {
        f.Map.Disable();
        f.Input.SuspendMaps();
        // Enabling during a hold is remembered but not applied: Enabled stays false until
        // ResumeMaps ends the hold.
        f.Map.Enable();
        f.Down(Key.Space).Frame();
        Assert.False(f.Map.Enabled);
        Assert.Empty(log);
        f.Up(Key.Space).Frame();

        f.Input.ResumeMaps();
        f.Down(Key.Space).Frame();
        Assert.Equal(["started Jump"], log);
    }
}
