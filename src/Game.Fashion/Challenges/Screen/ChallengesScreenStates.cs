/*
 * Create makes one GameObject with one state component for each challenge state, hands them the
 * widgets they drive, and returns the list that the builder gives to the state machine. Add makes
 * the holder and registers what belongs to the state; PieceState adds the wiring shared by the two
 * piece states. The pages and the view's AllStarButton, TransitionFlag and ReturnFromBonus are
 * read here once, so they must be set before the call.
 */
using Engine.UI;

namespace Fashion;

/// <summary>The states of the challenge screen under their machine, base states before their subclasses, each with its page.</summary>
public static class ChallengesScreenStates
{
    public static List<State> Create(GameObject machine, ChallengesScreenView view, ChallengesScreenPages pages, CanvasGroup panel)
    {
        var steps = Add<FashionChallengeState_1_DisplaySteps>(machine, panel);
        // Null instead of the panel's CanvasGroup leaves the panel out of this state's
        // ActiveRaycasters. The states created with null do not list the panel as theirs for
        // touches.
        var newChallenge = Add<FashionChallengeState_0_NewChallenge>(machine, null);
        (newChallenge.UpcomingChallengeDialog, newChallenge.ExampleOutfits, newChallenge.ChallengeNameText, newChallenge.StartButton) =
            (pages.Upcoming, pages.ExampleOutfits, pages.UpcomingName, pages.UpcomingStartButton);
        newChallenge.TransitionFlag = view.TransitionFlag;
        // The start button is bound straight to this state here, so Create must run once per set
        // of pages; a second run would add a second listener to the same button.
        pages.UpcomingStartButton.OnClick.AddListener(newChallenge.OnUpcomingChallengeDialogComplete);
        var choose = Add<FashionChallengeState_2_DisplayPieceChoices>(machine, panel);
        var upgrade = Add<FashionChallengeState_5_DisplayUpgradePieceChoice>(machine, panel);
        var upgradeAny = Add<FashionChallengeState_6_DisplayUpgradeAnyChoices>(machine, panel);
        // Both piece states get the same page and widgets, so a change that one makes to them is
        // still there when the other shows.
        var unlock = PieceState<FashionChallengeState_4_PieceUnlock>(machine, pages);
        var upgraded = PieceState<FashionChallengeState_7_PieceUpgrade>(machine, pages);
        var stepComplete = Add<FashionChallengeState_8_StepComplete>(machine, panel, pages.StepComplete);
        (stepComplete.NextButton, stepComplete.ReturnHomeButton, stepComplete.ButtonParent) = (pages.NextButton, pages.HomeButton, pages.StepButtons);
        var outfitComplete = Add<FashionChallengeState_9_OutfitComplete>(machine, panel, pages.OutfitComplete);
        (outfitComplete.ContinueButton, outfitComplete.ReturnToMenuButton) = (pages.OutfitContinueButton, pages.OutfitMenuButton);
        var complete = Add<FashionChallengeState_10_ChallengeComplete>(machine, null);
        (complete.PresentOutfitView, complete.NextButton, complete.ChallengeNameText) = (pages.Finale, pages.FinaleNextButton, pages.FinaleName);
        var endOfContent = Add<FashionChallengeState_15_EndOfChallengeContent>(machine, panel, pages.EndOfContent);
        // The all-star button needs the end-of-content state itself, so this link can only be made
        // once that state exists.
        view.AllStarButton!.ChallengeState = endOfContent;
        var postBonus = Add<FashionChallengeState_13_PostBonus>(machine, null);
        var chest = Add<FashionChallengeState_14_ChestReward>(machine, null);
        (postBonus.ReturnView, chest.ReturnView) = (view.ReturnFromBonus, view.ReturnFromBonus);
        // The links run both ways: the states reach the return view, and the view reaches the
        // post-bonus state. Without a return view the states keep a null ReturnView.
        if (view.ReturnFromBonus is { } returnView)
            returnView.PostBonus = postBonus;
        // The list has its own order, not that of creation: newChallenge leads although steps was
        // made first. The PieceState constraint makes state 7 a kind of state 4, so a search by
        // base type that takes the first match finds unlock, not upgraded.
        return [newChallenge, steps, choose, upgrade, upgradeAny, unlock, upgraded, stepComplete, outfitComplete, complete,
            Add<FashionChallengeState_11_PreBonusNarrative>(machine, null), Add<FashionChallengeState_12_BonusLevel>(machine, null),
            postBonus, chest, endOfContent, Add<FashionChallengeState_Closed>(machine, null)];
    }

    private static T PieceState<T>(GameObject machine, ChallengesScreenPages pages) where T : FashionChallengeState_4_PieceUnlock, new()
    {
        var state = Add<T>(machine, null, pages.Piece);
        (state.PieceDisplay, state.DetailView, state.CrownScore, state.HeadingText, state.ContinueButton) =
            (pages.PieceDisplay, pages.PieceDetail, pages.CrownScore, pages.PieceHeading, pages.PieceContinueButton);
        return state;
    }

    /// <summary>
    /// A null argument adds nothing, so a state without touches or a page starts with only what its
    /// own type puts in these lists.
    /// </summary>
    private static T Add<T>(GameObject machine, CanvasGroup? touches, GameObject? page = null) where T : FashionChallengeState, new()
    {
        var holder = new GameObject(machine.Runtime, typeof(T).Name, machine.Transform);
        var state = holder.AddComponent<T>();
        if (touches is not null)
            state.ActiveRaycasters.Add(touches);
        if (page is not null)
            state.ActiveGameObjects.Add(page);
        return state;
    }
}
