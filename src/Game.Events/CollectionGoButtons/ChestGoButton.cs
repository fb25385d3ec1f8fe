using Collection;
using Engine.Logging;

namespace Events2;

/// <summary>Takes the player from a gacha source to its box's dialog: the season chest for the season's items.</summary>
public sealed class ChestGoButton : WhereToFindGoButton
{
    public const string DefaultBoxName = "SeasonChest";

    public override string GetSourceType() => GachaRewardSource.SOURCE;

    public override bool ShouldUndo(NavigationNode node) => true;

    protected override bool ShouldShowInternal(CollectionItem item, RewardSource source) => source is GachaRewardSource gacha && gacha.ShouldShowGoButton(item);

    /// <summary>The kept source's box name, or the season chest's.</summary>
    public string BoxName => _source is GachaRewardSource { BoxName.Length: > 0 } gacha ? gacha.BoxName : DefaultBoxName;

    public override void GoToUI()
    {
        if (BoxName == DefaultBoxName && Events2.SeasonCollection2EventViewManager.Instance is { } season)
            season.ShowGachaDialog();
        else
            Log.Error("Cannot find gacha dialog for box: " + BoxName);
    }
}
