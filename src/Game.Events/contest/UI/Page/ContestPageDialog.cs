namespace Events2;

/// <summary>The contest page over the main menu: the contests' banners and panels; opening and closing it are the page's
/// focus and loss of focus.</summary>
public sealed class ContestPageDialog : BasePopupDialogController
{
    public ZelpAndZadoPageController? Page { get; set; }

    public static ContestPageDialog? Existing => Runtime.CurrentOrNull?.Singletons.Get<ContestPageDialog>();

    protected override void Awake()
    {
        Runtime.Singletons.Register(this);
        base.Awake();
    }

    protected override void OnDestroy()
    {
        Runtime.Singletons.Unregister(this);
        base.OnDestroy();
    }

    public override void OpenDialog()
    {
        if (IsDialogShowing)
            return;
        base.OpenDialog();
        VotingEventViewManager.Instance?.UpdatePanelsManual();
        Page?.OnPageFocus();
    }

    public override void CloseDialog()
    {
        if (!IsDialogShowing)
            return;
        base.CloseDialog();
        Page?.OnPageLoseFocus();
    }
}
