/*
 * Keeps one tab of a page in use by switching canvas groups on and off. Awake sets the starting
 * state, SwitchTabs moves from one tab to the next, and both go through the overridable show and
 * hide methods to SetTab.
 */
using Engine.UI;

namespace Common;

/// <summary>A page of tabs: one canvas group per tab, of which only the active one is visible and takes input.</summary>
public class MultiTabPageController : BasePageController
{
    private int _activeTabIndex;

    public int FirstActiveTabIndex { get; set; }
    /// <summary>
    /// Awake reads this array and the first index, so both need their values before it runs.
    /// </summary>
    public CanvasGroup[] TabPagesCanvasGroups { get; set; } = [];

    public int ActiveTabIndex => _activeTabIndex;

    protected override void Awake()
    {
        base.Awake();
        for (var i = 0; i < TabPagesCanvasGroups.Length; i++)
            HideTabPage(i);
        _activeTabIndex = FirstActiveTabIndex;
        ShowTabPage(_activeTabIndex);
    }

    public virtual void ShowTabPage(int tabIndex) => SetTab(tabIndex, true);

    public virtual void HideTabPage(int tabIndex) => SetTab(tabIndex, false);

    public void SwitchTabs(int nextTabIndex)
    {
        if (nextTabIndex == _activeTabIndex)
            return;
        HideTabPage(_activeTabIndex);
        // Updated before the show call and the hook, so overrides already read the new index from
        // ActiveTabIndex.
        _activeTabIndex = nextTabIndex;
        ShowTabPage(nextTabIndex);
        SwitchTabsInternal(nextTabIndex);
    }

    protected virtual void SwitchTabsInternal(int nextTabIndex)
    {
    }

    private void SetTab(int tabIndex, bool shown)
    {
        // Lets Awake run with no tabs, where even index 0 is out of range.
        if (tabIndex < 0 || tabIndex >= TabPagesCanvasGroups.Length)
            return;
        TabPagesCanvasGroups[tabIndex].Alpha = shown ? 1 : 0;
        TabPagesCanvasGroups[tabIndex].BlocksRaycasts = shown;
    }
}
