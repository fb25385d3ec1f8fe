using Common;

namespace Game.Tests.Match3;

/// <summary>A progression store in the test's data folder that records each hand-over of a level's results, with the
/// level statistics as they were at that moment, and each coin credit.</summary>
public sealed class CountingProgression : PropertyBasedProgressionHandler
{
    public static readonly string[] ResultKeys = [global::Match3.StatDescriptions.MATCH3_LEVELS_COMPLETED, StatDescriptions.NUM_STARS, StatDescriptions.NUM_LIVES];

    public List<Dictionary<string, int>> HandOvers { get; } = [];
    public List<int> CoinCredits { get; } = [];
    public List<(global::Common.ProfileStatType Stat, int Amount)> ProfileStats { get; } = [];

    protected override void SetupSaveData()
    {
        var store = CreateProgressionFileStore();
        store.Load();
        UseStore(store);
    }

    public override void HandleProgression() =>
        HandOvers.Add(ResultKeys.Where(k => LevelStats?.Get(k, 0) != 0).ToDictionary(k => k, k => LevelStats!.Get(k, 0)));

    public override void UpdateCoinMeta()
    {
        CoinCredits.Add(LevelStats?.Get(StatDescriptions.NUM_COINS, 0) ?? 0);
        base.UpdateCoinMeta();
    }

    public override bool WasGameWon() => false;

    public override void AddProfileStatValue(global::Common.ProfileStatType statType, int amount) => ProfileStats.Add((statType, amount));

    public bool StreakLocked { get; set; } = true;

    public override bool IsBonusWinStreakLocked(bool decrementLevelCheck) => StreakLocked;
}
