using System.Collections;
using Common.NarrativeKit;
using Common.TutorialKit;
using Engine.Logging;

namespace Game.App;

/// <summary>The game's main-menu controller: on each visit it slides the menu in after a level, marks the monetisation records
/// for a re-read, refreshes the Super Disco Ball
/// and puts up its button, then runs the update sequence, whose post-events step waits (bounded) for the ball's fly-in. It loads the
/// main menu's tutorial descriptions and chooses the tutorial due at the player's count of completed levels, holding menu input until
/// the sequence's tutorial step runs it (after any narrative that is playing), and says when the visit's sequence has run to its end.</summary>
public sealed class QVDMainMenuMetaController : MainMenuMetaController
{
    /// <summary>Where the Super Disco Ball's information dialog leads with its Play button.</summary>
    public Action? StageSelectOpener { get; set; }

    private bool _superDiscoUpdated;

    protected override void Start()
    {
        if (Meta.Instance is { } meta && LoadingManager.Instance?.PreviousActiveScene == GameScenes.Match3Scene)
            meta.ShowUI(EnableUIIsAnimatingIn, OnUISlideInComplete);
        ProgressionHandler.Existing?.InitializeJsonConverterCache();
        MonetisationConfigs.MarkForMainMenu();
        if (SuperDiscoController.Existing is { } superDisco)
        {
            superDisco.RefreshConfig();
            superDisco.StageSelectOpener = StageSelectOpener;
            StartRoutine(UpdateSuperDiscoOnceShown(superDisco));
        }
        else
            _superDiscoUpdated = true;
        InitializeCrownBoard();
        base.Start();
    }

    /// <summary>The Super Disco Ball outlives the menu: it is left no way back into this menu's level start.</summary>
    protected override void OnDestroy()
    {
        if (SuperDiscoController.Existing is { } superDisco && superDisco.StageSelectOpener == StageSelectOpener)
            superDisco.StageSelectOpener = null;
        base.OnDestroy();
    }

    /// <summary>Fetches the crown boards; while the crown page is open to the player, a player without a row joins with the crown total.</summary>
    private static void InitializeCrownBoard()
    {
        if (GlobalLeaderboardManager.Existing is not { } boards)
            return;
        List<LeaderboardPostPayload>? join = ProgressionHandler.Existing is QVDProgressionHandler store && store.UnlockDescriptions.IsUnlocked(CrownLeaderboardPageController.PageType)
            ? [new LeaderboardPostPayload(CrownLeaderboardPageController.CROWN_LEADERBOARD_ID, store.GetExperience())]
            : null;
        boards.Initialize(GlobalLeaderboardManager.AllLeaderboardIds, [CrownLeaderboardPageController.CROWN_LEADERBOARD_ID], join);
    }

    /// <summary>The popup queue and the button columns take part only once the menu is the active scene.</summary>
    private IEnumerator UpdateSuperDiscoOnceShown(SuperDiscoController superDisco)
    {
        while (LoadingManager.Instance is { } loader && (loader.IsLoading || !loader.IsMainMenuSceneActive))
            yield return null;
        if (superDisco.IsAlive())
            superDisco.UpdateCTAVisibility();
        _superDiscoUpdated = true;
    }

    public void OnUISlideInComplete()
    {
        DisableUIIsAnimatingIn();
        if (!string.IsNullOrEmpty(TutorialToRun))
            MainMenuInputController.Instance?.DisableMainMenuInput();
    }

    public void UpdateHUDValuesAfterSpend() => UpdateHUDValuesToTotal();

    /// <summary>The seasonal animations wait (bounded) while the seasonal start-up this visit began is still running.</summary>
    public override IEnumerator Update7_Events2()
    {
        yield return WaitUntilOrTimeout(static () => Events2.EventInitialization.Instance is not { IsInitializing: true }, "the seasonal events to start");
        Fashion.PromoPopupManager.Instance?.UpdatePromoLists();
        yield return base.Update7_Events2();
    }

    public override bool AreEvents2Initialized() => Events2.EventInitialization.Instance is { IsInitialized: true };

    public override void StartEvents2() => Events2.AllMainMenuAnimations.Instance?.Run();

    public override bool AreEvents2Running() => Events2.AllMainMenuAnimations.Instance?.IsRunning() == true;

    /// <summary>Each seasonal view queues its popups; one that fails is logged and the others still queue theirs.</summary>
    public override void QueueEvents2Popups()
    {
        foreach (var view in Events2.AllEventViewManagers.Instance?.GetViewManagers() ?? [])
        {
            try
            {
                view.QueueMainMenuPopup();
            }
            catch (Exception exception) when (exception is not OutOfMemoryException)
            {
                Log.Error("Error showing popups for: " + view.GameObject.Name + ": " + exception.Message);
            }
        }
    }

    public override IEnumerator Update8_PostEvents2()
    {
        yield return WaitUntilOrTimeout(() => _superDiscoUpdated, "the Super Disco Ball's button");
        if (SuperDiscoController.Existing is not { } superDisco || ProgressionHandler.Existing is not { IsSuperDiscoBallUnlocked: true })
            yield break;
        superDisco.animating = true;
        superDisco.LoadingBackToMenu();
        yield return WaitUntilOrTimeout(() => !superDisco.animating, "the Super Disco Ball's fly-in");
        superDisco.ContinueMeta();
    }

    /// <summary>The visit's update sequence has run to its end: the menu has settled.</summary>
    public bool HasSettled { get; private set; }

    public override IEnumerator OnSceneLoadUpdateUI()
    {
        if (Fashion.ChallengesUIController.ReturningFromBonusLevel && Fashion.ChallengesUIController.Instance is { StartedOnReturnFromBonusLevel: true } challenges)
            yield return ReturnFromBonusLevel(challenges);
        yield return base.OnSceneLoadUpdateUI();
        HasSettled = true;
    }

    /// <summary>Back from the bonus level the challenge screen shows its chest and the next challenge before the visit goes on;
    /// the player decides how long that takes. A menu loaded again after the chest was paid has nothing of the return left to show.</summary>
    private IEnumerator ReturnFromBonusLevel(Fashion.ChallengesUIController challenges)
    {
        UpdateHUDValuesToTotal();
        while (LoadingManager.Instance is { } loader && (loader.IsLoading || !loader.IsMainMenuSceneActive))
            yield return null;
        challenges.OpenDialog();
        while (challenges.IsAlive() && !challenges.FinishedReturnFromBonusLevel())
            yield return null;
    }

    /// <summary>The first visit in random mode marks it started; the stars of the level that got there stay plain stars.</summary>
    public override IEnumerator Update2_HandleRandomMode()
    {
        var progression = ProgressionHandler.Existing;
        var mode = progression?.GetLastGameMode();
        if (mode is null || !progression!.IsInRandomMode(mode) || progression.GetStartedRandomMode(mode))
            yield break;
        progression.SetStartedRandomMode(mode, true);
        Fashion.ChallengesUIController.Instance?.View?.AllStarButton?.JustStartedRandomMode();
        yield return null;
    }

    /// <summary>In random mode a level's stars become all-stars, and the all-star chest opens by itself once they pay for it.</summary>
    public override IEnumerator Update3a_GiveStars()
    {
        var stars = InGameStats.Instance?.StatsCache.Get(Common.StatDescriptions.NUM_STARS, 0) ?? 0;
        yield return base.Update3a_GiveStars();
        if (ProgressionHandler.Existing?.IsInRandomMode(Match3.GameModeMatch3.GAME_MODE) != true || Fashion.ChallengesUIController.Instance is not { } challenges)
            yield break;
        challenges.View?.AllStarButton?.AddAllStars(stars);
        yield return challenges.TryAutoOpenAllStarChest();
    }

    public override IEnumerator Update10_Cleanup()
    {
        if (Fashion.ChallengesUIController.ReturningFromBonusLevel)
            Fashion.ChallengesUIController.ResetBonusLevel();
        yield return base.Update10_Cleanup();
    }

    public override IEnumerator Update5_ShowTutorial()
    {
        while (!string.IsNullOrEmpty(TutorialToRun) && NarrativeManager.Instance is { IsRunning: true })
            yield return null;
        yield return base.Update5_ShowTutorial();
    }

    public override void SetupForTutorials()
    {
        base.SetupForTutorials();
        if (TutorialManager.Instance is not { } manager)
        {
            Log.Warning("<color=#FFE800>[MainMenuMetaController]</color> No Tutorial Manager found");
            return;
        }
        manager.Initialize(MAIN_MENU_TUTORIAL_PATH);
        var level = ProgressionHandler.Existing?.GetLevelsCompleted(Match3.GameModeMatch3.GAME_MODE) ?? 0;
        TutorialToRun = manager.GetRunnableTutorialNameByLevel(level, TutorialStartType.IMMEDIATE);
        if (string.IsNullOrEmpty(TutorialToRun) && Fashion.ChallengesUIController.MainMenuTutorialCandidate(level) is { } candidate
            && manager.HasRunnableTutorialWithName(candidate, TutorialStartType.HOOK))
            TutorialToRun = candidate;
        if (!string.IsNullOrEmpty(TutorialToRun))
            MainMenuInputController.Instance?.DisableMainMenuInput();
    }
}
