using Engine.Logging;

namespace Common;

/// <summary>The one way into a level from the menu: from the first level with boosts or a win streak it opens the
/// level-start dialog; then it notes the streaks at entry, takes the chosen boosts that are still owned, and enters.</summary>
public sealed class LevelStartFlow : Component
{
    private LevelStartDialogController? _dialog;
    private Action? _enterLevel;

    public LevelStartDialogController? Dialog => _dialog.Nullable();

    public static LevelStartFlow For(Component owner) => owner.GetComponent<LevelStartFlow>() ?? owner.GameObject.AddComponent<LevelStartFlow>();

    /// <summary>Before the first boost and streak levels there is nothing to choose, so the level starts at once.</summary>
    public static bool HasChoices(ProgressionHandler progression, int level) =>
        level >= BoostLibrary.FirstUnlockLevel || !progression.IsBonusWinStreakLocked(false);

    /// <summary>The level that Play enters: the drawn replay in random mode, else the one after the last won.</summary>
    public static int NextLevel(ProgressionHandler progression)
    {
        var mode = Match3.GameModeMatch3.GAME_MODE;
        return progression.IsInRandomMode(mode) ? progression.GetRandomLevel() : progression.GetLevelsCompleted(mode) + 1;
    }

    public void Open(Action enterLevel)
    {
        if (ProgressionHandler.Existing is not { } progression)
            return;
        _enterLevel = enterLevel;
        var level = NextLevel(progression);
        if (!HasChoices(progression, level))
        {
            Enter([]);
            return;
        }
        Log.Info($"[LevelStart] Level {level}: the level-start dialog opens");
        _dialog ??= LevelStartDialogController.Create(Runtime, Transform);
        _dialog.OnPlay = Enter;
        _dialog.Open(level);
    }

    /// <summary>Streaks are kept aside at entry (an abandoned level counts as lost); a chosen boost no longer owned is neither placed nor spent.</summary>
    public void Enter(IReadOnlyList<int> chosenBoosts)
    {
        if (ProgressionHandler.Existing is not { } progression || _enterLevel is not { } enter)
            return;
        progression.SetAndCacheWinStreaks();
        progression.SetAndCacheLossStreaks();
        BoostLibrary.SpendChosen(progression, chosenBoosts, "LevelStart");
        enter();
    }
}
