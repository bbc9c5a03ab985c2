using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.UI;
using Quillon.Obby.Progress;
using Quillon.Obby.UI;

namespace Quillon.Obby.Profile;

/// <summary>
/// The card around the name field: it opens with the field taking typing, and closes on its done
/// button, on Enter after typing, or on the pad's confirm button (which a field being typed into
/// would otherwise swallow). Escape cancels: the name the card opened with comes back, whatever
/// was typed or kept meanwhile, and the card closes.
/// </summary>
public sealed class NameCardUI : Component
{
    public const GamepadButton ConfirmPad = GamepadButton.South;
    public const GamepadButton CancelPad = GamepadButton.East;

    public InputField? field;
    public Button? doneBtn;
    public Button? cancelBtn;
    public GameObject? panel;

    Action? close;
    Action? cancel;
    Action<string>? endEdit;
    string nameAtOpen = "";

    public bool IsOpen => panel.Exists() && panel!.ActiveSelf && panel.GetComponent<PanelPop>() is not { IsClosing: true };

    protected override void Start()
    {
        doneBtn?.OnClick.AddListener(close = Close);
        cancelBtn?.OnClick.AddListener(cancel = Cancel);
        field?.OnEndEdit.AddListener(endEdit = EndEdit);
    }

    protected override void OnDestroy()
    {
        if (close is not null) doneBtn?.OnClick.RemoveListener(close);
        if (cancel is not null) cancelBtn?.OnClick.RemoveListener(cancel);
        if (endEdit is not null) field?.OnEndEdit.RemoveListener(endEdit);
    }

    // The keys are looked at here, after the frame's UI, because a field being typed into takes
    // them from the buttons: Escape ends its edit first and may store what was typed, which the
    // cancel then takes back.
    protected override void Update()
    {
        if (!IsOpen) return;
        var devices = Runtime.Devices;
        if (devices.WasPressed(Key.Escape) || devices.WasPressed(CancelPad)) Cancel();
        else if (field is { IsFocused: true } && devices.WasPressed(ConfirmPad)) Close();
    }

    public void Open()
    {
        if (!panel.Exists()) return;
        nameAtOpen = ObbyDataManager.Instance?.Name ?? ObbyDataManager.DefaultName;
        PanelPop.Show(panel!);
        field?.ActivateInputField();
    }

    /// <summary>Puts back the name the card opened with and closes it.</summary>
    public void Cancel()
    {
        if (!IsOpen) return;
        if (field is { IsFocused: true }) field.DeactivateInputField();
        if (ObbyDataManager.Instance is { } store && store.Name != nameAtOpen) store.Name = nameAtOpen;
        field?.SetTextWithoutNotify(nameAtOpen);
        Close();
    }

    public void Close()
    {
        if (!IsOpen) return;
        if (field is { IsFocused: true }) field.DeactivateInputField();
        PanelPop.Hide(panel!);
    }

    void EndEdit(string _)
    {
        if (Runtime.Devices.WasPressed(Key.Enter)) Close();
    }
}
