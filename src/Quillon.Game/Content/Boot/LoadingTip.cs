using Quillon.Engine.Core;
using Quillon.Engine.UI;

namespace Quillon.Content.Boot;

/// <summary>
/// The loading screen's hint, fitted to the device in use: a connected pad means the player holds
/// it. A pad plugged in or pulled out while the hint shows swaps a hint that no longer fits.
/// </summary>
public sealed class LoadingTip : Component
{
    public Label? label;
    int shown = -1;
    bool shownForPad;

    public string Text => shown < 0 ? "" : BootTips.All[shown].Text;
    public BootTips.Device For => shown < 0 ? BootTips.Device.Any : BootTips.All[shown].For;

    protected override void Start() => Show(PadInUse);

    protected override void Update()
    {
        bool pad = PadInUse;
        if (pad == shownForPad) return;
        if (BootTips.Fits(For, pad)) shownForPad = pad;
        else Show(pad);
    }

    bool PadInUse => Runtime.Devices.GamepadConnected;

    void Show(bool pad)
    {
        shown = BootTips.Pick(Runtime.Random, pad);
        shownForPad = pad;
        if (label is not null) label.Text = BootTips.All[shown].Text;
    }
}
