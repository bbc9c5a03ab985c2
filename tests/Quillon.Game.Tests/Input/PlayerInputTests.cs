/*
 * Checks the bindings of the player's action map below the level of the manager's events: which
 * key or gamepad button starts which action. Each test gets its own headless host and a wrapper
 * whose map is enabled in the constructor, since a wrapper starts disabled. A test sets a key or
 * button and calls Started, which runs one frame and names the actions that began in it. Other
 * tests compare the accessors with the map and the wrappers with each other.
 */
using Quillon.App;
using Quillon.Engine.Hosting;
using Quillon.Engine.Input;

namespace Quillon.Game.Tests.Input;

public sealed class PlayerInputTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly PlayerInput input;

    public PlayerInputTests()
    {
        input = new PlayerInput(InputSystem.Of(host.Runtime));
        input.PlayerControl.Enable();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Steps the host itself, so call it once per press: a second call would look at the next
    /// frame, where a held key is no longer newly pressed. Names come in the map's order, hence
    /// "Jump FlyUp" for Space.
    /// </summary>
    string Started()
    {
        host.Step();
        return string.Join(" ", input.PlayerControl.Map.Actions.Where(a => a.WasPressedThisFrame).Select(a => a.Name));
    }

    [Theory]
    [InlineData(Key.X, "Attack")]
    [InlineData(Key.F, "Grapple")]
    [InlineData(Key.E, "Interact")]
    [InlineData(Key.Space, "Jump FlyUp")]
    [InlineData(Key.Q, "SwitchWeapon")]
    [InlineData(Key.LeftCtrl, "ActiveCursor")]
    [InlineData(Key.RightCtrl, "ActiveCursor")]
    [InlineData(Key.Z, "Aim")]
    [InlineData(Key.Digit2, "Fly")]
    [InlineData(Key.LeftShift, "FlyDown")]
    [InlineData(Key.RightShift, "FlyDown")]
    [InlineData(Key.Digit1, "UseShield")]
    [InlineData(Key.Digit3, "ReverseTime")]
    [InlineData(Key.W, "")]
    [InlineData(Key.Enter, "")]
    public void EachKey_StartsExactlyTheActionsBoundToIt(Key key, string actions)
    {
        host.Input.SetKey(key, true);
        Assert.Equal(actions, Started());
    }

    [Fact]
    public void EachGamepadButton_StartsExactlyTheActionBoundToIt()
    {
        var bound = new Dictionary<GamepadButton, string>
        {
            [GamepadButton.East] = "Attack",
            [GamepadButton.North] = "Grapple",
            [GamepadButton.South] = "Interact",
            [GamepadButton.West] = "Jump",
            [GamepadButton.DpadRight] = "SwitchWeapon",
            [GamepadButton.Select] = "Aim",
            [GamepadButton.RightShoulder] = "Fly",
            [GamepadButton.RightTrigger] = "FlyUp",
            [GamepadButton.LeftTrigger] = "FlyDown",
            [GamepadButton.LeftShoulder] = "UseShield",
            [GamepadButton.DpadUp] = "ReverseTime",
        };
        // Goes through the whole enum up to Count, so buttons missing from the table are checked
        // too and must start nothing.
        for (var b = (GamepadButton)0; b < GamepadButton.Count; b++)
        {
            host.Input.SetGamepadButton(b, true);
            Assert.Equal(bound.GetValueOrDefault(b, ""), Started());
            // The release gets a frame of its own, so the next button is tested with nothing else
            // held.
            host.Input.SetGamepadButton(b, false);
            host.Step();
        }
    }

    [Fact]
    public void Accessors_NameTheTwelveActionsOfTheMap()
    {
        var c = input.PlayerControl;
        InputAction[] all = [c.Attack, c.Grapple, c.Interact, c.Jump, c.SwitchWeapon, c.ActiveCursor, c.Aim, c.Fly, c.FlyUp, c.FlyDown, c.UseShield, c.ReverseTime];
        Assert.Equal(["Attack", "Grapple", "Interact", "Jump", "SwitchWeapon", "ActiveCursor", "Aim", "Fly", "FlyUp", "FlyDown", "UseShield", "ReverseTime"],
            all.Select(a => a.Name));
        // Both sides are sorted because just the set matters: an action in the map without an
        // accessor would fail here.
        Assert.Equal(all.OrderBy(a => a.Name), c.Map.Actions.OrderBy(a => a.Name));
        Assert.All(all, a => Assert.Equal(InputActionKind.Button, a.Kind));
        Assert.Equal(("CombatControl", "PlayerControl"), (input.Asset.Name, c.Map.Name));
    }

    [Fact]
    public void Definition_IsParsedOncePerProcess_AndSharedByEveryWrapper()
    {
        using var other = new HeadlessHost();
        var second = new PlayerInput(InputSystem.Of(other.Runtime));
        Assert.Same(PlayerInput.Definition, PlayerInput.Definition);
        // The parsed definition is shared but the actions are not, so pressing Jump in one wrapper
        // cannot show up in another.
        Assert.NotSame(input.PlayerControl.Jump, second.PlayerControl.Jump);
        Assert.False(second.PlayerControl.Enabled); // a wrapper starts disabled
    }
}
