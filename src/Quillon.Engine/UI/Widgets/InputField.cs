using System.Numerics;
using Quillon.Engine.Core;

namespace Quillon.Engine.UI;

/// <summary>
/// A one-line text box. Pressing it (or <see cref="Select"/>) starts editing: typed characters go in
/// at the caret, Backspace and Delete remove, the arrows, Home and End move the caret, and Enter,
/// Escape or a press elsewhere end the edit with <see cref="OnEndEdit"/>. The text is always shown
/// literally (it is the player's), never parsed as markup. While editing, the desktop movement keys
/// are switched off so typing "w" does not walk.
/// </summary>
public sealed partial class InputField : Selectable, ISelectHandler, IDeselectHandler
{
    public const float CaretBlinkSeconds = 0.53f;
    public const float CaretWidth = 3f;

    string text = "";
    int caret;
    float blink;
    Label? textComponent;
    Image? caretImage;
    Image? selectionImage;
    bool allSelected;

    public UIEvent<string> OnSelect { get; } = new();
    public UIEvent<string> OnEndEdit { get; } = new();
    public UIEvent<string> OnValueChanged { get; } = new();

    /// <summary>0: no limit. Counts characters as the player sees them (a surrogate pair is one).</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Shows text and raises events, but takes no typing (a profile name shown in a field's look).</summary>
    public bool ReadOnly { get; set; }

    public bool IsFocused { get; private set; }

    /// <summary>Starting an edit selects the whole text, so typing replaces it (a default name, say).</summary>
    public bool SelectAllOnFocus { get; set; } = true;

    /// <summary>The whole text is selected: the next character typed replaces it, Backspace clears it.</summary>
    public bool IsAllSelected => IsFocused && allSelected;

    public Color SelectionColor { get; set; } = new(0.35f, 0.6f, 1f, 0.35f);

    /// <summary>The caret's place as an index into <see cref="Text"/>.</summary>
    public int CaretPosition
    {
        get => caret;
        set => caret = Math.Clamp(value, 0, text.Length);
    }

    public string Text
    {
        get => text;
        set => SetText(Limit(value ?? ""), notify: true);
    }

    public void SetTextWithoutNotify(string value) => SetText(Limit(value ?? ""), notify: false);

    public Label? TextComponent
    {
        get => textComponent;
        set { textComponent = value; ShowText(); }
    }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder { get; set; }

    public Color CaretColor { get; set; } = UIStyle.DarkText;

    /// <summary>Starts editing, as a press on the field would.</summary>
    public void Select() => UISystem.SetSelected(this);

    public void ActivateInputField() => Select();

    public void DeactivateInputField()
    {
        if (ReferenceEquals(UISystem.Selected, this)) UISystem.SetSelected(null);
        else if (IsFocused) EndEdit();
    }

    void ISelectHandler.OnSelect(PointerEventData? data)
    {
        if (!IsInteractable()) return;
        if (!ReadOnly && !IsFocused)
        {
            IsFocused = true;
            caret = text.Length;
            allSelected = SelectAllOnFocus && text.Length > 0;
            blink = 0f;
            SuspendGameKeys();
        }
        OnSelect.Invoke(text);
    }

    void IDeselectHandler.OnDeselect(PointerEventData? data)
    {
        if (IsFocused) EndEdit();
    }

    void EndEdit()
    {
        IsFocused = false;
        allSelected = false;
        ResumeGameKeys();
        ShowCaret();
        OnEndEdit.Invoke(text);
    }

    void SetText(string value, bool notify)
    {
        if (value == text) return;
        text = value;
        caret = Math.Clamp(caret, 0, text.Length);
        ShowText();
        if (notify) OnValueChanged.Invoke(text);
    }

    string Limit(string value)
    {
        if (CharacterLimit <= 0) return value;
        int count = 0;
        for (int i = 0; i < value.Length; i++)
        {
            if (char.IsHighSurrogate(value[i]) && i + 1 < value.Length && char.IsLowSurrogate(value[i + 1])) i++;
            if (++count == CharacterLimit) return value[..(i + 1)];
        }
        return value;
    }

    int Count()
    {
        int n = 0;
        for (int i = 0; i < text.Length; i++, n++)
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) i++;
        return n;
    }

    void ShowText()
    {
        textComponent?.SetPlainText(text);
        if (Placeholder is not null) Placeholder.Enabled = text.Length == 0;
    }

    protected override void Awake()
    {
        base.Awake();
        ShowText();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (IsFocused) DeactivateInputField();
    }

    protected override void LateUpdate()
    {
        if (!IsFocused && caretImage is null && selectionImage is null) return;
        blink += Time.UnscaledDeltaTime;
        ShowCaret();
    }

    void ShowCaret()
    {
        if (textComponent is null) return;
        if (caretImage is null)
        {
            if (!IsFocused) return;
            selectionImage = CreateMark(textComponent, "Selection");
            caretImage = CreateMark(textComponent, "Caret");
        }
        ShowSelection();
        bool on = IsFocused && (int)(blink / CaretBlinkSeconds) % 2 == 0;
        caretImage.Enabled = on;
        if (!on) return;
        var at = textComponent.CaretPosition(caret);
        var r = textComponent.RectTransform.Rect;
        var rect = caretImage.RectTransform;
        rect.SizeDelta = new Vector2(CaretWidth, at.Z);
        rect.AnchoredPosition = new Vector2(r.XMin + at.X + CaretWidth * 0.5f, r.YMax - at.Y - at.Z * 0.5f);
        caretImage.Color = CaretColor;
    }

    void ShowSelection()
    {
        if (selectionImage is null || textComponent is null) return;
        bool on = IsAllSelected;
        selectionImage.Enabled = on;
        if (!on) return;
        var end = textComponent.CaretPosition(text.Length);
        var r = textComponent.RectTransform.Rect;
        var rect = selectionImage.RectTransform;
        rect.SizeDelta = new Vector2(end.X, end.Z);
        rect.AnchoredPosition = new Vector2(r.XMin + end.X * 0.5f, r.YMax - end.Y - end.Z * 0.5f);
        selectionImage.Color = SelectionColor;
    }

    static Image CreateMark(Label label, string name)
    {
        var obj = new GameObject(label.Runtime, name, label.Transform);
        // Anchored at the label's pivot, so its anchored position is a point of the label's local space.
        var pivot = label.RectTransform.Pivot;
        obj.AddComponent(new RectTransform { AnchorMin = pivot, AnchorMax = pivot });
        return obj.AddComponent(new Image { RaycastTarget = false });
    }
}
