using Common;
using Match3;

namespace Game.Tests.Match3;

/// <summary>A progression store in the test's data folder that owns the level results: it records each result handed over and
/// the coins each win sequence counted, and pays those.</summary>
public sealed class CountingProgression : PropertyBasedProgressionHandler, ILevelResultOwner
{
    public List<LevelResult> Results { get; } = [];
    public List<int> CoinCredits { get; } = [];
    public List<(global::Common.ProfileStatType Stat, int Amount)> ProfileStats { get; } = [];

    protected override void SetupSaveData()
    {
        var store = CreateProgressionFileStore();
        store.Load();
        UseStore(store);
    }

    public void HandleProgression(LevelResult result) => Results.Add(result);

    public int PayLevelCoins(int counted)
    {
        CoinCredits.Add(counted);
        return counted;
    }

    public int PayCoinsDue() => 0;

    public void AddListener(ILevelResultListener listener) => throw new NotSupportedException("the level tests take the results themselves");

    public override bool WasGameWon() => false;

    public override void AddProfileStatValue(global::Common.ProfileStatType statType, int amount) => ProfileStats.Add((statType, amount));

    public bool StreakLocked { get; set; } = true;

    public override bool IsBonusWinStreakLocked(bool decrementLevelCheck) => StreakLocked;
}
