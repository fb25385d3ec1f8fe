using System.Drawing;
using Engine.Logging;
using Engine.UI;

namespace Fashion;

/// <summary>One cell of the clothing icon atlas lent to a requester: a UI image showing that cell.</summary>
public sealed class BakedIconContainer : Component
{
    public RawImage? CurrentRenderer { get; set; }
    public int CurrentIndex { get; private set; } = -1;
    public bool IsLargeIcon { get; private set; }

    /// <summary>The cell in atlas fractions with the origin at the bottom left: small icons fill the top half in 8 by 8,
    /// large icons the bottom half in 2 by 2.</summary>
    public static RectangleF CellRect(int index, bool large) => large
        ? new RectangleF((index + 6) % 2 * 0.5f, 1 - (index + 6) / 2 * 0.25f, 0.5f, 0.25f)
        : new RectangleF((index + 8) % 8 * 0.125f, 1 - (index + 8) / 8 * 0.0625f, 0.125f, 0.0625f);

    public void Initialize(int iconIndex, bool largeSize)
    {
        CurrentIndex = iconIndex;
        IsLargeIcon = largeSize;
    }

    public void UpdateUVs()
    {
        if (CurrentRenderer is null)
            return;
        var rect = CellRect(CurrentIndex, IsLargeIcon);
        CurrentRenderer.UvRect = new RectangleF(rect.X, 1 - rect.Y - rect.Height, rect.Width, rect.Height);
        if (IsLargeIcon)
            Log.Info("LARGE_ICON> Index = " + (CurrentIndex + 6) + "       CurrentRenderer.uvRect = " + rect);
    }

    public int GetIconIndex() => CurrentIndex;

    public bool IsLarge() => IsLargeIcon;
}
