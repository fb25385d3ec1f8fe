/*
 * Builds the list from new UI objects each time an item is shown. Show destroys the old lines,
 * then gives each enabled source either a plain unavailable line or a source line with a check
 * mark and go buttons. Both kinds start from Line, which places a row by its index.
 * WhereToFindSourceUI.Initialize then fills in the text and decides which buttons and check mark
 * appear. Without a SourceParent the list is shown but stays empty.
 */
using Engine.Rendering;
using Engine.UI;

namespace Collection;

/// <summary>The where-to-find list of an item: one line per enabled source, rebuilt on every show.</summary>
public sealed class WhereToFindUI : Component
{
    public const float LineHeight = 64;

    private static readonly WhereToFindGoButtonKind ChallengeGoButtonKind = WhereToFindGoButtonKind.Of<ChallengeGoButton>(ChallengeRewardSource.SOURCE_TYPE);

    public RectTransform? SourceParent { get; set; }
    public List<WhereToFindSourceUI> SourceUIs { get; } = [];

    public void Show(CollectionItem item)
    {
        foreach (var line in SourceUIs)
            Destroy(line.GameObject);
        SourceUIs.Clear();
        GameObject.SetActive(true);
        if (SourceParent is null)
            return;
        foreach (var source in item.GetRewardSources().Where(s => s.IsEnabled(item)))
        {
            // The count is read before the line is added, so it is the new line's zero-based
            // index.
            var line = source.GetSourceType() == UnavailableRewardSource.SOURCE_TYPE ? UnavailableLine(SourceParent, SourceUIs.Count) : SourceLine(SourceParent, SourceUIs.Count);
            SourceUIs.Add(line);
            // Runs once the line's go buttons are in place, because it walks them to show or hide
            // each one.
            line.Initialize(item, source);
        }
    }

    public void Hide() => GameObject.SetActive(false);

    private static WhereToFindSourceUI SourceLine(RectTransform parent, int index)
    {
        var line = Line(parent, index, "art/ui/panel", UiParts.Ink);
        var check = UiParts.Icon(line.GetComponent<RectTransform>()!, "art/icons/check", -186, 0, 40).GameObject;
        // Starts hidden because Initialize only turns the mark on, when the purchase count reaches
        // the source's CountAvailable.
        check.SetActive(false);
        line.CheckIcon = check;
        line.GoButtons.Add(GoButton(line, ChallengeGoButtonKind));
        foreach (var kind in line.Runtime.Singletons.Get<WhereToFindGoButtons>()?.Kinds ?? [])
            line.GoButtons.Add(GoButton(line, kind));
        line.GameObject.AddComponent<VIPPassGoButton>();
        return line;
    }

    /// <summary>A line's go button of one kind; the line shows the one that serves its source.</summary>
    private static WhereToFindGoButton GoButton(Component line, WhereToFindGoButtonKind kind)
    {
        var go = UiParts.Button(line, kind.Name, "Go", 160, 0, 100, "art/ui/button_green");
        go.GetComponent<RectTransform>()!.SizeDelta = new System.Numerics.Vector2(100, 56);
        go.GameObject.GetComponentInChildren<TextElement>()!.GetComponent<RectTransform>()!.SizeDelta = new System.Numerics.Vector2(70, 40);
        var button = kind.AddTo(go);
        go.OnClick.AddListener(button.OnTapped);
        return button;
    }

    private static WhereToFindSourceUI UnavailableLine(RectTransform parent, int index) => Line(parent, index, "art/ui/progress_background", new Color(140, 110, 130, 255));

    private static WhereToFindSourceUI Line(RectTransform parent, int index, string art, Color colour)
    {
        // Rows step by 70, the line height plus a gap of 6: in a parent 400 high, index 0 gets y =
        // 200 - 32 = 168, index 1 gets 98.
        var rect = UiParts.Rect("Source" + index, parent, 0, parent.SizeDelta.Y / 2 - LineHeight / 2 - index * (LineHeight + 6), parent.SizeDelta.X, LineHeight);
        UiParts.Art(rect, art);
        // Kept clear of the go button at the line's right end.
        var text = UiParts.Label(UiParts.Rect("Text", rect, -40, 0, parent.SizeDelta.X - 190, 44), "", 22, bold: false, colour: colour);
        return rect.GameObject.AddComponent<WhereToFindSourceUI>(l => l.Text = text);
    }
}
