namespace Match3;

/// <summary>The game's continue state: a continue offer's coins count as earned in play, and its goods may also be the premium
/// cash and the season tokens.</summary>
public sealed class QVDShowContinueDialogEndGameState : ShowContinueDialogEndGameState
{
    public const string CashRewardType = "ZTReward";
    public const string TokenRewardType = "TokenReward";
    public const string GameplaySource = "gameplay";

    public override void DistributeAdditionalRewards(ContinueOffer offer)
    {
        foreach (var reward in offer.ExtraRewards)
        {
            if (reward is CurrencyReward { Quantity: var amount } currency && currency.GetRewardType() is CashRewardType or TokenRewardType)
                ProgressionHandler.Existing?.AddCurrency(currency.GetCurrencyType(), amount, GameplaySource, LevelContinueSubsource, "", 0, "", "");
            else
                GrantContinueReward(reward, GameplaySource);
        }
    }
}
