using Engine.UI;

namespace Common;

/// <summary>The reward road dialog of the profile: the crown track in a sideways scroll, the player's crowns on the bar and the
/// view bonus underneath. The track is set up on the first opening and recalculated on every later one.</summary>
public sealed class RewardRoadDialogController : BasePopupDialogController
{
    public const string ObjectName = "RewardRoadDialog";

    private bool _initialized;

    public QVDProfileRewardRoadDisplayController? Track { get; set; }
    public ScrollRect? Scroll { get; set; }

    public static RewardRoadDialogController Create(Runtime runtime)
    {
        var dialog = PopupDialogBuilder.Build<RewardRoadDialogController>(runtime, ObjectName, "Reward Road", 500, 720, 215);
        var frame = dialog.Frame!;
        UiParts.Label(UiParts.Rect("Hint", frame, 0, 262, 440, 30), "Collect fashion pieces to earn crowns", 20, bold: false);
        (dialog.Track, dialog.Scroll) = RewardRoadTrack.Build(frame, 0, RewardRoadBonusLine.Build(frame, -250));
        DialogParts.CloseCross(dialog, dialog.CloseDialog);
        dialog.GameObject.AddComponent<DialogBackKey>(k => k.Dialog = dialog);
        return dialog;
    }

    public override void OpenDialog()
    {
        base.OpenDialog();
        if (_initialized)
        {
            Track?.RecalculateDisplays();
            return;
        }
        _initialized = true;
        Track?.Init();
    }
}
