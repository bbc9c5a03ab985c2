using System.Numerics;
using Quillon.Content.Hud;
using Quillon.Content.Icons;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.UI;
using Quillon.World.UI;

namespace Quillon.Content.CityStage;

/// <summary>
/// The small "+" buttons that open the video offers: one on the left of the rounds display (it
/// shows and hides with it), one under the right end of each counter. None opens over another
/// screen that owns the player's attention.
/// </summary>
internal static class PlusControls
{
    public const Key RefillKey = Key.T;
    public const GamepadButton RefillPad = GamepadButton.RightStick;
    // The pad's buttons are all taken in a map; the gifts are for the keyboard and the pointer.
    public const Key MoneyKey = Key.C;
    public const Key GemKey = Key.V;

    const float Size = 76f;
    const float RoundsGap = 56f;     // from the rounds display's edge to its "+", clear of the icon poking out
    const float UnderPill = 10f;     // between a counter and the "+" hanging under it

    public static void Build(UIControl ui, RefillAmmoAdsUI refill, CurrencyRewardUI money, CurrencyRewardUI gems)
    {
        if (ui.GetComponentInChildren<AmmoDisplayUI>(includeInactive: true)?.display is { } rounds)
            Plus("Refill", RefillKey, RefillPad, ui, refill.Show)
                .At(new Vector2(0f, 0.5f), new Vector2(Size), new Vector2(-RoundsGap - Size / 2f, 0f))
                .Build(rounds.Transform);
        if (ui.currencyUI is { } counters)
        {
            if (Pill(counters.money) is { } moneyPill)
                counters.moneyBtn = Hang(Plus("Money gift", MoneyKey, null, ui, money.Show), moneyPill);
            if (Pill(counters.gem) is { } gemPill)
                counters.gemBtn = Hang(Plus("Gem gift", GemKey, null, ui, gems.Show), gemPill);
        }
    }

    static Transform? Pill(Label? amount) => amount?.Transform.Parent;

    static Button Hang(UINode plus, Transform pill) =>
        plus.At(new Vector2(1f, 0f), new Vector2(Size), new Vector2(-Size / 2f, -UnderPill - Size / 2f)).Build(pill).GetComponent<Button>()!;

    static UINode Plus(string name, Key key, GamepadButton? pad, UIControl ui, Action open)
    {
        var node = HudArt.RoundButton(name, IconId.Plus, Size, UIStyle.White, UIStyle.WhiteRim, out var button, out _).Keys(button, key, pad, round: true);
        node.Components.Add(new App.ClickSound());
        button.OnClick.AddListener(() =>
        {
            if (!ui.IsExclusiveUIShowing) open();
        });
        return node;
    }
}
