namespace Common;

/// <summary>Base of every promotion's dialog: the promo manager makes it from the template of the promotion's type and hands it
/// the promotion. Each opening makes a new dialog, so a closed one is destroyed.</summary>
public abstract class PromoPopupDialogController : BasePopupDialogController
{
    public abstract void Initialize(Promo promo, string? analyticsLocationOverride);

    public override void InternalHideDialog()
    {
        base.InternalHideDialog();
        Destroy(GameObject);
    }
}
