/*
 * Builds and fills the popup that LeaderboardEventViewManager opens from its teaser queue entry.
 * Create makes the layout with empty score and rank labels, and Initialize writes the event's
 * values into them once, so the score does not follow later changes. Only the timer is refreshed
 * afterwards, in Update. Play closes the popup for good, while Rewards merely hides its canvas
 * until the rewards dialog closes.
 */
using System.Globalization;
using Engine.UI;

namespace Events2.LeaderboardEvent;

/// <summary>Announces the leaderboard that follows the collection event: its top prizes, the player's score so far, the rank
/// still unknown, the time left; Play opens the level select, Rewards every tier's rewards.</summary>
public sealed class LeaderboardEventTeaserDialog : BasePopupDialogController
{
    public Common.Skinning.SkinningUI? SkinningUI { get; set; }

    private LeaderboardEvent? _event;

    public TextElement? RankText { get; set; }
    public TextElement? ScoreText { get; set; }
    public RectTransform? RewardsParent { get; set; }
    public TimerView? TimerView { get; set; }
    public Button? ShowRewardsButton { get; set; }
    public Button? PlayButton { get; set; }
    public Button? CloseDialogButton { get; set; }

    /// <summary>
    /// Call once per dialog, since each call adds the button listeners again. A part left null is
    /// skipped, so a different layout may omit it.
    /// </summary>
    public void Initialize(LeaderboardEvent e)
    {
        _event = e;
        // No maximum is passed, so one icon is made for each top prize, unlike the progress bar,
        // which stops at two.
        if (RewardsParent is not null)
            LeaderboardRewardIcons.Show(RewardsParent, e.GetTopPrizes());
        if (ScoreText is not null)
            ScoreText.Text = e.GetPlayerScore().ToString(CultureInfo.InvariantCulture) + " points";
        if (RankText is not null)
            RankText.Text = "Rank ?";
        if (TitleText is not null)
            TitleText.Text = e.GetDisplayName();
        LeaderboardSkin.Run(SkinningUI, e);
        ShowRewardsButton?.OnClick.AddListener(OnShowRewardsClicked);
        PlayButton?.OnClick.AddListener(OnPlayClicked);
        CloseDialogButton?.OnClick.AddListener(() => DestroyDialog(true));
    }

    protected override void Update()
    {
        // Once the event has no RunningData, the timer keeps the last text it was given.
        if (_event is { RunningData: not null } e)
            TimerView?.UpdateTimerText(e.GetTimeRemaining());
    }

    private void OnPlayClicked()
    {
        // The teaser is closed first, so it does not stay over the level start. If there is no
        // opener, the tap just closes it.
        DestroyDialog(true);
        Runtime.Singletons.Get<ILevelStartOpener>()?.OpenLevelStart();
    }

    private void OnShowRewardsClicked()
    {
        // Hiding depends on a dialog having been opened, because its closing callback is what
        // enables this canvas again. When OpenRewardsDialog returns null, the teaser stays
        // visible.
        if (LeaderboardEventViewManager.Instance?.OpenRewardsDialog(() => DialogCanvas!.Enabled = true) is not null && DialogCanvas is not null)
            DialogCanvas.Enabled = false;
    }

    public static LeaderboardEventTeaserDialog Create(Runtime runtime)
    {
        // The name is the same key under which the view manager queues the teaser, and the sorting
        // order is shared with the standings dialog.
        var dialog = PopupDialogBuilder.Build<LeaderboardEventTeaserDialog>(runtime, LeaderboardEventViewManager.TeaserDialogKey, "", 500, 700, LeaderboardEventDialog.SortingOrder);
        var frame = dialog.Frame!;
        dialog.SkinningUI = LeaderboardSkin.Attach(frame);
        UiParts.Label(UiParts.Rect("Intro", frame, 0, 240, 440, 60), "Finish the collection to race for these prizes!", 22, bold: false, colour: UiParts.Ink).RaycastTarget = false;
        dialog.RewardsParent = UiParts.Rect("TopPrizes", frame, 0, 120, 440, 110);
        var card = UiParts.Rect("ScoreCard", frame, 0, -30, 420, 120);
        UiParts.Art(card, "art/ui/panel").RaycastTarget = false;
        // Positions inside the card are relative to its centre. The card reaches from 60 to -60;
        // this label takes 44 to 4 and the score below it -6 to -42, so they do not overlap.
        dialog.RankText = UiParts.Label(UiParts.Rect("Rank", card, 0, 24, 380, 40), "", 28, colour: UiParts.Ink);
        dialog.ScoreText = UiParts.Label(UiParts.Rect("Score", card, 0, -24, 380, 36), "", 26, bold: false, colour: UiParts.Ink);
        dialog.TimerView = Events2.SeasonPassUiParts.Timer(frame, 0, -140, 200);
        dialog.ShowRewardsButton = Events2.SeasonPassUiParts.SmallButton(frame, "RewardsButton", "Rewards", -110, -210, 180, "art/ui/button_gold");
        dialog.CloseDialogButton = Events2.SeasonPassUiParts.SmallButton(frame, "CloseButton", "Later", 110, -210, 180, "art/ui/button_pink");
        dialog.PlayButton = UiParts.Button(frame, "PlayButton", "Play", 0, -290, 260, "art/ui/button_green");
        return dialog;
    }
}
