/*
 * Drives three dialogs through scripted opens, closes, hides and destroys, then checks which
 * currency bar ActiveCurrencyUI.GetCurrent returns. The constructor makes one headless runtime
 * current, registers a default bar and builds dialogs "A", "B" and "C", which the scenario strings
 * look up by name. A second test reads a coin label on dialog A's bar while rewards are pending in
 * the shared CurrencyUITracker. xUnit creates a fresh instance per case, so stack and tracker
 * state built here belong to a single case.
 */
using Common;
using Engine.Hosting;
using Game.Tests.Core.Support;

namespace Game.Tests.Core.Ui.Currency;

/// <summary>Dialogs put their currency bars on the active stack while they show; the bar in force is the latest open dialog's,
/// whatever order the dialogs close in, and the scene's default bar answers when none is open.</summary>
public sealed class CurrencyBarStackTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ActiveCurrencyUI _active;
    private readonly CurrencyUIOptions _default;
    private readonly Dictionary<string, BasePopupDialogController> _dialogs = [];

    public CurrencyBarStackTests()
    {
        _host.Runtime.MakeCurrent();
        _active = ActiveCurrencyUI.Instance!;
        _default = new GameObject(_host.Runtime, "MenuBar").AddComponent<CurrencyUIOptions>();
        _active.SetCurrent(_default);
        foreach (var name in new[] { "A", "B", "C" })
            _dialogs[name] = Dialog(name);
    }

    public void Dispose() => _host.Dispose();

    private BasePopupDialogController Dialog(string name)
    {
        var canvas = UiParts.Canvas(_host.Runtime, name, 10);
        var dialog = canvas.GameObject.AddComponent<BasePopupDialogController>(d => d.DialogCanvas = canvas);
        // The balance test casts entry 0 of this bar's CurrencyUIs to CoinAmountUI, so reordering
        // these currencies can break it.
        CurrencyBarParts.AddTo(dialog, [CurrencyType.CURRENCY_1, CurrencyType.CURRENCY_2]);
        return dialog;
    }

    /// <summary>Each step is "+X" (open), "-X" (close), "~X" (hide), "xX" (destroy) or "!X" (open again while showing);
    /// the expected bar in force is a dialog name or "default".</summary>
    public static TheoryData<string, string[], string> Scenarios() => new()
    {
        { "nothing open answers the default bar", [], "default" },
        { "an open dialog's bar is in force", ["+A"], "A" },
        { "the later of two dialogs answers", ["+A", "+B"], "B" },
        { "closing the top dialog gives the one below", ["+A", "+B", "-B"], "A" },
        { "closing the lower dialog first leaves the top bar in force", ["+A", "+B", "-A"], "B" },
        { "a hidden dialog takes its bar away", ["+A", "~A"], "default" },
        { "a dialog destroyed while showing takes its bar away", ["+A", "+B", "xB"], "A" },
        { "opening a showing dialog again pushes nothing twice", ["+A", "!A", "-A"], "default" },
        { "a dialog reopened after closing is on top again", ["+A", "+B", "-A", "+A"], "A" },
        { "closing a closed dialog pops nothing of another's", ["+A", "-A", "+B", "-A"], "B" },
    };

    [Theory]
    [MemberData(nameof(Scenarios))]
    public void The_bar_in_force_is_the_latest_open_dialogs(string name, string[] steps, string expected)
    {
        _ = name;
        foreach (var step in steps)
        {
            // A step splits into an action character and a dialog name: "+A" gives '+' and "A". A
            // name outside the three built in the constructor throws here.
            var dialog = _dialogs[step[1..]];
            switch (step[0])
            {
                // Both signs call OpenDialog; '!' just tells the reader that the dialog is already
                // showing.
                case '+' or '!':
                    dialog.OpenDialog();
                    break;
                case '-':
                    dialog.CloseDialog();
                    break;
                case '~':
                    dialog.HideDialog();
                    break;
                case 'x':
                    Component.Destroy(dialog.GameObject);
                    break;
            }
            // Advances a frame after each action, so the next step and the final assertion see its
            // result, including a destroy.
            _host.Step(1);
        }

        // Compares references, since the bars of different dialogs can hold the same currencies.
        // "default" is reserved and can't serve as a dialog name.
        Assert.Same(expected == "default" ? _default : _dialogs[expected].CurrencyOptions, _active.GetCurrent());
    }

    [Fact]
    public void A_bar_counts_the_balance_without_the_rewards_still_pending_and_never_below_zero()
    {
        var progression = new GameObject(_host.Runtime, "Progression").AddComponent<TestProgressionHandler>();
        _host.Step(1);
        progression.SetInt(StatDescriptions.NUM_COINS, 30);
        var bar = _dialogs["A"].CurrencyOptions!;
        var coins = (CoinAmountUI)bar.CurrencyUIs[0];
        var label = coins.AmountText!;
        var prize = new CoinsReward { Quantity = 50 };
        var tracker = CurrencyUITracker.Instance!;

        _host.Step(1);
        Assert.Equal("30", label.Text);
        tracker.AddToPending(prize);
        // Adding the same prize object twice must count once: with 80 coins the label later reads
        // 30, where a double count would give 80 - 100 and show 0. The 5 lives must not reduce
        // coins either, or it would read 25.
        tracker.AddToPending(prize);
        tracker.AddToPending(new LivesReward { Quantity = 5 });
        _host.Step(1);
        // 30 stored minus 50 pending is -20, which the label shows as 0.
        Assert.Equal("0", label.Text);
        progression.SetInt(StatDescriptions.NUM_COINS, 80);
        _host.Step(1);
        Assert.Equal("30", label.Text);
        // Clearing the prize restores the full 80 even though the lives reward is still pending.
        tracker.ClearPending(prize);
        _host.Step(1);
        Assert.Equal("80", label.Text);
    }
}
