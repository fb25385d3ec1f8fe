using Engine.UI;

namespace Common.TutorialKit;

/// <summary>The skip button of a tutorial, in a corner of the overlay that leaves the stage's highlights clear.</summary>
public sealed class TutorialHelperButton : Component
{
    public const string ObjectName = "TutorialSkipButton";

    public Button Button { get; private set; } = null!;

    public static TutorialHelperButton Create(RectTransform parent, Action onClick)
    {
        var button = UiParts.Button(parent, ObjectName, "Skip", 0, 0, 160, "art/ui/button_grey");
        var rect = button.RectTransform;
        rect.AnchorMin = rect.AnchorMax = new System.Numerics.Vector2(1, 1);
        rect.AnchoredPosition = new System.Numerics.Vector2(-100, -70);
        button.OnClick.AddListener(onClick);
        var helper = button.GameObject.AddComponent<TutorialHelperButton>();
        helper.Button = button;
        return helper;
    }

    /// <summary>Corners the button may stand in, by anchor and offset, tried in order.</summary>
    private static readonly (System.Numerics.Vector2 Anchor, System.Numerics.Vector2 Offset)[] Corners =
    [
        (new(1, 1), new(-100, -70)), (new(1, 0), new(-100, 200)), (new(0, 1), new(100, -70)), (new(0, 0), new(100, 200)),
    ];

    /// <summary>Moves the button to the first corner where it covers none of the areas (canvas units), so it never hides what
    /// the stage points at; the first corner when every one does.</summary>
    public void AvoidAreas(IReadOnlyList<System.Drawing.RectangleF> areas)
    {
        var rect = Button.RectTransform;
        foreach (var (anchor, offset) in Corners)
        {
            rect.AnchorMin = rect.AnchorMax = anchor;
            rect.AnchoredPosition = offset;
            var placed = rect.CanvasRect;
            if (!areas.Any(a => a.IntersectsWith(placed)))
                return;
        }
        (rect.AnchorMin, rect.AnchorMax, rect.AnchoredPosition) = (Corners[0].Anchor, Corners[0].Anchor, Corners[0].Offset);
    }

    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);

    public bool IsShown => GameObject.ActiveInHierarchy;
}
