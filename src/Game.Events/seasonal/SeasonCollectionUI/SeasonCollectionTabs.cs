namespace Events2;

/// <summary>Switches the season screens: the tapped tab's screen shows and every other tab's screen hides. At start only the
/// pictures of the tab selected in the template change; the screens stay as built.</summary>
public sealed class SeasonCollectionTabs : Component
{
    private SelectableTabs? _tabs;

    public int CurrentlySelectedIndex { get; set; }

    public SelectableTabs? Tabs => _tabs;

    protected override void Awake()
    {
        _tabs = GetComponent<SelectableTabs>();
        if (_tabs is not null)
            _tabs.SetCallback(OnClicked);
    }

    protected override void Start() => _tabs?.Select(CurrentlySelectedIndex);

    public void Select(int index, bool simulateClick)
    {
        if (_tabs is null || index < 0 || index >= _tabs.Tabs.Count)
            return;
        CurrentlySelectedIndex = index;
        _tabs.Select(index);
        if (simulateClick)
            OnClicked(_tabs.Tabs[index]);
    }

    private void OnClicked(SelectableTab clicked)
    {
        if (_tabs is null)
            return;
        CurrentlySelectedIndex = _tabs.IndexOf(clicked);
        foreach (var tab in _tabs.Tabs.OfType<SeasonCollectionTab>())
        {
            if (ReferenceEquals(tab, clicked))
                tab.Screen?.Show();
            else
                tab.Screen?.Hide();
        }
    }
}
