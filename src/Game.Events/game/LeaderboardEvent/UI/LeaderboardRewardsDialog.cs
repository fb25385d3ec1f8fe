using Engine.UI;

namespace Events2.LeaderboardEvent;

/// <summary>Every reward tier of the leaderboard event with its rewards; closing it brings back the dialog it was opened from.</summary>
public sealed class LeaderboardRewardsDialog : BasePopupDialogController
{
    public Common.Skinning.SkinningUI? SkinningUI { get; set; }

    private Action? _onClosed;

    public RectTransform? RankRewardsParent { get; set; }
    public Button? CloseDialogButton { get; set; }
    public List<LeaderboardRankRewardsUI> Rows { get; } = [];

    public void Initialize(LeaderboardEvent e, Action? onClosed)
    {
        _onClosed = onClosed;
        if (TitleText is not null)
            TitleText.Text = e.GetDisplayName();
        LeaderboardSkin.Run(SkinningUI, e);
        var tiers = e.GetRewardRanges();
        for (var i = 0; i < tiers.Count && RankRewardsParent is not null; i++)
        {
            var row = LeaderboardRankRewardsUI.Create(RankRewardsParent, i, 250 - i * (LeaderboardRankRewardsUI.Height + 10));
            row.Initialize(e, tiers[i], i == tiers.Count - 1, i);
            Rows.Add(row);
        }
        CloseDialogButton?.OnClick.AddListener(OnCloseClicked);
    }

    /// <summary>The back key closes it as its Close button does, bringing back the dialog it was opened from.</summary>
    public override void Dismiss() => OnCloseClicked();

    public void OnCloseClicked()
    {
        DestroyDialog(true);
        _onClosed?.Invoke();
    }

    public static LeaderboardRewardsDialog Create(Runtime runtime)
    {
        var dialog = PopupDialogBuilder.Build<LeaderboardRewardsDialog>(runtime, "LeaderboardRewardsDialog", "", 500, 760, LeaderboardEventDialog.SortingOrder + 10);
        dialog.SkinningUI = LeaderboardSkin.Attach(dialog.Frame!);
        dialog.RankRewardsParent = UiParts.Stretched("Tiers", dialog.Frame!);
        dialog.CloseDialogButton = Events2.SeasonPassUiParts.SmallButton(dialog.Frame!, "CloseButton", "Close", 0, -330, 200, "art/ui/button_pink");
        return dialog;
    }
}
