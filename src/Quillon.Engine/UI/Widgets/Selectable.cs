using Quillon.Engine.Core;

namespace Quillon.Engine.UI;

public enum SelectionState { Normal, Highlighted, Pressed, Disabled }

/// <summary>The tints of a control's target graphic in each state; they multiply the graphic's own colour.</summary>
public readonly record struct ColorBlock(Color Normal, Color Highlighted, Color Pressed, Color Disabled)
{
    public static readonly ColorBlock Default = new(
        Color.White, new Color(1.08f, 1.08f, 1.08f), new Color(0.82f, 0.82f, 0.82f), new Color(0.74f, 0.75f, 0.8f));

    public Color For(SelectionState state) => state switch
    {
        SelectionState.Highlighted => Highlighted,
        SelectionState.Pressed => Pressed,
        SelectionState.Disabled => Disabled,
        _ => Normal,
    };
}

/// <summary>
/// A control the pointer can use: it tracks hover and press, is usable while <see cref="Interactable"/>
/// and its canvas groups allow, and tints its target graphic (by default the graphic on its own
/// object) by state.
/// </summary>
public abstract class Selectable : UIBehaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    Graphic? target;

    public bool Interactable { get; set; } = true;

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    public Graphic? TargetGraphic
    {
        get => target;
        set
        {
            if (target is not null && target.TintSource == this) target.TintSource = null;
            target = value;
            if (value is not null) value.TintSource = this;
        }
    }

    public bool IsHovered { get; private set; }
    public bool IsPressed { get; private set; }

    /// <summary>Held down some other way than by the pointer (its key, its action).</summary>
    protected virtual bool IsHeldOtherwise => false;

    public bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(GameObject);

    public SelectionState State =>
        !IsInteractable() ? SelectionState.Disabled
        : IsPressed || IsHeldOtherwise ? SelectionState.Pressed
        : IsHovered ? SelectionState.Highlighted
        : SelectionState.Normal;

    internal Color CurrentTint => Colors.For(State);

    protected override void Awake()
    {
        base.Awake();
        if (target is null) TargetGraphic = GetComponent<Graphic>();
        else target.TintSource = this;
    }

    protected override void OnDisable()
    {
        IsHovered = false;
        IsPressed = false;
    }

    public virtual void OnPointerEnter(PointerEventData data) => IsHovered = true;
    public virtual void OnPointerExit(PointerEventData data) => IsHovered = false;

    public virtual void OnPointerDown(PointerEventData data)
    {
        if (IsInteractable()) IsPressed = true;
    }

    public virtual void OnPointerUp(PointerEventData data) => IsPressed = false;
}
