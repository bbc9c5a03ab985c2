using System.Numerics;
using Quillon.Engine.Core;

namespace Quillon.Engine.Input;

/// <summary>
/// An on-screen stick. A finger that touches down inside <see cref="Area"/> (or, with no area, within
/// <see cref="Radius"/> of <see cref="Center"/>) holds it until lifted; the knob follows the finger up to
/// the radius and the stick reads the knob's offset over the radius, Y up. With no finger on it the
/// desktop's movement keys and the left stick drive it. The input system updates it at the start of
/// each frame, before any component runs; the UI toolkit draws it from the exposed state.
/// </summary>
public sealed class VirtualJoystick : Component
{
    public const string DefaultName = "Movement";
    public const float DefaultRadius = 90f; // pixels

    public string JoystickName { get; set; } = DefaultName;

    /// <summary>Centre of the stick's base, window pixels (y down).</summary>
    public Vector2 Center { get; set; }

    public float Radius { get; set; } = DefaultRadius;

    /// <summary>Where a finger may take the stick; empty: the base circle.</summary>
    public ScreenRect Area { get; set; }

    /// <summary>Keyboard (WASD, arrows) and gamepad left stick drive it while no finger holds it.</summary>
    public bool UseDesktopInput { get; set; } = true;

    public float Horizontal { get; private set; }
    public float Vertical { get; private set; }
    public Vector2 Value => new(Horizontal, Vertical);

    /// <summary>The knob's offset from <see cref="Center"/> in pixels (y down), at most <see cref="Radius"/> long.</summary>
    public Vector2 KnobOffset { get; private set; }

    /// <summary>A finger holds the stick.</summary>
    public bool IsPressed => FingerId >= 0;

    public int FingerId { get; private set; } = -1;

    /// <summary>The enabled joystick of that name in the current runtime.</summary>
    public static VirtualJoystick? Find(string name) => InputSystem.Of(Runtime.Current).Joysticks.Find(name);

    /// <summary>Lets go of the finger and centres the stick, so nothing sticks after a pause or a death.</summary>
    public void Reset()
    {
        FingerId = -1;
        KnobOffset = Vector2.Zero;
        Horizontal = Vertical = 0f;
    }

    protected override void OnEnable() => InputSystem.Of(Runtime).Joysticks.Add(this);

    protected override void OnDisable()
    {
        InputSystem.Of(Runtime).Joysticks.Remove(this);
        Reset();
    }

    internal void Tick(ReadOnlySpan<Touch> touches, Vector2 desktopMove, VirtualJoystickRegistry registry)
    {
        if (FingerId >= 0) Follow(touches);
        else Capture(touches, registry);
        if (IsPressed)
        {
            float r = MathF.Max(Radius, 1e-3f);
            var v = new Vector2(KnobOffset.X / r, -KnobOffset.Y / r);
            (Horizontal, Vertical) = (v.X, v.Y);
            return;
        }
        var d = UseDesktopInput ? desktopMove : Vector2.Zero;
        (Horizontal, Vertical) = (d.X, d.Y);
    }

    void Follow(ReadOnlySpan<Touch> touches)
    {
        foreach (var t in touches)
        {
            if (t.FingerId != FingerId) continue;
            if (t.IsOver) break;
            KnobOffset = Clamp(t.Position - Center);
            return;
        }
        Reset(); // lifted, cancelled, or vanished
    }

    void Capture(ReadOnlySpan<Touch> touches, VirtualJoystickRegistry registry)
    {
        foreach (var t in touches)
        {
            if (t.Phase != TouchPhase.Began || !Accepts(t.Position) || registry.IsHeld(t.FingerId)) continue;
            FingerId = t.FingerId;
            KnobOffset = Clamp(t.Position - Center);
            return;
        }
    }

    bool Accepts(Vector2 p) => Area.IsEmpty ? Vector2.DistanceSquared(p, Center) <= Radius * Radius : Area.Contains(p);

    Vector2 Clamp(Vector2 offset)
    {
        float length = offset.Length();
        return length > Radius && length > 0f ? offset * (Radius / length) : offset;
    }
}

/// <summary>The runtime's enabled joysticks, in the order they were enabled.</summary>
public sealed class VirtualJoystickRegistry
{
    readonly List<VirtualJoystick> joysticks = [];

    public int Count => joysticks.Count;

    public VirtualJoystick? Find(string name)
    {
        foreach (var j in joysticks)
            if (string.Equals(j.JoystickName, name, StringComparison.Ordinal)) return j;
        return null;
    }

    internal void Add(VirtualJoystick joystick)
    {
        if (!joysticks.Contains(joystick)) joysticks.Add(joystick);
    }

    internal void Remove(VirtualJoystick joystick) => joysticks.Remove(joystick);

    internal void Update(ReadOnlySpan<Touch> touches, Vector2 desktopMove)
    {
        for (int i = 0; i < joysticks.Count; i++) joysticks[i].Tick(touches, desktopMove, this);
    }

    // A finger held by one stick is not offered to the others.
    internal bool IsHeld(int fingerId)
    {
        foreach (var j in joysticks)
            if (j.FingerId == fingerId) return true;
        return false;
    }
}
