namespace Gacha;

/// <summary>Base of the dialogs that show what a box can give; closing destroys it.</summary>
public class GachaWhatsInsideDialog : BasePopupDialogController
{
    public delegate GachaWhatsInsideDialog Factory(Runtime runtime);

    public virtual void Initialize(GachaBox gacha, string displayName)
    {
    }

    public void OnCloseClicked() => DestroyDialog(true);

    public override void InternalHideDialog()
    {
        base.InternalHideDialog();
        Destroy(GameObject);
    }
}
