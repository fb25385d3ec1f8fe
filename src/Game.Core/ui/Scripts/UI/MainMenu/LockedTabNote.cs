using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>The note on the tab bar's top edge, over the tapped locked tab, that tells when its page opens; low enough to leave
/// the pages' buttons clear, it takes no taps and goes after a few seconds.</summary>
public sealed class LockedTabNote : Component
{
    public const float ShowSeconds = 2.5f;
    private const float Width = 270;
    private const float EdgeY = 60;

    private float _shownFor = -1;

    public RectTransform? Bubble { get; set; }
    public TextElement? Text { get; set; }

    public bool IsShowing => Bubble is { GameObject.ActiveSelf: true };

    /// <summary>A hidden note on the bar, just above its tabs.</summary>
    public static LockedTabNote Add(RectTransform bar)
    {
        var bubble = UiParts.Rect("LockedNote", bar, 0, EdgeY, Width, 40);
        UiParts.Art(bubble, "art/ui/button_blue").RaycastTarget = false;
        var text = UiParts.Label(UiParts.Rect("Text", bubble, 0, 2, Width - 16, 32), "", 19, colour: Color.White);
        text.RaycastTarget = false;
        bubble.GameObject.SetActive(false);
        return bar.GameObject.AddComponent<LockedTabNote>(n => (n.Bubble, n.Text) = (bubble, text));
    }

    /// <summary>Shows the message over <paramref name="tab"/>, kept inside the bar's width.</summary>
    public void Show(string message, RectTransform tab)
    {
        if (Bubble is null || Text is null || GetComponent<RectTransform>() is not { } bar)
            return;
        var (tabRect, barRect) = (tab.CanvasRect, bar.CanvasRect);
        var x = tabRect.X + tabRect.Width / 2 - (barRect.X + barRect.Width / 2);
        var limit = Math.Max(0, bar.Size.X / 2 - Width / 2);
        Bubble.AnchoredPosition = new Vector2(Math.Clamp(x, -limit, limit), EdgeY);
        Text.Text = message;
        Bubble.GameObject.SetActive(true);
        _shownFor = 0;
    }

    protected override void Update()
    {
        if (_shownFor < 0 || (_shownFor += Runtime.Time.DeltaTime) < ShowSeconds)
            return;
        _shownFor = -1;
        Bubble?.GameObject.SetActive(false);
    }
}
