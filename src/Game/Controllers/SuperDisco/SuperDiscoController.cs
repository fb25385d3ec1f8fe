using System.Collections;
using Engine.Logging;
using Engine.Routines;

namespace Game.App;

/// <summary>The Super Disco Ball's presentation: applies each level result to the main-menu button, plays its fly-in on the
/// way back to the menu, and queues the information dialog (once, until its tutorial is seen) and the active dialog (once per activation).</summary>
public sealed class SuperDiscoController : MonoBehaviourSingleton<SuperDiscoController>
{
    public const float DELAY_BEFORE_ACTIVE_DIALOG_SHOWN = 1.2f;
    public const string STEP_COMPLETE_ANIMATION_TRIGGER = "COMPLETE";
    public const string jsonConfig = SuperDiscoBallRemoteConfig.KEY;
    public const string InfoDialogPopupKey = "SuperDiscoBallDialog";
    public const string ActiveDialogPopupKey = "SuperDiscoBallActiveDialog";

    private const string Tag = "[SuperDisco] ";

    private SuperDiscoCTA? _ctaButton;
    private SuperDiscoBallDialogController? _dialog;
    private SuperDiscoBallActiveDialogController? _activeDialog;

    /// <summary>Builds the main-menu button; none leaves the feature without a button.</summary>
    public Func<AllMainMenuCTAs, SuperDiscoCTA>? CtaButtonPrefab { get; set; } = SuperDiscoCTA.Create;
    public Func<Runtime, SuperDiscoBallDialogController>? DialogPrefab { get; set; } = SuperDiscoBallDialogController.Create;
    public Func<Runtime, SuperDiscoBallActiveDialogController>? ActiveDialogPrefab { get; set; } = SuperDiscoBallActiveDialogController.Create;

    /// <summary>Opened by the information dialog's play button, when set.</summary>
    public Action? StageSelectOpener { get; set; }
    public string? StepCompleteSFX { get; set; } = "super_disco_start";

    public bool animating { get; set; }
    public bool activated { get; private set; }
    public SuperDiscoCTA? CtaButton => _ctaButton.IsAlive() ? _ctaButton : null;
    public SuperDiscoBallDialogController? Dialog => _dialog.IsAlive() ? _dialog : null;
    public SuperDiscoBallActiveDialogController? ActiveDialog => _activeDialog.IsAlive() ? _activeDialog : null;

    public SuperDiscoBallRemoteConfig? Config => SuperDiscoBallRemoteConfig.Instance;

    public int NumWinsNeeded => Config?.Config?.numWinsNeededToActivate ?? new SuperDiscoBallRemoteConfig.SuperDiscoBallConfig().numWinsNeededToActivate;

    public bool WinsMustBeConsecutive => Config?.Config?.winsMustBeConsecutive ?? true;

    private static ProgressionHandler? Store => ProgressionHandler.Existing;

    /// <summary>Only a visit back from a level can follow a lost level; a start of the game is no loss.</summary>
    private static bool CameFromLevel => LoadingManager.Instance?.PreviousActiveScene == GameScenes.Match3Scene;


    public SuperDiscoBallRemoteConfig? GetConfig() => Config;

    public void RefreshConfig() => Config?.RefreshConfig();

    /// <summary>On each main-menu load: queues the first information dialog, and puts up, updates or removes the button.</summary>
    public void UpdateCTAVisibility()
    {
        if (Store is not { } store)
            return;
        activated = false;
        var unlocked = store.IsSuperDiscoBallFeatureUnlocked();
        Log.Info($"{Tag}Menu visit: {(unlocked ? "unlocked" : "locked")}, {store.GetSuperDiscoBallNumWinsTowardActive()}/{NumWinsNeeded} wins");
        if (unlocked && !store.GetSuperDiscoBallIsTutorialShown())
            PopupManager.Instance?.AddPopupToQueue(InfoDialogPopupKey, CanShowSuperDiscoBallDialog, SetupDialog, false, true, true);
        if (CtaButton is not null)
        {
            SaveProgress();
            if (!unlocked)
                RemoveButton();
        }
        else if (unlocked)
        {
            SpawnCTA();
            SaveProgress();
        }
    }

    /// <summary>Applies the last level's result to the stored count and shows the count before this visit's win on the button.</summary>
    public void SaveProgress()
    {
        if (Store is not { } store)
            return;
        store.UpdateSuperDiscoBallActiveStatus();
        var wins = store.GetSuperDiscoBallNumWinsTowardActive();
        if (store.WasGameWon())
        {
            CtaButton?.UpdateIconVisualsImmediately();
            CtaButton?.SetProgress(wins, NumWinsNeeded);
            if (!store.IsSuperDiscoBallActive && store.IsSuperDiscoBallUnlocked && CtaButton is { } button)
                button.ShowAnimation = true;
            store.IncrementSuperDiscoBallWinStreak();
            return;
        }
        if (CameFromLevel && store.GetTotalWinStreak() == 0 && (WinsMustBeConsecutive || store.IsSuperDiscoBallActive))
        {
            store.HandleLossSuperDiscoBall();
            activated = false;
        }
        store.IsSuperDiscoBallUnlocked = true;
        CtaButton?.UpdateIconVisualsImmediately();
    }

    /// <summary>Back in the main menu: the button's fly-in shows this visit's win; without one to show the wait ends at once.</summary>
    public void LoadingBackToMenu()
    {
        if (Store is not { } store || !store.IsSuperDiscoBallFeatureUnlocked())
        {
            ContinueMeta();
            return;
        }
        _ctaButton = CtaButton ?? AllMainMenuCTAs.Instance?.LeftSideIcons.OfType<SuperDiscoCTA>().FirstOrDefault();
        if (CtaButton is not { } button)
        {
            ContinueMeta();
            return;
        }
        if (!store.WasGameWon() || activated)
        {
            ContinueMeta();
            button.UpdateIconVisualsImmediately();
            return;
        }
        button.DoFlyPuff();
    }

    public void SpawnCTA()
    {
        if (CtaButtonPrefab is null || AllMainMenuCTAs.Instance is not { } columns)
            return;
        _ctaButton = CtaButtonPrefab(columns);
        _ctaButton.SetupCTA(this);
        columns.ShowCTA(_ctaButton, AllMainMenuCTAs.CTALocation.LEFT);
    }

    public void RemoveButton()
    {
        if (CtaButton is { } button)
        {
            AllMainMenuCTAs.Instance?.RemoveCTA(button);
            Destroy(button.GameObject);
        }
        _ctaButton = null;
    }

    /// <summary>The ball has just become active: the active dialog is queued once per activation.</summary>
    public void OnStepComplete()
    {
        activated = true;
        if (StepCompleteSFX is { } sound)
            SoundManager.SoundManager.TryPlay(sound);
        CtaButton?.PlayPulse();
        if (Store is not { } store || store.GetSuperDiscoBallIsActiveShown())
            return;
        Log.Info(Tag + "The ball is active; queuing its dialog");
        PopupManager.Instance?.AddPopupToQueue(ActiveDialogPopupKey, CanShowSuperDiscoBallActiveDialog, SetupActiveDialog, false, true, true);
        store.SetSuperDiscoBallIsActiveShown(true);
    }

    public bool CanShowSuperDiscoBallDialog() => DialogPrefab is not null;

    public bool CanShowSuperDiscoBallActiveDialog() => ActiveDialogPrefab is not null;

    public void SetupDialog()
    {
        if (DialogPrefab is null)
            return;
        _dialog = Dialog ?? DialogPrefab(Runtime);
        _dialog.OnOpenDialog = StageSelectOpener;
        _dialog.OpenDialog();
    }

    public void SetupActiveDialog()
    {
        if (ActiveDialogPrefab is null)
            return;
        _activeDialog = ActiveDialog ?? ActiveDialogPrefab(Runtime);
        _activeDialog.OpenDialog();
    }

    public IEnumerator ShowSuperDiscoBallNowActiveDialog()
    {
        yield return new WaitForSeconds(DELAY_BEFORE_ACTIVE_DIALOG_SHOWN);
        SetupActiveDialog();
    }

    public void ContinueMeta() => animating = false;
}
