/*
 * Holds one tint per state; Default leaves the normal state unchanged, darkens the pressed one and
 * makes the disabled one half transparent too.
 */
using Engine.Rendering;

namespace Engine.UI;

/// <summary>The tints of a selectable's states.</summary>
public readonly record struct ColorBlock(Color Normal, Color Highlighted, Color Pressed, Color Selected, Color Disabled)
{
    public static readonly ColorBlock Default = new(
        Color.White,
        new Color(245, 245, 245),
        new Color(200, 200, 200),
        new Color(245, 245, 245),
        new Color(200, 200, 200, 128));
}
