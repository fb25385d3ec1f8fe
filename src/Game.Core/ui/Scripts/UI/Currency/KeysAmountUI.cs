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

    private int _shownKeys = -1;

    protected override void Update()
    {
        if (UpdateEverFrame && StoredKeys() != _shownKeys)
            UpdateAmountText();
    }

    public void UpdateAmountText()
    {
        if (AmountText is null)
            return;
        _shownKeys = StoredKeys();
        AmountText.Text = _shownKeys.ToString(CultureInfo.InvariantCulture);
    }

    private static int StoredKeys() => ProgressionHandler.Existing?.GetCurrency4() ?? 0;
}
