using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>Builds a dialog's currency bar: one pill per currency, each with its icon and the pending-adjusted balance,
/// so a reward still flying towards the bar is counted only once it lands.</summary>
public static class CurrencyBarParts
{
    public const float PillWidth = 130;
    private const float PillGap = 10;
    private const float BandHeight = 84;
    private static readonly Color BandColour = new(91, 42, 74, 255);

    public static readonly IReadOnlyDictionary<CurrencyType, string> Icons = new Dictionary<CurrencyType, string>
    {
        [CurrencyType.CURRENCY_1] = "art/icons/coin",
        [CurrencyType.CURRENCY_2] = "art/icons/cash",
        [CurrencyType.CURRENCY_3] = "art/icons/season_token",
        [CurrencyType.CURRENCY_4] = "art/icons/key",
    };

    public static string IconFor(CurrencyType currency) => Icons.GetValueOrDefault(currency, "art/icons/coin");

    /// <summary>A bar on a band across the top (or, with <paramref name="anchorY"/> 0, the bottom) of the dialog's screen,
    /// covering the menu's HUD there; pushed while the dialog shows. A bar that <paramref name="fadesIn"/> starts hidden
    /// and shows through <see cref="CurrencyUIOptions.FadeInShowing"/>.</summary>
    public static CurrencyUIOptions AddTo(BasePopupDialogController dialog, IReadOnlyList<CurrencyType> currencies, float anchorY = 1, bool fadesIn = false)
    {
        var band = UiParts.Rect("CurrencyBand", dialog.DialogCanvas!.RectTransform, 0, 0, 0, BandHeight);
        band.AnchorMin = new Vector2(0, anchorY);
        band.AnchorMax = new Vector2(1, anchorY);
        band.AnchoredPosition = new Vector2(0, anchorY > 0.5f ? -BandHeight / 2 : BandHeight / 2);
        band.GameObject.AddComponent<Image>(i => (i.Color, i.RaycastTarget) = (BandColour, false));
        dialog.CurrencyOptions = Build(band, 0, 0, currencies);
        if (fadesIn)
        {
            var group = band.GameObject.AddComponent<CanvasGroup>(g => (g.Alpha, g.BlocksRaycasts) = (0, false));
            dialog.CurrencyOptions.FadeIn = band.GameObject.AddComponent<FadeInCanvasAnimation>(f => f.Canvas = group);
        }
        return dialog.CurrencyOptions;
    }

    /// <summary>A bar centred at (x, y) of <paramref name="parent"/> showing <paramref name="currencies"/> side by side.</summary>
    public static CurrencyUIOptions Build(RectTransform parent, float x, float y, IReadOnlyList<CurrencyType> currencies)
    {
        var bar = UiParts.Rect("CurrencyBar", parent, x, y, currencies.Count * (PillWidth + PillGap), 40);
        var options = bar.GameObject.AddComponent<CurrencyUIOptions>(o => o.DefaultCurrencyTypes = [.. currencies]);
        for (var i = 0; i < currencies.Count; i++)
            options.CurrencyUIs.Add(Pill(bar, currencies[i], (i - (currencies.Count - 1) / 2f) * (PillWidth + PillGap)));
        return options;
    }

    /// <summary>Sets the shown pills side by side, centred on the bar, as if the hidden ones were not there.</summary>
    public static void CentreShown(CurrencyUIOptions options)
    {
        var shown = options.CurrencyUIs.Where(static c => c.GameObject.ActiveSelf).ToList();
        for (var i = 0; i < shown.Count; i++)
        {
            var rect = shown[i].GetComponent<RectTransform>()!;
            rect.AnchoredPosition = new Vector2((i - (shown.Count - 1) / 2f) * (PillWidth + PillGap), rect.AnchoredPosition.Y);
        }
    }

    private static CurrencyUI Pill(RectTransform bar, CurrencyType currency, float x)
    {
        var pill = UiParts.Rect("Currency_" + currency, bar, x, 0, PillWidth, 40);
        UiParts.Art(pill, "art/ui/button_gold").RaycastTarget = false;
        UiParts.Icon(pill, IconFor(currency), -PillWidth / 2 + 22, 2, 32).RaycastTarget = false;
        var amount = UiParts.Label(UiParts.Rect("Amount", pill, 14, 1, PillWidth - 50, 32), "", 20, colour: Color.White);
        amount.RaycastTarget = false;
        if (currency == CurrencyType.CURRENCY_4)
            return pill.GameObject.AddComponent<KeysAmountUI>(k => (k.AmountText, k.UpdateEverFrame) = (amount, true));
        return pill.GameObject.AddComponent<CoinAmountUI>(d =>
        {
            d.CurrencyType = currency;
            d.AmountText = amount;
            d.UpdateEveryFrame = true;
        });
    }
}
