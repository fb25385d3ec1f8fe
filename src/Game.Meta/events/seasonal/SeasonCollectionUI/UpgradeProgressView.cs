using System.Globalization;
using Engine.UI;

namespace Events2;

/// <summary>A bar and label of how far a collection's items are upgraded ("7/12"); a collection with nothing to upgrade shows
/// an empty bar and its empty-state text instead of a fraction.</summary>
public sealed class UpgradeProgressView : Component
{
    public const string EmptyText = "Nothing to upgrade yet";

    public Image? Fill { get; set; }
    public TextElement? Label { get; set; }

    public float Value { get; private set; }

    public void Show(Collection.Collection? collection) =>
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
