using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>The note over the tab bar that tells, after a tap on a locked tab, when its page opens; it takes no taps and goes
/// after a few seconds or at the next such tap.</summary>
public sealed class LockedTabNote : Component
{
    public const float ShowSeconds = 2.5f;

    private float _shownFor = -1;

    public RectTransform? Bubble { get; set; }
    public TextElement? Text { get; set; }

    public bool IsShowing => Bubble is { GameObject.ActiveSelf: true };

    /// <summary>A hidden note on the bar, just above its tabs.</summary>
    public static LockedTabNote Add(RectTransform bar)
    {
        var bubble = UiParts.Rect("LockedNote", bar, 0, 118, 400, 56);
        UiParts.Art(bubble, "art/ui/button_blue").RaycastTarget = false;
        var text = UiParts.Label(UiParts.Rect("Text", bubble, 0, 2, 380, 44), "", 22, colour: Color.White);
        text.RaycastTarget = false;
        bubble.GameObject.SetActive(false);
        return bar.GameObject.AddComponent<LockedTabNote>(n => (n.Bubble, n.Text) = (bubble, text));
    }

    public void Show(string message)
    {
        if (Bubble is null || Text is null)
            return;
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
