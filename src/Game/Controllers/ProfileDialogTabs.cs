using Engine.UI;

namespace Game.App;

/// <summary>The profile dialog's two tabs: the pill tab row under the title and the content each one shows, the rewards tab
/// holding the reward road's track.</summary>
public static class ProfileDialogTabs
{
    private const float TabY = 280;
    private const float ContentY = -20;

    /// <summary>The row of the Profile and Rewards tabs, in that order.</summary>
    public static SelectableTabs Row(RectTransform frame)
    {
        var row = UiParts.Rect("Tabs", frame, 0, TabY, 324, 56);
        var tabs = row.GameObject.AddComponent<SelectableTabs>();
        ImageSwapSelectableTab.Pill(row, "ProfileTab", "Profile", -84, 156);
        ImageSwapSelectableTab.Pill(row, "RewardsTab", "Rewards", 84, 156);
        return tabs;
    }

    /// <summary>A tab's content, lowered under the tab buttons.</summary>
    public static RectTransform Content(RectTransform frame, string name) => UiParts.Rect(name, frame, 0, ContentY, 500, 640);

    /// <summary>The rewards tab: a hint, the track scrolled to the milestone in play and the bonus line under it.</summary>
    public static (GameObject Tab, QVDProfileRewardRoadDisplayController Track) RewardRoad(RectTransform frame)
    {
        var tab = Content(frame, "RewardsTabContent");
        UiParts.Label(UiParts.Rect("Hint", tab, 0, 236, 440, 30), "Collect fashion pieces to earn crowns", 20, bold: false);
        var (track, _) = RewardRoadTrack.Build(tab, -8, RewardRoadBonusLine.Build(tab, -244));
        return (tab.GameObject, track);
    }
}
