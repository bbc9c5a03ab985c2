/*
 * Turns the scene-test harness on itself: each test calls the inherited Check, Until, Tap, Press
 * or Hold and asserts on the failure message or on the input events that come of it. The
 * constructor enables one action set and lets the jump action write its start and cancel frames
 * into a shared list. The input tests then compare that whole list, so an extra or missing event
 * fails them.
 */
using Quillon.Engine.Input;
using Quillon.Engine.Tests.Input;
using Quillon.Testing;
using Xunit.Sdk;

namespace Quillon.Engine.Tests.Testing;

/// <summary>The scene-test harness: what its failures say, and what its input verbs do frame by frame.</summary>
public sealed class SceneTestTests : SceneTest
{
    readonly InputAction jump;
    readonly List<string> seen = [];

    public SceneTestTests()
    {
        var set = InputSystem.Of(Runtime).CreateSet(InputActionSetDefinition.Parse(InputFixture.TestSet));
        set.Enable();
        jump = set["Play"]["Jump"];
        jump.Started += _ => seen.Add($"started at {Runtime.FrameCount}");
        jump.Canceled += _ => seen.Add($"canceled at {Runtime.FrameCount}");
    }

    string FailureOf(Action check) => Assert.Throws<XunitException>(check).Message;

    [Fact]
    public void AFailedCheck_SaysItsName_TheValueItSaw_AndTheOneItWanted()
    {
        int coins = 0;
        string[] names = ["Ann", "Bo"];
        Assert.Equal("Check \"coins paid\" failed: expected 10, was 0.", FailureOf(() => Check("coins paid", () => coins, 10)));
        Assert.Equal("Check \"scale\" failed: expected at most 0.5, was 1.25.", FailureOf(() => Check("scale", () => 1.25f, Is.AtMost(0.5f))));
        Assert.Equal("Check \"names\" failed: expected [\"Ann\"], was [\"Ann\", \"Bo\"].", FailureOf(() => Check("names", () => names, ["Ann"])));
        Assert.Equal("Check \"a name\" failed: expected null, was \"Ann\".", FailureOf(() => Check("a name", () => names[0], null)));
        Check("passes quietly", () => coins, 0);
        Check("lists by their items", () => names, ["Ann", "Bo"]);
        Check("the old form still works", () => coins == 0);
    }

    [Fact]
    public void AnUntilThatRunsOut_SaysTheLastValueItSaw()
    {
        // Five frames from frame 0 leave the count at 5, so the message must carry that last value
        // and not the first one seen.
        Assert.Equal("Step \"frame 10\" did not happen within 5 frames: expected 10, was 5 last.",
            FailureOf(() => Until("frame 10", () => Runtime.FrameCount, 10, 5)));
        // Goes on from frame 5 and must stop stepping as soon as the value matches, three frames
        // later.
        Until("frame 8", () => Runtime.FrameCount, 8);
        Check("stopped there", () => Runtime.FrameCount, 8);
    }

    [Fact]
    public void TapAndPress_HoldForOneFrame_AndLetGoForOne()
    {
        Tap(Key.Space);
        Tap(GamepadButton.West);
        Press(jump);

        // Each verb takes two frames, one down and one up, so three in a row fill frames 1 to 6.
        Assert.Equal(["started at 1", "canceled at 2", "started at 3", "canceled at 4", "started at 5", "canceled at 6"], seen);
        Assert.True(Host.Input.GamepadConnected);
    }

    [Fact]
    public void Hold_KeepsTheKeysDownForTheGameTime_ThenLetsGo()
    {
        Hold("jump", 0.5f, Key.Space);

        // The release falls on the last frame Hold runs, hence the current count.
        Assert.Equal(["started at 1", $"canceled at {Runtime.FrameCount}"], seen);
        Assert.InRange(Runtime.FrameCount, 31, 32);
    }
}
