namespace Quillon.Engine.UI;

/// <summary>
/// An on/off control flipped by a click. <see cref="Graphic"/> (a check mark, a lit track) is shown
/// only while on, <see cref="OffGraphic"/> only while off, and a switch's <see cref="Knob"/> is
/// anchored at its parent's right end while on and its left end while off.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    bool isOn;
    Graphic? onGraphic, offGraphic;
    RectTransform? knob;

    public UIEvent<bool> OnValueChanged { get; } = new();

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public Graphic? Graphic
    {
        get => onGraphic;
        set { onGraphic = value; ShowState(); }
    }

    public Graphic? OffGraphic
    {
        get => offGraphic;
        set { offGraphic = value; ShowState(); }
    }

    public RectTransform? Knob
    {
        get => knob;
        set { knob = value; ShowState(); }
    }

    /// <summary>Sets the state and its graphics without raising <see cref="OnValueChanged"/> (loading a saved setting).</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData data)
    {
        if (IsInteractable()) IsOn = !IsOn;
    }

    void Set(bool value, bool notify)
    {
        if (isOn == value) return;
        isOn = value;
        ShowState();
        if (notify) OnValueChanged.Invoke(value);
    }

    void ShowState()
    {
        if (onGraphic is not null) onGraphic.Enabled = isOn;
        if (offGraphic is not null) offGraphic.Enabled = !isOn;
        if (knob is null) return;
        var at = new System.Numerics.Vector2(isOn ? 1f : 0f, 0.5f);
        knob.SetAnchors(at, at);
        knob.Pivot = at;
    }
}
