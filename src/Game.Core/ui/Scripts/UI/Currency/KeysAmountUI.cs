using System.Globalization;
using Engine.UI;

namespace Common;

/// <summary>The gacha keys counter: the stored key count as a plain number, without separators.</summary>
public sealed class KeysAmountUI : CurrencyUI
{
    private StoredKeyWatch? _keys;

    public TextElement? AmountText { get; set; }

    /// <summary>Shows the stored count again whenever it changes while the counter is enabled.</summary>
    public bool UpdateEverFrame { get; set; }

    public KeysAmountUI() => CurrencyType = CurrencyType.CURRENCY_4;

    protected override void Awake() => UpdateAmountText();

    private int _shownKeys = -1;

    protected override void OnEnable()
    {
        if (!UpdateEverFrame)
            return;
        _keys ??= new StoredKeyWatch(ShowChangedKeys, StatDescriptions.NUM_CURRENCY_4);
        _keys.Start(Runtime);
        _keys.Touch();
    }

    protected override void OnDisable() => _keys?.Stop();

    private void ShowChangedKeys()
    {
        if (StoredKeys() != _shownKeys)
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
