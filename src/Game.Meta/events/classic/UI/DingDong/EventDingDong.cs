/*
 * Fills a pop with a picture and an amount, then animates it in a routine that Start launches and
 * that destroys the whole object at its end.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Text;

namespace Common;

/// <summary>A world pop over the board: the goal's picture with "+N" that rises and fades, then removes itself.</summary>
public class EventDingDong : Component
{
    public const float PopSeconds = 0.9f;
    public const float RiseUnits = 0.8f;

    public SpriteRenderer? IconSprite { get; set; }
    public TextRenderer? AmountText { get; set; }

    public void SetUpDingDong(Sprite? goalSprite, int amount)
    {
        if (IconSprite is not null)
        {
            // Cancels the sprite's own pixels per unit, so that 256 pixels span one local unit: a
            // sprite at 128 per unit gets scale 0.5.
            var scale = goalSprite is null ? 1 : goalSprite.PixelsPerUnit / 256f;
            IconSprite.Transform.LocalScale = new Vector3(scale, scale, 0);
            IconSprite.Sprite = goalSprite;
        }
        if (AmountText is not null)
            AmountText.Text = "+" + amount.ToString(CultureInfo.InvariantCulture);
    }

    protected override void Start() => StartRoutine(RiseAndFade());

    private IEnumerator RiseAndFade()
    {
        var start = Transform.LocalPosition;
        for (var t = 0f; t < PopSeconds; t += Runtime.Time.DeltaTime)
        {
            var k = t / PopSeconds;
            // Eases out, measured from the kept start: k = 0.5 gives 0.8 * 0.75 = 0.6 units.
            Transform.LocalPosition = start + new Vector3(0, RiseUnits * (1 - (1 - k) * (1 - k)), 0);
            // Opaque for the first 60% of the time, then a straight fade: k = 0.8 gives 0.5.
            var alpha = k < 0.6f ? 1 : 1 - (k - 0.6f) / 0.4f;
            if (IconSprite is not null)
                IconSprite.Alpha = alpha;
            if (AmountText is not null)
                AmountText.Alpha = alpha;
            yield return null;
        }
        Destroy(GameObject);
    }
}
