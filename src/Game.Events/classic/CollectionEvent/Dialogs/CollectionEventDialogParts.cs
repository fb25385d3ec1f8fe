/*
 * Makes small UI pieces with fixed layouts and hands back the components that a caller must keep
 * in order to fill them later. The pieces start without content: the bar at 0 with no text, the
 * picture without a sprite. Their graphics are taken out of raycasts, so they don't catch clicks
 * meant for controls around them.
 */
using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>Pieces the collection event's dialogs are built from: a display-only progress bar with its text, and
/// the spots where reward pops appear.</summary>
public static class CollectionEventDialogParts
{
    public static (Slider Slider, TextElement Text) ProgressBar(RectTransform parent, float x, float y, float width, float height)
    {
        var bar = UiParts.Rect("ProgressBar", parent, x, y, width, height);
        UiParts.Art(bar, "art/ui/progress_background").RaycastTarget = false;
        var fill = UiParts.Stretched("Fill", bar);
        UiParts.Art(fill, "art/ui/progress_fill").RaycastTarget = false;
        // Interactable is off because the value is set from code only; the player can't drag it.
        var slider = bar.GameObject.AddComponent<Slider>(s => { s.FillRect = fill; s.Interactable = false; });
        slider.SetValueWithoutNotify(0);
        var text = UiParts.Label(UiParts.Rect("Progress", bar, 0, 2, width - 20, height - 4), "", height * 0.75f, colour: Color.White);
        text.RaycastTarget = false;
        return (slider, text);
    }

    /// <summary>Two rows of two spots above a mark, for the pops of a step's rewards.</summary>
    public static DingDongContainer_UI PopSpots(RectTransform parent, float y)
    {
        // The rows are centred at 40 and -40 and the spots at -44 and 44 across, filling the 160
        // square. Spots are numbered through both rows, Spot0 and Spot1 above Spot2 and Spot3, in
        // the order the container gets them.
        var root = UiParts.Rect("RewardPops", parent, 0, y, 160, 160);
        var rows = new List<GameObject>();
        var spots = new List<Transform>();
        for (var row = 0; row < 2; row++)
        {
            var rowRect = UiParts.Rect("Row" + row, root, 0, 40 - row * 80, 160, 80);
            rows.Add(rowRect.GameObject);
            for (var col = 0; col < 2; col++)
                spots.Add(UiParts.Rect("Spot" + spots.Count, rowRect, col == 0 ? -44 : 44, 0, 80, 80).Transform);
        }
        return root.GameObject.AddComponent<DingDongContainer_UI>(c => (c.RewardRows, c.RewardSpots) = (rows, spots));
    }

    public static Image Picture(RectTransform parent, string name, float x, float y, float size)
    {
        var rect = UiParts.Rect(name, parent, x, y, size, size);
        // PreserveAspect keeps a sprite that isn't square from being stretched to the square rect.
        return rect.GameObject.AddComponent<Image>(i => { i.PreserveAspect = true; i.RaycastTarget = false; });
    }
}
