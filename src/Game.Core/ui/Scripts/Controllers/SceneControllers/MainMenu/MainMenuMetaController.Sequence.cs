/*
 * Runs a menu visit as a routine over _updateState: OnSceneLoadUpdateUI lets RunState do the
 * current state's work, then moves the state on by one. Steps that depend on outside work start it
 * and then poll through WaitUntilOrTimeout, so a callback that does not come delays the visit but
 * does not stop it. The order carries meaning: the counters are first set to the figures before
 * the winnings, the rewards then land on them, popups are queued before they are shown, and the
 * level statistics are cleared last because earlier steps read them.
 */
using System.Collections;
using Engine.Logging;

namespace Common;

public partial class MainMenuMetaController
{
    private const string Tag = "[MetaController] ";
    private const string RewardKey = "default";

    /// <summary>The update sequence: one pass per state, from NONE to DONE, with a frame between passes.</summary>
    public virtual IEnumerator OnSceneLoadUpdateUI()
    {
        while (true)
        {
            // DONE is tested before any work, so it ends the routine without a pass of its own.
            // The reset means that CurrentState reads NONE after a finished run, just as it does
            // before one starts.
            if (_updateState == UIUpdateState.DONE)
            {
                _updateState = UIUpdateState.NONE;
                yield break;
            }
            Log.Info(string.Format(Tag + "Update state is {0}", _updateState));
            yield return RunState(_updateState);
            // The increment applies to whatever the field holds by now. A state set through
            // ChangeUpdateState while a step runs is therefore moved on too: setting TUTORIAL
            // during COINS makes EVENTS the next pass.
            _updateState++;
            yield return null;
        }
    }

    /// <summary>
    /// Maps a state to its step. STARS has no case, so its pass only costs a frame; the stars are
    /// given in the COINS pass, ahead of the coins.
    /// </summary>
    private IEnumerator RunState(UIUpdateState state)
    {
        switch (state)
        {
            case UIUpdateState.NONE:
                NewLivesTimerManager.Instance?.UpdateState();
                yield return Update1_HUDValues();
                yield return Update2_HandleRandomMode();
                break;
            case UIUpdateState.COINS:
                yield return Update3_GiveLevelRewards();
                break;
            case UIUpdateState.OTHER_REWARDS:
                yield return Update4_GiveOtherRewards();
                break;
            case UIUpdateState.TUTORIAL:
                yield return Update5_ShowTutorial();
                break;
            case UIUpdateState.EVENTS:
                yield return Update6_Events();
                break;
            case UIUpdateState.EVENTS2:
                yield return Update7_Events2();
                break;
            case UIUpdateState.POSTEVENTS2:
                yield return Update8_PostEvents2();
                break;
            case UIUpdateState.PLAYERSURVEY:
                QueuePlayerSurvey();
                break;
            case UIUpdateState.SHOWPOPUPS:
                // Queueing has to come before ShowQueuedPopups, so that these popups and the
                // survey from the previous state are in the queue when it is shown.
                QueueEvents2Popups();
                PopupManager.Instance?.ShowQueuedPopups();
                break;
            case UIUpdateState.CLEANUP:
                yield return Update10_Cleanup();
                break;
        }
    }

    /// <summary>
    /// True only after a won game with both the reward presentation and the level statistics
    /// present. Update1_HUDValues and Update3_GiveLevelRewards both ask it, so the counters are
    /// lowered under the same condition under which the winnings are sent flying.
    /// </summary>
    public bool HasRewardsToGive() =>
        ProgressionHandler.Existing is { } progression && progression.WasGameWon() && RewardUIManager is not null && InGameStats.Instance is not null;

    private IRewardUIManager? RewardUIManager => Runtime.Singletons.Get<IRewardUIManager>();

    public IEnumerator Update1_HUDValues()
    {
        if (HasRewardsToGive())
            UpdateHUDValuesToPreRewards();
        else
            UpdateHUDValuesToTotal();
        yield return null;
    }

    /// <summary>
    /// Disables menu input only if the last game mode is in random mode and that random mode has
    /// not been started; with no last mode it leaves input alone.
    /// </summary>
    public virtual IEnumerator Update2_HandleRandomMode()
    {
        var progression = ProgressionHandler.Existing;
        var mode = progression?.GetLastGameMode();
        if (mode is null || !progression!.IsInRandomMode(mode) || progression.GetStartedRandomMode(mode))
            yield break;
        MainMenuInputController.Instance?.DisableMainMenuInput();
        yield return null;
    }

    public IEnumerator Update3_GiveLevelRewards()
    {
        if (!HasRewardsToGive())
            yield break;
        yield return Update3a_GiveStars();
        yield return Update3b_GiveCoins();
    }

    public virtual IEnumerator Update3a_GiveStars()
    {
        // The callback passed to SpawnReward sets this captured local, and the wait below reads it
        // through its own lambda.
        var landed = false;
        var stars = InGameStats.Instance?.StatsCache.Get(StatDescriptions.NUM_STARS, 0) ?? 0;
        RewardUIManager?.SpawnReward(RewardKey, IRewardUIManager.RewardType.STAR, stars, () => landed = true);
        StarsHUDView?.SlideIn();
        yield return WaitUntilOrTimeout(() => landed, "the stars to land");
    }

    public virtual IEnumerator Update3b_GiveCoins()
    {
        var landed = false;
        var coins = InGameStats.Instance?.StatsCache.Get(StatDescriptions.NUM_COINS, 0) ?? 0;
        // The first callback adds each reported share to the counter with animation; the second
        // only ends the wait.
        RewardUIManager?.SpawnCoinReward(RewardKey, coins, x => AddToCoinText(x, true), () => landed = true, null, null, true, null);
        yield return WaitUntilOrTimeout(() => landed, "the coins to land");
        // Runs after a time-out as well, so an override cannot take it as proof that the coins
        // landed.
        CoinsCompleted();
    }

    public virtual IEnumerator Update4_GiveOtherRewards()
    {
        yield return null;
    }

    /// <summary>
    /// Does nothing unless a subclass has set TutorialToRun, since SetupForTutorials clears it at
    /// the start of a visit. Input is enabled first so that the player can act during the tutorial.
    /// </summary>
    public virtual IEnumerator Update5_ShowTutorial()
    {
        if (string.IsNullOrEmpty(_tutorialToRun))
            yield break;
        MainMenuInputController.Instance?.EnableMainMenuInput();
        SetupTutorialListeners();
        if (_tutorialManager is null)
        {
            Log.Warning(Tag + "No tutorial manager to run " + _tutorialToRun + "; skipping the tutorial");
            _tutorialToRun = null;
            yield break;
        }
        _tutorialManager.Load(_tutorialToRun, true);
        // Cleared once loaded, so that the same request is not run a second time.
        _tutorialToRun = null;
        yield return WaitUntilOrTimeout(() => !_tutorialManager.IsTutorialRunning() && !_uiIsAnimatingIn, "the tutorial to end");
    }

    /// <summary>Starts the classic event updates (without an event framework no event adds popups, so the queue may show at once);
    /// without the reward presentation or the level statistics it logs why and gives input back.</summary>
    public IEnumerator Update6_Events()
    {
        var noRewards = RewardUIManager is null;
        var noStats = InGameStats.Instance is null;
        if (noRewards || noStats)
        {
            var progression = ProgressionHandler.Existing;
            // Example: no reward presentation, statistics present, 12 levels completed and the
            // last game won gives "True,False|12,True", followed by the popup status on a new
            // line.
            var message = string.Join("", noRewards ? "True" : "False", ",", noStats ? "True" : "False", "|",
                progression?.GetLevelsCompleted("Match3") ?? 0, ",", progression?.WasGameWon() == true ? "True" : "False", "\n", PopupManager.Instance?.GetStatus());
            Log.Error(new MainMenuMetaControllerException(message).ToString());
            MainMenuInputController.Instance?.EnableMainMenuInput();
            yield return null;
            // Ends this step only; the sequence goes on to EVENTS2.
            yield break;
        }
        if (Runtime.Singletons.Get<IClassicEventUpdates>() is { } events)
            events.RunEventUpdates();
        else
            PopupManager.Instance?.DoneAddingEventPopups();
    }

    /// <summary>
    /// The base class reports these events as not initialized, so the step is skipped unless a
    /// subclass overrides AreEvents2Initialized, StartEvents2 and AreEvents2Running together.
    /// </summary>
    public virtual IEnumerator Update7_Events2()
    {
        if (!AreEvents2Initialized())
            yield break;
        StartEvents2();
        yield return WaitUntilOrTimeout(() => !AreEvents2Running(), "the events to finish");
    }

    public virtual IEnumerator Update8_PostEvents2()
    {
        yield return null;
    }

    private void QueuePlayerSurvey()
    {
        if (!ShouldShowPlayerSurvey() || GetPlayerSurveyDialog() is not { } survey)
            return;
        // The condition and the show action are passed as methods, not as results, so the queue
        // can call them later.
        PopupManager.Instance?.AddPopupToQueue(survey.GameObject.Name, ShouldShowPlayerSurvey, TryShowPlayerSurvey, false, false, true);
    }

    /// <summary>Saves the "STATS" cloud record and clears the level's statistics, so a later visit does not show the same winnings.</summary>
    public virtual IEnumerator Update10_Cleanup()
    {
        // There is a wait only if a save was started and is still pending; a null or completed one
        // falls through. The clear below follows even when the wait times out.
        if (Runtime.Singletons.Get<IStatsCloudSave>()?.SaveStatsToCloud() is { IsCompleted: false } save)
            yield return WaitUntilOrTimeout(() => save.IsCompleted, "the STATS save");
        InGameStats.Instance?.ClearCache();
    }

    /// <summary>Waits, looking at once and then once per frame, until done or the step time-out has passed; a time-out is logged.</summary>
    protected IEnumerator WaitUntilOrTimeout(Func<bool> done, string what)
    {
        var waited = 0f;
        while (!done())
        {
            // done() is tested before the time, so work that finishes on the last frame still
            // counts. With a limit of 10 s and frames of 0.5 s, the wait gives up after 20 frames.
            if (waited >= StepTimeoutSeconds)
            {
                Log.Warning(Tag + "Gave up waiting for " + what + " after " + StepTimeoutSeconds + " s; moving on");
                yield break;
            }
            yield return null;
            waited += Runtime.Time.DeltaTime;
        }
    }
}
