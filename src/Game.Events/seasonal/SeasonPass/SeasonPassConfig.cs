using Common.Skinning;

namespace Events2;

/// <summary>The season pass's configuration from remote configuration: its title, start level, ladder, endless track,
/// featured rewards, skin, the game's own part and the product that unlocks the paid track.</summary>
public sealed class SeasonPassConfig : EventConfig
{
    public const string DefaultProductID = StoreCatalogue.SeasonPassProductId;

    public string LocalizationTableKey = "LocalizationTableKey";
    public string LocalizedTitleStringKey = "LocalizedTitleStringKey";
    public int StartLevel = 10;
    public List<SeasonPassMilestone> Milestones = [];
    public List<InfiniteMilestone> InfiniteMilestones = [];
    public List<SeasonPassFeaturedReward> FeaturedRewards = [];
    public SkinningConfig? SkinningConfig;
    public int BackgroundPatternDialogRotation = 10;
    public SeasonPassGameSpecificConfig? GameSpecificConfig;
    public string AnalyticsID = "Unknown";
    public string ProductID = DefaultProductID;

    /// <summary>Whether a milestone gives season tokens, which only a running season of the season collection can take.</summary>
    public bool GivesSeasonTokens =>
        Milestones.Exists(static m => m.FreeReward is TokenReward || m.PaidReward is TokenReward) || InfiniteMilestones.Exists(static m => m.Reward is TokenReward);

    /// <summary>Why this configuration cannot run a pass, or none: the ladder and the endless track each need a milestone, and every goal must be at least 1.</summary>
    public string? Problem()
    {
        if (Milestones.Count == 0)
            return "it has no milestones";
        if (InfiniteMilestones.Count == 0)
            return "it has no endless milestones";
        if (InfiniteMilestones.Exists(static m => m.Goal < 1) || Milestones.Exists(static m => m.Goal < 1))
            return "a milestone goal is below 1";
        return null;
    }
}
