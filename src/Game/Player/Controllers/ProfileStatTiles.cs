using Engine.UI;

namespace Game.App;

/// <summary>The profile dialogs' statistics: tiles three to a line, each with its icon, name and the record's value.</summary>
public static class ProfileStatTiles
{
    public const float TileWidth = 132;
    public const float TileHeight = 128;

    public static RectTransform Line(RectTransform parent, int index, float y) => UiParts.Rect("StatLine" + index, parent, 0, y, 440, TileHeight);

    /// <summary>Clears the lines and fills them in order; statistics beyond the last line are dropped with an error line.</summary>
    public static void Place(IReadOnlyList<RectTransform> lines, IReadOnlyList<ProfileStat> stats, ProfileStatData record)
    {
        foreach (var line in lines)
            foreach (var child in line.Transform.Children.ToList())
                Engine.Core.Component.Destroy(child.GameObject);
        for (var i = 0; i < stats.Count; i++)
        {
            var lineIndex = i / ProfileDialogController.PROFILE_STAT_LINE_LIMIT;
            if (lineIndex >= lines.Count)
            {
                Engine.Logging.Log.Error("Trying to place stat in a line #" + lineIndex + ", which is beyond the number of lines");
                return;
            }
            var column = i % ProfileDialogController.PROFILE_STAT_LINE_LIMIT;
            var tile = ProfileStatComponent.Create(lines[lineIndex], (column - 1) * (TileWidth + 10), 0, TileWidth, TileHeight);
            tile.Init(stats[i].Icon, stats[i].Name, ProfileStatValues.Get(record, stats[i].StatType).ToString("N0"));
        }
    }
}
