/*
 * Turns raw contest results into the ranking shown locally, and stores bonuses as they are earned.
 * ApplyBonusRemote adds raw amounts to the entry's payload during the round; ApplyBonusesLocal
 * later reads them back, multiplies the player's by the configured point values, adds simulated
 * votes and ranks the list. GetBonusValue gives the player's share from one kind of bonus with the
 * same amounts and multipliers. The configuration comes from Initialize, and while it is null no
 * local bonus is applied.
 */
using Engine.Logging;
using Engine.Threading;
using Fashion;

namespace Events2;

/// <summary>The game's score bonuses on contest results: the entry payload's crown and unworn bonuses by the configured multipliers,
/// simulated votes that top every entry up to a base number of views, and the ranking again.</summary>
public sealed class ZelpAndZadoBonusCalculator : LeaderboardEventBonusCalculator
{
    public const string REMOTE_CONFIG_KEY = "ZelpAndZadoBonusesConfig";
    private const string Tag = "[ZelpAndZadoBonusCalculator] ";

    public RemoteConfigData<ZelpAndZadoBonuses> RemoteConfigs { get; } = new(REMOTE_CONFIG_KEY) { FallbackToBuiltIn = true };

    /// <summary>The source of the simulated votes' draws (0 to 99).</summary>
    public Func<int> Draw { get; set; } = () => Engine.Core.Runtime.Current.Random.Range(0, 100);

    public override void Initialize() => RemoteConfigs.LoadFromRemoteConfig();

    public override List<LeaderboardInfo> ApplyBonusesLocal(Event e, List<LeaderboardInfo> entries, string userId)
    {
        // Only the list is copied: the entries themselves are updated in place, so a second call
        // on the same entries would add the score bonus again.
        var list = entries.ToList();
        // Without a voting contest, a configuration or the player's own entry, the entries come
        // back in their given order with scores and ranks untouched.
        if (e is not VotingEvent contest || RemoteConfigs.Value is not { } bonuses || list.FirstOrDefault(i => i.UserId == userId) is not { } player)
            return list;
        var baseViews = contest.Config?.MinNumViewsBase ?? 0;
        var payload = ZelpAndZadoDataPayload.CreateFromJson(player.Metadata);
        var unworn = UnwornAmount(contest, payload);
        var (scoreBonus, viewBonus) = (0, 0);
        foreach (var bonus in bonuses.Bonuses)
        {
            // A bonus type without an amount here, such as TEAM, adds nothing.
            var amount = bonus.BonusType switch { ZelpAndZadoBonusType.UNWORN => unworn, ZelpAndZadoBonusType.CROWN => payload.CrownViewBonus, _ => 0 };
            if (bonus.ScoreType == ZelpAndZadoScoreType.ZELPS)
                scoreBonus += amount * bonus.PointValue;
            else
                viewBonus += amount * bonus.PointValue;
        }
        var views = (int)player.GetSubscoreAsNumber();
        // With simulated voting on, the target starts from the base views, otherwise from the real
        // ones. With 12 views, a base of 20 and a view bonus of 5, the target is 25 when on and 17
        // when off.
        var target = viewBonus + (bonuses.EnableBotVoting ? baseViews : views);
        var score = (int)player.GetScoreAsNumber() + scoreBonus + (views < target ? SimulatedVotes(views, target, bonuses.PlayerPercentChanceForVote) : 0);
        player.UpdateScore(score);
        player.UpdateSubscore(target);
        // The player's entry is already done, and is left out by reference so that it is not
        // counted twice.
        foreach (var other in list.Where(i => !ReferenceEquals(i, player)))
        {
            // An entry without an outfit payload drops to score 0 but keeps its views, and still
            // takes part in the ranking.
            if (string.IsNullOrEmpty(other.Metadata) || other.Metadata == LeaderboardInfo.DEFAULT_METADATA_STRING)
            {
                other.UpdateScore(0);
                continue;
            }
            // Other players' stored bonuses are added as they are, without the configured point
            // values.
            var theirs = ZelpAndZadoDataPayload.CreateFromJson(other.Metadata);
            var theirViews = (int)other.GetSubscoreAsNumber();
            var theirTarget = theirs.CrownViewBonus + (bonuses.EnableBotVoting ? baseViews : theirViews);
            var theirScore = (int)other.GetScoreAsNumber()
                + (theirViews < theirTarget ? SimulatedVotes(theirViews, theirTarget, bonuses.OpponentPercentChanceForVote) : 0) + theirs.UnwornScoreBonus;
            other.UpdateScore(theirScore);
            other.UpdateSubscore(theirTarget);
        }
        // The sort is stable, so equal scores keep their incoming order and still get different
        // ranks, counted from 1.
        var ranked = list.OrderByDescending(i => i.GetScoreAsNumber()).ToList();
        for (var i = 0; i < ranked.Count; i++)
            ranked[i].UpdateRank(i + 1);
        return ranked;
    }

    /// <summary>Adds a bonus earned during the entered round's wait or voting to the stored payload and sends it to the board.</summary>
    public override void ApplyBonusRemote(Event e, int scoreTypeKey, int bonusTypeKey, int amount)
    {
        // Bonuses are stored only while the contest's object is active and its state is waiting
        // for or open to voting.
        if (e is not VotingEvent contest || !contest.GameObject.ActiveInHierarchy
            || contest.GetState() is not (VotingState.StateType.WAIT_VOTE or VotingState.StateType.CAN_VOTE))
            return;
        if (!TryKeys(scoreTypeKey, bonusTypeKey, out var scoreType, out var bonusType))
            return;
        // The stored payload is read, raised and sent back whole. Amounts stay unmultiplied, since
        // the point value is applied when results are shown. A pair other than ZELPS with UNWORN
        // or VIEWS with CROWN changes no amount.
        var payload = ZelpAndZadoDataPayload.CreateFromJson(contest.GetMetadata());
        if (scoreType == ZelpAndZadoScoreType.ZELPS && bonusType == ZelpAndZadoBonusType.UNWORN)
            payload.UnwornScoreBonus += amount;
        else if (scoreType == ZelpAndZadoScoreType.VIEWS && bonusType == ZelpAndZadoBonusType.CROWN)
            payload.CrownViewBonus += amount;
        contest.UpdateMetadata(payload.ToJson()).Forget(Tag + "payload update of " + contest.EventType);
    }

    public override int GetBonusValue(Event e, LeaderboardInfo userResults, int scoreTypeKey, int bonusTypeKey)
    {
        if (e is not VotingEvent contest || !TryKeys(scoreTypeKey, bonusTypeKey, out var scoreType, out var bonusType))
            return 0;
        var payload = ZelpAndZadoDataPayload.CreateFromJson(userResults.Metadata);
        // The first configured bonus matching both types decides; with no match the result is 0.
        var bonus = RemoteConfigs.Value?.Bonuses.FirstOrDefault(b => b.ScoreType == scoreType && b.BonusType == bonusType);
        return bonus?.BonusType switch
        {
            ZelpAndZadoBonusType.UNWORN => UnwornAmount(contest, payload) * bonus.PointValue,
            ZelpAndZadoBonusType.CROWN => payload.CrownViewBonus * bonus.PointValue,
            _ => 0,
        };
    }

    /// <summary>Draws target − views − 1 times; each draw below the chance is a vote. None when the gap is below 2.</summary>
    public int SimulatedVotes(int views, int target, int chance)
    {
        // The draws number one less than the gap, so simulated votes stay below the added views.
        // From 12 views to 25 there are 12 draws; at a chance of 30, draws 0 to 29 count as votes.
        if (target - views < 2)
            return 0;
        var votes = 0;
        for (var i = 0; i < target - views - 1; i++)
            if (Draw() < chance)
                votes++;
        return votes;
    }

    /// <summary>
    /// A stored amount above zero wins; otherwise the contest's own count of score bonuses is used.
    /// </summary>
    private static int UnwornAmount(VotingEvent contest, ZelpAndZadoDataPayload payload) =>
        payload.UnwornScoreBonus > 0 ? payload.UnwornScoreBonus : contest.GetNumScoreBonuses();

    /// <summary>
    /// Checks integer keys against the enums. The out values are set even for an unknown key, so
    /// callers must test the result first.
    /// </summary>
    private static bool TryKeys(int scoreKey, int bonusKey, out ZelpAndZadoScoreType scoreType, out ZelpAndZadoBonusType bonusType)
    {
        scoreType = (ZelpAndZadoScoreType)scoreKey;
        bonusType = (ZelpAndZadoBonusType)bonusKey;
        if (!Enum.IsDefined(scoreType))
        {
            Log.Error(string.Format(Tag + "Could not find score type with int key {0}", scoreKey));
            return false;
        }
        if (!Enum.IsDefined(bonusType))
        {
            Log.Error(string.Format(Tag + "Could not find bonus type with int key {0}", bonusKey));
            return false;
        }
        return true;
    }
}
