using System.Numerics;
using Engine.UI;

namespace Common;

/// <summary>Fits the main menu's side icon columns under a top strip: when the taller column needs more height than there is,
/// both grow by the overflow and are scaled down alike, so they exactly fill the room; otherwise they sit at scale 1.</summary>
public static class IconColumnFit
{
    public static void Apply(IEnumerable<RectTransform?> columns, float needed, float available, float topStripHeight)
    {
        var excess = needed - available;
        var scale = excess <= 0 ? 1 : available / needed;
        foreach (var column in columns)
        {
            if (column is null)
                continue;
            RectEdges.SetTop(column, excess <= 0 ? -topStripHeight : excess - topStripHeight);
            column.Transform.LocalScale = new Vector3(scale, scale, 1);
        }
    }
}
