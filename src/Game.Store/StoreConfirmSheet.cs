/*
 * Builds the confirm sheet in code and turns a click on one of its two buttons into the bool that
 * the store awaits. ConfirmAsync hands Show a callback that writes the product's title and price,
 * and a click reaches Close through Answer. StoreStartup.Install creates the sheet and passes it
 * to the store as its confirmer.
 */
using Engine.Rendering;
using Engine.UI;
using Platform.Store;

namespace Common;

/// <summary>The store's confirm sheet on screen: the product and its price, with Buy and Cancel. It answers the store's
/// question and lives across scenes.</summary>
public sealed class StoreConfirmSheet() : AnswerSheet<bool>(false), IPurchaseConfirmer
{
    public const int SortingOrder = 950;

    public TextElement? ProductText { get; set; }
    public TextElement? PriceText { get; set; }

    public static StoreConfirmSheet Create(Runtime runtime)
    {
        var canvas = UiParts.Canvas(runtime, "StoreConfirmSheet", SortingOrder);
        UiParts.Stretched("Backdrop", canvas).GameObject.AddComponent<Image>().Color = new Color(20, 10, 20, 170);
        var sheet = UiParts.Rect("Sheet", canvas, 0, -330, 520, 300);
        UiParts.Art(sheet, "art/ui/panel");
        UiParts.Label(UiParts.Rect("Heading", sheet, 0, 110, 460, 40), "Confirm your purchase", 26);
        var product = UiParts.Label(UiParts.Rect("Product", sheet, 0, 58, 460, 44), "", 30);
        var price = UiParts.Label(UiParts.Rect("Price", sheet, 0, 12, 460, 40), "", 28, bold: false);
        var buy = UiParts.Button(sheet, "BuyButton", "Buy", 110, -90, 200, "art/ui/button_green");
        var cancel = UiParts.Button(sheet, "CancelButton", "Cancel", -110, -90, 200, "art/ui/button_grey");
        // The listeners below capture this component, so it must exist before the buttons are
        // wired.
        var component = canvas.GameObject.AddComponent<StoreConfirmSheet>(s => { s.SheetCanvas = canvas; s.ProductText = product; s.PriceText = price; });
        buy.OnClick.AddListener(() => component.Answer(true));
        cancel.OnClick.AddListener(() => component.Answer(false));
        // Hidden until a purchase asks for it. The object is kept through scene changes because
        // the store holds on to this instance.
        canvas.Enabled = false;
        runtime.DontDestroyOnLoad(canvas.GameObject);
        return component;
    }

    public Task<bool> ConfirmAsync(StoreProduct product, CancellationToken cancellation) => Show(() =>
    {
        // Either text may be unset; the question is then still asked, just without that line.
        if (ProductText is not null)
            ProductText.Text = product.Title;
        if (PriceText is not null)
            PriceText.Text = product.Price;
    }, cancellation);

    public void Answer(bool approved) => Close(approved);
}
