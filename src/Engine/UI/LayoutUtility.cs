/*
 * Answers the size questions layout groups ask about a child. An enabled LayoutElement comes
 * first, and a negative value in it means not set, while 0 is a real size. Only the preferred size
 * falls back to content: an enabled layout group, then the graphics. A group that controls its
 * children's sizes asks here for each of them, so nested groups are measured recursively.
 */
namespace Engine.UI;

/// <summary>The minimum, preferred and flexible sizes of a rectangle along an axis (0 horizontal, 1 vertical), from its layout element, layout group or graphics.</summary>
public static class LayoutUtility
{
    /// <summary>
    /// Content never raises the minimum, so a child without a set minimum can be shrunk to 0.
    /// </summary>
    public static float GetMinSize(RectTransform rect, int axis)
    {
        var element = Element(rect);
        var value = element is null ? -1 : axis == 0 ? element.MinWidth : element.MinHeight;
        return value >= 0 ? value : 0;
    }

    public static float GetPreferredSize(RectTransform rect, int axis)
    {
        var element = Element(rect);
        var value = element is null ? -1 : axis == 0 ? element.PreferredWidth : element.PreferredHeight;
        // The minimum wins over a smaller preferred size: preferred 50 with minimum 80 gives 80.
        if (value >= 0)
            return Math.Max(value, GetMinSize(rect, axis));
        var group = rect.GameObject.GetComponent<LayoutGroup>();
        if (group is { IsActiveAndEnabled: true })
            return Math.Max(group.GetPreferredSize(axis), GetMinSize(rect, axis));
        // Several graphics on one object overlap, so the largest decides.
        var preferred = 0f;
        var components = rect.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Graphic { IsActiveAndEnabled: true } graphic)
                preferred = Math.Max(preferred, axis == 0 ? graphic.PreferredSize.X : graphic.PreferredSize.Y);
        return Math.Max(preferred, GetMinSize(rect, axis));
    }

    public static float GetFlexibleSize(RectTransform rect, int axis)
    {
        var element = Element(rect);
        var value = element is null ? -1 : axis == 0 ? element.FlexibleWidth : element.FlexibleHeight;
        return value >= 0 ? value : 0;
    }

    public static bool IsIgnored(RectTransform rect) => Element(rect)?.IgnoreLayout ?? false;

    /// <summary>
    /// A disabled element counts as absent, so its IgnoreLayout has no effect either.
    /// </summary>
    private static LayoutElement? Element(RectTransform rect) =>
        rect.GameObject.GetComponent<LayoutElement>() is { IsActiveAndEnabled: true } element ? element : null;
}
