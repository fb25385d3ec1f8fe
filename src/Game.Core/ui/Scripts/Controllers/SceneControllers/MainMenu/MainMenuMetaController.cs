/*
 * Holds the state of a menu visit and the operations on its counters. Awake registers the
 * instance, Start prepares tutorials, events and hooks and then launches the sequence, and
 * OnDestroy pauses the events and unregisters. The sequence steps call the counter methods here,
 * which read balances from ProgressionHandler and write them to whichever views are assigned; a
 * missing view is skipped. The virtual members with empty or constant bodies are extension points
 * that let a subclass add tutorials, events or a survey without changing the order of steps.
 */
using Common.TutorialKit;

namespace Common;

/// <summary>The controller of the main-menu scene. Each visit runs the update sequence (stars and coins of the last level fly
/// into the counters, tutorials, events, popups, the "STATS" save); between visits it keeps the HUD counters in step.</summary>
public partial class MainMenuMetaController : Component
{
    public const string MAIN_MENU_TUTORIAL_PATH = "MainMenuTutorialDescriptions";

    private UIUpdateState _updateState;
    private ITutorialRunner? _tutorialManager;
    private string? _tutorialToRun;
    /// <summary>
    /// Set and cleared from outside through the two methods below; while it is true, the tutorial
    /// step keeps waiting even if no tutorial is running.
    /// </summary>
    private bool _uiIsAnimatingIn;

    /// <summary>
    /// Goes through CurrentOrNull, so it gives null rather than failing when there is no current
    /// runtime.
    /// </summary>
    public static MainMenuMetaController? Instance => Runtime.CurrentOrNull?.Singletons.Get<MainMenuMetaController>();

    public CoinsHUDView? CoinsHUDView { get; set; }
    public StarsHUDView? StarsHUDView { get; set; }
    public CoinsHUDView? ShopCoinsHUDView { get; set; }
    public BasePopupDialogController? StageSelectDialogController { get; set; }
    public UIFlourish? LevelButtonFlourish { get; set; }
    public UIFlourish? IdleButtonFlourish { get; set; }

    /// <summary>How long any wait of the sequence may last before it logs and moves on.</summary>
    public float StepTimeoutSeconds { get; set; } = 10f;

    public UIUpdateState CurrentState => _updateState;

    protected string? TutorialToRun
    {
        get => _tutorialToRun;
        set => _tutorialToRun = value;
    }

    protected override void Awake()
    {
        // The first instance keeps the registration; a later one destroys its whole object, not
        // just this component.
        if (Instance is not null)
        {
            Destroy(GameObject);
            return;
        }
        Runtime.Singletons.Register(this);
    }

    protected override void Start()
    {
        _updateState = UIUpdateState.NONE;
        // Must come before the sequence starts: it fetches the tutorial runner and drops any old
        // request. An override that picks a tutorial has to set TutorialToRun after calling the
        // base method, or the request is lost.
        SetupForTutorials();
        Runtime.Singletons.Get<IClassicEventUpdates>()?.SetUpRunningEvents();
        Runtime.Singletons.Get<MainMenuVisitHooks>()?.Run();
        StartRoutine(OnSceneLoadUpdateUI());
    }

    protected override void OnDestroy()
    {
        Runtime.Singletons.Get<IClassicEventUpdates>()?.PauseEventUpdates(false);
        Runtime.Singletons.Unregister(this);
    }

    /// <summary>
    /// Only writes the field; the running sequence picks it up on its next pass.
    /// </summary>
    public void ChangeUpdateState(UIUpdateState state) => _updateState = state;

    public bool IsDone() => true;

    public void UpdateCoinsText()
    {
        var coins = ProgressionHandler.Existing?.GetNumCoins() ?? 0;
        CoinsHUDView?.SetCoinsText(coins, false);
        ShopCoinsHUDView?.SetCoinsText(coins, false);
    }

    public void OnIAPUpdateUI()
    {
        NewLivesTimerManager.Instance?.UpdateState();
        UpdateCoinsText();
        StarsHUDView?.SetStarsText(ProgressionHandler.Existing?.GetNumStars() ?? 0, false);
    }

    public virtual void UpdateHUDValuesToTotal()
    {
        UpdateCoinsText();
        StarsHUDView?.SetStarsText(ProgressionHandler.Existing?.GetNumStars() ?? 0, false);
    }

    /// <summary>
    /// Shows the balances as they were before the last level, since the winnings are already
    /// included in them. With 500 coins held and 40 of them just won, the counters show 460, and
    /// the landing coins bring them back to 500.
    /// </summary>
    public virtual void UpdateHUDValuesToPreRewards()
    {
        var progression = ProgressionHandler.Existing;
        var stats = InGameStats.Instance?.StatsCache;
        var coins = (progression?.GetNumCoins() ?? 0) - (stats?.Get(StatDescriptions.NUM_COINS, 0) ?? 0);
        CoinsHUDView?.SetCoinsText(coins, false);
        ShopCoinsHUDView?.SetCoinsText(coins, false);
        if (StarsHUDView is null)
            return;
        var lastMode = progression?.GetLastGameMode();
        var randomStarted = lastMode is not null && progression!.GetStartedRandomMode(lastMode);
        // If random mode was started for the last mode, the level's stars are not taken off. With
        // 30 stars held and 3 in the statistics, the counter shows 30 in that case and 27
        // otherwise.
        var stars = (progression?.GetNumStars() ?? 0) - (randomStarted ? 0 : stats?.Get(StatDescriptions.NUM_STARS, 0) ?? 0);
        StarsHUDView.SetStarsText(stars, false);
    }

    /// <summary>Counts a landing share of coins onto the counters, up to the balance and never past it: coins land only once
    /// they are held, and a counter that already shows them stays on the balance.</summary>
    public void AddToCoinText(int value, bool animate)
    {
        // The main counter is the source of the sum, so without it the shop counter is not changed
        // either.
        if (CoinsHUDView is null)
            return;
        var shown = CoinsHUDView.GetNumCoinsShown() + value;
        // Example: 485 shown plus a share of 40 makes 525, but with a balance of 500 both counters
        // stop at 500. Without a progression there is no cap.
        if (ProgressionHandler.Existing is { } progression)
            shown = Math.Min(shown, progression.GetNumCoins());
        CoinsHUDView.SetCoinsText(shown, animate);
        ShopCoinsHUDView?.SetCoinsText(shown, false);
    }

    /// <summary>
    /// Works from the figure on display, not the stored balance, and unlike the coins it has no
    /// upper limit. The argument is evaluated only when the view exists.
    /// </summary>
    public virtual void AddToStarText(int value, bool animate) => StarsHUDView?.SetStarsText(StarsHUDView.GetNumStarsShown() + value, animate);

    /// <summary>
    /// Lowers the displayed figure only; the stored balance is not touched here.
    /// </summary>
    public void SpendStars(int cost) => StarsHUDView?.SetStarsText(StarsHUDView.GetNumStarsShown() - cost, false);

    public void StarsCompleted()
    {
    }

    public virtual void CoinsCompleted()
    {
    }

    /// <summary>
    /// The base class presents nothing and reports completion at once.
    /// </summary>
    public virtual void RewardOther(IRewardUIManager.RewardType rewardType, int amount) => OtherRewardsCompleted();

    public virtual void OtherRewardsCompleted()
    {
    }

    public void EnableUIIsAnimatingIn() => _uiIsAnimatingIn = true;

    public void DisableUIIsAnimatingIn() => _uiIsAnimatingIn = false;

    public void FlourishLevelButton() => LevelButtonFlourish?.PlayPooled();

    public void FlourishIdleButton() => IdleButtonFlourish?.PlayPooled();

    /// <summary>After a developer's change to the balances: the counters show the store's amounts.</summary>
    public virtual void OnDebugUpdateUI() => OnIAPUpdateUI();

    public virtual void StartEvents2()
    {
    }

    public virtual void QueueEvents2Popups()
    {
    }

    public virtual bool AreEvents2Running() => false;

    public virtual bool AreEvents2Initialized() => false;

    public virtual void SetupForTutorials()
    {
        _tutorialManager = Runtime.Singletons.Get<ITutorialRunner>();
        _tutorialToRun = null;
    }

    public virtual void SetupTutorialListeners()
    {
    }

    public virtual BasePopupDialogController? GetPlayerSurveyDialog() => null;

    /// <summary>
    /// By default the survey is due whenever a dialog exists, so overriding GetPlayerSurveyDialog
    /// alone is enough to have it queued.
    /// </summary>
    public virtual bool ShouldShowPlayerSurvey() => GetPlayerSurveyDialog() is not null;

    public virtual void TryShowPlayerSurvey()
    {
    }
}
