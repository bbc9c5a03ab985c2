using Quillon.Engine.Core;
using Quillon.Engine.UI;

namespace Quillon.Content.Boot;

/// <summary>Counts the card's seconds down on real time, then swaps the countdown for the close button.</summary>
public sealed class SponsoredCardView : Component
{
    public float Seconds { get; set; }
    public Label? CountdownText { get; set; }
    public GameObject? Countdown { get; set; }
    public GameObject? CloseArea { get; set; }

    int shown = -1;

    public bool CanClose => Seconds <= 0f;

    protected override void Start() => Refresh();

    protected override void Update()
    {
        if (CanClose) return;
        Seconds -= Time.UnscaledDeltaTime;
        Refresh();
    }

    void Refresh()
    {
        if (CanClose)
        {
            Countdown?.SetActive(false);
            CloseArea?.SetActive(true);
            return;
        }
        int whole = (int)MathF.Ceiling(Seconds);
        if (whole == shown || CountdownText is null) return;
        shown = whole;
        CountdownText.Text = $"Close in {whole}";
    }
}
