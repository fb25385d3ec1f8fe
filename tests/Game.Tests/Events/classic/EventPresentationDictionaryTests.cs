/*
 * Checks how the two event presentation dictionaries pick the icon entry for a reward or a goal,
 * and what they hold when built without lists. The tests build a dictionary in memory and need no
 * running game. Entries carry a distinct name or address, and the lookups are judged by that text,
 * so a wrong match shows as a wrong string.
 */
using Common;

namespace Game.Tests.events.classic;

public sealed class EventPresentationDictionaryTests
{
    /// <summary>
    /// The id also becomes the RewardName, so a test can tell from the name which custom entry a
    /// lookup returned.
    /// </summary>
    private static EventRewardIconParameter Custom(string id) => new() { RewardType = EventRewardType.Custom, CustomReward = id, RewardName = id };

    [Fact]
    public void A_custom_reward_finds_only_the_entry_of_its_own_id_and_other_kinds_find_their_kind()
    {
        var dictionary = new EventRewardIconDictionaryScriptableObject([Custom("hat"), Custom("bag"), new() { RewardType = EventRewardType.Coins, RewardName = "coins" }]);

        // Both "hat" and "bag" are of kind Custom, and "hat" comes first. A lookup by kind alone
        // would return "hat", so getting "bag" shows that the id takes part in the match.
        Assert.Equal("bag", dictionary.GetRewardIconParameter(new EventRewardParameter { EventReward = EventRewardType.Custom, CustomReward = "bag" })!.RewardName);
        Assert.Null(dictionary.GetRewardIconParameter(new EventRewardParameter { EventReward = EventRewardType.Custom, CustomReward = "shoe" }));
        Assert.Equal("coins", dictionary.GetRewardIconParameter(new EventRewardParameter(EventRewardType.Coins, 5))!.RewardName);
        // A kind without an entry and a null reward both answer null rather than throw, so callers
        // have to handle a null result.
        Assert.Null(dictionary.GetRewardIconParameter(new EventRewardParameter(EventRewardType.Lives, 1)));
        Assert.Null(dictionary.GetRewardIconParameter(null));
    }

    [Fact]
    public void A_missing_reward_list_becomes_one_entry_per_kind_named_by_index_and_kind()
    {
        var entries = new EventRewardIconDictionaryScriptableObject().Entries;

        // Enum.GetValues returns the kinds in ascending value order, so the generated entries must
        // follow that order too. A new reward kind is covered here without an edit.
        Assert.Equal(Enum.GetValues<EventRewardType>(), entries.Select(static e => e.RewardType));
        // The name is the index, a colon, a tab and the kind. This pins Rockets to index 4, so a
        // kind inserted before it breaks this line.
        Assert.Equal("4:\tRockets", entries[4].Name);
    }

    [Fact]
    public void Missing_goal_lists_get_one_entry_per_goal_each_set_to_its_own_goal()
    {
        var dictionary = new EventGoalIconDictionaryScriptableObject(null, null);

        Assert.Equal(["CompleteLevels", "WatchAds"], dictionary.DefaultGoals.Select(static e => e.GoalType));
        // Skip(1) leaves out the goal type with the lowest value, which therefore must get no
        // generated entry.
        Assert.Equal(Enum.GetValues<global::Match3.GoalsManager.GoalType>().Skip(1).Select(static g => g.ToString()), dictionary.Match3Goals.Select(static e => e.GoalType));
    }

    [Fact]
    public void A_match3_goal_wins_over_a_general_goal_of_the_same_name_and_an_empty_sub_type_takes_the_first_general_entry()
    {
        // The two dictionaries share the same general entries and differ only in the match3 list,
        // so a different answer to the same question can come only from that list.
        var dictionary = new EventGoalIconDictionaryScriptableObject(
            [
                new DefaultEventGoalIconParameter(DefaultEventGoalTypes.CompleteLevels, DefaultEventGoalSubTypes.SeasonPass1, "pass", "Pass wins"),
                new DefaultEventGoalIconParameter(DefaultEventGoalTypes.CompleteLevels, DefaultEventGoalSubTypes.Event1, "event", "Event wins"),
            ],
            [new Match3EventGoalIconParameter("CompleteLevels", "board", "Board wins")]);
        var general = new EventGoalIconDictionaryScriptableObject(
            [
                new DefaultEventGoalIconParameter(DefaultEventGoalTypes.CompleteLevels, DefaultEventGoalSubTypes.SeasonPass1, "pass", "Pass wins"),
                new DefaultEventGoalIconParameter(DefaultEventGoalTypes.CompleteLevels, DefaultEventGoalSubTypes.Event1, "event", "Event wins"),
            ], []);

        Assert.Equal("board", dictionary.GetGoalIconParameter("CompleteLevels", "Event1")!.GoalIconAddress);
        Assert.Equal("event", general.GetGoalIconParameter("CompleteLevels", "Event1")!.GoalIconAddress);
        // Both general entries fit "CompleteLevels" when the sub type is empty, and list order
        // decides: "pass" stands before "event". Reordering the list changes the answer.
        Assert.Equal("pass", general.GetGoalIconParameter("CompleteLevels", "")!.GoalIconAddress);
        Assert.Null(general.GetGoalIconParameter("WatchAds", ""));
    }
}
