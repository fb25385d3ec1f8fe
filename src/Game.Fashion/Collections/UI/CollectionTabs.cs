/*
 * Builds a centred row of buttons for switching between running collections and keeps their
 * countdown labels current. Show discards the old tabs, asks Running for the collections and
 * creates a tab for each, with the shown one in pink. Update then rewrites a label only when its
 * whole minutes left change. The set of tabs and the highlight are decided in Show, so changing
 * either takes another call to it.
 */
using System.Numerics;
using Engine.UI;

namespace Collection;

/// <summary>One tab per running top-level collection (the main collection, the season's while it runs); a tap shows that
/// collection on the page. A limited-time collection's tab counts down its time left. With one collection there are no tabs.</summary>
public sealed class CollectionTabs : Component
{
    private const float TabWidth = 230;
    private const float TabHeight = 48;

    private readonly List<(NestedCollection Collection, Button Button, TextElement Label, long ShownMinutes)> _tabs = [];
    private CollectionPageDialog? _page;
    private RectTransform? _row;

    public IReadOnlyList<Button> Buttons => [.. _tabs.Select(t => t.Button)];

    public static CollectionTabs Create(RectTransform parent, float x, float y, CollectionPageDialog page)
    {
        var row = UiParts.Rect("Tabs", parent, x, y, 480, 50);
        return row.GameObject.AddComponent<CollectionTabs>(t => { t._page = page; t._row = row; });
    }

    /// <summary>The running top-level collections that are shown, in tree order.</summary>
    public static List<NestedCollection> Running() =>
        [.. (CollectionManager.Existing?.GetAllCollections() ?? []).OfType<NestedCollection>()
            .Where(c => !c.IsHiddenCollection() && c.IsUnlocked() && CollectionManager.Existing!.IsCollectionActive(c))];

    public void Show(NestedCollection shown)
    {
        foreach (var tab in _tabs)
            Destroy(tab.Button.GameObject);
        _tabs.Clear();
        var running = Running();
        if (running.Count < 2 || _row is null)
            return;
        for (var i = 0; i < running.Count; i++)
        {
            var collection = running[i];
            // Centres the row on x = 0 with a gap of 10 between tabs: two tabs sit at −120 and
            // 120, three at −240, 0 and 240.
            var x = (i - (running.Count - 1) / 2f) * (TabWidth + 10);
            var button = UiParts.Button(_row, "Tab_" + collection.GetCollectionID(), "", x, 0, TabWidth,
                collection == shown ? "art/ui/button_pink" : "art/ui/button_grey");
            button.GetComponent<RectTransform>()!.SizeDelta = new Vector2(TabWidth, TabHeight);
            var label = button.GetComponentInChildren<TextElement>()!;
            label.GetComponent<RectTransform>()!.SizeDelta = new Vector2(TabWidth - 24, TabHeight - 10);
            label.Settings = label.Settings with { Size = 18, MaxSize = 18, MinSize = 11 };
            // The variable is declared inside the loop, so each listener keeps its own collection.
            button.OnClick.AddListener(() => _page?.Show(collection));
            // ShownMinutes gives −1 or a count from 0 up, so this start value differs from any of
            // them and forces the first label to be written.
            _tabs.Add((collection, button, label, long.MinValue));
        }
        // Fills the labels at once; the buttons were created with empty text.
        Update();
    }

    protected override void Update()
    {
        for (var i = 0; i < _tabs.Count; i++)
        {
            var tab = _tabs[i];
            var minutes = CollectionTimeLeft.ShownMinutes(tab.Collection);
            if (minutes == tab.ShownMinutes)
                continue;
            // The tuple is a value type, so the changed copy has to be stored back in the list.
            _tabs[i] = tab with { ShownMinutes = minutes };
            tab.Label.Text = tab.Collection.GetDisplayName() + CollectionTimeLeft.Suffix(tab.Collection);
        }
    }
}
