/*
 * Moves the two halves of the level's UI between a resting place and one beyond the screen's edge.
 * Awake records the resting positions, and SetTrigger and SetBool aim slides at targets worked out
 * from them, so repeating a trigger does not push a half further out. The other animator calls do
 * nothing.
 */
using System.Numerics;
using Engine.Animation;
using Engine.UI;

namespace Match3;

/// <summary>The in-level UI's animator: "INITIAL_SHOW" slides the HUD and the powerup bar in from the screen's edges;
/// "HIDETOP", "SHOWTOP", "HIDEBOTTOM" and "SHOWBOTTOM" slide one half out and back.</summary>
public sealed class LevelHudAnimator : Component, IAnimatorControl
{
    public const float SlideSeconds = 0.35f;
    /// <summary>
    /// Added to Top's resting Y and taken from Bottom's: a Top resting at -40 hides at 220.
    /// </summary>
    public const float OffScreen = 260f;

    private Vector2 _topRest;
    private Vector2 _bottomRest;

    public RectTransform? Top { get; set; }
    public RectTransform? Bottom { get; set; }
    public string LastTrigger { get; private set; } = "";

    public void SetTrigger(string name)
    {
        // Recorded even for a name that the switch ignores; SetBool leaves it unchanged.
        LastTrigger = name;
        switch (name)
        {
            case nameof(BoardView.MainUIAnimationStates.HIDETOP):
                Slide(Top, _topRest + new Vector2(0, OffScreen));
                break;
            case nameof(BoardView.MainUIAnimationStates.SHOWTOP):
                Slide(Top, _topRest);
                break;
            case nameof(BoardView.MainUIAnimationStates.HIDEBOTTOM):
                Slide(Bottom, _bottomRest - new Vector2(0, OffScreen));
                break;
            case nameof(BoardView.MainUIAnimationStates.SHOWBOTTOM):
                Slide(Bottom, _bottomRest);
                break;
        }
    }

    public void ResetTrigger(string name)
    {
    }

    public void SetBool(string name, bool value)
    {
        if (name != nameof(BoardView.MainUIAnimationStates.INITIAL_SHOW) || !value)
            return;
        // Both halves jump off screen first, so that the slides below have a distance to cover.
        if (Top is not null)
            Top.AnchoredPosition = _topRest + new Vector2(0, OffScreen);
        if (Bottom is not null)
            Bottom.AnchoredPosition = _bottomRest - new Vector2(0, OffScreen);
        Slide(Top, _topRest);
        Slide(Bottom, _bottomRest);
    }

    public void SetInteger(string name, int value)
    {
    }

    public void SetFloat(string name, float value)
    {
    }

    public void Play(string state, int layer = 0, float normalizedTime = 0)
    {
    }

    /// <summary>
    /// Top and Bottom must be assigned and placed before this runs, since a half missing here gets
    /// a resting position of zero.
    /// </summary>
    protected override void Awake()
    {
        _topRest = Top?.AnchoredPosition ?? Vector2.Zero;
        _bottomRest = Bottom?.AnchoredPosition ?? Vector2.Zero;
    }

    private static void Slide(RectTransform? rect, Vector2 to)
    {
        if (rect is null)
            return;
        // Stops a slide still under way, so a quick hide and show do not pull the same half two
        // ways.
        rect.Transform.KillTweens();
        rect.TweenAnchorPos(to, SlideSeconds).SetEase(Ease.OutCubic);
    }
}
