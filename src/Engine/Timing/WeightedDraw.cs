namespace Engine.Timing;

/// <summary>A draw by weight: a uniform roll in [0, total) falls in one item's span of the running sums, so each item is drawn
/// with the chance of its weight over the total (a negative weight counts as 0); with no positive weight the first is drawn.</summary>
public static class WeightedDraw
{
    public static T? Pick<T>(IReadOnlyList<T> items, Func<T, int> weightOf, Func<int, int> randomBelow)
    {
        if (items.Count == 0)
            return default;
        var total = items.Sum(i => Math.Max(0, weightOf(i)));
        if (total <= 0)
            return items[0];
        var roll = randomBelow(total);
        var sum = 0;
        foreach (var item in items)
        {
            sum += Math.Max(0, weightOf(item));
            if (roll < sum)
                return item;
        }
        return items[^1];
    }
}
