using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.UI;

namespace Quillon.Obby.Profile;

/// <summary>
/// Keyboard and pad for the first-start screen. On the gender step the arrows, Tab and the d-pad
/// move a highlight between the choices and Enter, Space or the pad's confirm button picks one; on
/// the name step the field takes typing, Enter or the pad's confirm button confirms, Escape or the
/// pad's back button goes back. The screen's buttons carry no keys of their own: both steps' buttons
/// are live at once (the other step is only slid out of sight).
/// </summary>
public sealed class FirstStartKeys : Component
{
    public const GamepadButton ConfirmPad = GamepadButton.South;
    public const GamepadButton BackPad = GamepadButton.East;

    public List<Button> choices = [];
    public List<GameObject> highlights = [];
    public InputField? field;
    public Button? confirm;
    public Button? back;

    Action<string>? endEdit;

    public int Highlighted { get; private set; }
    public bool OnNameStep { get; private set; }

    protected override void Start()
    {
        field?.OnEndEdit.AddListener(endEdit = EndEdit);
        ShowHighlight();
    }

    protected override void OnDestroy()
    {
        if (endEdit is not null) field?.OnEndEdit.RemoveListener(endEdit);
    }

    public void ShowNameStep()
    {
        OnNameStep = true;
        ShowHighlight();
        field?.ActivateInputField();
    }

    public void ShowGenderStep()
    {
        OnNameStep = false;
        if (field is { IsFocused: true }) field.DeactivateInputField();
        ShowHighlight();
    }

    protected override void Update()
    {
        var d = Runtime.Devices;
        if (OnNameStep)
        {
            bool typing = field is { IsFocused: true };
            if (d.WasPressed(ConfirmPad) || (!typing && d.WasPressed(Key.Enter))) Confirm();
            else if (d.WasPressed(BackPad) || (!typing && d.WasPressed(Key.Escape))) back?.Press();
            else if (!typing && d.WasPressed(Key.Tab)) field?.ActivateInputField();
            return;
        }
        if (choices.Count == 0) return;
        int step = 0;
        if (d.WasPressed(Key.Left) || d.WasPressed(Key.Up) || d.WasPressed(GamepadButton.DpadLeft) || d.WasPressed(GamepadButton.DpadUp)) step = -1;
        if (d.WasPressed(Key.Right) || d.WasPressed(Key.Down) || d.WasPressed(Key.Tab) || d.WasPressed(GamepadButton.DpadRight) || d.WasPressed(GamepadButton.DpadDown)) step = 1;
        if (step != 0)
        {
            Highlighted = (Highlighted + step + choices.Count) % choices.Count;
            ShowHighlight();
        }
        else if (d.WasPressed(Key.Enter) || d.WasPressed(Key.Space) || d.WasPressed(ConfirmPad)) choices[Highlighted].Press();
    }

    void Confirm()
    {
        if (field is { IsFocused: true }) field.DeactivateInputField();
        confirm?.Press();
    }

    // Enter in the field confirms at once; Escape or a click elsewhere only ends the typing.
    void EndEdit(string _)
    {
        if (OnNameStep && Runtime.Devices.WasPressed(Key.Enter)) confirm?.Press();
    }

    void ShowHighlight()
    {
        for (int i = 0; i < highlights.Count; i++) highlights[i].SetActive(!OnNameStep && i == Highlighted);
    }
}
