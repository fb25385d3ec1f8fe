using Common.ChestRewardDialog;

namespace Fashion;

/// <summary>Gives clothing pieces and crowns their own showing in the chest dialog.</summary>
public static class FashionChestRewardViews
{
    public static void Register(ChestGameSettings settings)
    {
        settings.CustomRewardViews.Add(new ChestCustomRewardViewData(new FashionPieceReward(), FashionItemChestCustomRewardView.Build));
        settings.CustomRewardViews.Add(new ChestCustomRewardViewData(new FashionCrownReward(), CrownItemChestCustomRewardView.Build));
    }
}
