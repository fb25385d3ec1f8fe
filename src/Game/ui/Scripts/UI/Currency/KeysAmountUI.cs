using System.Globalization;
using Engine.UI;

namespace Common;

/// <summary>The gacha keys counter: the stored key count as a plain number, without separators.</summary>
public sealed class KeysAmountUI : CurrencyUI
{
    public TextElement? AmountText { get; set; }
    public bool UpdateEverFrame { get; set; }

    public KeysAmountUI() => CurrencyType = CurrencyType.CURRENCY_4;

    protected override void Awake() => UpdateAmountText();

    protected override void Update()
    {
        if (UpdateEverFrame)
            UpdateAmountText();
    }

    public void UpdateAmountText()
    {
        if (AmountText is not null)
            AmountText.Text = (ProgressionHandler.Existing?.GetCurrency4() ?? 0).ToString(CultureInfo.InvariantCulture);
    }
}
