/*
 * Checks the text that currency counters write: plain digits for keys, thousands separators for
 * cash, and cash reduced by rewards still pending. The constructor sets up a progression store and
 * a CurrencyUITracker in a headless runtime. Tests write stored amounts first, then build a
 * counter through Counter, which runs a frame and returns its label for reading.
 */
using Common;
using Engine.Hosting;
using Engine.UI;
using Game.Tests.Core.Ui.Support;

namespace Game.Tests.Core.Ui;

public sealed class CurrencyCounterTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ProgressionHandler _store;

    public CurrencyCounterTests()
    {
        _host.Runtime.MakeCurrent();
        _store = new GameObject(_host.Runtime, "Progression").AddComponent<WinningProgression>();
        new GameObject(_host.Runtime, "Tracker").AddComponent<CurrencyUITracker>();
        _host.Step(1);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Puts the counter component on the label's own object and hands it that label during
    /// configuration. The frame at the end fills the text, so amounts stored before the call are
    /// already visible in the returned element.
    /// </summary>
    private TextElement Counter<T>(Action<T>? configure = null) where T : CurrencyUI, new()
    {
        var canvas = new GameObject(_host.Runtime, "Canvas").AddComponent<Canvas>();
        var text = UiParts.Label(UiParts.Rect("Amount", canvas, 0, 0, 100, 30), "", 20);
        var owner = text.GameObject.AddComponent<T>(c =>
        {
            // Turning on per-frame updates lets a later change to the store or tracker show after
            // one more step, without notifying the counter.
            switch (c)
            {
                case KeysAmountUI keys: keys.AmountText = text; keys.UpdateEverFrame = true; break;
                case CoinAmountUI amount: amount.AmountText = text; amount.UpdateEveryFrame = true; break;
            }
            configure?.Invoke(c);
        });
        Assert.NotNull(owner);
        _host.Step(1);
        return text;
    }

    [Fact]
    public void Keys_read_as_a_plain_count_and_cash_with_separators()
    {
        _store.SetInt(StatDescriptions.NUM_CURRENCY_4, 1234);
        _store.SetInt(StatDescriptions.NUM_CURRENCY_2, 1234);
        var keys = Counter<KeysAmountUI>();
        var cash = Counter<Events2.ZTAmountUI>();
        Assert.Equal(("1234", "1,234"), (keys.Text, cash.Text));

        // 1234 + 6 must read 1240, still without a separator, which also shows that the existing
        // counter refreshes.
        _store.AddCurrency4(6, "test", "test");
        _host.Step(1);
        Assert.Equal("1240", keys.Text);
    }

    public static TheoryData<int, int, string> Pending => new()
    {
        { 120, 50, "70" },
        { 30, 50, "0" },
        { 50, 0, "50" },
    };

    [Theory]
    [MemberData(nameof(Pending))]
    public void A_cash_counter_leaves_out_cash_still_flying_in_and_never_reads_below_zero(int stored, int flying, string shown)
    {
        _store.SetInt(StatDescriptions.NUM_CURRENCY_2, stored);
        var reward = new ZTReward { Quantity = flying };
        // The zero row registers nothing, so the ClearPending call below also covers a reward that
        // was never added.
        if (flying > 0)
            CurrencyUITracker.Instance!.AddToPending(reward);
        var cash = Counter<Events2.ZTAmountUI>();
        Assert.Equal(shown, cash.Text);

        CurrencyUITracker.Instance!.ClearPending(reward);
        _host.Step(1);
        // The stored amounts stay under 1,000, so plain invariant digits match the separated cash
        // format.
        Assert.Equal(stored.ToString(System.Globalization.CultureInfo.InvariantCulture), cash.Text);
    }
}
