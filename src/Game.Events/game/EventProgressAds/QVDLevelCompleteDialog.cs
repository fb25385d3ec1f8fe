/*
 * Builds the level-complete dialog in one of three layouts and runs its points counter and ad
 * button. Create picks the layout; only the themed ones get a progress label, so setRewardAmount
 * does nothing on the plain one. Once setRewardAmount has armed the counter, Update advances it
 * frame by frame until the target shows. A tap on the ad button goes through ShowAd to
 * OnAdComplete, which on success adds the bonus through addRewardProgressToEvents and then,
 * watched or not, calls OnClick.
 */
using System.Globalization;
using Engine.Logging;
using Engine.Rendering;
using Engine.UI;
using EventProgressAds;

namespace Match3;

/// <summary>The game's level-complete dialog: while a collection event runs it counts up the event points the level gave, in
/// the event's colours; its ad variant offers a video ad that adds the configured bonus to the collection and leaderboard events.</summary>
public sealed class QVDLevelCompleteDialog : LevelCompleteDialog
{
    public const string AdSource = "eventBonusAd";
    public const string AdSubsource = "gameplay";
    public const float CountDelay = 0.5f;

    /// <summary>
    /// Seconds since setRewardAmount armed the counter; a negative value means no count is running,
    /// and Update leaves the label alone.
    /// </summary>
    private float _countElapsed = -1;
    private int _countTarget;

    public EndGameBottomPanel? endGameBottomPanelParent { get; set; }
    public RudAvorAdoruv_MaxStreakOverlay? rudAvorAdoruv_MaxedBanner { get; set; }
    public Button? _adButton { get; set; }
    public TextElement? progressLabel { get; set; }
    public Image? progressIcon { get; set; }
    public TextElement? multiplierButtonLabel { get; set; }
    public string _progressCountSFX { get; set; } = "powerup_bar_progress";

    /// <summary>
    /// The button's label is the only store for this text, so what the player reads is also what
    /// ShowAd passes on and OnAdComplete pays by. Without the label it reads as empty and a write
    /// is dropped.
    /// </summary>
    public string multiplierString
    {
        get => multiplierButtonLabel?.Text ?? "";
        set
        {
            if (multiplierButtonLabel is not null)
                multiplierButtonLabel.Text = value;
        }
    }

    /// <summary>The plain dialog for <see cref="QVDLevelComplete.CollectionEventType.NONE"/>, else the event's themed one, with
    /// the ad button when <paramref name="withAd"/>.</summary>
    public static QVDLevelCompleteDialog Create(Runtime runtime, QVDLevelComplete.CollectionEventType theme, bool withAd)
    {
        var plain = theme == QVDLevelComplete.CollectionEventType.NONE;
        var dialog = Build<QVDLevelCompleteDialog>(runtime, plain ? BaseHeight : withAd ? 720 : 660);
        dialog.endGameBottomPanelParent = EndGameBottomPanel.Create(dialog.Frame!, 460);
        dialog.rudAvorAdoruv_MaxedBanner = dialog.endGameBottomPanelParent.StreakBar.MaxStreakOverlay;
        if (plain)
            return dialog;
        var frame = dialog.Frame!;
        var shift = dialog.ContentShift;
        var colours = QVDLevelComplete.ThemeOf(theme);
        var row = UiParts.Rect("EventProgress", frame, 0, -195 + shift, 300, 60);
        UiParts.Art(row, "art/ui/panel").Color = colours.ActiveStep;
        dialog.progressIcon = UiParts.Icon(row, colours.GoalIcon, -90, 0, 50);
        dialog.progressLabel = UiParts.Label(UiParts.Rect("Count", row, 30, 0, 160, 50), "0", 32, colour: colours.Text);
        var proceed = dialog.ContinueButton!.RectTransform;
        proceed.AnchoredPosition = new System.Numerics.Vector2(0, (withAd ? -350 : -275) + shift);
        if (!withAd)
            return dialog;
        proceed.SizeDelta = new System.Numerics.Vector2(240, 64);
        dialog._adButton = UiParts.Button(frame, "AdButton", "", 0, -270 + shift, 300, "art/ui/button_green");
        UiParts.Icon(dialog._adButton, "art/deals/video", -105, 4, 54);
        UiParts.Label(UiParts.Rect("Watch", dialog._adButton, -10, 4, 130, 50), "Watch", 28, colour: Color.White);
        dialog.multiplierButtonLabel = UiParts.Label(UiParts.Rect("Multiplier", dialog._adButton, 90, 4, 100, 56), "", 34, colour: Color.White);
        if (dialog.ContinueButton.GameObject.GetComponentInChildren<TextElement>() is { } caption)
            caption.Text = "No, thanks";
        // Has to come after multiplierButtonLabel is assigned, since the multiplierString setter
        // silently drops the text while the label is null.
        dialog.initAdButton();
        return dialog;
    }

    /// <summary>Below the results, the win streak the level carried on: the crew cheers the boosts banked, or, past the last
    /// one, idles under the maxed banner; the panel is hidden while streaks are locked.</summary>
    public override void OpenDialog(LevelResult result)
    {
        base.OpenDialog(result);
        var progression = ProgressionHandler.Existing;
        // A missing progression handler compares as not unlocked, so Show gets false. The code
        // below dereferences progression without a check and so relies on Show not answering true
        // in that case. ShowAlternate runs only after Show answered true, and its own true skips
        // the streak display.
        if (endGameBottomPanelParent?.Show(progression?.IsBonusWinStreakLocked(false) == false) != true || endGameBottomPanelParent.ShowAlternate(didWin: true))
            return;
        var streak = progression!.GetBonusWinStreak();
        var bar = endGameBottomPanelParent.StreakBar;
        bar.setStreak(streak);
        // Strictly greater: a streak equal to streakMax still plays the win animation and keeps
        // the reward icon; only the next win counts as maxed.
        var maxed = streak > WinStreakProgressBarUI.streakMax;
        if (maxed)
            bar.crewboss?.playLevelDialog(streak);
        else
            bar.crewboss?.playWin(streak);
        rudAvorAdoruv_MaxedBanner?.EnableOverlay(maxed);
        bar.pulsingEventRewardIcon?.GameObject.SetActive(!maxed);
    }

    public void initAdButton()
    {
        if (_adButton is null)
            return;
        _adButton.OnClick.AddListener(ShowAd);
        multiplierString = EventProgressAds_RemoteConfig.Instance?.config?.Multiplier ?? "";
    }

    /// <summary>Counts the label up from 0 to the level's points over one second, after a short pause.</summary>
    public void setRewardAmount(int amount)
    {
        if (progressLabel is null)
            return;
        // A negative amount becomes 0; the count then still runs its full time, showing "0".
        _countTarget = Math.Max(0, amount);
        _countElapsed = 0;
        progressLabel.Text = "0";
    }

    /// <summary>Hides the dialog and plays a rewarded ad; one that cannot be shown counts as not watched.</summary>
    public void ShowAd()
    {
        if (DialogCanvas is not null)
            DialogCanvas.Enabled = false;
        if (!UnityAdsBase.ShowRewardedAd(OnAdComplete, AdSource, "", AdSubsource, multiplierString, true))
            OnAdComplete("", false);
    }

    /// <summary>A watched ad adds its bonus to the events; either way the level ends.</summary>
    public void OnAdComplete(string adId, bool success)
    {
        // The ad's callback can arrive after the dialog is gone; it then neither adds a bonus nor
        // calls OnClick on the dead object.
        if (!this.IsAlive())
            return;
        var crashes = Runtime.Singletons.Get<Platform.CrashReporting.ICrashReporter>();
        if (success)
        {
            crashes?.LeaveBreadcrumb("INVESTIGATION_003: Ad Completed", new Dictionary<string, object?>(), Platform.CrashReporting.BreadcrumbType.Log);
            // The multiplier text is handed over before the reward is calculated from it; a
            // pending reward without a base counts as 0.
            var pending = EventProgressAdReward.Current;
            pending.setReward(multiplierString);
            addRewardProgressToEvents(pending.calculateReward(pending.baseReward ?? 0));
        }
        else
        {
            crashes?.LeaveBreadcrumb("INVESTIGATION_003: Ad Did Not Complete", new Dictionary<string, object?>(), Platform.CrashReporting.BreadcrumbType.Log);
        }
        OnClick();
    }

    /// <summary>
    /// Gives the same amount to both events independently: a missing one logs an error and does not
    /// keep the other from getting its points.
    /// </summary>
    public static void addRewardProgressToEvents(int rewardAmount)
    {
        var events = Events2.EventsManager.Instance;
        if (events?.GetEvent<Events2.CollectionEvent>() is { } collection)
            collection.AddProgress(rewardAmount);
        else
            Log.Error("NO COLLECTION EVENT RUNNING DURING REWARD PHASE. Points not awarded: " + rewardAmount.ToString(CultureInfo.InvariantCulture));
        if (events?.GetEvent<Events2.LeaderboardEvent.LeaderboardEvent>() is { } leaderboard)
            leaderboard.AddProgress(rewardAmount);
        else
            Log.Error("NO LEADERBOARD RUNNING DURING REWARD PHASE. Points not awarded: " + rewardAmount.ToString(CultureInfo.InvariantCulture));
    }

    protected override void Update()
    {
        base.Update();
        if (_countElapsed < 0 || progressLabel is null)
            return;
        // Comparing the time before and after this frame starts the sound just once, in the frame
        // that crosses the delay, for example from 0.49 to 0.51.
        var before = _countElapsed;
        _countElapsed += Runtime.Time.DeltaTime;
        if (before < CountDelay && _countElapsed >= CountDelay)
            SoundManager.SoundManager.Existing?.Play(_progressCountSFX, true, 0, false, 1);
        // Stays 0 through the half-second delay and reaches 1 at 1.5 seconds, which ends the
        // count.
        var t = Math.Clamp(_countElapsed - CountDelay, 0, 1);
        // Rounding up shows the first point as soon as the count moves: with a target of 30, 0.75
        // seconds gives t = 0.25, and 7.5 shows as 8. The clamp keeps float rounding from passing
        // the target.
        progressLabel.Text = Math.Clamp((int)Math.Ceiling(t * _countTarget), 0, _countTarget).ToString(CultureInfo.InvariantCulture);
        if (t < 1)
            return;
        SoundManager.SoundManager.Existing?.Stop(_progressCountSFX);
        _countElapsed = -1;
    }

    protected override void OnDestroy()
    {
        // A dialog destroyed in mid-count never reaches the Stop in Update, so the sound is
        // stopped here too.
        SoundManager.SoundManager.Existing?.Stop(_progressCountSFX);
        base.OnDestroy();
    }
}
