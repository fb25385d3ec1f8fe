using Common.ChestRewardDialog;

namespace Fashion;

/// <summary>The chest dialog's own showings of clothing pieces and crowns, for the chests that present them one by one (the
/// challenge chest); other chests keep their plain reward showing.</summary>
public static class FashionChestRewardViews
{
    public static IReadOnlyList<ChestCustomRewardViewData> All { get; } =
    [
        new ChestCustomRewardViewData(new FashionPieceReward(), FashionItemChestCustomRewardView.Build),
        new ChestCustomRewardViewData(new FashionCrownReward(), CrownItemChestCustomRewardView.Build),
    ];

    /// <summary>Makes the dialog show its pieces and crowns in these views before its other rewards.</summary>
    public static void UseIn(ChestRewardDialog dialog) => dialog.OwnCustomRewardViews.AddRange(All);
}
