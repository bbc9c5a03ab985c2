/*
 * Checks the city's controls at two levels. The binding tests feed a bare headless host and read
 * which actions start in the city map and the run's map, with no scene loaded. The scene tests
 * then load a yard or the Obby and check what those actions do: when the city map is on, who gets
 * a left click, and how Shift and the wheel act on the player and camera.
 */
using System.Numerics;
using Quillon.App;
using Quillon.Content.CityPlayer;
using Quillon.Content.Course;
using Quillon.Engine.Hosting;
using Quillon.Engine.Input;
using Quillon.Engine.UI;
using Quillon.Testing;
using Quillon.World.Core;

namespace Quillon.Game.Tests.CityPlayer;

/// <summary>The city's own map of the action set, read in a bare runtime.</summary>
public sealed class CityBindingTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly PlayerInput input;

    /// <summary>
    /// Both maps are enabled by hand, since no scene or player is there to do it.
    /// </summary>
    public CityBindingTests()
    {
        input = new PlayerInput(InputSystem.Of(host.Runtime));
        input.PlayerControl.Enable();
        input.CityControl.Enable();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Set the input first, then call this: it steps one frame and names the actions pressed in
    /// exactly that frame. An action held from an earlier frame is left out, and an empty string
    /// means none started.
    /// </summary>
    string Started(InputActionMap map)
    {
        host.Step();
        return string.Join(" ", map.Actions.Where(a => a.WasPressedThisFrame).Select(a => a.Name));
    }

    // The Obby's skills and flight keep their keys; in the city the same keys also pick a weapon or run.
    [Theory]
    [InlineData(Key.R, "Reload", "")]
    [InlineData(Key.G, "Throw", "")]
    [InlineData(Key.LeftShift, "Run", "FlyDown")]
    [InlineData(Key.Digit1, "Weapon1", "UseShield")]
    [InlineData(Key.Digit2, "Weapon2", "Fly")]
    [InlineData(Key.Digit3, "Weapon3", "ReverseTime")]
    [InlineData(Key.Digit4, "Weapon4", "")]
    [InlineData(Key.Digit6, "Weapon6", "")]
    [InlineData(Key.X, "", "Attack")]
    [InlineData(Key.F, "", "Grapple")]
    public void EachKey_StartsItsCityAction_BesideItsPartInTheRunsMap(Key key, string city, string player)
    {
        host.Input.SetKey(key, true);
        // One step serves both maps. Calling Started for each would step twice, and by the second
        // reading the press would no longer be new.
        host.Step();
        Assert.Equal((city, player), (Pressed(input.CityControl.Map), Pressed(input.PlayerControl.Map)));
    }

    static string Pressed(InputActionMap map) => string.Join(" ", map.Actions.Where(a => a.WasPressedThisFrame).Select(a => a.Name));

    [Theory]
    [InlineData(MouseButton.Left, "Fire")]
    [InlineData(MouseButton.Right, "AimHold")]
    [InlineData(MouseButton.Middle, "")]
    public void EachMouseButton_StartsItsCityAction(MouseButton button, string city)
    {
        host.Input.SetMouseButton(button, true);
        Assert.Equal(city, Started(input.CityControl.Map));
    }

    [Fact]
    public void EachWheelNotch_IsOnePressOfTheNextOrThePreviousWeapon()
    {
        host.Input.MouseWheel = -1f;
        Assert.Equal("NextWeapon", Started(input.CityControl.Map));
        // The wheel is not set again here, so this frame must see no notch; otherwise one notch
        // would go through several weapons.
        Assert.Equal("", Started(input.CityControl.Map));
        Assert.False(input.CityControl.NextWeapon.IsPressed, "a notch lets go on the next frame");
        host.Input.MouseWheel = 1f;
        Assert.Equal("PreviousWeapon", Started(input.CityControl.Map));
    }

    [Fact]
    public void ThePad_HasACityActionOnEveryButtonTheRunsMapLeavesToIt()
    {
        var bound = new Dictionary<GamepadButton, string>
        {
            [GamepadButton.RightTrigger] = "Fire",
            [GamepadButton.LeftTrigger] = "AimHold",
            [GamepadButton.DpadDown] = "Reload",
            [GamepadButton.LeftShoulder] = "Throw",
            [GamepadButton.LeftStick] = "Run",
            [GamepadButton.RightShoulder] = "NextWeapon",
            [GamepadButton.DpadLeft] = "PreviousWeapon",
        };
        host.Input.GamepadConnected = true;
        // Walks over every button, not just the bound ones. A button missing from the table is
        // expected to start nothing, so a new city binding must be added there too.
        for (var b = (GamepadButton)0; b < GamepadButton.Count; b++)
        {
            host.Input.SetGamepadButton(b, true);
            Assert.Equal(bound.GetValueOrDefault(b, ""), Started(input.CityControl.Map));
            host.Input.SetGamepadButton(b, false);
            // A frame with the button up, so the next button is pressed with none held.
            host.Step();
        }
    }
}

public sealed class CityInputTests : CityPlayerTest
{
    /// <summary>
    /// The tower stands three cells straight ahead of the spawn point, in reach of a hook thrown at
    /// yaw 0.
    /// </summary>
    const string TowerAhead = """
        .......
        ..TTT..
        .......
        .......
        ...S...
        """;

    bool AnyCityActionPressed() => CityActions.Map.Actions.Any(a => a.IsPressed);

    /// <summary>
    /// Only one frame is stepped, so the checks that follow read the actions while the keys and the
    /// button are still down.
    /// </summary>
    void PressEveryCityControl()
    {
        Step("press R, G, 4, the left button and turn the wheel", () =>
        {
            foreach (var key in new[] { Key.R, Key.G, Key.Digit4 }) Host.Input.SetKey(key, true);
            Host.Input.SetMouseButton(MouseButton.Left, true);
            Host.Input.MouseWheel = -1f;
            Frames(1);
        });
    }

    /// <summary>
    /// Needed between scenes: a key still held would not count as a fresh press in the next one.
    /// </summary>
    void ReleaseAll() => Step("let go of everything", () =>
    {
        foreach (var key in new[] { Key.R, Key.G, Key.Digit4 }) Host.Input.SetKey(key, false);
        Host.Input.SetMouseButton(MouseButton.Left, false);
        Frames(2);
    });

    [Fact]
    public void TheCityControls_AreOnWhileACityPlayerLives_AndOffInTheObby()
    {
        Quillon.Content.Tutorial.FirstRun.MarkSeen(Runtime.Prefs);
        // Loaded directly and not through Load, which would look for a city player and wait for it
        // to stand.
        Step("load the Obby", () => Runtime.Scenes.LoadScene(CourseScene.Name));
        Frames(3);
        PressEveryCityControl();
        Check("no city action in the Obby", () => AnyCityActionPressed(), false);
        ReleaseAll();

        Load(PlayerYardScene.Name);
        PressEveryCityControl();
        Check("the city's actions in the city", () => AnyCityActionPressed());
        ReleaseAll();

        Step("back to the Obby", () => Runtime.Scenes.LoadScene(CourseScene.Name));
        Frames(3);
        PressEveryCityControl();
        // Checks the map itself as well as its actions, so that leaving the city must switch the
        // controls off and not merely leave them idle.
        Check("none in the Obby again", () => (CityActions.Enabled, AnyCityActionPressed()), (false, false));
    }

    [Fact]
    public void TheLeftButton_ThrowsThePreparedHook()
    {
        LoadYard(TowerAhead);
        Look(0f);
        // The hook button only prepares the hook; the click that follows throws it.
        Press(Actions.Grapple, "the hook button");
        Step("click in the world", () =>
        {
            Host.Input.MousePosition = new Vector2(900, 500);
            Host.Input.SetMouseButton(MouseButton.Left, true);
            Frames(1);
        });
        Check("thrown onto the tower", () => Player.IsHooked);
    }

    [Fact]
    public void ALeftClickOnTheHud_IsTheHudsAndNoAttack()
    {
        LoadYard(TowerAhead);
        var canvas = UINode.Canvas("hud");
        // The button is 200 by 200 around the middle of the screen, so the first click lands on it
        // and the later one at (100, 100) falls outside.
        canvas.Children.Add(new UINode("button") { Components = { new Image() } }.At(new Vector2(0.5f), new Vector2(200f, 200f)));
        Step("build a HUD button in the middle", () => canvas.Build(null));
        int attacks = 0;
        ExtraInputManager.Instance!.AttackInput.Subscribe(() => attacks++);
        Step("click the button", () =>
        {
            Host.Input.MousePosition = Host.Input.ScreenSize / 2f;
            Host.Input.SetMouseButton(MouseButton.Left, true);
            Frames(1);
        });
        Check("no attack", () => attacks, 0);
        Step("let go and click beside it", () =>
        {
            // The button has to come up for a frame, or moving the mouse with it held would not
            // make a second press.
            Host.Input.SetMouseButton(MouseButton.Left, false);
            Frames(1);
            Host.Input.MousePosition = new Vector2(100f, 100f);
            Host.Input.SetMouseButton(MouseButton.Left, true);
            Frames(1);
        });
        Check("an attack", () => attacks, 1);
    }

    [Fact]
    public void HoldingShift_RunsFaster_AndTheWheelLeavesTheCameraWhereItIs()
    {
        LoadYard(TowerAhead);
        // Both values are read before any input, so the checks compare with this player's own
        // speed and camera distance.
        float walking = Controller.MoveSpeed;
        float distance = Orbit.Distance;
        Step("hold Shift and turn the wheel", () =>
        {
            Host.Input.SetKey(Key.LeftShift, true);
            Host.Input.MouseWheel = 3f;
            Frames(1);
        });
        // Shift and the wheel act in the same frame: the speed must grow by exactly the sprint
        // factor while the distance stays the same.
        Check("faster", () => Controller.MoveSpeed, walking * ExtraPlayerControl.SprintFactor);
        Check("no zoom", () => Orbit.Distance, distance);
        Step("let go of Shift", () =>
        {
            Host.Input.SetKey(Key.LeftShift, false);
            Frames(1);
        });
        Check("back to the usual speed", () => Controller.MoveSpeed, walking);
    }
}
