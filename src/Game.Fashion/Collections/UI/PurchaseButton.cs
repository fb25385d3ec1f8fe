using System.Globalization;
using Engine.Assets;
using Engine.Rendering;
using Engine.UI;

namespace Collection;

/// <summary>A price button: the currency icon and amount of a price source, usable only while the price can be paid; its texts grey while it cannot.</summary>
public sealed class PurchaseButton : Component
{
    private readonly List<Action> _purchaseClickedCallback = [];

    public Button? Button { get; set; }
    public PurchaseButtonDisplay? Display { get; set; }

    public Image? CurrencyIcon => Display?.Icon;
    public TextElement? CurrencyAmountText => Display?.Text;

    /// <summary>Makes a strip a price button: a currency icon and an amount label at the given places, the button, its face and the grey-out of every text on it.</summary>
    public static PurchaseButton Add(RectTransform strip, (float X, float Y, float Side) icon, (float X, float Y, float Width, float Height) amount, float fontSize)
    {
        var image = UiParts.Rect("Currency", strip, icon.X, icon.Y, icon.Side, icon.Side).GameObject
            .AddComponent<Image>(i => { i.PreserveAspect = true; i.Type = ImageType.Simple; i.RaycastTarget = false; });
        var label = UiParts.Label(UiParts.Rect("Amount", strip, amount.X, amount.Y, amount.Width, amount.Height), "", fontSize, colour: Color.White);
        var button = strip.GameObject.AddComponent<Button>();
        var display = strip.GameObject.AddComponent<PurchaseButtonDisplay>(d => (d.Icon, d.Text) = (image, label));
        strip.GameObject.AddComponent<GrayscaleButtonTextOnDisable>(g =>
        {
            g.MainButton = button;
            g.ButtonTexts = [.. strip.GameObject.GetComponentsInChildren<TextElement>(includeInactive: true)];
        });
        return strip.GameObject.AddComponent<PurchaseButton>(p => (p.Button, p.Display) = (button, display));
    }

    public void Show(CurrencyRewardSource source, bool setButtonText, bool setButtonCurrencyIcon) =>
        Show(setButtonText ? source.Amount : null, setButtonCurrencyIcon ? source.GetIcon() : null, source.CanAfford());

    /// <summary>Shows a price: its amount and currency icon when given, usable only when <paramref name="affordable"/>.</summary>
    public void Show(int? amount, string? icon, bool affordable)
    {
        GameObject.SetActive(true);
        if (amount is { } shown)
            Display?.SetText(shown.ToString(CultureInfo.InvariantCulture));
        if (icon is not null)
            Display?.SetIcon(GameAssets.For(Runtime).LoadSprite(icon, out _));
        if (Button is not null)
            Button.Interactable = affordable;
    }

    public void Hide() => GameObject.SetActive(false);

    public void AddClickListener(Action action) => _purchaseClickedCallback.Add(action);

    public void RemoveClickListeners() => _purchaseClickedCallback.Clear();

    public void OnTapped()
    {
        foreach (var callback in _purchaseClickedCallback.ToList())
            callback();
    }
}
