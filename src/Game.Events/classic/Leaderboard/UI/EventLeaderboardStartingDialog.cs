/*
 * Fills the invitation in one of two forms, chosen by whether the owner is in leaderboard mode.
 * The standings form shows the score and place the mode already holds, then writes them again once
 * a fresh board has arrived; the teaser form fetches nothing. The button either swaps this dialog
 * for the event's own or just closes it.
 */
using System.Numerics;
using Engine.UI;

namespace Common;

/// <summary>The leaderboard's invitation: the goal that scores, the top prize, the player's score and place, and a button. In
/// leaderboard mode the button opens the standings; before it (a collection event still on its steps) it is a teaser that closes.</summary>
public class EventLeaderboardStartingDialog : LeaderboardModeDialog
{
    public const string StartingModeBlurb = "Win levels to climb the ranks.\nThe top places win the best prizes!";
    public const string TeaserModeBlurb = "Finish every step to unlock the race!";
    public const string StartingModeButtonString = "See the ranks";
    public const string TeaserModeButtonString = "Got it";

    /// <summary>
    /// These are added to the parent's width, so negative values make the section narrower: in a
    /// parent 600 wide, -360 leaves 240 and -110 leaves 490.
    /// </summary>
    public float LeaderboardSectionTeaserSizeDeltaX { get; set; } = -360;
    public float LeaderboardSectionStartingSizeDeltaX { get; set; } = -110;

    public TextElement? BlurbText { get; set; }
    public TextElement? ScoreText { get; set; }
    public TextElement? RankText { get; set; }
    public Image? GoalIcon { get; set; }
    public RectTransform? TopPrizeParent { get; set; }
    public RectTransform? LeaderboardSectionRect { get; set; }
    public GameObject? RankBacking { get; set; }
    public Button? OperatingButton { get; set; }
    public TextElement? ButtonText { get; set; }

    protected override void SetUpDialogInternal(EventLeaderboardMode mode)
    {
        // Read once so that the texts, width and button agree on one form. Owner has to be set
        // before this runs.
        var inMode = Owner!.IsInLeaderboardMode;
        if (LeaderboardSectionRect is not null)
            LeaderboardSectionRect.SizeDelta = new Vector2(LeaderboardSectionRect.ParentRect!.SizeDelta.X + (inMode ? LeaderboardSectionStartingSizeDeltaX : LeaderboardSectionTeaserSizeDeltaX),
                LeaderboardSectionRect.SizeDelta.Y);
        RankBacking?.SetActive(inMode);
        if (BlurbText is not null)
            BlurbText.Text = inMode ? StartingModeBlurb : TeaserModeBlurb;
        if (ButtonText is not null)
            ButtonText.Text = inMode ? StartingModeButtonString : TeaserModeButtonString.ToUpperInvariant();
        OperatingButton?.OnClick.AddListener(inMode ? () => SwapToEventDialog(mode) : CloseDialog);
        if (GoalIcon is not null && GoalIconAddress is { } goal)
            GoalIcon.Sprite = Engine.Assets.GameAssets.For(Runtime).LoadSprite(goal, out _);
        if (TopPrizeParent is not null)
            LeaderboardPrizeIcons.Show(TopPrizeParent, mode.GetTopPrizeChaseRewardParameter() is { } top ? [top] : null);
        // Runs before the refresh, which is not awaited, so the dialog has a score and place to
        // show while the board loads.
        SetUpUserInfo(mode, UserId, inMode);
        if (inMode)
            _ = Refresh(mode);
    }

    private async Task Refresh(EventLeaderboardMode mode)
    {
        await mode.RefreshBoardAsync();
        // The dialog may have been closed during the wait, and its texts must not be written then.
        if (!IsDestroyed)
            SetUpUserInfo(mode, UserId, true);
    }

    /// <summary>Closes this dialog and opens the standings of the same event.</summary>
    public void SwapToEventDialog(EventLeaderboardMode mode)
    {
        // The id is taken before closing, so opening the next dialog does not depend on the state
        // of a closed one. With no dialog key this one simply closes.
        var eventId = EventID!;
        CloseDialog();
        if (mode.GetEventDialogKey() is { Length: > 0 } key)
            EventDialogFactory.Instance?.CreateEventDialog(key, eventId, null, false);
    }

    private void SetUpUserInfo(EventLeaderboardMode mode, string? userId, bool inMode)
    {
        if (ScoreText is not null)
            ScoreText.Text = "Your score: " + mode.GetTotalScore().ToString("N0", System.Globalization.CultureInfo.CurrentCulture);
        // A rank below 1 counts as unplaced, just like a player missing from the board: 0 gives
        // "Not ranked yet". The teaser form leaves the text blank.
        if (RankText is not null)
            RankText.Text = !inMode ? "" : mode.GetUserInfo(userId) is { } user && user.GetRankAsNumber() >= 1 ? "Rank " + RankTagCodex.Format(user.GetRankAsNumber()) : "Not ranked yet";
    }
}
