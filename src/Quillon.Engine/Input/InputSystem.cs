using System.Numerics;
using Quillon.Engine.Core;

namespace Quillon.Engine.Input;

/// <summary>
/// The runtime's input: at the start of every frame, after the host wrote the devices and before any
/// component runs, it turns the mouse into a touch, updates every enabled action map (raising their
/// callbacks), works out the desktop look and updates the on-screen sticks. It also holds the
/// virtual axes. Nothing here allocates once the game is running.
/// </summary>
public sealed class InputSystem : EngineSystem
{
    // A full right-stick push turns the view as fast as a swipe of half the screen per second.
    public const float StickLookSpeed = 0.5f; // screen sizes per second

    const int MaxTouches = 10;

    readonly List<InputActionMap> maps = [];
    readonly Touch[] touches = new Touch[MaxTouches];
    readonly MouseTouch mouseTouch = new();
    InputActionSet? desktop;
    InputAction? move, look, drag;
    int touchCount;
    bool updating;
    bool mapsRemoved;
    bool lockedLastFrame;

    public static InputSystem Of(Runtime runtime) => runtime.GetOrAddSystem<InputSystem>();

    public InputDevices Devices => Runtime.Devices;

    /// <summary>This frame's touches (the mouse is finger 0).</summary>
    public ReadOnlySpan<Touch> Touches => touches.AsSpan(0, touchCount);

    public VirtualAxisRegistry Axes { get; } = new();

    public VirtualJoystickRegistry Joysticks { get; } = new();

    /// <summary>The built-in desktop actions ("Navigate": "Move", "Look", "Drag"); disable it while the player types.</summary>
    public InputActionSet Desktop => desktop ??= CreateDesktop();

    /// <summary>
    /// This frame's view turning from the desktop devices, in screen sizes per second with Y up (the
    /// same unit as a touch swipe): right stick, a drag with the right button, and mouse look.
    /// </summary>
    public Vector2 Look { get; private set; }

    /// <summary>Mouse look: the cursor is locked and hidden and its movement turns the view.</summary>
    public bool MouseLook
    {
        get => Devices.CursorLocked;
        set => Devices.CursorLocked = value;
    }

    /// <summary>A key or gamepad button went down, or a finger touched down, this frame (ask during the frame).</summary>
    public bool AnyPressOrTouch()
    {
        if (Devices.AnyKeyPressed()) return true;
        foreach (var t in Touches)
            if (t.Phase == TouchPhase.Began) return true;
        return false;
    }

    public InputActionSet CreateSet(InputActionSetDefinition definition) => new(this, definition);

    public override void BeginFrame()
    {
        var devices = Devices;
        float dt = Runtime.Time.UnscaledDeltaTime;
        touchCount = 0;
        if (mouseTouch.Update(devices, dt, out var touch)) touches[touchCount++] = touch;

        _ = Desktop;
        updating = true;
        try
        {
            for (int i = 0; i < maps.Count; i++)
                if (maps[i].Enabled) maps[i].Update(devices);
        }
        finally
        {
            updating = false;
            if (mapsRemoved) maps.RemoveAll(static m => !m.Enabled);
            mapsRemoved = false;
        }

        Look = ComputeLook(devices, dt);
        Joysticks.Update(Touches, move!.ReadValue());
    }

    Vector2 ComputeLook(InputDevices devices, float dt)
    {
        var turn = look!.ReadValue() * StickLookSpeed;
        bool locked = devices.CursorLocked;
        // The frame the cursor locks the host may warp it, and the frame a drag starts carries the
        // movement from before the press; neither counts.
        bool mouseTurns = (locked && lockedLastFrame) || (drag!.IsPressed && !drag.WasPressedThisFrame);
        lockedLastFrame = locked;
        var screen = devices.ScreenSize;
        if (mouseTurns && dt > 0f && screen.X > 0f && screen.Y > 0f)
        {
            var moved = devices.MouseDelta;
            turn += new Vector2(moved.X / screen.X, -moved.Y / screen.Y) / dt;
        }
        return turn;
    }

    InputActionSet CreateDesktop()
    {
        var set = CreateSet(DesktopActions.Definition);
        var map = set[DesktopActions.MapName];
        (move, look, drag) = (map[DesktopActions.Move], map[DesktopActions.Look], map[DesktopActions.Drag]);
        set.Enable();
        return set;
    }

    readonly List<InputActionMap> suspended = [];
    int suspensions;

    /// <summary>
    /// Switches every enabled map off (while the player types into a text field, keys must not
    /// also jump or fly), remembering which, so <see cref="ResumeMaps"/> switches them back on.
    /// Holds nest: a text field, a menu and an ad may each hold the maps, and they come back on
    /// only when the last of them lets go.
    /// </summary>
    public void SuspendMaps()
    {
        if (suspensions++ > 0) return;
        for (int i = 0; i < maps.Count; i++)
            if (maps[i].Enabled) suspended.Add(maps[i]);
        foreach (var m in suspended) m.Disable();
    }

    public void ResumeMaps()
    {
        if (suspensions == 0 || --suspensions > 0) return;
        foreach (var m in suspended) m.Enable();
        suspended.Clear();
    }

    public bool MapsSuspended => suspensions > 0;

    internal bool Park(InputActionMap map)
    {
        if (suspensions == 0) return false;
        if (!suspended.Contains(map)) suspended.Add(map);
        return true;
    }

    internal void Attach(InputActionMap map)
    {
        if (!maps.Contains(map)) maps.Add(map);
    }

    // Disabling from inside a callback only marks the map; the update loop drops it when done.
    internal void Detach(InputActionMap map)
    {
        if (updating) mapsRemoved = true;
        else maps.Remove(map);
    }

    public override void Dispose()
    {
        maps.Clear();
        mouseTouch.Reset();
    }
}
