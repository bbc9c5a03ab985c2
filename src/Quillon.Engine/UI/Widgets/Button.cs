using Quillon.Engine.Input;

namespace Quillon.Engine.UI;

/// <summary>
/// Raises <see cref="OnClick"/> when pressed and released over it, or when its <see cref="Key"/> or
/// <see cref="PadButton"/> goes down (not while a field is being typed into). With an
/// <see cref="Action"/> it holds that input action pressed while the pointer holds it, and its key
/// cap shows the action's bindings. The key cap sits at its top-right corner; the pad button's
/// shows beside it while a gamepad is connected.
/// </summary>
public sealed partial class Button : Selectable, IPointerClickHandler
{
    bool actionHeld;
    bool keyHeld;
    InputAction? action;
    Key key = Key.None;
    GamepadButton? padButton;

    public UIEvent OnClick { get; } = new();

    /// <summary>Pressed from the UI while the pointer holds the button.</summary>
    public InputAction? Action
    {
        get => action;
        set { ReleaseAction(); action = value; RefreshKeys(); }
    }

    public Key Key
    {
        get => key;
        set { key = value; RefreshKeys(); }
    }

    public GamepadButton? PadButton
    {
        get => padButton;
        set { padButton = value; RefreshKeys(); }
    }

    public bool ShowKeyCaps { get; set; } = true;

    protected override bool IsHeldOtherwise => keyHeld || (Action is { IsPressed: true } && !actionHeld);

    /// <summary>Clicks the button as the pointer would: only while it is interactable.</summary>
    public void Press()
    {
        if (IsInteractable()) OnClick.Invoke();
    }

    public void OnPointerClick(PointerEventData data) => Press();

    public override void OnPointerDown(PointerEventData data)
    {
        base.OnPointerDown(data);
        if (Action is null || !IsInteractable() || actionHeld) return;
        actionHeld = true;
        Action.PressFromUi();
    }

    public override void OnPointerUp(PointerEventData data)
    {
        base.OnPointerUp(data);
        ReleaseAction();
    }

    void ReleaseAction()
    {
        if (!actionHeld) return;
        actionHeld = false;
        Action?.ReleaseFromUi();
    }

    protected override void OnEnable() => RefreshKeys();

    protected override void OnDisable()
    {
        base.OnDisable();
        ReleaseAction();
        keyHeld = false;
        UISystem.UnregisterKeys(this);
    }

    bool ShowsKeys => Key != Key.None || PadButton is not null || Action is not null;

    // What the caps show: the button's own keys, else its action's first bindings.
    (Key Key, GamepadButton? Pad) ShownKeys()
    {
        if (Action is null) return (Key, PadButton);
        var (k, p) = KeyNames.BindingsOf(Action);
        return (Key != Key.None ? Key : k, PadButton ?? p);
    }

    internal void ProcessKeys(InputDevices devices)
    {
        UpdatePadCap(devices.GamepadConnected);
        if (Action is not null) return; // its own bindings press it
        bool down = (Key != Key.None && devices.IsDown(Key)) || (PadButton is { } pb && devices.IsDown(pb));
        bool pressed = (Key != Key.None && devices.WasPressed(Key)) || (PadButton is { } p && devices.WasPressed(p));
        keyHeld = down && IsInteractable();
        if (pressed) Press();
    }
}
