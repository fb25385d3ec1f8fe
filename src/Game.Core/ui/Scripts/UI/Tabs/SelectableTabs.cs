namespace Common;

/// <summary>A row of tabs, the <see cref="SelectableTab"/>s below it in hierarchy order: selecting one shows it selected and the
/// others not, and reports it to the selection callback.</summary>
public sealed class SelectableTabs : Component
{
    private readonly List<SelectableTab> _tabs = [];
    private Action<SelectableTab>? _onSelected;

    public IReadOnlyList<SelectableTab> Tabs => _tabs;

    public void SetCallback(Action<SelectableTab>? callback) => _onSelected = callback;

    /// <summary>Every tab shows whether it is <paramref name="tab"/>, then the callback hears of it.</summary>
    public void Select(SelectableTab tab)
    {
        foreach (var each in _tabs)
            each.ShowSelected(ReferenceEquals(each, tab));
        _onSelected?.Invoke(tab);
    }

    public void SelectIndex(int index)
    {
        if (index >= 0 && index < _tabs.Count)
            Select(_tabs[index]);
    }

    /// <summary>Only the looks: the tab at <paramref name="index"/> shows selected, the others not, and no callback runs.</summary>
    public void Select(int index)
    {
        for (var i = 0; i < _tabs.Count; i++)
            _tabs[i].ShowSelected(i == index);
    }

    public int IndexOf(SelectableTab tab) => _tabs.IndexOf(tab);

    protected override void Awake() => _tabs.AddRange(GameObject.GetComponentsInChildren<SelectableTab>(includeInactive: true));

    /// <summary>A tab made after the row joins it at the end, in the order the tabs are made.</summary>
    internal void Join(SelectableTab tab)
    {
        if (!_tabs.Contains(tab))
            _tabs.Add(tab);
    }

    /// <summary>A destroyed tab leaves the row.</summary>
    internal void Leave(SelectableTab tab) => _tabs.Remove(tab);
}
