/*
 * Shows the player's profile look once there are no more challenges, and sells the all-star chest.
 * While the state is active it listens for saved piece sets and redraws the avatar when the
 * profile one changes; leaving the state or destroying it ends that. PurchaseAllStarChest spends
 * the stars, grants the chest and starts PresentChest, and its task completes once the
 * presentation is over.
 */
using System.Collections;
using Engine.Logging;
using Engine.Routines;

namespace Fashion;

/// <summary>The end of the authored challenges: the profile look (following the dressing room), a note that new looks
/// are coming, and the chest that all-stars earned in levels buy.</summary>
public sealed class FashionChallengeState_15_EndOfChallengeContent : FashionChallengeState
{
    /// <summary>
    /// True while the listener is attached, so entering twice adds it once and OnExit followed by
    /// OnDestroy removes it once.
    /// </summary>
    private bool _registeredListener;

    public float RewardAnimationWaitTime { get; set; } = 2f;
    /// <summary>What the all-star chest holds.</summary>
    public Func<Reward> ChestReward { get; set; } = static () => new ChestReward(ChestType.TIER_3,
        [new CoinsReward { Quantity = 500 }, new ZTReward { Quantity = 20 }, new FashionCrownReward { Quantity = 10 }]);
    public GameObject? VelView { get; set; }

    public RewardDialog? ChestDialog { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        var ui = ChallengeUI;
        ui?.ShowProfileOutfit();
        ui?.RefreshMainMenuButtons();
        ui?.CloseDialogAfterNarrativeComplete(true);
        ui?.UpdateChallengeBackground(true);
        ui?.ClearItems();
        ui?.ShowChoiceButtons(select: false, back: false);
        ShowAllStarChest(ui?.View?.AllStarButton);
        VelView?.SetActive(true);
        // Without save data the flag stays false, and the next entry tries to register again.
        if (FashionSaveData.Instance is { } save && !_registeredListener)
        {
            _registeredListener = true;
            save.AddPieceSetUpdatedListener(UpdateOutfitViewToMatchProfile);
        }
    }

    /// <summary>The all-star chest shows while all-stars are in hand or levels past the last authored one can be played to win them.</summary>
    private static void ShowAllStarChest(FashionChallengeAllStarButton? allStars)
    {
        if (allStars is null)
            return;
        var progression = ProgressionHandler.Existing;
        var randomLevelsPlay = progression is not null && progression.IsInRandomMode(Match3.GameModeMatch3.GAME_MODE) && !LevelContent.IsEndOfContent(progression, Match3.GameModeMatch3.GAME_MODE);
        // Without save data the comparison with null is false, so only the random levels decide.
        // With 0 stars and random levels left to play the button still shows.
        allStars.GameObject.SetActive(FashionSaveData.Instance?.GetAllStars() > 0 || randomLevelsPlay);
        allStars.Refresh();
    }

    public override void OnExit()
    {
        base.OnExit();
        Unregister();
        VelView?.SetActive(false);
        ChallengeUI?.RefreshMainMenuButtons();
    }

    /// <summary>
    /// Covers destruction without a preceding OnExit, which would leave the save data calling a
    /// destroyed state.
    /// </summary>
    protected override void OnDestroy() => Unregister();

    private void Unregister()
    {
        if (!_registeredListener)
            return;
        FashionSaveData.Instance?.RemovePieceSetUpdatedListener(UpdateOutfitViewToMatchProfile);
        _registeredListener = false;
    }

    public void UpdateOutfitViewToMatchProfile(string context, FashionPieceSetData pieceSet)
    {
        // Other contexts are ignored, as is a profile change while the dialog is hidden; OnEnter
        // shows the profile look afresh anyway. The passed set only signals the change and is not
        // read.
        if (context == nameof(FashionOutfitSaveContext.PROFILE) && ChallengeUI is { IsDialogShowing: true } ui)
            ui.ShowProfileOutfit();
    }

    /// <summary>Spends the chest's all-stars and shows the chest; with too few all-stars nothing changes.</summary>
    public Task PurchaseAllStarChest()
    {
        var done = new TaskCompletionSource();
        // The cost falls back to 20 stars when there is no fashion manager.
        var cost = FashionManager.Instance?.GetAllStarChestCost() ?? 20;
        // Comparing with true treats missing save data like a refused payment: the task completes
        // at once and no chest is made.
        if (FashionSaveData.Instance?.SpendAllStars(cost, string.Empty, FashionSaveData.ALL_STAR_CHEST) != true)
        {
            Log.Info("[Challenges] Not enough all-stars for the all-star chest (" + cost + ")");
            done.SetResult();
            return done.Task;
        }
        // The delegate is called per purchase, after the stars are spent, so the default one
        // builds a new chest each time.
        var chest = ChestReward();
        chest.Purchase("allStar", string.Empty, string.Empty, 0, string.Empty, string.Empty);
        StartRoutine(PresentChest(chest, done));
        return done.Task;
    }

    private IEnumerator PresentChest(Reward chest, TaskCompletionSource done)
    {
        // The chest has already been purchased here, so a missing dialog skips only the show; the
        // task must still complete or its awaiter would hang.
        if (AllRewardDialogs.Instance?.GetRewardDialog(chest)?.Instantiate(Runtime) is not { } dialog)
        {
            Log.Error("[Challenges] No reward dialog presents the all-star chest; its prizes are granted without a presentation");
            done.SetResult();
            yield break;
        }
        var finished = false;
        if (dialog is Common.ChestRewardDialog.ChestRewardDialog chestDialog)
            FashionChestRewardViews.UseIn(chestDialog);
        ChestDialog = dialog;
        dialog.Initialize(chest, () => finished = true);
        dialog.OpenDialog();
        while (!finished)
            yield return null;
        ChestDialog = null;
        // The star button is refreshed only after this pause, and the task completes last, so a
        // caller awaiting it resumes with the button up to date.
        yield return new WaitForSeconds(RewardAnimationWaitTime);
        ChallengeUI?.View?.AllStarButton?.Refresh();
        done.SetResult();
    }
}
