/*
 * Fills an event presentation object with the tables that the event screens read: icons, dialogs,
 * goals and rewards. A single call replaces the four dictionaries, and small helpers turn enum
 * values, picture addresses and names into the entries. Icon and dialog entries take their keys
 * from the template classes that build them, so the key and the builder are kept together. The
 * dialog table is checked as it is set, and a bad report is logged without stopping the rest.
 */
namespace Common;

/// <summary>The presentation data the game ships with: which icon and dialog each key names, each goal's picture and name,
/// and each reward kind's icon and name.</summary>
public static class EventPresentationAssets
{
    /// <summary>
    /// Assigns whole new dictionaries, so entries put into the object's earlier ones are no longer
    /// reachable through it after this call.
    /// </summary>
    public static void Configure(EventPresentation presentation)
    {
        // Each line pairs a key constant with a template made on the spot. The level-goal and
        // simple templates carry that same key themselves, so the two must stay equal.
        presentation.EventIconDictionary = new([
            new EventIconParameter(EventIconTemplates.LevelGoalRadial, EventIconTemplates.LevelGoalRadialTemplate()),
            new EventIconParameter(EventIconTemplates.Simple, EventIconTemplates.SimpleTemplate()),
            new EventIconParameter(SeasonPassDialogTemplates.IconKey, SeasonPassDialogTemplates.IconTemplate()),
            new EventIconParameter(CollectionRadialEventIcon.IconKey, CollectionRadialEventIcon.Template()),
            new EventIconParameter(EventProgressBarTemplate.IconKey, EventProgressBarTemplate.Template()),
            new EventIconParameter(LeaderboardEventIconTemplate.Key, LeaderboardEventIconTemplate.Create()),
            new EventIconParameter(OfferDialogTemplates.SaleIconKey, OfferDialogTemplates.SaleIcon()),
            new EventIconParameter(OfferDialogTemplates.TreasureIconKey, OfferDialogTemplates.TreasureIcon()),
            new EventIconParameter(WatchAdsDialogTemplates.IconKey, WatchAdsDialogTemplates.Icon()),
            new EventIconParameter(ReferAFriendDialogTemplates.IconKey, ReferAFriendDialogTemplates.Icon()),
        ]);
        presentation.EventDialogDictionary = EventDialogTemplates.Dictionary();
        // The pattern stores the report in a variable and compares it with the valid one in the
        // same condition. A mismatch is logged as an error and the dictionary stays in place, so
        // setup goes on with the goal and reward tables.
        if (presentation.EventDialogDictionary.Validate() is var report && report != PopupDialogDictionaryScriptableObject.ValidReport)
            Engine.Logging.Log.Error(report);
        // The first list identifies goals by a type and a subtype, the second by the name of a
        // match-3 goal. A new goal kind needs an entry in the list that fits it to have a picture
        // and name here.
        presentation.GoalIconDictionary = new(
        [
            new DefaultEventGoalIconParameter(DefaultEventGoalTypes.CompleteLevels, DefaultEventGoalSubTypes.Event1, "art/icons/star", "Win levels"),
            new DefaultEventGoalIconParameter(DefaultEventGoalTypes.WatchAds, DefaultEventGoalSubTypes.Event1, "art/icons/cash", "Watch videos"),
        ],
        [
            Match3Goal(Match3EventGoalTypes.RedGems, "art/gems/gem_red", "Collect red gems"),
            Match3Goal(Match3EventGoalTypes.BlueGems, "art/gems/gem_blue", "Collect blue gems"),
            Match3Goal(Match3EventGoalTypes.GreenGems, "art/gems/gem_green", "Collect green gems"),
            Match3Goal(Match3EventGoalTypes.YellowGems, "art/gems/gem_yellow", "Collect yellow gems"),
            Match3Goal(Match3EventGoalTypes.PurpleGems, "art/gems/gem_purple", "Collect purple gems"),
            Match3Goal(Match3EventGoalTypes.RocketsMade, "art/icons/boost_rocket", "Make rockets"),
            Match3Goal(Match3EventGoalTypes.BombsMade, "art/icons/boost_bomb", "Make bombs"),
            Match3Goal(Match3EventGoalTypes.DiscoBallsMade, "art/icons/boost_disco", "Make disco balls"),
        ]);
        // Names with "{0}" leave a place for an amount: "{0} coins" with 50 gives "50 coins". The
        // unlimited kinds have no such place and share the picture of their counted kind, so the
        // wording tells them apart. The second list covers chests, which are told apart by chest
        // type.
        presentation.RewardIconDictionary = new(
        [
            Reward(EventRewardType.Coins, "art/icons/coin", "{0} coins"),
            Reward(EventRewardType.Lives, "art/icons/life", "{0} lives"),
            Reward(EventRewardType.InfiniteLives, "art/icons/life", "Unlimited lives"),
            Reward(EventRewardType.Rockets, "art/icons/boost_rocket", "{0} rockets"),
            Reward(EventRewardType.InfiniteRockets, "art/icons/boost_rocket", "Unlimited rockets"),
            Reward(EventRewardType.Bombs, "art/icons/boost_bomb", "{0} bombs"),
            Reward(EventRewardType.InfiniteBombs, "art/icons/boost_bomb", "Unlimited bombs"),
            Reward(EventRewardType.DiscoBalls, "art/icons/boost_disco", "{0} disco balls"),
            Reward(EventRewardType.InfiniteDiscoBalls, "art/icons/boost_disco", "Unlimited disco balls"),
            Reward(EventRewardType.Hammers, "art/icons/booster_hammer", "{0} hammers"),
            Reward(EventRewardType.HorizontalSweepers, "art/icons/booster_glove", "{0} row sweepers"),
            Reward(EventRewardType.VerticalSweepers, "art/icons/booster_glove", "{0} column sweepers"),
            Reward(EventRewardType.Shufflers, "art/icons/booster_shuffle", "{0} shuffles"),
            Reward(EventRewardType.x2Multiplier, "art/events/x2_tag", "Double event points", EventRewardIconTemplate.IconKind.Multiplier),
            Reward(EventRewardType.GreenCash, "art/icons/cash", "{0} cash", EventRewardIconTemplate.IconKind.GreenCash),
            Reward(EventRewardType.ExtraMaxLives, "art/icons/life", "Extra life slot"),
        ],
        [
            Chest(ChestRewardType.Free, "#FFFFFF", "Free chest"),
            Chest(ChestRewardType.Bronze, "#E0A36B", "Bronze chest"),
            Chest(ChestRewardType.Silver, "#D6DEE8", "Silver chest"),
            Chest(ChestRewardType.Gold, "#FFD76A", "Gold chest"),
            Chest(ChestRewardType.Legendary, "#E9B8FF", "Legendary chest"),
        ]);
    }

    /// <summary>
    /// The chests share one closed-chest picture and differ by tint, so Gold becomes a template
    /// named "GoldChest" tinted #FFD76A. White stands for the picture's own colours, as on the free
    /// chest.
    /// </summary>
    private static ChestEventRewardIconParameter Chest(ChestRewardType type, string tint, string name) => new()
    {
        ChestType = type,
        ChestIconPrefab = new EventRewardIconTemplate(type + "Chest", ChestVisuals.ClosedArt, EventRewardIconTemplate.IconKind.Chest) { Tint = Engine.Rendering.Color.FromHex(tint) },
        ChestName = name,
    };

    /// <summary>
    /// The enum member's name becomes the key, so RedGems is stored as "RedGems". Renaming a member
    /// changes its key, and whatever looks the goal up must use the new name too.
    /// </summary>
    private static Match3EventGoalIconParameter Match3Goal(Match3EventGoalTypes goal, string address, string name) => new(goal.ToString(), address, name);

    /// <summary>
    /// Builds the entry and its icon template from one reward type, so the template's name follows
    /// the enum member. The default kind suits rewards that are counted or unlimited; the x2
    /// multiplier and green cash pass their own kind instead.
    /// </summary>
    private static EventRewardIconParameter Reward(EventRewardType type, string address, string name,
        EventRewardIconTemplate.IconKind kind = EventRewardIconTemplate.IconKind.InfiniteOrFixed) =>
        new() { RewardType = type, RewardIconPrefab = new EventRewardIconTemplate(type.ToString(), address, kind), RewardName = name };
}
