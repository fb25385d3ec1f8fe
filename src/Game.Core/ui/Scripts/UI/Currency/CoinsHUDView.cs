/*
 * Feeds the inherited counter with coins, either read from the currency tracker or passed in by a
 * caller. While UpdateEveryFrame is on, the next Update replaces a passed number with the
 * tracker's balance. A caller that wants its own number to stay must turn that off first.
 */
namespace Common;

/// <summary>The coin counter: shows the tracker's coin balance, refreshing every frame unless told otherwise, and spends coins.</summary>
public class CoinsHUDView : HUDCounterView
{
    public bool InitializeOnStart { get; set; }
    public bool UpdateEveryFrame { get; set; } = true;

    protected override void Start()
    {
        if (InitializeOnStart)
            SetCoinsText();
    }

    protected override void Update()
    {
        if (UpdateEveryFrame)
            SetCoinsText();
    }

    public void SetCoinsText()
    {
        if (AmountText is not null && CurrencyUITracker.Instance is { } tracker)
            ShowAmount(tracker.GetCurrencyCount(CurrencyType.CURRENCY_1));
    }

    public void SetCoinsText(int numCoins, bool animate)
    {
        ShowAmount(numCoins);
        if (animate)
            Flourish();
    }

    public void Flourish() => Pulse(pooled: true);

    public int GetNumCoinsShown() => Shown;

    /// <summary>
    /// The check uses the stored balance, not the number on show. It returns false and spends
    /// nothing when there is no progression store or the balance is below the cost; a balance equal
    /// to the cost is enough.
    /// </summary>
    public bool SpendCoins(int cost)
    {
        if (ProgressionHandler.Existing is not { } progression || progression.GetNumCoins() < cost)
            return false;
        progression.SpendCoins(cost, "gameplay", "", "", 0, "", "");
        ShowAmount(Shown - cost);
        return true;
    }
}
