/*
 * Flies a camera by hand, jumps it between prepared views, or carries it along a closed tour.
 * Awake builds the input actions and shows the first view; Update then handles the jump keys, the
 * tour and free flight, in that order. Yaw and pitch, in degrees, are the source of the view:
 * Place and Update change them, and Apply rebuilds the rotation from them, so a rotation set
 * elsewhere is overwritten on the next update. Views and Tour are set when the component is
 * created, before Awake needs them.
 */
using System.Numerics;
using Quillon.Content.UiGallery;
using Quillon.Engine.Core;
using Quillon.Engine.Input;

namespace Quillon.Content.City;

/// <summary>
/// The camera to look at a map with until the player walks it: keys 1 to 5 jump to the map's
/// views, W A S D (or the left stick) fly, E and Q rise and sink, Shift hurries, the right mouse
/// button held (or the right stick) turns the view, T rides the bench's route.
/// </summary>
public sealed class CityViewer : Component
{
    const float FlySpeed = 16f;         // m/s
    const float FastFactor = 4f;
    /// <summary>
    /// Multiplied by the look value and the frame time, so a steady look value of 1 turns the view
    /// 160 degrees in a second.
    /// </summary>
    const float TurnPerScreen = 160f;   // degrees of turn for a drag across the whole screen
    const float MaxPitch = 85f;         // degrees
    const float TourSeconds = 90f;      // s for one loop of the route

    /// <summary>
    /// Awake looks these actions up by name, so renaming one here means renaming it there. A sixth
    /// view key would need both a View6 entry and a longer viewKeys array.
    /// </summary>
    const string Definition = """
        {
          "name": "CityViewer",
          "maps": [
            {
              "name": "Look",
              "actions": [
                { "name": "Fly", "type": "Value", "bindings": [
                  { "composite": "2DVector", "up": "<Keyboard>/w", "down": "<Keyboard>/s", "left": "<Keyboard>/a", "right": "<Keyboard>/d" },
                  "<Gamepad>/leftStick" ] },
                { "name": "Rise", "type": "Button", "bindings": [ "<Keyboard>/e", "<Gamepad>/rightShoulder" ] },
                { "name": "Sink", "type": "Button", "bindings": [ "<Keyboard>/q", "<Gamepad>/leftShoulder" ] },
                { "name": "Fast", "type": "Button", "bindings": [ "<Keyboard>/shift", "<Gamepad>/buttonSouth" ] },
                { "name": "View1", "type": "Button", "bindings": [ "<Keyboard>/1" ] },
                { "name": "View2", "type": "Button", "bindings": [ "<Keyboard>/2" ] },
                { "name": "View3", "type": "Button", "bindings": [ "<Keyboard>/3" ] },
                { "name": "View4", "type": "Button", "bindings": [ "<Keyboard>/4" ] },
                { "name": "View5", "type": "Button", "bindings": [ "<Keyboard>/5" ] },
                { "name": "NextView", "type": "Button", "bindings": [ "<Keyboard>/tab", "<Gamepad>/buttonNorth" ] },
                { "name": "Tour", "type": "Button", "bindings": [ "<Keyboard>/t" ] }
              ]
            }
          ]
        }
        """;

    InputAction fly = null!, rise = null!, sink = null!, fast = null!, next = null!, tourKey = null!;
    readonly InputAction[] viewKeys = new InputAction[5];
    float yaw, pitch;
    /// <summary>
    /// Share of the tour covered so far, or negative when no tour is running; 0 is a running tour
    /// at its start.
    /// </summary>
    float touring = -1f;

    public IReadOnlyList<CityView> Views { get; init; } = [];
    public CityTour? Tour { get; init; }
    public int CurrentView { get; private set; }

    protected override void Awake()
    {
        var set = InputSystem.Of(Runtime).CreateSet(InputActionSetDefinition.Parse(Definition));
        set.Enable();
        GameObject.AddComponent(new ActionSetOwner { Set = set });
        var map = set["Look"];
        (fly, rise, sink, fast, next, tourKey) = (map["Fly"], map["Rise"], map["Sink"], map["Fast"], map["NextView"], map["Tour"]);
        // The array counts from 0 and the action names from 1, so viewKeys[0] is View1.
        for (int i = 0; i < viewKeys.Length; i++) viewKeys[i] = map[$"View{i + 1}"];
        if (Views.Count > 0) Show(0);
    }

    /// <summary>
    /// Wraps in both directions, so callers can pass CurrentView + 1 unchecked: with 5 views, 5
    /// gives 0 and -1 gives 4. It also ends a running tour, which would otherwise move the camera
    /// away again in the same update.
    /// </summary>
    public void Show(int view)
    {
        if (Views.Count == 0) return;
        CurrentView = ((view % Views.Count) + Views.Count) % Views.Count;
        touring = -1f;
        Place(Views[CurrentView]);
    }

    /// <summary>
    /// Takes over the view's angles as well as its position, so free flight carries on from here
    /// without a jump when a tour is stopped.
    /// </summary>
    public void Place(CityView view)
    {
        yaw = view.Yaw;
        pitch = view.Pitch;
        Transform.Position = view.Position;
        Apply();
    }

    protected override void Update()
    {
        // Unscaled time keeps the camera moving at its usual speed when game time is slowed or
        // paused.
        float dt = Time.UnscaledDeltaTime;
        for (int i = 0; i < viewKeys.Length; i++)
            if (viewKeys[i].WasPressedThisFrame) Show(i);
        if (next.WasPressedThisFrame) Show(CurrentView + 1);
        // Toggles the tour, starting from 0 each time instead of resuming. Without a Tour the
        // value stays at -1.
        if (tourKey.WasPressedThisFrame) touring = touring < 0f && Tour is not null ? 0f : -1f;
        if (touring >= 0f && Tour is not null)
        {
            // Grows past 1 on later laps, which is fine because At uses only the fraction: after
            // 135 s it is 1.5, the same spot as 0.5.
            touring += dt / TourSeconds;
            Place(Tour.At(touring));
            // Leaves before the flying code, so look and move input have no effect during a tour.
            return;
        }

        var look = InputSystem.Of(Runtime).Look;
        yaw += look.X * TurnPerScreen * dt;
        // Positive pitch looks down, hence the minus for an upward look. The limit stops the view
        // short of vertical, where it would tip over.
        pitch = Math.Clamp(pitch - look.Y * TurnPerScreen * dt, -MaxPitch, MaxPitch);
        var move = fly.ReadValue();
        float up = (rise.IsPressed ? 1f : 0f) - (sink.IsPressed ? 1f : 0f);
        if (move != Vector2.Zero || up != 0f)
        {
            // This is still the rotation of the last Apply, so a turn made in this frame steers
            // the flight from the next one.
            var rotation = Transform.Rotation;
            var forward = Vector3.Transform(Vector3.UnitZ, rotation);
            var right = Vector3.Transform(Vector3.UnitX, rotation);
            float speed = FlySpeed * (fast.IsPressed ? FastFactor : 1f);
            // Forward follows the pitch, so flying ahead while looking down also descends, whereas
            // rise and sink keep to the world's vertical. With Fast held, the speed is 16 * 4 = 64
            // m/s.
            Transform.Position += (forward * move.Y + right * move.X + Vector3.UnitY * up) * speed * dt;
        }
        Apply();
    }

    void Apply() => Transform.Rotation = Quaternion.CreateFromYawPitchRoll(yaw * MathX.Deg2Rad, pitch * MathX.Deg2Rad, 0f);
}
