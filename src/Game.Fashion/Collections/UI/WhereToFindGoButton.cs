using Engine.UI;

namespace Collection;

/// <summary>A go button on a where-to-find line: it serves one kind of source and takes the player to the screen where that
/// source is used, closing the dialogs in the way.</summary>
public abstract class WhereToFindGoButton : Component
{
    private BasePopupDialogController? _parent;
    protected CollectionItem? _item;
    protected RewardSource? _source;

    public Button? Button { get; set; }

    public abstract string GetSourceType();

    public abstract void GoToUI();

    public abstract bool ShouldUndo(NavigationNode node);

    protected abstract bool ShouldShowInternal(CollectionItem item, RewardSource source);

    public bool ShouldShow(CollectionItem item, RewardSource source) =>
        ShouldShowInternal(item, source) && CollectionManager.PurchaseCountOf(item, GetSourceType()) < source.CountAvailable;

    public bool IsForSource(RewardSource source) => source.GetSourceType() == GetSourceType();

    public void Show(CollectionItem item, RewardSource source)
    {
        _item = item;
        _source = source;
        GameObject.SetActive(true);
    }

    public void Hide() => GameObject.SetActive(false);

    public BasePopupDialogController? GetParentDialog() => _parent ??= GetComponentInParent<BasePopupDialogController>(includeInactive: true);

    public void OnTapped() => GoButtonNavigationManager.GoToUI(this);

    /// <summary>Jumps the main menu to a page without animation, unless it is showing already.</summary>
    protected static void GoToPage(int pageIndex)
    {
        if (MainMenuInputController.Instance?.MainMenuScrollView is { } pages && pages.GetCurrentPageIndex() != pageIndex)
            pages.GoToPageImmediate(pageIndex, playSound: false);
    }
}
