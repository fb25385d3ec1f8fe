/*
 * Shows one currency in the inherited counter, from the tracker or from a number passed in. Both
 * automatic refreshes are off by default, so an owner switches one on or calls SetAmountText
 * itself.
 */
namespace Common;

/// <summary>The HUD counter of one currency, showing the tracker's pending-adjusted balance.</summary>
public class CurrencyHUDView : HUDCounterView
{
    public CurrencyType CurrencyType { get; set; } = CurrencyType.CURRENCY_1;
    public bool IntializeOnStart { get; set; }
    public bool UpdateEveryFrame { get; set; }

    protected override void Start()
    {
        if (IntializeOnStart)
            SetAmountText();
    }

    protected override void Update()
    {
        if (UpdateEveryFrame)
            SetAmountText();
    }

    public void SetAmountText()
    {
        if (AmountText is not null && CurrencyUITracker.Instance is { } tracker)
            ShowAmount(tracker.GetCurrencyCount(CurrencyType));
    }

    public void SetAmountText(int amount, bool animate)
    {
        ShowAmount(amount);
        if (animate)
            Flourish();
    }

    public void Flourish() => Pulse(pooled: true);

    public int GetAmountShown() => Shown;

    /// <summary>
    /// Changes only the display and spends nothing: with 500 shown, 120 spent passes 380 on. The
    /// next refresh from the tracker replaces that number.
    /// </summary>
    public void ShowAmountSpent(int spent) => ShowAmount(Shown - spent);
}
