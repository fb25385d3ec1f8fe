/*
 * Rebuilds a row of currency pills inside a given bar. Show clears the bar, centres one pill per
 * currency and attaches a component that is given the pill's label to fill.
 */
using Common;
using Engine.UI;

namespace Game.App;

/// <summary>The player's own balances of the currencies the shown look is priced in, side by side: keys as a plain count,
/// the others without the rewards still flying in.</summary>
public static class ProfileViewBalances
{
    private const float PillWidth = 130;

    private static readonly Dictionary<CurrencyType, string> Icons = new()
    {
        [CurrencyType.CURRENCY_1] = "art/icons/coin",
        [CurrencyType.CURRENCY_2] = "art/icons/cash",
        [CurrencyType.CURRENCY_3] = "art/icons/season_token",
        [CurrencyType.CURRENCY_4] = "art/icons/key",
    };

    public static void Show(RectTransform bar, IReadOnlyList<CurrencyType> currencies)
    {
        // ToList takes a snapshot, so destroying children cannot disturb the enumeration.
        foreach (var child in bar.Transform.Children.ToList())
            Engine.Core.Component.Destroy(child.GameObject);
        for (var i = 0; i < currencies.Count; i++)
        {
            // Centres the row on 0 with a step of 140: two currencies land at -70 and 70, three at
            // -140, 0 and 140.
            var x = (i - (currencies.Count - 1) / 2f) * (PillWidth + 10);
            var pill = UiParts.Rect("Balance_" + currencies[i], bar, x, 0, PillWidth, 40);
            UiParts.Art(pill, "art/ui/button_gold").RaycastTarget = false;
            UiParts.Icon(pill, Icons.GetValueOrDefault(currencies[i], "art/icons/coin"), -PillWidth / 2 + 22, 2, 32).RaycastTarget = false;
            var amount = UiParts.Label(UiParts.Rect("Amount", pill, 14, 1, PillWidth - 50, 32), "", 20, colour: Engine.Rendering.Color.White);
            amount.RaycastTarget = false;
            // The lambda below captures this per-pass copy; capturing i instead would tie it to
            // the shared loop variable.
            var currency = currencies[i];
            if (currency == CurrencyType.CURRENCY_4)
                pill.GameObject.AddComponent<KeysAmountUI>(k => k.AmountText = amount);
            else
                pill.GameObject.AddComponent<Events2.ZTAmountUI>(z => (z.AmountText, z.CurrencyType) = (amount, currency));
        }
    }
}
