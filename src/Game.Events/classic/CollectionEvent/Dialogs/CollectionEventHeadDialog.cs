using System.Globalization;
using Engine.Assets;
using Engine.UI;

namespace Common;

/// <summary>What the collection event's starting and event dialogs share: the title, the current step's progress bar and text,
/// the goal's picture and the current step's reward; each dialog swaps to the other, reusing it once made.</summary>
public abstract class CollectionEventHeadDialog : BaseEventDialog
{
    public Slider? EventStepProgressSlider { get; set; }
    public TextElement? EventStepProgressText { get; set; }
    public Image? CurrentCollectionGoalImage { get; set; }
    public RectTransform? RewardIconParent { get; set; }
    public TextElement? EventTitleText { get; set; }

    /// <summary>The running classic season pass's title (its parent is hidden while no pass runs).</summary>
    public TextElement? SeasonPassEventNameText { get; set; }

    /// <summary>Where the leaderboard's top prize shows (its parent is hidden for an event without a leaderboard).</summary>
    public RectTransform? LeaderboardPrizeParent { get; set; }

    protected CollectionEventOrganizer? CollectionOrganizer => Organizer as CollectionEventOrganizer;

    public override void SetUpDialog(string eventID, BaseEventIcon? originIcon)
    {
        base.SetUpDialog(eventID, originIcon);
        if (CollectionOrganizer is not { } organizer)
            return;
        var title = organizer.BaseEventData.EventTitleText;
        if (EventTitleText is not null)
            EventTitleText.Text = title;
        else if (TitleText is not null)
            TitleText.Text = title;
        var index = organizer.GetCurrentEventStepIndex();
        var step = organizer.CollectionEventData.CollectionEventSteps[index];
        var progress = index < organizer.Record.EventGoalProgress.Count ? organizer.Record.EventGoalProgress[index].StepGoal : 0;
        if (EventStepProgressSlider is not null)
            EventStepProgressSlider.Value = step.StepGoal > 0 ? (float)progress / step.StepGoal : 1;
        if (EventStepProgressText is not null)
            EventStepProgressText.Text = ProgressText(progress, step.StepGoal);
        if (CurrentCollectionGoalImage is not null && CollectionRewardIcons.GoalIconAddress(organizer) is { Length: > 0 } address)
            CurrentCollectionGoalImage.Sprite = GameAssets.For(Runtime).LoadSprite(address, out _);
        if (RewardIconParent is not null && step.StepRewards.Count > 0)
            CollectionRewardIcons.Place(step.StepRewards[0], RewardIconParent, true);
        ShowSeasonPassName();
        ShowLeaderboardTopPrize(organizer);
    }

    private void ShowSeasonPassName()
    {
        if (SeasonPassEventNameText is null)
            return;
        var pass = EventManager.Instance?.GetSeasonPassOrganizers(checkExpired: false, checkQueued: false).FirstOrDefault();
        (SeasonPassEventNameText.Transform.Parent?.GameObject ?? SeasonPassEventNameText.GameObject).SetActive(pass is not null);
        if (pass is not null)
            SeasonPassEventNameText.Text = pass.BaseEventData.EventTitleText;
    }

    private void ShowLeaderboardTopPrize(CollectionEventOrganizer organizer)
    {
        if (LeaderboardPrizeParent is null)
            return;
        var top = organizer.HasLeaderboardMode() ? organizer.LeaderboardMode!.GetTopPrizeChaseRewardParameter() : null;
        (LeaderboardPrizeParent.Transform.Parent?.GameObject ?? LeaderboardPrizeParent.GameObject).SetActive(top is not null);
        if (top is not null)
            LeaderboardPrizeIcons.Show(LeaderboardPrizeParent, [top]);
    }

    public static string ProgressText(int collected, int required) =>
        collected.ToString("N0", CultureInfo.CurrentCulture) + "/" + required.ToString("N0", CultureInfo.CurrentCulture);

    /// <summary>Closing one dialog of the pair also removes the other while it is hidden.</summary>
    public override void CloseDialog()
    {
        var paired = PairedDialog;
        base.CloseDialog();
        if (paired.IsAlive() && !paired.IsDialogShowing)
            Destroy(paired.GameObject);
    }

    /// <summary>Opens the other dialog of the pair (made once, with this dialog's reopening as its close action) and hides this one,
    /// its pop animation back at the start so that it pops again when reopened.</summary>
    protected void SwapTo(bool toStartingDialog)
    {
        if (EventID is not { } eventID || Organizer is not { } organizer)
            return;
        if (PairedDialog.IsAlive())
            PairedDialog!.OpenDialog();
        else if (EventDialogFactory.Instance is { } factory)
            SetPairedDialog(toStartingDialog
                ? factory.SwapToStartingDialog(organizer.BaseEventData.StartingDialogKey, eventID, OpenDialog, OriginIcon, this)
                : factory.SwapToEventDialog(organizer.BaseEventData.EventDialogKey, eventID, OpenDialog, OriginIcon, this));
        HideDialog(true);
        Animator?.Play(DialogAnimations.HiddenState);
    }
}
