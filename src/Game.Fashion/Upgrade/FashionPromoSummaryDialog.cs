using Common.Skinning;
using Engine.UI;

namespace Fashion;

/// <summary>What a bought look gave, shown in the piece upgrade dialog once its pieces have been presented: every reward as an
/// icon with its crowns, under the header of the look's collection (the season's, or the contest's skinned for the look).</summary>
public sealed class FashionPromoSummaryDialog : Component
{
    public GameObject? ViewRoot { get; set; }
    public RectTransform? CollectionGridParent { get; set; }
    public SummaryHeader? SeasonHeader { get; set; }
    public SummaryHeader? ZovHeader { get; set; }
    public SkinningUI? ZovSkinningUI { get; set; }
    public Action? OnClose { get; set; }
    public float CellSize { get; set; } = 112;

    /// <summary>A header's texts; the subtitle is the season's only.</summary>
    public sealed record SummaryHeader(GameObject Root, TextElement Title, TextElement? Subtitle, TextElement Progress);

    public bool IsShowing => ViewRoot?.ActiveInHierarchy == true;

    public void Open(IOutfitBundle promoConfig, Action? onClose)
    {
        ViewRoot?.SetActive(true);
        SetUpSummaryRewardIcons(promoConfig.Rewards, showCrownCount: true);
        SkinForPromoType(promoConfig);
        OnClose = onClose;
    }

    public void SetUpSummaryRewardIcons(IReadOnlyList<Reward> newRewards, bool showCrownCount)
    {
        if (CollectionGridParent is null)
            return;
        foreach (var child in CollectionGridParent.Transform.Children.ToList())
            Destroy(child.GameObject);
        var perRow = Math.Max(1, (int)(CollectionGridParent.SizeDelta.X / CellSize));
        var rows = (newRewards.Count + perRow - 1) / perRow;
        for (var i = 0; i < newRewards.Count; i++)
        {
            var inRow = Math.Min(perRow, newRewards.Count - i / perRow * perRow);
            var x = (i % perRow - (inRow - 1) / 2f) * CellSize;
            var y = ((rows - 1) / 2f - i / perRow) * CellSize;
            var cell = UiParts.Rect("Reward" + i, CollectionGridParent, x, y, CellSize - 8, CellSize - 8);
            if (RewardsManager.Instance?.CreateRewardIcon(newRewards[i], cell) is not { } icon)
                continue;
            icon.SetParent(cell);
            if (icon is FashionPieceRewardIcon piece)
                piece.ShowAsSummaryPrize(showCrownCount);
        }
    }

    /// <summary>The season's header for a season look, the contest's (skinned by the look) for a contest look.</summary>
    public void SkinForPromoType(IOutfitBundle promoConfig)
    {
        var collection = promoConfig.PieceRewards.Select(static p => Collection.AllCollectionsManager.Existing?.GetCollectionItem(p)?.Collection).FirstOrDefault();
        var header = promoConfig.Kind switch
        {
            OutfitBundleKind.Season => SeasonHeader,
            OutfitBundleKind.Contest => ZovHeader,
            _ => null,
        };
        if (header is null)
            return;
        SeasonHeader?.Root.SetActive(header == SeasonHeader);
        ZovHeader?.Root.SetActive(header == ZovHeader);
        header.Title.Text = collection?.GetDisplayName() ?? promoConfig.Title;
        if (header.Subtitle is not null)
            header.Subtitle.Text = Runtime.Singletons.Get<IRunningSeason>()?.PassTitle is { Length: > 0 } season ? season : "Season look";
        header.Progress.Text = collection is null ? "" : "Levels " + collection.GetCurrentUpgradeCount() + "/" + collection.GetTotalUpgradeCount();
        if (header == ZovHeader && promoConfig.Skinning is { } skin)
            ZovSkinningUI?.Run(skin);
    }

    /// <summary>Closes the summary: hides it and runs the close action.</summary>
    public void Hide()
    {
        ViewRoot?.SetActive(false);
        var close = OnClose;
        OnClose = null;
        close?.Invoke();
    }
}
