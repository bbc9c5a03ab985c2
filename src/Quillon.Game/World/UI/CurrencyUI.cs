using System.Globalization;
using Quillon.Engine.Core;
using Quillon.Engine.UI;
using Quillon.World.Progress;

namespace Quillon.World.UI;

/// <summary>
/// The money and gem counters. A change rolls the shown number to the new balance over about a
/// second: every <see cref="updateFrequency"/> seconds each moves a tenth of the way it had to go
/// (at least 10 money or 1 gem). The rolls run on real time, so a counter still rolls under a
/// modal screen that holds the clock. Numbers show short: 499, 0.5K, 1.5K, 2.3M.
/// </summary>
public sealed class CurrencyUI : Component
{
    public const float StepShare = 0.1f;     // of the distance to roll, per step
    public const float MinMoneyStep = 10f;
    public const float MinGemStep = 1f;
    public const int ShortenFrom = 500;      // a value this large takes the next suffix
    static readonly string[] _shortenString = ["", "K", "M", "B"];

    public Label? money;
    public Label? gem;
    public Button? moneyBtn;
    public Button? gemBtn;
    public float moneyValue;
    public float gemValue;
    public int targetMoney;
    public int targetGem;
    public int moneyIncrement;
    public int gemIncrement;
    public readonly float updateFrequency = 0.1f;   // s of real time
    public float updateCD;

    ExtraDataManager? store;
    int shownMoney = -1, shownGem = -1;

    protected override void Start()
    {
        store = ExtraDataManager.Instance;
        if (store is null) return;
        store.MoneyChanged += OnMoneyChange;
        store.GemChanged += OnGemChange;
        moneyValue = targetMoney = store.Money;
        gemValue = targetGem = store.Gem;
        Show();
    }

    protected override void OnDestroy()
    {
        if (!store.Exists()) return;
        store!.MoneyChanged -= OnMoneyChange;
        store.GemChanged -= OnGemChange;
    }

    void OnMoneyChange(int value)
    {
        targetMoney = value;
        moneyIncrement = (int)MathF.Abs(value - MathF.Truncate(moneyValue));
    }

    void OnGemChange(int value)
    {
        targetGem = value;
        gemIncrement = (int)MathF.Abs(value - MathF.Truncate(gemValue));
    }

    protected override void Update()
    {
        updateCD -= Time.UnscaledDeltaTime;
        if (updateCD > 0f) return;
        moneyValue = Roll(moneyValue, targetMoney, MathF.Max(moneyIncrement * StepShare, MinMoneyStep));
        gemValue = Roll(gemValue, targetGem, MathF.Max(gemIncrement * StepShare, MinGemStep));
        Show();
        updateCD = updateFrequency;
    }

    static float Roll(float shown, int target, float step)
    {
        float gap = target - shown;
        return MathF.Abs(gap) <= step ? target : shown + MathF.CopySign(step, gap);
    }

    // Only a changed number is written, so counters at rest build no strings.
    void Show()
    {
        int m = (int)MathF.Floor(moneyValue), g = (int)MathF.Floor(gemValue);
        if (m != shownMoney && money is not null) money.Text = ShortForm(m);
        if (g != shownGem && gem is not null) gem.Text = ShortForm(g);
        shownMoney = m;
        shownGem = g;
    }

    /// <summary>The value in thousands, millions or billions once it reaches 500 of a unit, with one decimal at most.</summary>
    public static string ShortForm(double value)
    {
        double v = Math.Floor(value);
        int suffix = 0;
        while (v >= ShortenFrom && suffix < _shortenString.Length - 1)
        {
            v /= 1000;
            suffix++;
        }
        return v.ToString("0.#", CultureInfo.InvariantCulture) + _shortenString[suffix];
    }
}
