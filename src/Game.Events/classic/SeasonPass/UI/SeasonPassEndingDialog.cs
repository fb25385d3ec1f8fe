using System.Globalization;
using Engine.UI;

namespace Common;

/// <summary>Shown once when a season pass has ended: how far the player came and, for a premium player, the progress left on
/// the looping prize, which the close converts into green cash (one for each point) and hands to the pass's reward dialog.</summary>
public sealed class SeasonPassEndingDialog : BaseEventDialog
{
    public const string ConversionSource = "seasonPassEnd";

    public TextElement? SummaryText { get; set; }
    public Button? ContinueButton { get; set; }

    private SeasonPassEventOrganizer? Pass => Organizer as SeasonPassEventOrganizer;

    /// <summary>What the close converts: the looping step's unfinished progress of a premium player; 0 for anyone else.</summary>
    public static int ConvertibleProgress(SeasonPassEventOrganizer pass)
    {
        var record = pass.Record;
        if (!record.IsVipActive || !record.IsInLoopingRewards || record.LoopingGoalProgress.Count == 0)
            return 0;
        return Math.Max(0, record.LoopingGoalProgress[Math.Clamp(record.LoopIndex, 0, record.LoopingGoalProgress.Count - 1)].StepGoal);
    }

    public override void SetUpDialog(string eventID, BaseEventIcon? originIcon)
    {
        base.SetUpDialog(eventID, originIcon);
        if (Pass is not { } pass)
            return;
        if (TitleText is not null)
            TitleText.Text = pass.BaseEventData.EventTitleText + " has ended";
        if (SummaryText is not null)
            SummaryText.Text = Summary(pass);
    }

    private static string Summary(SeasonPassEventOrganizer pass)
    {
        var steps = pass.SeasonPassEventData.SeasonPassEventSteps.Count;
        var reached = Math.Min(pass.Record.LastCompletedStepIndex + 1, steps);
        var text = string.Format(CultureInfo.CurrentCulture, "You reached step {0} of {1}.", reached, steps);
        var left = ConvertibleProgress(pass);
        return left > 0
            ? text + string.Format(CultureInfo.CurrentCulture, " Your {0} points toward the next looping prize become {0} cash.", left)
            : text + " A new season starts soon!";
    }

    /// <summary>Grants and clears the converted progress before the pass's reward dialog shows it, so a restart cannot pay it again.</summary>
    public override void CloseDialog()
    {
        var pass = Pass;
        base.CloseDialog();
        if (pass is null)
            return;
        var amount = ConvertibleProgress(pass);
        if (amount <= 0)
        {
            pass.DoneShowingEndingDialog();
            return;
        }
        var record = pass.Record;
        record.LoopingGoalProgress[Math.Clamp(record.LoopIndex, 0, record.LoopingGoalProgress.Count - 1)].StepGoal = 0;
        record.TotalLoopProgress = Math.Max(0, record.TotalLoopProgress - amount);
        pass.SeasonPassEventInstance.Save();
        GiveReward.Give(new EventRewardParameter { EventReward = EventRewardType.GreenCash, RewardQuantity = amount }, ConversionSource, pass.SeasonPassEventData.AnalyticsID);
        pass.ShowSeasonCollectionConversionRewardDialog(amount);
    }
}
