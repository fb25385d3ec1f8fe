/*
 * Shows the final result and hands out the rewards. Create builds the window and its parts, then
 * Initialize must fill them from the event before the dialog is of use. A click on the button asks
 * the event for the rewards, presents what it returns and closes the dialog.
 */
using Engine.UI;

namespace Events2.LeaderboardEvent;

/// <summary>After the event: the final standings, the player's place and the rewards of that place; Claim grants them once
/// (and ends the event) and presents them. Without the player's row it offers only to close.</summary>
public sealed class LeaderboardClaimDialog : BasePopupDialogController
{
    public Common.Skinning.SkinningUI? SkinningUI { get; set; }

    private LeaderboardEvent? _event;

    public LeaderboardDisplay? LeaderboardDisplay { get; set; }
    public LeaderboardPlayerRankRangeUI? StaticPlayerRankRangeUI { get; set; }
    public Button? ClaimButton { get; set; }
    public TextElement? ClaimButtonText { get; set; }

    public void Initialize(LeaderboardEvent e)
    {
        _event = e;
        LeaderboardDisplay?.Initialize(e);
        if (TitleText is not null)
            TitleText.Text = e.GetDisplayName();
        LeaderboardSkin.Run(SkinningUI, e);
        var entry = e.GetPlayerEntry();
        // The rank selects a reward range, and the range selects the rewards. A missing entry or a
        // range without rewards gives an empty list, so the rank display never receives null.
        var rewards = entry is null ? [] : LeaderboardEventConfig.GetRankRewards(e.GetRewardRange((int)entry.GetRankAsNumber())) ?? [];
        StaticPlayerRankRangeUI?.Initialize(entry, rewards);
        // Only the label differs: with or without an entry, the button runs the same handler.
        if (ClaimButtonText is not null)
            ClaimButtonText.Text = entry is null ? "Close" : "Claim";
        // Attached here and not in Create, so a click does nothing until Initialize has run.
        ClaimButton?.OnClick.AddListener(OnClaimClicked);
    }

    public void OnClaimClicked()
    {
        // Null or an empty list skips the presentation, but the dialog closes in either case.
        if (_event?.ClaimRewards() is { Count: > 0 } rewards)
            PresentAllRewards.Instance?.Run(rewards, _event.GetDisplayName(), null, 1);
        DestroyDialog(true);
    }

    public static LeaderboardClaimDialog Create(Runtime runtime)
    {
        var dialog = PopupDialogBuilder.Build<LeaderboardClaimDialog>(runtime, LeaderboardEventViewManager.ClaimDialogKey, "", 520, 840, LeaderboardEventDialog.SortingOrder);
        var frame = dialog.Frame!;
        dialog.SkinningUI = LeaderboardSkin.Attach(frame);
        dialog.LeaderboardDisplay = LeaderboardDisplay.Create(frame, 100, 380);
        dialog.StaticPlayerRankRangeUI = LeaderboardPlayerRankRangeUI.Create(frame, -210);
        dialog.ClaimButton = UiParts.Button(frame, "ClaimButton", "Claim", 0, -364, 260, "art/ui/button_green");
        // Kept so that Initialize can replace the starting label once it knows whether the player
        // has an entry.
        dialog.ClaimButtonText = dialog.ClaimButton.GetComponentInChildren<TextElement>();
        return dialog;
    }
}
