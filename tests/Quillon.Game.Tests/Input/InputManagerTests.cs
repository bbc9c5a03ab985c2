/*
 * Tests how key and button presses become game events through the shared input manager, and how
 * long that manager lives. Reading Instance builds the manager when there is none, so the tests
 * use HaveInstance when they must look without creating. JumpListener and HandOver are small
 * subscribers: the first writes its label into a list shared with the test, the second changes
 * seats on Interact. Press leaves a key down, so Release has to come before the same key can count
 * as a new press.
 */
using Quillon.App;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Obby.Abilities;
using Quillon.Testing;
using Quillon.World.Core;

namespace Quillon.Game.Tests.Input;

/// <summary>Hears jumps while it lives, and lets go of the manager when destroyed.</summary>
public sealed class JumpListener : Component
{
    public string Label { get; set; } = "";
    public List<string> Heard { get; set; } = [];

    protected override void Awake() => ExtraInputManager.Instance!.JumpInput.Subscribe(OnJump);

    protected override void OnDestroy()
    {
        // Reading Instance with no manager would build a new one during teardown, so its existence
        // is checked first.
        if (ExtraInputManager.HaveInstance) ExtraInputManager.Instance!.JumpInput.Unsubscribe(OnJump);
    }

    void OnJump() => Heard.Add(Label);
}

/// <summary>
/// A car's hand-over with both handlers on the one "Interact" event. Getting in takes a moment
/// (the approach), so the get-out handler raised right after get-in by the same press finds
/// nothing to do.
/// </summary>
public sealed class HandOver : Component
{
    public enum Seat { Outside, Approaching, Driving }

    public Seat State { get; private set; }
    public List<string> Done { get; } = [];

    /// <summary>
    /// GetIn is subscribed before GetOut, and each press reaches both. When driving, GetIn sees a
    /// taken seat and returns, then GetOut empties it. In the opposite order GetOut would empty the
    /// seat and GetIn would take it again on the same press.
    /// </summary>
    protected override void Awake()
    {
        var m = ExtraInputManager.Instance!;
        m.InteractInput.Subscribe(GetIn);
        m.InteractInput.Subscribe(GetOut);
    }

    protected override void Update()
    {
        // The approach ends in an Update, not in the press itself. Until then GetOut finds a state
        // other than Driving and does nothing.
        if (State == Seat.Approaching) State = Seat.Driving;
    }

    void GetIn()
    {
        if (State != Seat.Outside) return;
        State = Seat.Approaching;
        Done.Add("in");
    }

    void GetOut()
    {
        if (State != Seat.Driving) return;
        State = Seat.Outside;
        Done.Add("out");
    }
}

public sealed class InputManagerTests : SceneTest
{
    /// <summary>
    /// Both scenes' listeners write here, so the order of labels shows who heard which press.
    /// </summary>
    readonly List<string> heard = [];

    public InputManagerTests()
    {
        InputContent.Register(Runtime);
        // The label and list are set after the component is added. That is early enough because
        // they are read only when a jump is heard, not in Awake.
        Runtime.Scenes.Register("first", _ => new GameObject("listener").AddComponent<JumpListener>().Configure("first", heard));
        Runtime.Scenes.Register("second", _ => new GameObject("listener").AddComponent<JumpListener>().Configure("second", heard));
    }

    ExtraInputManager Manager => ExtraInputManager.Instance!;

    /// <summary>
    /// Presses the key and runs one frame so the press is noticed. The key stays down afterwards.
    /// </summary>
    void Press(Key key)
    {
        Host.Input.SetKey(key, true);
        Frames(1);
    }

    void Release(Key key)
    {
        Host.Input.SetKey(key, false);
        Frames(1);
    }

    [Fact]
    public void Instance_IsBuiltFromItsTemplateOnFirstRead_AndKeptForTheRun()
    {
        // This must come before Manager is touched, since that read creates the instance.
        Check("no manager before the first read", () => !ExtraInputManager.HaveInstance);
        var first = Manager;
        Check("the read built one", () => ExtraInputManager.HaveInstance && first.Name == ExtraInputManager.TemplateAddress);
        // Living in the persistent scene is what lets one manager serve both scene loads below.
        Check("it survives scene loads", () => first.GameObject.Scene, Runtime.Scenes.PersistentScene);
        Step("load a scene", () => Runtime.Scenes.LoadScene("first"));
        Step("load another", () => Runtime.Scenes.LoadScene("second"));
        Check("the same manager serves", () => ReferenceEquals(first, Manager) && first.Exists());
        Check("its map is enabled", () => first.PlayerInput.PlayerControl.Enabled);
    }

    [Fact]
    public void OnePress_RaisesOneEvent_HoldingRaisesNoMore_AndAPressAfterReleaseRaisesAgain()
    {
        Step("load a scene with a listener", () => Runtime.Scenes.LoadScene("first"));
        Step("press and hold jump", () => Press(Key.Space));
        // Space stays down for all these frames, so an event raised per frame instead of per press
        // would push the count past one.
        Frames(60);
        Check("one jump heard", () => heard.Count, 1);
        Step("release", () => Release(Key.Space));
        Step("press again", () => Press(Key.Space));
        Check("a second jump heard", () => heard.Count, 2);
    }

    [Fact]
    public void AfterASceneChange_APressReachesOnlyTheNewScenesListener()
    {
        Step("load the first scene", () => Runtime.Scenes.LoadScene("first"));
        Step("jump", () => Press(Key.Space));
        Step("load the second scene", () => Runtime.Scenes.LoadScene("second"));
        // The key is still down from before the scene change. Without this release the next Press
        // would be no new press, and the second listener would hear nothing.
        Step("let go", () => Release(Key.Space));
        Step("jump", () => Press(Key.Space));
        // The manager outlives the first scene, so a listener that failed to unsubscribe would add
        // a further "first" here.
        Assert.Equal(["first", "second"], heard);
    }

    [Fact]
    public void InteractPress_DoesExactlyOneOfGetInAndGetOut()
    {
        HandOver car = null!;
        Step("place a car", () => car = new GameObject("car").AddComponent<HandOver>());
        Step("press interact", () => Press(Key.E));
        Check("only got in", () => car.Done.SequenceEqual(["in"]));
        // Gives HandOver an Update in which to move from Approaching to Driving. Without it the
        // second press would find neither handler ready.
        Frames(2);
        Check("driving after the approach", () => car.State, HandOver.Seat.Driving);
        Step("release", () => Release(Key.E));
        Step("press interact", () => Press(Key.E));
        Check("only got out", () => car.Done.SequenceEqual(["in", "out"]) && car.State == HandOver.Seat.Outside);
    }

    /// <summary>
    /// Each row is one key and the single event it may raise. LeftShift expects an empty string
    /// because none of the events listened to here belongs to it.
    /// </summary>
    [Theory]
    [InlineData(Key.X, "Attack")]
    [InlineData(Key.F, "Grapple")]
    [InlineData(Key.E, "Interact")]
    [InlineData(Key.Space, "Jump")]
    [InlineData(Key.Q, "SwitchWeapon")]
    [InlineData(Key.RightCtrl, "ActiveCursor")]
    [InlineData(Key.Z, "Aim")]
    [InlineData(Key.Digit2, "Fly")]
    [InlineData(Key.Digit1, "Shield")]
    [InlineData(Key.Digit3, "ReverseTime")]
    [InlineData(Key.LeftShift, "")]
    public void EachPress_RaisesItsOwnEventOnly(Key key, string expected)
    {
        var raised = new List<string>();
        var m = Manager;
        m.AttackInput.Subscribe(() => raised.Add("Attack"));
        m.GrappleInput.Subscribe(() => raised.Add("Grapple"));
        m.InteractInput.Subscribe(() => raised.Add("Interact"));
        m.JumpInput.Subscribe(() => raised.Add("Jump"));
        m.SwitchWeaponInput.Subscribe(() => raised.Add("SwitchWeapon"));
        m.ActiveCursor.Subscribe(() => raised.Add("ActiveCursor"));
        m.AimInput.Subscribe(() => raised.Add("Aim"));
        var obby = ObbyInput.Instance!;
        obby.FlyInput.AddListener(() => raised.Add("Fly"));
        obby.ShieldInput.AddListener(() => raised.Add("Shield"));
        obby.ReverseTimeInput.AddListener(() => raised.Add("ReverseTime"));
        Press(key);
        // Joining the names shows extra events as well as missing ones: a key raising two would
        // give something like "Jump Fly" and fail.
        Assert.Equal(expected, string.Join(" ", raised));
    }

    [Fact]
    public void PressWithNoSubscriber_IsIgnored()
    {
        // The read is made for its effect alone: the manager must exist for the presses to have
        // something to reach.
        _ = Manager;
        foreach (var key in new[] { Key.X, Key.F, Key.E, Key.Space, Key.Q, Key.LeftCtrl, Key.Z, Key.Digit1, Key.Digit2, Key.Digit3 })
            Host.Input.SetKey(key, true);
        Frames(1); // nothing to check but that nothing throws (the host rethrows)
    }

    [Fact]
    public void OnScreenButtonPress_RaisesTheSameEventAsTheKey()
    {
        Step("load a scene with a listener", () => Runtime.Scenes.LoadScene("first"));
        var jump = Manager.PlayerInput.PlayerControl.Jump;
        // The press is given to the Jump action itself and not to a key, so this covers the path
        // an on-screen button takes.
        Press(jump, "the jump button");
        Frames(1);
        Check("one jump heard", () => heard.Count, 1);
    }

    [Fact]
    public void FlyUpAndFlyDown_ArePolledWhileHeld()
    {
        var m = ObbyInput.Instance!;
        // Both keys go down before any frame runs. The buttons are then read after ten frames,
        // which shows that they report being held and not just the moment of the press.
        Step("hold space and shift", () =>
        {
            Host.Input.SetKey(Key.Space, true);
            Host.Input.SetKey(Key.RightShift, true);
        });
        Frames(10);
        Check("both held", () => m.FlyUp.IsPressed && m.FlyDown.IsPressed);
        Step("let go of shift", () => Release(Key.RightShift));
        Check("only climbing", () => m.FlyUp.IsPressed && !m.FlyDown.IsPressed);
    }

    [Fact]
    public void ActiveCursor_TogglesMouseLook()
    {
        var input = InputSystem.Of(Runtime);
        _ = Manager;
        Step("press ctrl", () => Press(Key.LeftCtrl));
        Check("cursor locked", () => input.MouseLook && Host.Input.CursorLocked);
        // The lock changes on a press, so the key must come up before a second press can free the
        // cursor.
        Step("release", () => Release(Key.LeftCtrl));
        Step("press ctrl again", () => Press(Key.LeftCtrl));
        Check("cursor free", () => !Host.Input.CursorLocked);
    }

    /// <summary>
    /// Two inputs listen for the same key here. If each toggled mouse look, the second would undo
    /// the first and the cursor would end up free after one press.
    /// </summary>
    [Fact]
    public void ActiveCursor_WithBothModesListening_TogglesMouseLookOnce_AndReachesEachModeOnce()
    {
        var input = InputSystem.Of(Runtime);
        int city = 0, obby = 0;
        Manager.ActiveCursor.Subscribe(() => city++);
        ObbyInput.Instance!.ActiveCursor.Subscribe(() => obby++);
        Step("press ctrl", () => Press(Key.LeftCtrl));
        Check("cursor locked", () => input.MouseLook && Host.Input.CursorLocked);
        Check("each mode heard it once", () => (city, obby) == (1, 1));
    }

    [Fact]
    public void DestroyedManager_ReleasesItsActions_AndTheNextReadBuildsAFreshOne()
    {
        int jumps = 0;
        // The old manager is kept in a local so that its map can still be read after it is
        // destroyed, and compared with its successor.
        var first = Manager;
        first.JumpInput.Subscribe(() => jumps++);
        // Immediate destruction matters, because the next checks expect the instance to be gone
        // and its map switched off already.
        Step("destroy the manager", () => Component.DestroyImmediate(first.GameObject));
        Check("no manager", () => !ExtraInputManager.HaveInstance);
        Check("its map is off", () => !first.PlayerInput.PlayerControl.Enabled);
        Step("jump", () => Press(Key.Space));
        Check("nobody heard it", () => jumps, 0);
        // The left side reads Manager and so builds the new one, which is why HaveInstance comes
        // second.
        Check("a new one on the next read", () => Manager != first && ExtraInputManager.HaveInstance);
    }

    [Fact]
    public void TwinPlacedInAScene_DestroysItself_SoAPressStillRaisesOnce()
    {
        Step("create the manager", () => _ = Manager);
        Step("place a twin", () => new GameObject("twin").AddComponent<ExtraInputManager>());
        // The twin needs a frame to be gone before the managers are counted.
        Frames(1);
        Check("one manager", () => Component.FindObjectsOfType<ExtraInputManager>().Length, 1);
        Step("load a scene with a listener", () => Runtime.Scenes.LoadScene("first"));
        Step("jump", () => Press(Key.Space));
        // A surviving twin could raise the event a second time for one press, giving a count of
        // two.
        Check("heard once", () => heard.Count, 1);
    }
}

static class ListenerSetup
{
    /// <summary>
    /// Points the listener at the test's own list in place of its empty default, and returns it so
    /// the call can end the scene's one-line builder.
    /// </summary>
    public static JumpListener Configure(this JumpListener l, string label, List<string> heard)
    {
        l.Label = label;
        l.Heard = heard;
        return l;
    }
}
