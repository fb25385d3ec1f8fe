/*
 * Splits opening and claiming into two taps on one button, paced by the animator. Set-up registers
 * callbacks with the state handler: state 1 passes the step index to the animator, state 4 enables
 * the button, and state 7 runs RevealStateComplete. In between, the first tap goes to
 * OnRevealRewards, which fires the input trigger; RevealStateComplete then rebinds the button, so
 * the next tap reaches AcceptRewards. IsRevealed tells which half the dialog is in.
 */
using Engine.UI;

namespace Common;

/// <summary>The tap-to-reveal reward dialog: a wrapped gift waits for the player's tap; the first
/// tap opens it and shows the rewards in their slots, the second claims them and flies them home as the plain dialog does.</summary>
public class InteractableEventRewardDialog : EventRewardDialog
{
    /// <summary>
    /// These three indexes are what the animator state handler is asked to listen for, so they must
    /// agree with the states set up on the animator.
    /// </summary>
    public const int StepStartStateIndex = 1;
    public const int AllowInputStateIndex = 4;
    public const int RevealCompleteStateIndex = 7;

    public List<RectTransform> RewardParents { get; set; } = [];
    public string OnInputTrigger { get; set; } = "OnInput";
    public string StepStartIntName { get; set; } = "StepStart";
    public string StartPopulateRewardsTrigger { get; set; } = "StartPopulateRewards";
    public TextElement? TapToClaimText { get; set; }
    public TextElement? ActionText { get; set; }
    public Button? InputButton { get; set; }
    public Image? RevealImage { get; set; }
    public string RevealedSprite { get; set; } = "";
    public string ActionSfx { get; set; } = "";
    /// <summary>
    /// A looping sound starts with the first tap and runs until RevealStateComplete stops it;
    /// otherwise the sound is left to play out.
    /// </summary>
    public bool LoopActionSfx { get; set; }
    public string RewardShowSfx { get; set; } = "";
    public string ActionString { get; set; } = "Tap to open!";
    public string TapToClaimString { get; set; } = "Tap to claim";

    public int StepIndex { get; private set; }
    public bool IsRevealed { get; private set; }

    public void SetUpDialog(EventRewardDialogDone onDoneAction, List<EventRewardParameter> rewardsToGive, string? titleText,
        List<EventRewardTypeFlyToInfo>? rewardFlyToInfos, bool animateMenuBar, int stepIndex, string sourceKey)
    {
        StepIndex = stepIndex;
        SetUpDialog(onDoneAction, rewardsToGive, titleText, rewardFlyToInfos, animateMenuBar, sourceKey);
        if (InputButton is not null)
        {
            // The button is bound now but stays disabled until state 4 is reported, so a tap
            // during the intro does nothing.
            InputButton.OnClick.AddListener(OnRevealRewards);
            InputButton.Interactable = false;
        }
        if (ActionText is not null)
        {
            ActionText.Text = ActionString;
            ActionText.GameObject.SetActive(true);
        }
        if (TapToClaimText is not null)
        {
            TapToClaimText.Text = TapToClaimString;
            TapToClaimText.GameObject.SetActive(false);
        }
        // Done after the base set-up, so this text starts hidden whatever that call did with it.
        RewardText?.GameObject.SetActive(false);
        EventRewardDialogAnimatorStateHandler?.AddListener(RevealCompleteStateIndex, RevealStateComplete);
        // StepIndex is read when the state is reported, not when the listener is added.
        EventRewardDialogAnimatorStateHandler?.AddListener(StepStartStateIndex, () => EventRewardDialogAnimator?.SetInteger(StepStartIntName, StepIndex));
        EventRewardDialogAnimatorStateHandler?.AddListener(AllowInputStateIndex, () =>
        {
            if (InputButton is not null)
                InputButton.Interactable = true;
        });
    }

    /// <summary>One reward per slot, hidden until the reveal; slots without a reward are hidden.</summary>
    public override void SetUpRewards()
    {
        ClearRewardIcons();
        for (var i = 0; i < RewardParents.Count; i++)
        {
            var slot = RewardParents[i];
            // With three slots and two rewards, slots 0 and 1 are shown and filled while slot 2 is
            // switched off. Each icon is scaled to its own slot, so slots may differ in size.
            slot.GameObject.SetActive(i < EventRewards.Count);
            if (i < EventRewards.Count)
                AddHiddenEventIcon(i, slot.Transform)?.SetIconScale(slot.SizeDelta.X, slot.SizeDelta.Y);
        }
    }

    /// <summary>The first tap: the gift opens.</summary>
    public void OnRevealRewards()
    {
        // IsRevealed turns true only at state 7, so this guard covers calls after the reveal;
        // until then it is the disabled button below that stops a second tap from firing the
        // trigger again.
        if (IsRevealed)
            return;
        EventRewardDialogAnimator?.SetTrigger(OnInputTrigger);
        if (!string.IsNullOrEmpty(ActionSfx))
            SoundManager.SoundManager.TryPlaySingle(ActionSfx, LoopActionSfx);
        if (InputButton is not null)
            InputButton.Interactable = false;
    }

    /// <summary>The gift is open: the hint asks for the claim tap, which now claims, and the rewards come out.</summary>
    public void RevealStateComplete()
    {
        IsRevealed = true;
        ActionText?.GameObject.SetActive(false);
        TapToClaimText?.GameObject.SetActive(true);
        // An empty sprite name keeps the picture already on the image.
        if (RevealImage is not null && !string.IsNullOrEmpty(RevealedSprite))
            RevealImage.Sprite = Engine.Assets.GameAssets.For(Runtime).LoadSprite(RevealedSprite, out _);
        if (InputButton is not null)
        {
            // The same button changes its job here: opening is unbound before claiming is bound,
            // and only then is it enabled again after the first tap disabled it.
            InputButton.OnClick.RemoveListener(OnRevealRewards);
            InputButton.OnClick.AddListener(AcceptRewards);
            InputButton.Interactable = true;
        }
        EventRewardDialogAnimator?.SetTrigger(StartPopulateRewardsTrigger);
        if (LoopActionSfx && !string.IsNullOrEmpty(ActionSfx))
            SoundManager.SoundManager.Existing?.Stop(ActionSfx);
        if (!string.IsNullOrEmpty(RewardShowSfx))
            SoundManager.SoundManager.TryPlaySingle(RewardShowSfx);
    }

    public override void AcceptRewards()
    {
        // Checked before anything changes, so a refused claim leaves the hint visible and the
        // button usable.
        if (!CanClaim)
            return;
        TapToClaimText?.GameObject.SetActive(false);
        if (InputButton is not null)
            InputButton.Interactable = false;
        base.AcceptRewards();
    }

    /// <summary>
    /// An icon still parented to a slot also counts as flying, so the answer stays true until the
    /// slots are empty, even if the base check finds nothing.
    /// </summary>
    public override bool HasFlyingRewards() => base.HasFlyingRewards() || RewardParents.Any(static slot => slot.Transform.ChildCount > 0);
}
