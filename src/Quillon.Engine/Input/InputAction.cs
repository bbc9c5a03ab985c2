using System.Numerics;

namespace Quillon.Engine.Input;

/// <summary>
/// A named action of a map, updated by the input system at the start of each frame while its map is
/// enabled. A button starts (and performs) once when the first of its controls goes down and cancels
/// when the last comes up; holding raises nothing more. A value action starts when it leaves zero,
/// performs on every change and cancels when it returns to zero. Handlers may subscribe and
/// unsubscribe while the callbacks run; the change applies from the next raise.
/// </summary>
public sealed class InputAction
{
    readonly InputBinding[] bindings;
    int uiHeld;
    bool uiTap;
    Vector2 value;

    internal InputAction(InputActionMap map, InputActionDefinition definition)
    {
        Map = map;
        Name = definition.Name;
        Kind = definition.Kind;
        bindings = [.. definition.Bindings];
    }

    public InputActionMap Map { get; }
    public string Name { get; }
    public InputActionKind Kind { get; }
    public IReadOnlyList<InputBinding> Bindings => bindings;

    public event Action<InputAction>? Started;
    public event Action<InputAction>? Performed;
    public event Action<InputAction>? Canceled;

    public bool IsPressed { get; private set; }
    public bool WasPressedThisFrame { get; private set; }
    public bool WasReleasedThisFrame { get; private set; }

    /// <summary>A value action's direction (Y up, at most 1 long); a button reads (0, 1) while pressed.</summary>
    public Vector2 ReadValue() => Kind == InputActionKind.Button ? (IsPressed ? Vector2.UnitY : Vector2.Zero) : value;

    /// <summary>
    /// An on-screen button went down on this action. It is pressed from the next input update until the
    /// matching <see cref="ReleaseFromUi"/>, and for at least that one frame even when released at once.
    /// </summary>
    public void PressFromUi()
    {
        if (Kind != InputActionKind.Button) throw new InvalidOperationException($"{this} is a value action; on-screen buttons press button actions.");
        uiHeld++;
        uiTap = true;
    }

    public void ReleaseFromUi()
    {
        if (uiHeld > 0) uiHeld--;
    }

    internal void Update(InputDevices devices)
    {
        if (Kind == InputActionKind.Button) UpdateButton(devices);
        else UpdateValue(devices);
    }

    void UpdateButton(InputDevices devices)
    {
        bool down = uiTap || uiHeld > 0 || AnyDown(devices);
        uiTap = false;
        WasPressedThisFrame = down && !IsPressed;
        WasReleasedThisFrame = !down && IsPressed;
        IsPressed = down;
        if (WasPressedThisFrame)
        {
            Raise(Started);
            Raise(Performed);
        }
        else if (WasReleasedThisFrame) Raise(Canceled);
    }

    void UpdateValue(InputDevices devices)
    {
        var v = Strongest(devices);
        bool was = IsPressed, changed = v != value;
        value = v;
        IsPressed = v != Vector2.Zero;
        WasPressedThisFrame = IsPressed && !was;
        WasReleasedThisFrame = !IsPressed && was;
        if (WasPressedThisFrame) Raise(Started);
        if (IsPressed && changed) Raise(Performed);
        if (WasReleasedThisFrame) Raise(Canceled);
    }

    // Taking the controls' state when the map is enabled means a key already held then is not a press.
    internal void Baseline(InputDevices devices)
    {
        uiHeld = 0;
        uiTap = false;
        value = Kind == InputActionKind.Value ? Strongest(devices) : Vector2.Zero;
        IsPressed = Kind == InputActionKind.Button ? AnyDown(devices) : value != Vector2.Zero;
        WasPressedThisFrame = WasReleasedThisFrame = false;
    }

    internal void Clear()
    {
        uiHeld = 0;
        uiTap = false;
        value = Vector2.Zero;
        IsPressed = WasPressedThisFrame = WasReleasedThisFrame = false;
    }

    bool AnyDown(InputDevices devices)
    {
        foreach (var b in bindings)
            if (b.IsDown(devices)) return true;
        return false;
    }

    Vector2 Strongest(InputDevices devices)
    {
        var best = Vector2.Zero;
        foreach (var b in bindings)
        {
            var v = b.ReadValue(devices);
            if (v.LengthSquared() > best.LengthSquared()) best = v;
        }
        return best;
    }

    void Raise(Action<InputAction>? handlers)
    {
        if (handlers is null) return;
        try
        {
            handlers(this);
        }
        catch (Exception e) when (Map.Set.System.Runtime.Report(e, null, $"input action {this}"))
        {
        }
    }

    public override string ToString() => $"{Map.Set.Name}/{Map.Name}/{Name}";
}
