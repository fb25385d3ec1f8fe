using Engine.UI;

namespace Common;

/// <summary>A currency display with a text showing the pending-adjusted balance in "N0".</summary>
public class CoinAmountUI : CurrencyUI
{
    public TextElement? AmountText { get; set; }
    public bool UpdateEveryFrame { get; set; }

    protected override void Awake() => SetText();

    protected override void Update()
    {
        if (UpdateEveryFrame)
            SetText();
    }

    public void SetText()
    {
        if (AmountText is not null)
            AmountText.Text = GetCount().ToString("N0");
    }
}
