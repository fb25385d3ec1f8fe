/*
 * Builds the standings popup and fills it from one event. Create lays out the frame and assigns
 * the parts; Initialize has to follow, because the title, tier blocks, skin and button actions all
 * come from the event it receives. Update then keeps the timer current from the stored event. The
 * rewards dialog takes this one's place by switching its canvas off and on, so the standings are
 * not rebuilt on return.
 */
using System.Globalization;
using Engine.UI;

namespace Events2.LeaderboardEvent;

/// <summary>The leaderboard event's standings: its title, time left, the tier blocks and a button to every tier's rewards, themed by the
/// event's skin.</summary>
public sealed class LeaderboardEventDialog : BasePopupDialogController
{
    public const string EVENT_LEADERBOARD = "eventLeaderboard";
    public const int SortingOrder = 260;

    private LeaderboardEvent? _event;

    public TimerView? TimerView { get; set; }
    public Button? ShowRewardsButton { get; set; }
    public Button? CloseDialogButton { get; set; }
    public LeaderboardDisplay? LeaderboardDisplay { get; set; }
    public Common.Skinning.SkinningUI? SkinningUI { get; set; }

    /// <summary>
    /// Call once per dialog: a second call would add the button listeners again and append another
    /// set of tier blocks.
    /// </summary>
    public void Initialize(LeaderboardEvent e)
    {
        _event = e;
        LeaderboardDisplay?.Initialize(e);
        LeaderboardSkin.Run(SkinningUI, e);
        if (TitleText is not null)
            TitleText.Text = e.GetDisplayName().ToUpperInvariant();
        var rank = e.GetPlayerRank();
        e.SetLastRankSeen(rank);
        ShowRewardsButton?.OnClick.AddListener(OnShowRewardsClicked);
        CloseDialogButton?.OnClick.AddListener(() => DestroyDialog(true));
        AnalyticsManager.Existing?.SendMenuButtonClicked(EVENT_LEADERBOARD, e.GetAnalyticsID(), rank.ToString(CultureInfo.InvariantCulture));
    }

    protected override void Update()
    {
        if (_event is { RunningData: not null } e)
            TimerView?.UpdateTimerText(e.GetTimeRemaining());
    }

    private void OnShowRewardsClicked()
    {
        // The canvas goes dark only when a rewards dialog really opened. A null result, as when
        // the event's time is up, means nothing would later run the callback that turns it back
        // on.
        if (LeaderboardEventViewManager.Instance?.OpenRewardsDialog(() => DialogCanvas!.Enabled = true) is not null && DialogCanvas is not null)
            DialogCanvas.Enabled = false;
    }

    public static LeaderboardEventDialog Create(Runtime runtime)
    {
        var dialog = PopupDialogBuilder.Build<LeaderboardEventDialog>(runtime, "LeaderboardEventDialog", "", 520, 800, SortingOrder);
        var frame = dialog.Frame!;
        dialog.SkinningUI = LeaderboardSkin.Attach(frame);
        dialog.TimerView = Events2.SeasonPassUiParts.Timer(frame, 0, 318, 200);
        // Centred at -20 and 560 high, the list spans 260 down to -300, between the timer at 318
        // and the buttons at -350.
        dialog.LeaderboardDisplay = LeaderboardDisplay.Create(frame, -20, 560);
        dialog.ShowRewardsButton = Events2.SeasonPassUiParts.SmallButton(frame, "RewardsButton", "Rewards", -110, -350, 180, "art/ui/button_gold");
        dialog.CloseDialogButton = Events2.SeasonPassUiParts.SmallButton(frame, "CloseButton", "Close", 110, -350, 180, "art/ui/button_pink");
        return dialog;
    }
}
