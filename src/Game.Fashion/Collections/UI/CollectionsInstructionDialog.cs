using Engine.UI;

namespace Collection;

/// <summary>How collections work: collect every piece of a set, find pieces where their sources say, and claim the set's reward.
/// Its close button destroys it.</summary>
public sealed class CollectionsInstructionDialog : BasePopupDialogController
{
    public const string Instructions = "Every piece you own joins its set.\nTap a piece to see where to find it,\nbuy it with coins or win it in chests.\nCollect a whole set to claim its reward!";

    public RectTransform? RewardParentTransform { get; set; }

    /// <summary>The reward the dialog shows as an example of a set reward.</summary>
    public Reward? RewardToDisplay { get; set; } = new CoinsReward { Quantity = 1000 };

    public Button? CloseDialogButton { get; set; }

    public static CollectionsInstructionDialog Create(Runtime runtime)
    {
        var dialog = CollectionDialogParts.Build<CollectionsInstructionDialog>(runtime, "CollectionsInstructionDialog", 130, 480, 560, "Collections");
        var frame = dialog.Frame!;
        UiParts.Label(UiParts.Rect("Text", frame, 0, 90, 430, 190), Instructions, 24, bold: false);
        dialog.RewardParentTransform = UiParts.Rect("Reward", frame, 0, -90, 120, 120);
        dialog.CloseDialogButton = UiParts.Button(frame, "OkButton", "Got it", 0, -210, 220, "art/ui/button_green");
        dialog.CloseDialogButton.OnClick.AddListener(() => dialog.DestroyDialog(true));
        dialog.CloseButton!.OnClick.RemoveAllListeners();
        dialog.CloseButton.OnClick.AddListener(() => dialog.DestroyDialog(true));
        return dialog;
    }

    public override void OpenDialog()
    {
        base.OpenDialog();
        if (RewardParentTransform is not null && RewardToDisplay is not null)
            RewardsManager.Instance?.CreateRewardIcon(RewardToDisplay, RewardParentTransform);
    }
}
