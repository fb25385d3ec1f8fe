using Engine.Logging;
using Engine.UI;

namespace Fashion;

/// <summary>One situation of the challenge screen: the objects it shows while current, the touch groups it enables once
/// the panel is up, and whether the sliding panel is on screen while it is current.</summary>
public abstract class FashionChallengeState : State
{
    public enum UIState
    {
        Active = 0,
        Inactive = 1,
        Persist = 2,
    }

    public List<GameObject> ActiveGameObjects { get; } = [];

    /// <summary>The groups that take touches while the state accepts input.</summary>
    public List<CanvasGroup> ActiveRaycasters { get; } = [];

    public FashionChallengeStateMachine? ChallengeStateMachine => _stateMachine as FashionChallengeStateMachine;

    public ChallengesUIController? ChallengeUI => ChallengeStateMachine?.ChallengeUI;

    public virtual bool SwitchTitle => false;

    public virtual bool SlideOutBackground => false;

    public virtual UIState UIActiveForState => UIState.Active;

    public override void OnEnter()
    {
        foreach (var item in ActiveGameObjects)
            item.SetActive(true);
    }

    public override void OnExit()
    {
        DisableAllGameObjects();
        DisableAllRaycasters();
    }

    public override void OnStateUpdate()
    {
    }

    public virtual void OnDialogOpenBeforeSlideIn()
    {
    }

    public virtual void OnSlideInComplete()
    {
        Log.Info("[Challenges] State " + GameObject.Name + " OnSlideInComplete");
        EnableAllRaycasters();
    }

    public void DisableAllGameObjects()
    {
        foreach (var item in ActiveGameObjects)
            item.SetActive(false);
    }

    public void DisableAllRaycasters()
    {
        foreach (var raycaster in ActiveRaycasters)
            raycaster.Interactable = false;
    }

    public void EnableAllRaycasters()
    {
        foreach (var raycaster in ActiveRaycasters)
            raycaster.Interactable = true;
    }

    /// <summary>The screen's avatar, or none before the screen is built.</summary>
    protected FashionOutfitView? OutfitView => ChallengeUI?.OutfitView;

    protected FashionChallengeData? ActiveChallenge => ChallengeUI?.GetActiveChallenge();

    protected static bool IsEndOfContent(FashionChallengeData? challenge) => challenge is null || challenge.IsEndOfChallenges();

    /// <summary>A page of two buttons over the avatar: no items, no choice buttons, and the two buttons listening.</summary>
    protected void OpenButtonPage(Button? forward, Action onForward, Button? home, Action onHome)
    {
        ChallengeUI?.ClearItems();
        ChallengeUI?.ShowChoiceButtons(select: false, back: false);
        forward?.OnClick.AddListener(onForward);
        home?.OnClick.AddListener(onHome);
    }

    protected static void CloseButtonPage(Button? forward, Action onForward, Button? home, Action onHome)
    {
        forward?.OnClick.RemoveListener(onForward);
        home?.OnClick.RemoveListener(onHome);
    }
}
