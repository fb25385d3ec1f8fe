using System.Numerics;
using Engine.Animation;
using Engine.UI;

namespace Fashion;

/// <summary>A hint hand: a pan sweeps once across its place and reports its end; a tap presses on its place until hidden.</summary>
public sealed class AvatarCreationGesture : Component
{
    public const float PanDistance = 120;
    public const float PanSeconds = 0.9f;
    public const float TapSeconds = 0.35f;

    public enum Kind
    {
        Pan = 0,
        Tap = 1,
    }

    private Action? _completeCallback;

    public Kind GestureKind { get; set; }
    public RectTransform? Hand { get; set; }

    public bool IsShowing => GameObject.ActiveSelf;

    /// <summary>A hidden hand over <paramref name="parent"/>'s centre, pointing from below right.</summary>
    public static AvatarCreationGesture Create(Component parent, Kind kind)
    {
        var root = UiParts.Rect(kind + "Gesture", parent, 0, 0, 0, 0);
        var hand = UiParts.Icon(root, "art/tutorial/hand", 0, 0, 72).GetComponent<RectTransform>()!;
        hand.Pivot = new Vector2(0.2f, 0.9f);
        var gesture = root.GameObject.AddComponent<AvatarCreationGesture>(g => (g.GestureKind, g.Hand) = (kind, hand));
        root.GameObject.SetActive(false);
        return gesture;
    }

    /// <summary>Shows the hand above everything beside it (its place's buttons may be made after it).</summary>
    public void Show()
    {
        Transform.SetAsLastSibling();
        GameObject.SetActive(true);
        if (Hand is null)
            return;
        Tweens.Kill(Hand.GameObject);
        Hand.Transform.LocalScale = Vector3.One;
        if (GestureKind == Kind.Pan)
        {
            Hand.AnchoredPosition = new Vector2(-PanDistance, 0);
            var hand = Hand;
            Tweens.To(() => hand.AnchoredPosition, v => hand.AnchoredPosition = v, new Vector2(PanDistance, 0), PanSeconds, hand.GameObject)
                .SetEase(Ease.InOutSine).SetLoops(2, LoopType.Yoyo).OnComplete(OnComplete);
        }
        else
        {
            Hand.AnchoredPosition = Vector2.Zero;
            Hand.Transform.TweenScale(0.8f, TapSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
    }

    /// <summary>Shows the hand and starts it again each time it ends, until hidden.</summary>
    public void ShowRepeating()
    {
        SetCompleteCallback(Show);
        Show();
    }

    public void Hide()
    {
        if (Hand is not null)
            Tweens.Kill(Hand.GameObject);
        GameObject.SetActive(false);
    }

    public void SetCompleteCallback(Action? callback) => _completeCallback = callback;

    public void OnComplete() => _completeCallback?.Invoke();
}
