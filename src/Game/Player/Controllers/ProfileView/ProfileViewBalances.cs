using Engine.UI;

namespace Game.App;

/// <summary>The player's own balances of the currencies the shown look is priced in, side by side: keys as a plain count,
/// the others without the rewards still flying in.</summary>
public static class ProfileViewBalances
{
    public static CurrencyUIOptions Show(RectTransform bar, IReadOnlyList<CurrencyType> currencies)
    {
        foreach (var child in bar.Transform.Children.ToList())
            Engine.Core.Component.Destroy(child.GameObject);
        return CurrencyBarParts.Build(bar, 0, 0, currencies);
    }
}
