using Engine;

namespace Common;

/// <summary>A row of tabs: a tap on one shows it selected and the others not, and reports the tab to the selection callback.</summary>
public sealed class SelectableTabs : Component
{
    private readonly List<SelectableTab> _tabs = [];

    public IReadOnlyList<SelectableTab> Tabs => _tabs;

    public Action<SelectableTab>? OnTabSelected { get; set; }

    public void Add(SelectableTab tab)
    {
        _tabs.Add(tab);
        tab.Button?.OnClick.AddListener(() => Click(tab));
    }

    /// <summary>Shows the tab at <paramref name="index"/> selected and the others deselected; pictures only.</summary>
    public void ShowSelected(int index)
    {
        for (var i = 0; i < _tabs.Count; i++)
            _tabs[i].ShowSelected(i == index);
    }

    public int IndexOf(SelectableTab tab) => _tabs.IndexOf(tab);

    private void Click(SelectableTab tab)
    {
        SoundManager.SoundManager.TryPlay(SoundManager.ButtonSound.CLICK_SFX);
        ShowSelected(_tabs.IndexOf(tab));
        OnTabSelected?.Invoke(tab);
    }
}
