/*
 * Builds the collection dialog's list pieces in code and returns them wired but without content.
 * The dialog uses Create and CreateStart as its default panel factories, then stacks the results,
 * so positions given here for whole panels are provisional while their heights matter. Create
 * makes the parts for every state of a step at once, and CollectionEventStepPanel.Initialize later
 * switches on those that apply. ProgressTracker is added afterwards, to the active step alone.
 */
using System.Globalization;
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Events2;

/// <summary>Builds the collection event dialog's parts: the scrolled list, a step panel (number badges, reward, progress bar with
/// the points needed, checkmark), the starting panel and the progress marker.</summary>
public static class CollectionEventStepPanelTemplate
{
    public static readonly Color ActiveTint = Color.FromHex("#FFD77A");

    public static ScrollRect List(RectTransform frame, float x, float y, float height) =>
        UiParts.VerticalList("Steps", frame, x, y, CollectionEventStepPanel.Width, height);

    public static CollectionEventStepPanel Create(RectTransform parent)
    {
        // The 0, 0 position is replaced when the dialog stacks its panels; the height is what that
        // stacking adds up.
        var rect = UiParts.Rect("Step", parent, 0, 0, CollectionEventStepPanel.Width, CollectionEventStepPanel.Height);
        // Both backgrounds fill the same area and Initialize leaves one active, so the highlight
        // is a switch of objects rather than a change of colour.
        var inactive = Background(rect, "Inactive", Color.White);
        var active = Background(rect, "Active", ActiveTint);
        var (locked, lockedText) = Badge(rect, "Locked", "art/ui/badge_pink", Color.FromHex("#9A8A94"));
        // A child of the locked badge, so it appears and disappears with it.
        UiParts.Icon(locked, "art/icons/lock", 20, -18, 26).RaycastTarget = false;
        var (completed, completedText) = Badge(rect, "Completed", "art/ui/badge_gold", Color.White);
        var rewardParent = UiParts.Rect("Reward", rect, -80, 0, 76, 76);
        // The bar's own text is not kept; the points needed are written to the separate count
        // label below.
        var (slider, _) = CollectionEventDialogParts.ProgressBar(rect, 90, -20, 170, 22);
        // Caption and count hang under one parent, so hiding that object hides both.
        var required = UiParts.Rect("Required", rect, 90, 16, 170, 30);
        UiParts.Label(UiParts.Rect("Caption", required, -36, 0, 90, 30), "Goal", 20, bold: false, colour: UiParts.Ink).RaycastTarget = false;
        var requiredText = UiParts.Label(UiParts.Rect("Count", required, 40, 0, 80, 30), "", 22, colour: UiParts.Ink);
        requiredText.RaycastTarget = false;
        var check = UiParts.Icon(rect, "art/icons/check", 190, 14, 40);
        check.RaycastTarget = false;
        // Only the fill and the active background are handed to the theme; the other parts keep
        // the art set here.
        var skinner = CollectionEventThemes.Attach(rect.GameObject, fill: slider.FillRect?.GetComponent<Image>(), activeStep: active.GetComponent<Image>());
        // The references are assigned in the callback, and both layout flags are turned from their
        // default of true to false. With SliderOnTop off and a starting panel present, no step's
        // slider is hidden.
        return rect.GameObject.AddComponent<CollectionEventStepPanel>(p =>
        {
            p.UISkinner = skinner;
            (p.PanelRectTransform, p.InactiveStepBackground, p.ActiveStepBackground, p.RewardIconParent, p.ProgressSlider) = (rect, inactive, active, rewardParent, slider);
            (p.LockedStepCountBacking, p.LockedStepCountText, p.CompletedStepCountBacking, p.CompletedStepCountText) = (locked.GameObject, lockedText, completed.GameObject, completedText);
            (p.RequiredProgressCountBacking, p.RequiredProgressCountText, p.CheckmarkImage, p.SliderOnTop) = (required.GameObject, requiredText, check.GameObject, false);
            p.RequiredProgressCountIsNextStep = false;
        });
    }

    public static RectTransform CreateStart(RectTransform parent)
    {
        // At 56 it is lower than a step panel, which the stacking allows for by reading each
        // panel's own height.
        var rect = UiParts.Rect("Start", parent, 0, 0, CollectionEventStepPanel.Width, 56);
        UiParts.Label(rect, "START", 24, colour: UiParts.Ink).RaycastTarget = false;
        return rect;
    }

    /// <summary>A small pill with the points at the right end of the active step's fill.</summary>
    public static TextElement ProgressTracker(RectTransform fill, int progressAmount)
    {
        var rect = UiParts.Rect("ProgressTracker", fill, 0, 0, 54, 30);
        (rect.AnchorMin, rect.AnchorMax) = (new Vector2(1, 0.5f), new Vector2(1, 0.5f));
        UiParts.Art(rect, "art/ui/button_pink").RaycastTarget = false;
        var text = UiParts.Label(UiParts.Rect("Amount", rect, 0, 1, 48, 24), progressAmount.ToString(CultureInfo.InvariantCulture), 18, colour: Color.White);
        text.RaycastTarget = false;
        return text;
    }

    private static GameObject Background(RectTransform rect, string name, Color tint)
    {
        // Stretched over the panel, with raycasts off so the art does not catch pointer input.
        var image = UiParts.Art(UiParts.Stretched(name, rect), "art/ui/panel");
        (image.Color, image.RaycastTarget) = (tint, false);
        return image.GameObject;
    }

    private static (RectTransform Badge, TextElement Text) Badge(RectTransform rect, string name, string art, Color tint)
    {
        // Both badges share this spot, spanning -205 to -145 inside a panel whose left edge is at
        // -220; Initialize never shows the two together.
        var badge = UiParts.Rect(name, rect, -175, 0, 60, 60);
        var image = UiParts.Art(badge, art, ImageType.Simple);
        (image.Color, image.RaycastTarget) = (tint, false);
        var text = UiParts.Label(UiParts.Rect("Number", badge, 0, 2, 50, 40), "", 28, colour: Color.White);
        text.RaycastTarget = false;
        return (badge, text);
    }
}
