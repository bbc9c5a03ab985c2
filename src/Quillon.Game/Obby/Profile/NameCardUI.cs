using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.UI;
using Quillon.Obby.UI;

namespace Quillon.Obby.Profile;

/// <summary>
/// The card around the name field: it opens with the field taking typing, and closes on its done
/// button, on Enter after typing, or on the pad's confirm button (which a field being typed into
/// would otherwise swallow).
/// </summary>
public sealed class NameCardUI : Component
{
    public const GamepadButton ConfirmPad = GamepadButton.South;

    public InputField? field;
    public Button? doneBtn;
    public GameObject? panel;

    Action? close;
    Action<string>? endEdit;

    public bool IsOpen => panel.Exists() && panel!.ActiveSelf && panel.GetComponent<PanelPop>() is not { IsClosing: true };

    protected override void Start()
    {
        doneBtn?.OnClick.AddListener(close = Close);
        field?.OnEndEdit.AddListener(endEdit = EndEdit);
    }

    protected override void OnDestroy()
    {
        if (close is not null) doneBtn?.OnClick.RemoveListener(close);
        if (endEdit is not null) field?.OnEndEdit.RemoveListener(endEdit);
    }

    protected override void Update()
    {
        if (!IsOpen || field is not { IsFocused: true }) return;
        if (Runtime.Devices.WasPressed(ConfirmPad)) Close();
    }

    public void Open()
    {
        if (!panel.Exists()) return;
        PanelPop.Show(panel!);
        field?.ActivateInputField();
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
