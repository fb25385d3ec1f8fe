using System.Numerics;
using Engine.UI;

namespace Common;

/// <summary>The extra goods of a continue offer as reward icons in a small grid: one large cell, or two columns of smaller
/// ones with a short last row centred (three goods: two above, the third centred below).</summary>
public static class ContinueOfferGoods
{
    public enum Grid
    {
        Dialog,
        OfferItem,
    }

    /// <summary>Cell size in layout units and columns by number of goods; more than four keeps the four-goods layout.</summary>
    public static (float Cell, int Columns) Layout(Grid grid, int count) => (grid, count) switch
    {
        (_, <= 0) => (0, 0),
        (Grid.Dialog, 1) => (210, 1),
        (Grid.Dialog, _) => (130, 2),
        (Grid.OfferItem, 1) => (230, 1),
        (Grid.OfferItem, <= 3) => (160, 2),
        _ => (135, 2),
    };

    /// <summary>Replaces the grid's cells with one icon per reward, its count shown; <paramref name="scale"/> turns layout units
    /// into the grid's units. Returns whether there was anything to show.</summary>
    public static bool Fill(RectTransform grid, IReadOnlyList<Reward> rewards, Grid kind, float scale)
    {
        foreach (var child in grid.Transform.Children.ToArray())
            Engine.Core.Component.Destroy(child.GameObject);
        var (cell, columns) = Layout(kind, rewards.Count);
        grid.GameObject.SetActive(rewards.Count > 0);
        if (rewards.Count == 0)
            return false;
        var size = cell * scale;
        var rows = (rewards.Count + columns - 1) / columns;
        for (var i = 0; i < rewards.Count; i++)
        {
            var row = i / columns;
            var inRow = Math.Min(columns, rewards.Count - row * columns);
            var position = new Vector2(((i % columns) - (inRow - 1) / 2f) * size, ((rows - 1) / 2f - row) * size);
            var rect = UiParts.Rect("Good" + i, grid, position.X, position.Y, size * 0.9f, size * 0.9f);
            if (RewardsManager.Instance?.CreateRewardIcon(rewards[i], rect) is { } icon)
                icon.ShowCount();
            else
                UiParts.Label(rect, rewards[i].GetName(), 18);
        }
        return true;
    }
}
