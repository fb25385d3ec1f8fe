using Engine.Logging;
using Engine.Threading;

namespace Fashion;

/// <summary>The profile's avatar editor: the bare MAIN avatar (out of its look while the dialog is open) with a button for the
/// body editor, one for the head editor and one that draws the whole avatar at random and keeps it.</summary>
public sealed class AvatarEditTypeSelectDialogController : BasePopupDialogController
{
    public const string ObjectName = "AvatarEditTypeSelectDialog";
    public const int SortingOrder = 230;

    /// <summary>Opens the editor of one part; the fashion dialogs set it.</summary>
    public Action<AvatarEditType>? OpenEditor { get; set; }

    public static AvatarEditTypeSelectDialogController Create(Runtime runtime)
    {
        var dialog = DialogParts.Build<AvatarEditTypeSelectDialogController>(runtime, ObjectName, "Your avatar", 500, 860, SortingOrder, null);
        var frame = dialog.Frame!;
        FashionOutfitDisplayImage.Add(frame, 0, 130, 276, 460);
        UiParts.Button(frame, "BodyButton", "Body", -120, -190, 210, "art/ui/button_blue").OnClick.AddListener(() => dialog.EditAvatarType((int)AvatarEditType.BODY));
        UiParts.Button(frame, "HeadButton", "Head", 120, -190, 210, "art/ui/button_blue").OnClick.AddListener(() => dialog.EditAvatarType((int)AvatarEditType.HEAD));
        UiParts.Button(frame, "RandomizeButton", "Surprise me", 0, -290, 300, "art/ui/button_pink").OnClick.AddListener(dialog.Randomize);
        DialogParts.CloseCross(dialog, dialog.CloseDialog);
        dialog.GameObject.AddComponent<DialogBackKey>(k => k.Dialog = dialog);
        return dialog;
    }

    /// <summary>The bare body shows while the dialog is open; its look comes back when it closes.</summary>
    public void Init() => MainAvatarBareBody.Show().Forget("[AvatarEdit] the bare avatar");

    public void EditAvatarType(int avatarEditTypeValue)
    {
        if (!Enum.IsDefined(typeof(AvatarEditType), avatarEditTypeValue))
        {
            Log.Error("Cannot parse " + avatarEditTypeValue + " to AvatarEditType");
            return;
        }
        OpenEditor?.Invoke((AvatarEditType)avatarEditTypeValue);
    }

    /// <summary>Every attribute at random, kept at once in the fashion save and every display (statuses kept).</summary>
    public void Randomize()
    {
        if (FashionOutfitViewManager.GetOutfitView(FashionOutfitViewContext.MAIN) is not { } view)
            return;
        var avatar = view.GetOutfitData().Avatar;
        avatar.Randomize(AvatarEditType.NONE);
        AvatarChange change = (ref FashionAvatarData saved) => AvatarEditConfirmSelectionScreen.ApplyAvatarChange(ref saved, avatar);
        FashionSaveData.Instance?.ApplyAvatarChange(change);
        FashionOutfitViewManager.Existing?.ApplyChangeToAllAvatars(change, FashionOutfitViewContext.EVERYTHING);
        Log.Info("[AvatarEdit] The avatar is drawn at random and saved");
    }

    public override void CloseDialog()
    {
        if (!IsDialogShowing || IsHidingAnimationInProgress)
            return;
        RestoreThenClose().Forget("[AvatarEdit] closing the avatar editor");
    }

    private async Task RestoreThenClose()
    {
        await MainAvatarBareBody.Restore();
        base.CloseDialog();
    }
}
