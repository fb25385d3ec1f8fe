using System.Collections;
using Engine.Logging;
using Engine.Threading;

namespace Fashion;

/// <summary>The bonus level: an ordinary match-3 level of the "Bonus" variant numbered after the challenge, started from the
/// screen after the "STATS" save; the menu that comes back sees the variant and pays its reward with the chest.</summary>
public sealed partial class ChallengesUIController
{
    private const float StatsSaveWaitSeconds = 3;

    public bool EnteringBonusLevel { get; private set; }

    public void EnterBonusLevel()
    {
        if (EnteringBonusLevel)
            return;
        EnteringBonusLevel = true;
        ReportTutorialAction(TutorialFashionActionKeys.ChallengeEnterBonusLevel);
        StartRoutine(EnterBonusLevelRoutine());
    }

    private IEnumerator EnterBonusLevelRoutine()
    {
        SoundManager.SoundManager.Existing?.SwapMusicTracks("Match3_Bonus", 0);
        if (Runtime.Singletons.Get<IStatsCloudSave>()?.SaveStatsToCloud() is { IsCompleted: false } save)
        {
            var waited = 0f;
            while (!save.IsCompleted && waited < StatsSaveWaitSeconds)
            {
                yield return null;
                waited += Runtime.Time.UnscaledDeltaTime;
            }
            if (!save.IsCompleted)
                save.Forget("the STATS save before the bonus level");
        }
        var level = (FashionSaveData.Instance?.CurrentChallenge ?? 0) + 1;
        var runtime = GameModeRuntimeManager.Ensure();
        runtime.GameModeVariant = BONUS_VARIANT;
        runtime.CustomLevelIndex = LoadLevelConfig.LoadLevel<ConfigFile>(Match3.GameModeMatch3.GAME_MODE, level, BONUS_VARIANT) is null ? 1 : level;
        Log.Info("[Challenges] Entering bonus level " + runtime.CustomLevelIndex);
        GameScenes.FadeThen(this, () => LoadingManager.Instance?.SwapScenes(GameScenes.Match3Scene, GameScenes.MainMenuScene, GameScenes.Match3Scene, true));
    }

    /// <summary>Puts the main menu's panel off screen at once: the screen takes over the return from the bonus level.</summary>
    public void ReturnFromBonusLevel() => MainMenuInputController.Instance?.DisableMainMenuInput();

    public static void ResetBonusLevel()
    {
        if (GameModeRuntimeManager.Instance is not { } runtime)
            return;
        Log.Info("[Challenges] Resetting Bonus Level");
        runtime.GameModeVariant = null;
        runtime.CustomLevelIndex = 0;
    }

    /// <summary>Runs state 15's all-star chest purchase to its end, then refreshes the counter.</summary>
    public IEnumerator TryAutoOpenAllStarChest()
    {
        if (CurrentState is not FashionChallengeState_15_EndOfChallengeContent endOfContent)
            yield break;
        var purchase = endOfContent.PurchaseAllStarChest();
        while (!purchase.IsCompleted)
            yield return null;
        View?.AllStarButton?.Refresh();
    }
}
