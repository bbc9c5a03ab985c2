using System.Globalization;
using Quillon.Engine.Core;
using Quillon.Engine.UI;
using Quillon.Obby.Progress;

namespace Quillon.Obby.UI;

/// <summary>
/// The coin counter. A change of the balance rolls the number to it in five steps, one every
/// <see cref="updateFrequency"/> seconds of real time (the shop holds game time still, and its
/// counter must still roll after a purchase); the number never shows more than
/// <see cref="MaxShown"/>.
/// </summary>
public sealed class ObbyMoneyDisplay : Component
{
    public const int MaxShown = 999999;
    public const float StepShare = 0.2f;        // of the distance to roll, per step
    // A roll that starts less than a coin away would otherwise have no step at all and never land.
    const float MinStep = 0.2f;

    public Label? money;
    public Button? plusBtn;

    /// <summary>Where the "+" leads: the shop's skill offers on the course HUD; nothing when not set.</summary>
    public Action? getMore;
    public float moneyValue;
    public int targetMoney;
    public int moneyIncrement;
    public readonly float updateFrequency = 0.1f;    // s
    public float updateCD;

    ObbyDataManager? store;
    int shown = -1;

    /// <summary>The whole number the label shows.</summary>
    public int ShownValue => shown;

    protected override void Start()
    {
        store ??= ObbyDataManager.Instance;
        if (store is not null) store.MoneyChanged += OnMoneyChange;
        plusBtn?.OnClick.AddListener(GetMore);
    }

    protected override void OnDestroy()
    {
        if (store.Exists()) store!.MoneyChanged -= OnMoneyChange;
        plusBtn?.OnClick.RemoveListener(GetMore);
    }

    // The shown value starts capped too: an uncapped start over the cap would roll nowhere.
    protected override void OnEnable()
    {
        store ??= ObbyDataManager.Instance;
        int balance = Math.Min(store.Exists() ? store!.Money : 0, MaxShown);
        moneyValue = balance;
        targetMoney = balance;
        moneyIncrement = 0;
        Show(balance);
    }

    public void OnMoneyChange(int value)
    {
        targetMoney = Math.Min(value, MaxShown);
        moneyIncrement = (int)MathF.Abs(targetMoney - moneyValue);
    }

    public void GetMore() => getMore?.Invoke();

    protected override void Update()
    {
        updateCD -= Time.UnscaledDeltaTime;
        if (updateCD > 0f) return;
        if (moneyValue != targetMoney)
        {
            float step = MathF.Max(moneyIncrement * StepShare, MinStep);
            float gap = targetMoney - moneyValue;
            moneyValue = MathF.Abs(gap) <= step ? targetMoney : moneyValue + MathF.CopySign(step, gap);
            Show((int)MathF.Round(moneyValue, MidpointRounding.AwayFromZero));
        }
        updateCD = updateFrequency;
    }

    // Only a new number is written, so a counter at rest builds no strings.
    void Show(int value)
    {
        if (value == shown) return;
        shown = value;
        if (money is not null) money.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}
