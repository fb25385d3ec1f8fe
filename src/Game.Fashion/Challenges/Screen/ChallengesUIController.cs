using Engine.Logging;

namespace Fashion;

/// <summary>The challenge screen's dialog: the sliding panel with the challenge's title, progress and step list, the avatar
/// dressed in the challenge look, and the launch of and return from the bonus level. It picks the state the screen starts in
/// when it is created; the states then drive it.</summary>
public sealed partial class ChallengesUIController : BasePopupDialogController
{
    public const string BONUS_VARIANT = "Bonus";
    public const string COMPLETE_CHALLENGE_TUTORIAL_NAME = "CompleteChallenge0";
    public const string DRESS_UP_TUTORIAL_NAME = "dressup_tutorial";
    public const string UNSPENT_STARS_TUTORIAL_NAME = "UnspentStars";

    public enum ChallengeUIState
    {
        Closed = 0,
        Active = 1,
        Inactive = 2,
    }

    public static ChallengesUIController? Instance => Runtime.CurrentOrNull?.Singletons.Get<ChallengesUIController>();

    public FashionChallengeStateMachine? StateMachine { get; set; }
    public ChallengesScreenView? View { get; set; }
    public int MaxActiveStepsDisplayed { get; set; } = 4;
    public float ProgressBarAnimationDuration { get; set; } = 0.4f;

    /// <summary>The main menu's challenge entry, refreshed with the progress.</summary>
    public ChallengesButtonController? MainMenuButton { get; set; }

    public FashionOutfitView? OutfitView => FashionOutfitViewManager.GetOutfitView(FashionOutfitViewContext.MAIN);

    public ChallengeUIState CurrentUIState => !IsDialogShowing ? ChallengeUIState.Closed : _uiShowing ? ChallengeUIState.Active : ChallengeUIState.Inactive;

    public static bool ReturningFromBonusLevel => GameModeRuntimeManager.Instance?.GameModeVariant == BONUS_VARIANT;

    public FashionChallengeState? CurrentState => StateMachine?.CurrentState as FashionChallengeState;

    public FashionChallengeData? GetActiveChallenge() => FashionManager.Instance?.GetActiveChallenge();

    public bool ShowingNarrative() => CurrentState is FashionChallengeState_0_NewChallenge or FashionChallengeState_11_PreBonusNarrative or FashionChallengeState_13_PostBonus;

    /// <summary>The screen started on the return from the bonus level, with the chest still to show.</summary>
    public bool StartedOnReturnFromBonusLevel { get; private set; }

    /// <summary>The chest is shown and the next challenge's page was put up and closed, by its X, the back key or by going on to
    /// its steps.</summary>
    public bool FinishedReturnFromBonusLevel() => !IsDialogShowing && CurrentState switch
    {
        FashionChallengeState_13_PostBonus or FashionChallengeState_14_ChestReward => false,
        FashionChallengeState_0_NewChallenge announcement => announcement.HasRunIntro,
        _ => true,
    };

    protected override void Awake()
    {
        if (Instance is not null)
        {
            Destroy(GameObject);
            return;
        }
        Runtime.Singletons.Register(this);
        ChooseStartingState();
        base.Awake();
    }

    /// <summary>The screen has run its first frame; states entered from then on are the player's, not the menu's start.</summary>
    public bool HasStarted { get; private set; }

    protected override void Start()
    {
        HasStarted = true;
        if (GetActiveChallenge() is { } challenge && !challenge.IsEndOfChallenges())
            UpdateChallengeBackground(challenge.AreAllStepsComplete() && ReturningFromBonusLevel);
    }

    protected override void OnDestroy()
    {
        if (IsDialogShowing)
            FashionOutfitViewManager.Existing?.DisableCamera(FashionOutfitViewContext.MAIN);
        Runtime.Singletons.Unregister(this);
        base.OnDestroy();
    }

    /// <summary>The state the screen starts in, from the save and the catalogue.</summary>
    private void ChooseStartingState()
    {
        if (StateMachine is not { } machine)
            return;
        var active = GetActiveChallenge();
        machine.DisableAllGameObjects();
        machine.DisableAllRaycasters();
        if (active is null || active.IsEndOfChallenges())
        {
            Log.Info("[Challenges] reached end of challenge content");
            machine.SetStateImmediately<FashionChallengeState_15_EndOfChallengeContent>();
            return;
        }
        if (active.AreAllStepsComplete() && !ReturningFromBonusLevel)
        {
            Log.Info("[Challenges] Starting State ChallengeComplete");
            if (machine.GetState<FashionChallengeState_10_ChallengeComplete>() is { } complete)
                complete.EnteringWhileClosed = true;
            machine.SetStateImmediately<FashionChallengeState_10_ChallengeComplete>();
        }
        else if (active.AreAllStepsComplete())
        {
            Log.Info("[Challenges] Returning from bonus level");
            StartedOnReturnFromBonusLevel = true;
            machine.SetStateImmediately<FashionChallengeState_13_PostBonus>();
        }
        else if (FashionSaveData.Instance?.HasPlayedChallengeNarrative_Start() == true)
        {
            Log.Info("[Challenges] Starting State DisplaySteps");
            machine.SetStateImmediately<FashionChallengeState_1_DisplaySteps>();
        }
        else
        {
            Log.Info("[Challenges] Starting State NewChallenge");
            machine.SetStateImmediately<FashionChallengeState_0_NewChallenge>();
        }
    }

    /// <summary>Opens over the menu, dresses the avatar for the current state and slides the panel in when the state shows it.</summary>
    public override void OpenDialog()
    {
        if (IsDialogShowing)
            return;
        SoundManager.SoundManager.TryPlay(SoundManager.ButtonSound.CLICK_SFX);
        BeforeOpen();
        base.OpenDialog();
        AfterOpen();
    }

    /// <summary>Opens at once, without the click sound, for a state that shows itself (the upcoming challenge, the return from the bonus level).</summary>
    public void OpenImmediate()
    {
        if (IsDialogShowing)
            return;
        BeforeOpen();
        base.OpenDialog();
        AfterOpen();
    }

    private void BeforeOpen()
    {
        StateMachine?.DisableAllRaycasters();
        FashionOutfitViewManager.Existing?.EnableCamera(FashionOutfitViewContext.MAIN);
        if (CurrentState is not FashionChallengeState_15_EndOfChallengeContent)
            ShowChallengeOutfit();
    }

    private void AfterOpen()
    {
        RefreshProgress(false);
        if (CurrentState is not { } state)
        {
            SlideIn(null);
            return;
        }
        state.OnDialogOpenBeforeSlideIn();
        if (state.UIActiveForState != FashionChallengeState.UIState.Inactive)
            SlideIn(state.OnSlideInComplete);
    }

    /// <summary>Slides the panel out; the dialog closes when the slide ends, after the slide-out listeners queued before.</summary>
    public override void CloseDialog()
    {
        if (!IsDialogShowing)
            return;
        StateMachine?.DisableAllRaycasters();
        if (_uiShowing)
            SlideOut(CloseDialogInternal);
        else
        {
            RunPending(ref _onSlideOutComplete);
            CloseDialogInternal();
        }
    }

    public void CloseDialogInternal()
    {
        if (!IsDialogShowing)
            return;
        FashionOutfitViewManager.Existing?.DisableCamera(FashionOutfitViewContext.MAIN);
        FashionOutfitViewManager.Existing?.RestoreZoom(FashionOutfitViewContext.MAIN);
        ShowProfileOutfit();
        base.CloseDialog();
        RefreshMainMenuButtons();
        NotifyTutorialOfDialogClosed();
    }

    public void RefreshMainMenuButtons()
    {
        MainMenuButton?.Refresh();
        ChallengeCompleteButtonController.Instance?.Refresh();
    }

    public void CloseDialogAfterNarrativeComplete(bool slideInMainMenu)
    {
        CloseDialogInternal();
        StateMachine?.DisableAllRaycasters();
    }

    public void ShowChallengeOutfit() => InitializeOutfit(FashionSaveData.Instance?.GetFashionOutfitData(nameof(FashionOutfitSaveContext.CHALLENGE), CurrentAvatarStatus()));

    public void ShowProfileOutfit() => InitializeOutfit(FashionSaveData.Instance?.GetFashionOutfitData(nameof(FashionOutfitSaveContext.PROFILE), FashionAvatarStatus.InZazo));

    public void InitializeOutfit(FashionOutfitData? outfit)
    {
        if (outfit is null || FashionOutfitViewManager.Existing is not { } manager)
            return;
        Engine.Threading.TaskExtensions.Forget(manager.InitializeOutfit(outfit, FashionOutfitViewContext.MAIN), "[Challenges] the challenge avatar");
    }

    /// <summary>Opens without the panel, for a state that shows its own page.</summary>
    public void OpenDialogWithoutShowingUI()
    {
        if (IsDialogShowing)
            return;
        BeforeOpen();
        base.OpenDialog();
        CurrentState?.OnDialogOpenBeforeSlideIn();
    }

    public void ShowChoiceButtons(bool select, bool back)
    {
        View?.SelectButton?.GameObject.SetActive(select);
        View?.BackButton?.GameObject.SetActive(back);
    }

    public void SetSelectInteractable(bool interactable)
    {
        if (View?.SelectButton is { } select)
            select.Interactable = interactable;
    }

    public void ZoomTo(FashionPieceSlot slot) => OutfitZoom.ToSlot(slot);

    public void ShowAvatar(bool show) => View?.Avatar?.GameObject.SetActive(show);

    private static FashionAvatarStatus CurrentAvatarStatus() => FashionSaveData.Instance?.AvatarData.Status ?? FashionAvatarStatus.OutOfZazo;
}
