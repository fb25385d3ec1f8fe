using Engine.UI;

namespace Common;

/// <summary>A currency display with a text showing the pending-adjusted balance in "N0"; every frame it is told to, it
/// rewrites the text only when the count has changed.</summary>
public class CoinAmountUI : CurrencyUI
{
    public TextElement? AmountText { get; set; }
    public bool UpdateEveryFrame { get; set; }

    protected override void Awake() => SetText();

    private int _shownCount = -1;

    protected override void Update()
    {
        if (UpdateEveryFrame && GetCount() != _shownCount)
            SetText();
    }

    public void SetText()
    {
        if (AmountText is null)
            return;
        _shownCount = GetCount();
        AmountText.Text = _shownCount.ToString("N0");
    }
}
