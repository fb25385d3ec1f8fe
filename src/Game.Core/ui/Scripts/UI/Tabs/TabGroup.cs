using Engine.UI;

namespace Common;

/// <summary>A strip of tabs in one toggle group: each tab learns the group, its index and the change callback once; a tab that
/// turns on deselects every other.</summary>
public class TabGroup : Component
{
    private bool _initialized;

    public List<TabToggle> TabToggles { get; } = [];
    public ToggleGroup? ToggleGroup { get; private set; }

    protected override void Start() => InitTabs();

    /// <summary>Gives every tab the group, its index and the callback, and makes the first one the selected control; runs once.</summary>
    protected void InitTabs()
    {
        if (_initialized)
            return;
        _initialized = true;
        ToggleGroup = GameObject.GetOrAddComponent<ToggleGroup>();
        for (var index = 0; index < TabToggles.Count; index++)
            TabToggles[index].Init(ToggleGroup, index, OnTabValueChanged);
        if (TabToggles.Count > 0)
            TabToggles[0].AutoSelect();
    }

    public void RegisterTab(TabToggle tabToggle)
    {
        TabToggles.Add(tabToggle);
        ToggleGroup = GameObject.GetOrAddComponent<ToggleGroup>();
        tabToggle.Init(ToggleGroup, TabToggles.Count - 1, OnTabValueChanged);
    }

    /// <summary>Takes the tab out; the others keep their indices.</summary>
    public void UnregisterTab(TabToggle tabToggle) => TabToggles.Remove(tabToggle);

    public void OnTabValueChanged(int index)
    {
        foreach (var tab in TabToggles.ToList())
        {
            if (tab.TabIndex != index)
                tab.Deselect();
        }
    }

    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);
}
