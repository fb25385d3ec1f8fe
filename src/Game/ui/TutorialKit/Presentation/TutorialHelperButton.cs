/*
 * Builds the tutorial's skip button under a given parent and wraps it in a component that shows,
 * hides and reports it. Create is the way in, because it alone connects the click callback and
 * sets Button.
 */
using Engine;
using Engine.UI;

namespace Common.TutorialKit;

/// <summary>The skip button of a tutorial, in the top corner of the overlay.</summary>
public sealed class TutorialHelperButton : Component
{
    public const string ObjectName = "TutorialSkipButton";

    public Button Button { get; private set; } = null!;

    public static TutorialHelperButton Create(RectTransform parent, Action onClick)
    {
        var button = UiParts.Button(parent, ObjectName, "Skip", 0, 0, 160, "art/ui/button_grey");
        var rect = button.RectTransform;
        rect.AnchorMin = rect.AnchorMax = new System.Numerics.Vector2(1, 1);
        // The anchor is the parent's top right corner, so negative offsets move the button
        // inwards.
        rect.AnchoredPosition = new System.Numerics.Vector2(-100, -70);
        button.OnClick.AddListener(onClick);
        var helper = button.GameObject.AddComponent<TutorialHelperButton>();
        helper.Button = button;
        return helper;
    }

    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);

    /// <summary>
    /// Also false while a parent is inactive, even after Show.
    /// </summary>
    public bool IsShown => GameObject.ActiveInHierarchy;
}
