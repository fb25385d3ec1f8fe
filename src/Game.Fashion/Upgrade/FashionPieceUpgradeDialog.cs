namespace Fashion;

/// <summary>The popup that presents one piece reward, or every piece of a bought look, through its upgrade view, then closes,
/// hides, stays or (for a look) shows the look's summary as asked.</summary>
public sealed class FashionPieceUpgradeDialog : BasePopupDialogController
{
    public const int SortingOrder = 150;

    public enum PostUpgradeBehavior
    {
        DestroyDialog = 0,
        CloseDialog = 1,
        HideDialog = 2,
        HideContents = 3,
        ShowSummary = 4,
    }

    public FashionPieceUpgradeView? UpgradeView { get; set; }

    /// <summary>The reward last presented, or the one <see cref="OpenDialog()"/> presents.</summary>
    public FashionPieceReward? FashionPieceReward { get; set; }

    public static FashionPieceUpgradeDialog Create(Runtime runtime)
    {
        var dialog = PopupDialogBuilder.Build<FashionPieceUpgradeDialog>(runtime, "FashionPieceUpgradeDialog", "", 480, 720, SortingOrder);
        // Raised like the challenge's piece page, so that the heading stays clear of the crowns toast.
        dialog.Frame!.AnchoredPosition = new System.Numerics.Vector2(0, 40);
        dialog.UpgradeView = FashionPieceUpgradeViewBuilder.Build(dialog.Frame);
        dialog.TitleText?.GameObject.SetActive(false);
        return dialog;
    }

    /// <summary>Presents <see cref="FashionPieceReward"/> and destroys the popup afterwards.</summary>
    public override void OpenDialog()
    {
        if (FashionPieceReward is { } reward)
            Engine.Threading.TaskExtensions.Forget(OpenDialog(reward, PostUpgradeBehavior.DestroyDialog), "[Fashion] the piece upgrade dialog");
        else
            base.OpenDialog();
    }

    public async Task OpenDialog(FashionPieceReward reward, PostUpgradeBehavior postUpgradeBehavior)
    {
        base.OpenDialog();
        FashionPieceReward = reward;
        if (UpgradeView is { } view)
            await view.Open(reward, hideWhenComplete: false, lastInSequence: true);
        After(postUpgradeBehavior, null);
    }

    /// <summary>Presents every piece of the look; <paramref name="showSummary"/> changes nothing, the behaviour decides.</summary>
    public async Task OpenDialog(IOutfitBundle promoConfig, PostUpgradeBehavior postUpgradeBehavior, bool showSummary)
    {
        base.OpenDialog();
        if (UpgradeView is { } view)
            await view.Open(promoConfig, hideWhenComplete: false);
        After(postUpgradeBehavior, promoConfig);
    }

    /// <summary>Presents a bought look: its rewards' crowns take flight, each piece plays, then the look's summary, whose closing
    /// destroys the popup.</summary>
    public Task PresentBoughtLook(IOutfitBundle look)
    {
        foreach (var reward in look.Rewards)
            reward.OnPrePresentReward();
        return OpenDialog(look, PostUpgradeBehavior.ShowSummary, showSummary: true);
    }

    private void After(PostUpgradeBehavior postUpgradeBehavior, IOutfitBundle? promoConfig)
    {
        switch (postUpgradeBehavior)
        {
            case PostUpgradeBehavior.DestroyDialog:
                DestroyDialog(true);
                break;
            case PostUpgradeBehavior.CloseDialog:
                CloseDialog();
                break;
            case PostUpgradeBehavior.HideDialog:
                HideDialog();
                break;
            case PostUpgradeBehavior.HideContents:
                UpgradeView?.HideContents();
                break;
            case PostUpgradeBehavior.ShowSummary when promoConfig is not null:
                UpgradeView?.ShowSummary(promoConfig, () => DestroyDialog(true));
                break;
        }
    }
}
