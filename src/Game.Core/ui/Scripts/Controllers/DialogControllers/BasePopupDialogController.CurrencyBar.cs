namespace Common;

public partial class BasePopupDialogController
{
    private bool _currencyBarPushed;

    /// <summary>The dialog's own currency bar: on top of the active currency bars while the dialog shows.</summary>
    public CurrencyUIOptions? CurrencyOptions { get; set; }

    /// <summary>Swaps in a bar built after the dialog opened; it goes on top at once when the dialog shows.</summary>
    protected void ReplaceCurrencyOptions(CurrencyUIOptions bar)
    {
        PopCurrencyBar();
        CurrencyOptions = bar;
        if (IsDialogShowing)
            PushCurrencyBar();
    }

    private void PushCurrencyBar()
    {
        if (CurrencyOptions is null || _currencyBarPushed || ActiveCurrencyUI.Instance is not { } active)
            return;
        active.Push(CurrencyOptions);
        _currencyBarPushed = true;
    }

    private void PopCurrencyBar()
    {
        if (!_currencyBarPushed)
            return;
        _currencyBarPushed = false;
        if (CurrencyOptions is not null)
            ActiveCurrencyUI.Existing?.Pop(CurrencyOptions);
    }
}
