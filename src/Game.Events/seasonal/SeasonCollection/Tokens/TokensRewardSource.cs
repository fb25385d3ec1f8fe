using Collection;

namespace Events2;

/// <summary>A price in season tokens: season items and the season chest are paid with it.</summary>
public sealed class TokensRewardSource : CurrencyRewardSource
{
    public const string SOURCE_TYPE = "TokensRewardSource";

    public override string GetSourceType() => SOURCE_TYPE;

    public override RewardSource Clone() => CloneBase(new TokensRewardSource { Amount = Amount });

    public override string GetWhereToFindText(CollectionItem item) => "from tokens";

    public override bool CanAfford() => Amount > 0 && Events2TokensManager.GetTokenCount() >= Amount;

    /// <summary>How many times the price fits into the balance; 0 for a price of zero or less.</summary>
    public override int GetAffordableCount() => Amount > 0 ? Events2TokensManager.GetTokenCount() / Amount : 0;

    public override bool Spend(string source, string subsource) => Events2TokensManager.SpendTokens(Amount, subsource, source, "", 0, "", "");

    public override string GetIcon() => SeasonCollection2Event.Current?.GetTokenIcon() ?? TokenRewardIcon.DefaultPicture;

    public override string GetCantAffordText() => "Earn more tokens from events!";

    public override CurrencyType GetCurrencyType() => CurrencyType.CURRENCY_3;

    public override string GetCurrencyName(CollectionItem item) =>
        PreviousSeasonCollectionsManager.Instance?.FindSeasonCollection(item) is { } season ? season.GetDisplayName() + " Tokens" : "Tokens";
}
