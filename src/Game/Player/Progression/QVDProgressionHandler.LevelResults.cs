using Engine.Logging;
using Engine.Threading;

namespace Game.App;

/// <summary>The one owner of a decided level's result. A won level's coins are kept due in the store, saved with the rest of the
/// result, until its win sequence has counted them; a game stopped in between finds them due at its next start.</summary>
public partial class QVDProgressionHandler : ILevelResultOwner
{
    private const string LevelCoinsDueKey = "LevelCoinsDue";
    private const string LevelCoinsDueVariantKey = "LevelCoinsDueVariant";

    private readonly List<ILevelResultListener> _levelResultListeners = [];

    public void AddListener(ILevelResultListener listener) => _levelResultListeners.Add(listener);

    /// <summary>Applies a decided level: a first-try win is counted, a won level is added to the level count (to the random-mode
    /// count after the last level, drawing the next random level; a bonus level counts nothing) with its life back and its stars,
    /// and its coins are kept due. Each listener then takes the result, and the store is saved at once and the "STATS" record sent.</summary>
    public void HandleProgression(LevelResult result)
    {
        PayCoinsDue();
        if (result.FirstTry)
            AddProfileStatValue(ProfileStatType.FIRST_TRY_WINS, 1);
        CountLevel(result);
        if (result.Won)
        {
            SetInt(LevelCoinsDueKey, result.Coins);
            SetInt(LevelCoinsDueVariantKey, result.CoinVariant);
        }
        foreach (var listener in _levelResultListeners)
            TellListener(listener, result);
        SaveImmediately();
        SaveStatsToCloud().Forget("the level result's STATS save");
        Log.Info($"[Progression] Level {result.Level} {(result.Won ? "won" : "lost")}: {result.Stars} star(s), {result.Lives} life back, "
            + $"{(result.Won ? result.Coins : 0)} coins due, {result.MovesLeft} moves left, {result.BoostersUsed} boosts used; saved");
    }

    public int PayLevelCoins(int counted)
    {
        if (!ContainsKey(LevelCoinsDueKey))
        {
            Log.Warning("[Progression] No level coins are due; nothing is paid");
            return 0;
        }
        var due = GetInt(LevelCoinsDueKey, 0);
        var coins = Math.Max(due, counted);
        var variant = GetInt(LevelCoinsDueVariantKey, 0);
        Remove(LevelCoinsDueKey);
        Remove(LevelCoinsDueVariantKey);
        if (coins != due)
            Log.Info($"[Progression] The won level's counter counted {counted} coins, more than the {due} due; {coins} are paid");
        UpdateCoinMeta(coins, variant);
        return coins;
    }

    public int PayCoinsDue() => ContainsKey(LevelCoinsDueKey) ? PayLevelCoins(0) : 0;

    private void CountLevel(LevelResult result)
    {
        var completed = result.Won ? 1 : 0;
        if (result.BonusLevel)
            return;
        if (InRandomMode)
        {
            RandomModeLevelsCompleted += completed;
            if (completed > 0)
                SetRandomLevel(Match3Mode);
            UpdateEndOfContentMetaProgression(result.Lives);
            return;
        }
        Match3LevelsCompleted += completed;
        UpdateMetaProgression(result.Lives, result.Stars);
        if (completed > 0 && InRandomMode)
            SetRandomLevel(Match3Mode);
    }

    /// <summary>A listener that fails is reported and the others still take the result, which is saved all the same.</summary>
    private void TellListener(ILevelResultListener listener, LevelResult result)
    {
        try
        {
            listener.OnLevelResult(result);
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            NotifyBug("LevelResult listener error", listener.GetType().Name + ": " + exception);
        }
    }
}
