/*
 * Opens the avatar editor's two dialogs and keeps one of each for reuse. The type select dialog
 * leads to the edit dialog through its OpenEditor callback, and both properties give null once
 * their dialog is no longer alive.
 */
using Fashion;

namespace Game.App;

public sealed partial class QVDInstantiatedPopupDialogController
{
    private AvatarEditTypeSelectDialogController? _avatarEditTypeSelectDialog;
    private AvatarEditDialogController? _avatarEditDialog;

    public AvatarEditTypeSelectDialogController? AvatarEditTypeSelectDialog => _avatarEditTypeSelectDialog.IsAlive() ? _avatarEditTypeSelectDialog : null;

    public AvatarEditDialogController? AvatarEditDialog => _avatarEditDialog.IsAlive() ? _avatarEditDialog : null;

    /// <summary>The profile's avatar editor, made on first use; its Body and Head buttons open the edit dialog.</summary>
    public void InstantiateAvatarEditTypeSelectDialog()
    {
        var dialog = CreatedOnFirstUse(ref _avatarEditTypeSelectDialog, AvatarEditTypeSelectDialogController.Create);
        // Set only when empty, since the same dialog can come back on later calls; an editor
        // opened this way carries no change callback.
        dialog.OpenEditor ??= type => InstantiateAvatarEditDialog(type, null);
        dialog.Init();
        dialog.OpenDialog();
    }

    public void InstantiateAvatarEditDialog(AvatarEditType editType, Action? onChangeMade)
    {
        var dialog = CreatedOnFirstUse(ref _avatarEditDialog, AvatarEditDialogController.Create);
        dialog.Init(editType, onChangeMade);
        dialog.OpenDialog();
    }
}
