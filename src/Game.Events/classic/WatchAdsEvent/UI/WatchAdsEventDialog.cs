/*
 * Runs the dialog in which a player watches rewarded ads to move through an event's steps.
 * SetUpDialog paints the steps, chooses between the watch and accept buttons and starts Fill,
 * which animates the track and saves the total shown. Update checks the watch button against the
 * cooldown, and a press goes through OnWatchAdsButtonPressed to AdViewCallback, which reports a
 * watched ad to the organizer. _adCooldownEndTime and _adShowing together govern when the button
 * comes back on.
 */
using System.Collections;
using System.Globalization;
using Engine.UI;

namespace Common;

/// <summary>The watch-ads event's dialog: one track over all steps, filled from what it showed last time, a step icon per step,
/// a watch button that shows a rewarded ad (counting down while the cooldown runs, and off while an ad plays), and the accept
/// button while a finished step's reward waits.</summary>
public sealed class WatchAdsEventDialog : BaseEventDialog
{
    public const string AdPlacement = "freemiumRewardAd";
    public const string AdSubsource = "mainMenu";
    public const string TIMESPAN_HOURS_FORMAT = @"h\h\ m\m\ s\s";
    public const string TIMESPAN_MINUTES_FORMAT = @"m\m\ s\s";
    public const string TIMESPAN_SECONDS_FORMAT = @"s\s";

    /// <summary>
    /// MinValue means that no cooldown was loaded, and RefreshWatchAdButton then leaves the button
    /// alone. SetUpDialog loads it only when no reward waits, which is also when the watch button
    /// shows.
    /// </summary>
    private DateTime _adCooldownEndTime = DateTime.MinValue;
    private float _shownProgress;
    private bool _adShowing;

    public Image? ProgressFill { get; set; }
    public TextElement? ProgressText { get; set; }
    public Image? ProgressTrackerImage { get; set; }
    public List<WatchAdsStepIcon> StepIcons { get; set; } = [];
    /// <summary>
    /// Added once per frame, not per second: at 0.25, one watched ad takes four frames to fill.
    /// </summary>
    public float ProgressFillSpeed { get; set; } = 0.25f;
    public float StepSpacing { get; set; } = 92;
    public Button? WatchAdButton { get; set; }
    public TextElement? WatchAdButtonText { get; set; }
    public Button? AcceptRewardsButton { get; set; }
    public TextElement? EventDescription { get; set; }
    public string EventDescriptionString { get; set; } = "Watch {0} more to reach the next prize";
    public string CanClaimRewardString { get; set; } = "Your prize is ready!";
    public string WatchAdButtonString { get; set; } = "Watch a video";
    public string NextAdInString { get; set; } = "Next video in ";
    public string NoAdString { get; set; } = "No video is ready right now";

    public bool IsFilling { get; private set; }
    public bool IsAdShowing => _adShowing;

    /// <summary>
    /// Null when the organizer is missing or of another kind, so each use checks for it.
    /// </summary>
    private WatchAdsEventOrganizer? WatchAds => Organizer as WatchAdsEventOrganizer;

    public override void SetUpDialog(string eventID, BaseEventIcon? originIcon)
    {
        base.SetUpDialog(eventID, originIcon);
        if (WatchAds is not { } organizer)
            return;
        if (TitleText is not null)
            TitleText.Text = organizer.BaseEventData.EventTitleText;
        if (ProgressTrackerImage is not null && EventPresentation.Instance?.GoalIconDictionary.GetGoalIconParameter(organizer.WatchAdsEventData.EventGoal, organizer.WatchAdsEventData.EventSubType) is { } goal)
            ProgressTrackerImage.Sprite = Engine.Assets.GameAssets.For(Runtime).LoadSprite(goal.GoalIconAddress, out _);
        var steps = organizer.WatchAdsEventData.TypedEventSteps;
        // Steps beyond the icons are not shown, and icons beyond the steps are switched off below.
        var shown = Math.Min(steps.Count, StepIcons.Count);
        for (var i = 0; i < StepIcons.Count; i++)
        {
            StepIcons[i].GameObject.SetActive(i < shown);
            if (i >= shown)
                continue;
            StepIcons[i].SetUp(steps[i], organizer.GetCumulativeStepProgressRequired(i));
            var rect = StepIcons[i].GetComponent<RectTransform>()!;
            // Centres just the icons in use: three steps give -92, 0 and 92, where their places in
            // a row of five would leave them left of the middle.
            rect.AnchoredPosition = rect.AnchoredPosition with { X = (i - (shown - 1) / 2f) * StepSpacing };
        }
        ShowStepStates(organizer);
        var waiting = organizer.HasRewardWaiting();
        WatchAdButton?.GameObject.SetActive(!waiting);
        AcceptRewardsButton?.GameObject.SetActive(waiting);
        if (waiting)
            SetDescription(CanClaimRewardString);
        else
        {
            var current = organizer.GetCurrentEventStepIndex();
            // Both figures are cumulative, so earlier steps cancel out: with 5 required and 3
            // counted, the text asks for 2 more.
            var needed = organizer.GetCumulativeStepProgressRequired(current) - organizer.WatchAdsEventInstance.GetCumulativeStepProgress(current);
            SetDescription(string.Format(CultureInfo.CurrentCulture, EventDescriptionString, needed));
            _adCooldownEndTime = organizer.Record.GetAdCooldownEndTime();
            // Sets the label and state at once instead of leaving them to the next Update.
            RefreshWatchAdButton();
        }
        StartRoutine(Fill(organizer));
    }

    private void ShowStepStates(WatchAdsEventOrganizer organizer)
    {
        // Stops at the shorter of the two lists. The given reward is tested first, so a completed
        // step that was paid out shows COLLECTED and not READY.
        for (var i = 0; i < StepIcons.Count && i < organizer.Record.EventGoalProgress.Count; i++)
            StepIcons[i].Show(organizer.Record.EventGoalProgress[i].StepRewardGiven ? WatchAdsStepIcon.StepState.COLLECTED
                : organizer.IsStepCompleted(i) ? WatchAdsStepIcon.StepState.READY : WatchAdsStepIcon.StepState.IN_PROGRESS);
    }

    /// <summary>Fills the track from the total it showed last time to the current one, then remembers the new total.</summary>
    private IEnumerator Fill(WatchAdsEventOrganizer organizer)
    {
        // ShowTrack divides by this, so it is kept at 1 or more even if the steps require nothing.
        var total = Math.Max(1, organizer.GetTotalCumulativeStepProgressRequired());
        // In these records StepGoal is the count reached, whereas in the step data it is the count
        // required, so the sum is the event's progress so far.
        var target = organizer.Record.EventGoalProgress.Sum(static e => e.StepGoal);
        // A stored total above the present one is cut down to it: 6 against a target of 4 starts
        // at 4 and ends without moving.
        _shownProgress = Math.Min(organizer.Record.PreviousMeterProgress, target);
        SetFilling(true);
        while (true)
        {
            // Drawn before the test, so the track is right even with nothing to fill, and the last
            // pass shows the target exactly.
            ShowTrack(_shownProgress, total);
            if (_shownProgress >= target)
                break;
            _shownProgress = Math.Min(target, _shownProgress + ProgressFillSpeed);
            yield return null;
        }
        // Stored only after the fill has ended, so a fill that is cut short plays again from the
        // old total next time.
        organizer.Record.PreviousMeterProgress = target;
        organizer.WatchAdsEventInstance.Save();
        SetFilling(false);
    }

    private void ShowTrack(float shown, int total)
    {
        if (ProgressFill is not null)
            ProgressFill.FillAmount = shown / total;
        // The cast drops the fraction, so the count moves on only at whole ads: 2.75 reads 2.
        if (ProgressText is not null)
            ProgressText.Text = ((int)shown).ToString("N0", CultureInfo.CurrentCulture) + " / " + total.ToString("N0", CultureInfo.CurrentCulture);
    }

    /// <summary>
    /// Accept and close are locked during the fill, so that neither button ends the dialog before
    /// Fill has saved its total.
    /// </summary>
    private void SetFilling(bool filling)
    {
        IsFilling = filling;
        if (AcceptRewardsButton is not null)
            AcceptRewardsButton.Interactable = !filling;
        SetCloseButtonsInteractable(!filling);
    }

    protected override void Update()
    {
        base.Update();
        RefreshWatchAdButton();
    }

    /// <summary>Counts down while the cooldown runs; usable once it is over, except while an ad plays.</summary>
    public void RefreshWatchAdButton()
    {
        if (_adCooldownEndTime == DateTime.MinValue || WatchAdButton is null)
            return;
        var left = _adCooldownEndTime - EventClock.Now;
        // Zero still counts as waiting; the button comes back only once the end time has passed.
        if (left >= TimeSpan.Zero)
        {
            WatchAdButton.Interactable = false;
            SetButtonLabel(NextAdInString + FormatCooldown(left));
            return;
        }
        // A usable button already has its label, so later frames stop here. While an ad plays the
        // button must stay off even though the cooldown is over.
        if (WatchAdButton.Interactable || _adShowing)
            return;
        WatchAdButton.Interactable = true;
        SetButtonLabel(WatchAdButtonString);
    }

    /// <summary>
    /// Picks the format by length, leaving out leading units: 75 seconds give "1m 15s" and 45
    /// seconds give "45s".
    /// </summary>
    public static string FormatCooldown(TimeSpan left) =>
        left.ToString(left > TimeSpan.FromHours(1) ? TIMESPAN_HOURS_FORMAT : left > TimeSpan.FromMinutes(1) ? TIMESPAN_MINUTES_FORMAT : TIMESPAN_SECONDS_FORMAT, CultureInfo.InvariantCulture);

    public void OnWatchAdsButtonPressed()
    {
        if (!UnityAdsBase.AdsAreEnabled())
        {
            SetDescription(NoAdString);
            return;
        }
        // Set before the ad is requested, so that a callback arriving during the call can clear it
        // and Update does not switch the button back on.
        _adShowing = true;
        if (WatchAdButton is not null)
            WatchAdButton.Interactable = false;
        // True leaves the rest to AdViewCallback; on false the flag and the button are put back
        // here.
        if (UnityAdsBase.ShowRewardedAd(AdViewCallback, AdPlacement, "", AdSubsource, AdPlacement, true))
            return;
        _adShowing = false;
        if (WatchAdButton is not null)
            WatchAdButton.Interactable = true;
        SetDescription(NoAdString);
    }

    /// <summary>A watched ad counts and closes the dialog; an ad not watched to its end counts nothing.</summary>
    public void AdViewCallback(string adId, bool success)
    {
        _adShowing = false;
        // The ad may outlast the dialog, and a destroyed dialog must not touch its organizer or
        // buttons.
        if (!this.IsAlive())
            return;
        // Success closes the dialog, so only a failed view gives the button back for another try.
        if (success)
        {
            WatchAds?.UpdateEventProgress_Manual();
            CloseDialog();
        }
        else if (WatchAdButton is not null)
            WatchAdButton.Interactable = true;
    }

    /// <summary>
    /// Collects first, then closes, and closes even when there is no organizer to collect from.
    /// </summary>
    public void OnClickAcceptRewards()
    {
        WatchAds?.CollectRewards();
        CloseDialog();
    }

    private void SetButtonLabel(string text)
    {
        if (WatchAdButtonText is not null)
            WatchAdButtonText.Text = text;
    }

    private void SetDescription(string text)
    {
        if (EventDescription is not null)
            EventDescription.Text = text;
    }
}
