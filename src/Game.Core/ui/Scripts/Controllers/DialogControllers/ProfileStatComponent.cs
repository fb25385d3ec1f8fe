/*
 * Builds and fills one statistic tile. Create lays out the parts under a parent and hands them to
 * the new component, Init then writes the content, and SetSize resizes the tile's own rectangle.
 */
using System.Numerics;
using Engine.Assets;
using Engine.UI;

namespace Common;

/// <summary>The view of one profile statistic: its icon, its name and its value.</summary>
public sealed class ProfileStatComponent : Component
{
    public const string NamePrefix = "ProfileStatComponent_";

    public RectTransform? Rect { get; set; }
    public Image? StatIcon { get; set; }
    public TextElement? StatNameText { get; set; }
    public TextElement? StatValueText { get; set; }

    /// <summary>A tile with an icon above its value and name.</summary>
    public static ProfileStatComponent Create(RectTransform parent, float x, float y, float width, float height)
    {
        var tile = UiParts.Rect("ProfileStat", parent, x, y, width, height);
        UiParts.Art(tile, "art/ui/panel").RaycastTarget = false;
        // Icon and name are placed from the tile's height, the value at a fixed -6: a height of
        // 120 puts the icon at 26 and the name at -36.
        var icon = UiParts.Icon(tile, "art/icons/star", 0, height / 2 - 34, 48);
        var value = UiParts.Label(UiParts.Rect("Value", tile, 0, -6, width - 16, 40), "0", 32);
        var name = UiParts.Label(UiParts.Rect("Name", tile, 0, -height / 2 + 24, width - 12, 30), "", 18, bold: false);
        return tile.GameObject.AddComponent<ProfileStatComponent>(c =>
        {
            c.Rect = tile;
            c.StatIcon = icon;
            c.StatNameText = name;
            c.StatValueText = value;
        });
    }

    /// <summary>
    /// A null argument leaves that part as it was, so a caller can update the value alone by
    /// passing null for the others.
    /// </summary>
    public void Init(string? icon, string? statName, string? statValue)
    {
        if (icon is not null && StatIcon is not null)
            StatIcon.Sprite = GameAssets.For(Runtime).LoadSprite(icon, out _);
        if (statName is not null && StatNameText is not null)
            StatNameText.Text = statName;
        if (statValue is not null && StatValueText is not null)
            StatValueText.Text = statValue;
        // An empty name clears the caption but keeps the object's previous name.
        if (!string.IsNullOrEmpty(statName))
            GameObject.Name = NamePrefix + statName;
    }

    /// <summary>
    /// Only the tile's rectangle changes; the offsets Create worked out from the height are not
    /// recomputed here.
    /// </summary>
    public void SetSize(Vector2 size)
    {
        if (Rect is not null)
            Rect.SizeDelta = size;
    }
}
