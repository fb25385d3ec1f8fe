/*
 * Each method hands Tweens.To a getter, a setter, the end value, the duration and the element
 * itself, so the tween reads and writes the live property.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Tweens of canvas elements: fades, colours and anchored positions.</summary>
public static class UiTweens
{
    /// <summary>
    /// Alpha runs from 0 to 1 here but is stored as a byte: 0.5 becomes 127.5 and rounds to 128.
    /// The clamp keeps values outside 0 to 1 within the byte's range.
    /// </summary>
    public static Tween TweenFade(this Graphic graphic, float alpha, float duration) =>
        Tweens.To(() => graphic.Color.A / 255f, a => graphic.Color = graphic.Color.WithAlpha((byte)Math.Clamp(MathF.Round(a * 255), 0, 255)), alpha, duration, graphic);

    /// <summary>
    /// Writes the whole colour, alpha included, so a TweenFade running on the same graphic competes
    /// with it.
    /// </summary>
    public static Tween TweenColor(this Graphic graphic, Color color, float duration) =>
        Tweens.To(() => graphic.Color, c => graphic.Color = c, color, duration, graphic);

    public static Tween TweenFade(this CanvasGroup group, float alpha, float duration) =>
        Tweens.To(() => group.Alpha, a => group.Alpha = a, alpha, duration, group);

    public static Tween TweenAnchorPos(this RectTransform rect, Vector2 position, float duration) =>
        Tweens.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, position, duration, rect);
}
