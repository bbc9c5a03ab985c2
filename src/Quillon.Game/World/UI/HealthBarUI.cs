using Quillon.App;
using Quillon.Engine.Core;
using Quillon.Engine.UI;
using Quillon.World.Core;

namespace Quillon.World.UI;

/// <summary>
/// The player's health: a bar that empties from the right and turns from green to red as it
/// falls, with the number on it. It reads the stage's health readout and hides while there is none.
/// </summary>
public sealed class HealthBarUI : Component
{
    public const float LowShare = 0.3f;   // of the maximum, from where the bar shows red

    public Image? fill;
    public Label? amount;
    public GameObject? display;
    public Color healthyColor = UIStyle.Green;
    public Color lowColor = UIStyle.Red;

    ExtraStageHooks? hooks;
    IHealthReadout? readout;
    int shown = -1;

    protected override void Start()
    {
        hooks = ExtraStageManager.Instance?.Hooks;
        if (hooks is not null) hooks.ReadoutsChanged += Bind;
        Bind();
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (hooks is not null) hooks.ReadoutsChanged -= Bind;
        if (readout is not null) readout.HealthChanged -= Refresh;
    }

    void Bind()
    {
        var now = hooks?.Health;
        if (ReferenceEquals(now, readout)) return;
        if (readout is not null) readout.HealthChanged -= Refresh;
        readout = now;
        if (readout is not null) readout.HealthChanged += Refresh;
        shown = -1;
        Refresh();
    }

    void Refresh()
    {
        display?.SetActive(readout is not null);
        if (readout is null) return;
        float max = MathF.Max(readout.MaxHealth, 1f);
        float share = Math.Clamp(readout.CurrentHealth / max, 0f, 1f);
        if (fill is not null)
        {
            fill.FillAmount = share;
            fill.Color = share <= LowShare ? lowColor : healthyColor;
        }
        int whole = (int)MathF.Ceiling(MathF.Max(readout.CurrentHealth, 0f));
        if (whole == shown || amount is null) return;
        shown = whole;
        amount.Text = NumberText.Of(whole);
    }
}
