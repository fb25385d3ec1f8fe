/*
 * Shows the price of a currency source and passes taps on to subscribers. A view calls Show, which
 * reveals the object, fills in amount and icon as asked, and lets the button react only if the
 * source can be afforded. OnTapped then runs the added callbacks in the order they were added.
 */
using Common;
using Engine;
using Engine.Assets;
using Engine.UI;

namespace Collection;

/// <summary>A price button: the currency icon and amount of a price source, usable only while the price can be paid.</summary>
public sealed class PurchaseButton : Component
{
    private readonly List<Action> _purchaseClickedCallback = [];

    public Button? Button { get; set; }
    public Image? CurrencyIcon { get; set; }
    public TextElement? CurrencyAmountText { get; set; }

    public void Show(CurrencyRewardSource source, bool setButtonText, bool setButtonCurrencyIcon)
    {
        GameObject.SetActive(true);
        if (setButtonText && CurrencyAmountText is not null)
            CurrencyAmountText.Text = source.Amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (setButtonCurrencyIcon && CurrencyIcon is not null)
            CurrencyIcon.Sprite = GameAssets.For(Runtime).LoadSprite(source.GetIcon(), out _);
        // Affordability is read only here, so a changed balance needs another Show.
        if (Button is not null)
            Button.Interactable = source.CanAfford();
    }

    public void Hide() => GameObject.SetActive(false);

    public void AddClickListener(Action action) => _purchaseClickedCallback.Add(action);

    public void RemoveClickListeners() => _purchaseClickedCallback.Clear();

    public void OnTapped()
    {
        // Loops over a copy, because a callback that adds or clears listeners would otherwise
        // break the enumeration.
        foreach (var callback in _purchaseClickedCallback.ToList())
            callback();
    }
}
