/*
 * Shows the looping prize from the organizer's record and claims the waiting prizes in one go.
 * SetUpPanel stores the organizer, places the icon and hooks up the button; before it runs,
 * UpdateStatus and ClaimPrize do nothing. UpdateStatus works out progress, completion and premium
 * state afresh on each call, and ClaimPrize ends with it so that the button and amount match the
 * record after the claim.
 */
using System.Globalization;
using Engine.UI;

namespace Common;

/// <summary>The looping prize above the last step: won again each time its goal fills after the pass is complete, claimed by
/// premium players; it says what the player must do next and how many prizes wait.</summary>
public sealed class SeasonPassLoopingPrizePanel : Component
{
    public const string ActivateVIPPassIncompleteText = "Get the premium pass and finish the pass to win this prize again and again";
    public const string ActivateVIPPassCompleteText = "Get the premium pass to claim your looping prizes";
    public const string FinishPassText = "Finish the pass to win this prize again and again";
    public const string PassCompleteText = "Keep winning levels to win this prize again";

    private SeasonPassEventOrganizer? _eventOrganizer;

    public RectTransform? LoopingPrizeParent { get; set; }
    public GameObject? VipLock { get; set; }
    public Image? PrizeProgressBar { get; set; }
    public GameObject? PrizeProgressBarRoot { get; set; }
    public TextElement? InProgressStepCountText { get; set; }
    public Button? ClaimPrizeButton { get; set; }
    public GameObject? ClaimAmountIcon { get; set; }
    public TextElement? ClaimAmountText { get; set; }
    public TextElement? LoopingPrizeInstructions { get; set; }
    public RectTransform? PopArea { get; set; }

    public RectTransform PanelRectTransform => GetComponent<RectTransform>()!;

    public void SetUpPanel(SeasonPassEventOrganizer eventOrganizer)
    {
        _eventOrganizer = eventOrganizer;
        // The icon comes from the first reward of the first looping step and is not changed when
        // LoopIndex moves on. With no looping step or no reward the place stays empty.
        if (LoopingPrizeParent is not null && eventOrganizer.SeasonPassEventData.LoopingEventSteps.FirstOrDefault()?.StepRewards.FirstOrDefault() is { } prize)
            SeasonPassRewardIcons.Show(LoopingPrizeParent, prize);
        ClaimPrizeButton?.OnClick.AddListener(ClaimPrize);
        UpdateStatus();
    }

    /// <summary>The loop's progress once the pass is complete, the prizes waiting and what the player must do next.</summary>
    public void UpdateStatus()
    {
        if (_eventOrganizer is not { } organizer)
            return;
        var record = organizer.Record;
        var loops = organizer.SeasonPassEventData.LoopingEventSteps;
        // An index past the end stays on the last loop: LoopIndex 4 with 3 loops reads entry 2. An
        // empty list gives a goal of 0, which leaves the bar empty.
        var goal = loops.Count == 0 ? 0 : loops[Math.Clamp(record.LoopIndex, 0, loops.Count - 1)].StepGoal;
        // Clamped against its own list, because the record's progress list may differ in length
        // from the configured loops.
        var progress = record.LoopingGoalProgress.Count == 0 ? 0 : record.LoopingGoalProgress[Math.Clamp(record.LoopIndex, 0, record.LoopingGoalProgress.Count - 1)].StepGoal;
        var complete = organizer.IsPassComplete;
        var vip = record.IsVipActive;
        // Prizes counted without the premium pass do not count as waiting: the button and amount
        // stay hidden and the instructions ask for the pass instead.
        var waiting = record.LoopRewardsToClaim > 0 && vip;
        PrizeProgressBarRoot?.SetActive(complete);
        if (PrizeProgressBar is not null)
            PrizeProgressBar.FillAmount = goal <= 0 ? 0 : Math.Clamp((float)progress / goal, 0, 1);
        if (InProgressStepCountText is not null)
            InProgressStepCountText.Text = progress.ToString(CultureInfo.CurrentCulture) + "/" + goal.ToString(CultureInfo.CurrentCulture);
        ClaimPrizeButton?.GameObject.SetActive(waiting && !organizer.IsExpired);
        ClaimAmountIcon?.SetActive(waiting);
        if (ClaimAmountText is not null)
            ClaimAmountText.Text = "x" + record.LoopRewardsToClaim.ToString(CultureInfo.CurrentCulture);
        if (LoopingPrizeInstructions is not null)
        {
            LoopingPrizeInstructions.GameObject.SetActive(!waiting);
            // Chosen even while the text is hidden. A premium player with a complete pass and
            // nothing to claim falls to the last case and is told to keep winning.
            LoopingPrizeInstructions.Text = (vip, complete) switch
            {
                (false, false) => ActivateVIPPassIncompleteText,
                (false, true) => ActivateVIPPassCompleteText,
                (true, false) => FinishPassText,
                _ => PassCompleteText,
            };
        }
        VipLock?.SetActive(!vip);
    }

    /// <summary>Pops the merged looping prizes, then claims them all.</summary>
    public void ClaimPrize()
    {
        if (_eventOrganizer is not { } organizer)
            return;
        // Read before collecting, so the pops show what was waiting when the button was pressed.
        var rewards = organizer.GetAllLoopRewards();
        organizer.CollectAllLoopRewards();
        // The claim is already made here; a missing pop area or factory costs only the animation.
        // Only the first pop gets true for its third argument.
        if (PopArea is not null && EventDingDongFactory.Instance is { } factory)
            for (var i = 0; i < rewards.Count; i++)
                factory.CreateDingDongUI_Events1(rewards[i], PopArea.Transform, i == 0, null);
        UpdateStatus();
    }
}
