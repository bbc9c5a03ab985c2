/*
 * Gives input tests a running host without a window, an input system and one action set to try
 * out. Its helpers write raw device state, which the actions see when Frame steps the host. The
 * map is not enabled here, so a test that needs its events enables it first, and whoever creates
 * the fixture disposes it to shut the host down.
 */
using System.Numerics;
using Quillon.Engine.Hosting;
using Quillon.Engine.Input;

namespace Quillon.Engine.Tests.Input;

/// <summary>A headless host with its input system, and verbs that write device state between frames.</summary>
public sealed class InputFixture : IDisposable
{
    /// <summary>
    /// Shared with the recording tests, so renaming an action breaks both. Order matters too: a
    /// test relies on Jump being updated before Cursor.
    /// </summary>
    public const string TestSet = """
        {
          "name": "Test",
          "maps": [
            {
              "name": "Play",
              "actions": [
                { "name": "Jump", "type": "Button", "bindings": [ "<Keyboard>/space", "<Gamepad>/buttonWest" ] },
                { "name": "Cursor", "type": "Button", "bindings": [ "<Keyboard>/ctrl" ] },
                { "name": "Fire", "type": "Button", "bindings": [ "<Mouse>/leftButton", "<Gamepad>/rightStick" ] },
                {
                  "name": "Move", "type": "Value",
                  "bindings": [
                    { "composite": "2DVector", "up": "<Keyboard>/w", "down": "<Keyboard>/s", "left": "<Keyboard>/a", "right": "<Keyboard>/d" },
                    "<Gamepad>/leftStick"
                  ]
                }
              ]
            }
          ]
        }
        """;

    /// <summary>
    /// Parsed once for the class; fixtures create their own set from it.
    /// </summary>
    static readonly InputActionSetDefinition _definition = InputActionSetDefinition.Parse(TestSet);

    public InputFixture()
    {
        Host = new HeadlessHost();
        Input = InputSystem.Of(Host.Runtime);
        Set = Input.CreateSet(_definition);
        Map = Set["Play"];
    }

    public HeadlessHost Host { get; }
    public InputSystem Input { get; }
    public InputDevices Devices => Host.Input;
    public InputActionSet Set { get; }
    public InputActionMap Map { get; }

    /// <summary>
    /// Returns the fixture so that several changes can be chained into one frame, as in
    /// Down(Key.Space).Down(Key.LeftCtrl).Frame().
    /// </summary>
    public InputFixture Down(Key key)
    {
        Devices.SetKey(key, true);
        return this;
    }

    public InputFixture Up(Key key)
    {
        Devices.SetKey(key, false);
        return this;
    }

    /// <summary>
    /// Steps the host with the device state left as it is, so a key set down stays down over the
    /// whole count.
    /// </summary>
    public void Frame(int count = 1) => Host.Step(count);

    public void MouseTo(float x, float y) => Devices.MousePosition = new Vector2(x, y);

    public void Button(MouseButton button, bool down) => Devices.SetMouseButton(button, down);

    public void Dispose() => Host.Dispose();
}
