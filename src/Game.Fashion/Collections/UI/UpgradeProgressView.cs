using System.Globalization;
using Engine.Rendering;
using Engine.UI;

namespace Collection;

/// <summary>A bar and label of how far a collection's items are upgraded ("7/12"); a collection with nothing to upgrade shows
/// an empty bar and its empty-state text instead of a fraction.</summary>
public sealed class UpgradeProgressView : Component
{
    public const string EmptyText = "Nothing to upgrade yet";

    public Image? Fill { get; set; }
    public TextElement? Label { get; set; }

    public float Value { get; private set; }

    /// <summary>A filling bar with its "a/b" label on it.</summary>
    public static UpgradeProgressView Create(RectTransform parent, string name, float x, float y, float width)
    {
        var track = UiParts.Rect(name, parent, x, y, width, 30);
        UiParts.Art(track, "art/ui/progress_background").RaycastTarget = false;
        var fill = UiParts.Art(UiParts.Stretched("Fill", track), "art/ui/progress_fill_green", ImageType.Filled);
        fill.RaycastTarget = false;
        var label = UiParts.Label(UiParts.Rect("Label", track, 0, 1, width - 20, 24), "", 18, colour: Color.White);
        label.RaycastTarget = false;
        return track.GameObject.AddComponent<UpgradeProgressView>(v => (v.Fill, v.Label) = (fill, label));
    }

    public void Show(Collection? collection) =>
        Show(collection?.GetCurrentUpgradeCount() ?? 0, collection?.GetTotalUpgradeCount() ?? 0);

    public void Show(int current, int maximum)
    {
        Value = maximum > 0 ? Math.Clamp((float)current / maximum, 0, 1) : 0;
        if (Fill is not null)
            Fill.FillAmount = Value;
        if (Label is not null)
            Label.Text = maximum > 0 ? current.ToString(CultureInfo.InvariantCulture) + "/" + maximum.ToString(CultureInfo.InvariantCulture) : EmptyText;
    }
}
