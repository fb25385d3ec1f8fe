/*
 * Draws one level goal as a square picture with a tick and a cross in the same corner, of which
 * SetImage leaves one active.
 */
using Engine.Assets;
using Engine.UI;

namespace Match3;

/// <summary>One goal of the try-again dialog: its picture with a tick when it was met, a cross when it was not.</summary>
public sealed class TryAgainGoal : Component
{
    public GameObject? GoalFailedMarker { get; set; }
    public GameObject? GoalCompletedMarker { get; set; }
    public Image? GoalImage { get; set; }

    public static TryAgainGoal Create(Component parent, float x, float size)
    {
        var rect = UiParts.Rect("TryAgainGoal", parent, x, 0, size, size);
        // The blue gem only fills the place until SetImage loads the goal's own sprite.
        var image = UiParts.Icon(rect, "art/gems/gem_blue", 0, 0, size * 0.8f);
        // At size 88 the mark is 39.6 wide, centred 26.4 right of and below the middle.
        var done = UiParts.Icon(rect, "art/icons/check", size * 0.3f, -size * 0.3f, size * 0.45f);
        var failed = UiParts.Icon(rect, "art/icons/cross", size * 0.3f, -size * 0.3f, size * 0.45f);
        return rect.GameObject.AddComponent<TryAgainGoal>(g => { g.GoalImage = image; g.GoalCompletedMarker = done.GameObject; g.GoalFailedMarker = failed.GameObject; });
    }

    public void SetImage(LevelGoal goal, bool completed)
    {
        if (GoalImage is not null)
            GoalImage.Sprite = GameAssets.For(Runtime).LoadSprite(GoalSprites.AddressOf(goal.GoalType, goal.ColorPieceType), out _);
        // Both markers are switched on every call, so a goal can be set again with another
        // outcome.
        GoalCompletedMarker?.SetActive(completed);
        GoalFailedMarker?.SetActive(!completed);
    }
}
