/*
 * Maps each reward kind onto one call of the progression store, or of the event manager's custom
 * rewards handler for idle skins and custom rewards. CanGive answers beforehand and changes
 * nothing; Give makes the change and reports whether a case took the reward. The two must stay in
 * step: a new enum member passes CanGive at once, but ends in the logged default of Give until it
 * gets its own case. CanGive does not look at the progression store, so Give can still answer
 * false after it said yes.
 */
using Engine.Logging;

namespace Common;

/// <summary>Turns an event reward record into a change of the player's progress.</summary>
public static class GiveReward
{
    public const int ROCKET_INDEX = 1;
    public const int BOMB_INDEX = 2;
    public const int DISCOBALL_INDEX = 3;
    /// <summary>
    /// Powerup indexes are counted apart from the boost indexes above: 1 means rockets in
    /// UpdateBoost but hammers in UpdatePowerup, so a constant belongs only with its own method.
    /// </summary>
    public const int HAMMER_INDEX = 1;
    public const int HSWEEPER_INDEX = 2;
    public const int VSWEEPER_INDEX = 3;
    public const int SHUFFLER_INDEX = 4;

    /// <summary>Whether something can grant the reward: idle-skin and custom rewards need the custom rewards handler; unknown kinds
    /// nothing. Kinds that grant nothing by design (None, extra maximum lives) count as granted.</summary>
    public static bool CanGive(EventRewardParameter reward) => reward.EventReward switch
    {
        EventRewardType.IdleSkin or EventRewardType.Custom => EventManager.Instance?.CustomRewardsHandler is not null,
        _ => Enum.IsDefined(reward.EventReward),
    };

    /// <summary>Grants the reward; answers false (logged) when nothing could grant it.</summary>
    public static bool Give(EventRewardParameter reward, string source, string subsource)
    {
        // Checked before the switch, so without a store even the kinds that grant nothing, and
        // those the custom rewards handler would take, answer false.
        if (ProgressionHandler.Existing is not { } progression)
        {
            Log.Error("<color=cyan>[BaseEventOrganizer]</color> No progression store to grant a " + reward.EventReward + " reward");
            return false;
        }
        // Handed on as it stands, with no range check here; it is an amount for coins, lives and
        // items, but a length of time for the infinite kinds and the multiplier.
        var quantity = reward.RewardQuantity;
        switch (reward.EventReward)
        {
            case EventRewardType.None:
            case EventRewardType.ExtraMaxLives:
                return true;
            case EventRewardType.Coins:
                progression.AddCoins(quantity, source, subsource, 0, "", "");
                return true;
            case EventRewardType.Lives:
                progression.UpdateLives(quantity, subsource, source, "");
                return true;
            case EventRewardType.InfiniteLives:
                progression.SetInfiniteEndTime(StatDescriptions.INFINITE_LIVES_END_TIME, quantity, source, subsource, "");
                return true;
            case EventRewardType.Rockets:
                progression.UpdateBoost(ROCKET_INDEX, quantity, source, subsource, "");
                return true;
            case EventRewardType.Bombs:
                progression.UpdateBoost(BOMB_INDEX, quantity, source, subsource, "");
                return true;
            case EventRewardType.DiscoBalls:
                progression.UpdateBoost(DISCOBALL_INDEX, quantity, source, subsource, "");
                return true;
            case EventRewardType.InfiniteRockets:
                return ExtendBoost(progression, ROCKET_INDEX, quantity, source, subsource);
            case EventRewardType.InfiniteBombs:
                return ExtendBoost(progression, BOMB_INDEX, quantity, source, subsource);
            case EventRewardType.InfiniteDiscoBalls:
                return ExtendBoost(progression, DISCOBALL_INDEX, quantity, source, subsource);
            case EventRewardType.Hammers:
                progression.UpdatePowerup(HAMMER_INDEX, quantity, source, subsource, "");
                return true;
            case EventRewardType.HorizontalSweepers:
                progression.UpdatePowerup(HSWEEPER_INDEX, quantity, source, subsource, "");
                return true;
            case EventRewardType.VerticalSweepers:
                progression.UpdatePowerup(VSWEEPER_INDEX, quantity, source, subsource, "");
                return true;
            case EventRewardType.Shufflers:
                progression.UpdatePowerup(SHUFFLER_INDEX, quantity, source, subsource, "");
                return true;
            case EventRewardType.x2Multiplier:
                progression.SetInfiniteEndTime(StatDescriptions.X2_MULTIPLIER_END_TIME, quantity, source, subsource, "");
                return true;
            case EventRewardType.GreenCash:
                progression.AddCurrency2(quantity, source, subsource, "", 0, "", "");
                return true;
            case EventRewardType.Currency_3:
                progression.AddCurrency3(quantity, source, subsource, "", 0, "", "");
                return true;
            // The guard is part of the match: with no handler present, an idle-skin or custom
            // reward skips its case, reaches the default and answers false, which agrees with
            // CanGive.
            case EventRewardType.IdleSkin when EventManager.Instance?.CustomRewardsHandler is { } idle:
                idle.QueueIdleEventReward(reward, source, subsource);
                return true;
            case EventRewardType.Custom when EventManager.Instance?.CustomRewardsHandler is { } custom:
                custom.GiveCustomEventReward(reward);
                return true;
            default:
                Log.Error("<color=cyan>[BaseEventOrganizer]</color> The reward type " + reward.EventReward + " is unhandled!");
                return false;
        }
    }

    /// <summary>
    /// Adds the boost index to the base key so that each boost has its own end time; infinite
    /// bombs, for example, use INFINITE_BOOST_END_TIME + 2. The result is a constant true, which
    /// lets the switch return the call directly.
    /// </summary>
    private static bool ExtendBoost(ProgressionHandler progression, int index, int minutes, string source, string subsource)
    {
        progression.SetInfiniteEndTime(StatDescriptions.INFINITE_BOOST_END_TIME + index, minutes, source, subsource, "");
        return true;
    }
}
