/*
 * Start subscribes to the stage's hooks, Bind moves the AmmoChanged subscription to whichever
 * readout the hooks hold now, and Refresh redraws from it, writing a label only when its number
 * differs from the last one written.
 */
using Quillon.App;
using Quillon.Engine.Core;
using Quillon.Engine.UI;
using Quillon.World.Core;

namespace Quillon.World.UI;

/// <summary>
/// The held weapon's rounds, "clip / reserve", read from the stage's ammunition readout; hidden
/// while nothing that takes rounds is held, or no readout is there.
/// </summary>
public sealed class AmmoDisplayUI : Component
{
    public Label? clip;
    public Label? reserve;
    public GameObject? display;

    ExtraStageHooks? hooks;
    IAmmoReadout? readout;
    int shownClip = -1, shownReserve = -1;

    protected override void Start()
    {
        hooks = ExtraStageManager.Instance?.Hooks;
        if (hooks is not null) hooks.ReadoutsChanged += Bind;
        Bind();
        // Bind returns early when there is no readout, since null matches the field's initial
        // null, so this call is what hides the display then.
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (hooks is not null) hooks.ReadoutsChanged -= Bind;
        if (readout is not null) readout.AmmoChanged -= Refresh;
    }

    void Bind()
    {
        var now = hooks?.Ammo;
        if (ReferenceEquals(now, readout)) return;
        if (readout is not null) readout.AmmoChanged -= Refresh;
        readout = now;
        if (readout is not null) readout.AmmoChanged += Refresh;
        // Forgets the old readout's numbers, so the next visible refresh writes both labels again.
        shownClip = shownReserve = -1;
        Refresh();
    }

    void Refresh()
    {
        bool show = readout is { UsesAmmo: true };
        display?.SetActive(show);
        if (!show) return;
        Write(clip, readout!.Clip, ref shownClip);
        Write(reserve, readout.Reserve, ref shownReserve);
    }

    static void Write(Label? label, int value, ref int shown)
    {
        if (value == shown || label is null) return;
        shown = value;
        label.Text = NumberText.Of(value);
    }
}
