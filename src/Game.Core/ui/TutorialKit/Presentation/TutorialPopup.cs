/*
 * Shows tutorial text either in a standard panel or in a custom template, a choice made once in
 * InitInternal. SetText writes to whichever label that choice produced, and ApplySkin recolours
 * the standard parts. SetToTarget stretches a template over the overlay, but works out a point for
 * the standard panel from its side and target, then clamps it to the popup bounds.
 */
using System.Numerics;
using Engine.UI;

namespace Common.TutorialKit;

/// <summary>A text panel above or below its target (centred across the screen, moved by the lateral spacing), or placed freely,
/// always kept inside the popup bounds of the screen; a speaking character may stand at its side.</summary>
public sealed class TutorialPopup : TutorialUIElement
{
    public TutorialPopupData Data { get; set; } = new();
    public PopupPanelConfig Panel { get; set; } = new();
    /// <summary>
    /// Lower (X) and upper (Y) bound as fractions of the screen width; ConstraintsY does the same
    /// for the height.
    /// </summary>
    public Vector2 ConstraintsX { get; set; } = new(0, 1);
    public Vector2 ConstraintsY { get; set; } = new(0, 1);
    public const string PanelSlot = "PopupPanel";
    public const string TextSlot = "PopupText";

    /// <summary>
    /// Null while a custom template is shown.
    /// </summary>
    public TextElement? Label { get; private set; }

    /// <summary>The custom template shown instead of the standard panel, or none.</summary>
    public GameObject? CustomPopup { get; private set; }

    private TextElement? _customText;

    protected override void InitInternal()
    {
        // An unknown template name makes TryBuild return false, and the standard panel is built
        // below instead.
        if (Data.UsePrefab && TutorialPopupTemplates.TryBuild(Data.PopupPrefab, Rect, out _customText))
        {
            // Relies on the template having just been added as the popup's last direct child.
            CustomPopup = Rect.Transform.Children[^1].GameObject;
            return;
        }
        var panel = UiParts.Art(Rect, Panel.PanelImage);
        panel.RaycastTarget = false;
        var labelRect = UiParts.Stretched("Text", Rect);
        labelRect.Stretch(28, 28, 18, 18);
        // Any size above -1 counts as fixed and turns automatic sizing off; otherwise the label
        // starts from 30.
        var size = Panel.FixedFontSize > -1 ? Panel.FixedFontSize : 30;
        Label = UiParts.Label(labelRect, "", size);
        if (Panel.FixedFontSize > -1)
            Label.Settings = Label.Settings with { AutoSize = false };
        TutorialCharacterParts.Build(Rect, Data.CharacterizationData);
    }

    /// <summary>Re-themes the panel picture and the text colour.</summary>
    public void ApplySkin(Common.Skinning.SkinningConfig skin)
    {
        var skinning = GameObject.GetOrAddComponent<Common.Skinning.SkinningUI>();
        if (GameObject.GetComponent<Image>() is { } panel)
            skinning.AddSlot<Common.Skinning.IconSkinningSlot>(GameObject, PanelSlot, s => s.Target = panel);
        if (Label is { } label)
            skinning.AddSlot<Common.Skinning.ColorSkinningSlot>(label.GameObject, TextSlot, s => s.Target = label);
        skinning.Run(skin);
    }

    public void SetText(string text)
    {
        if (Label is not null)
            Label.Text = text;
        // Without SetPrefabText the template keeps its own text.
        if (Data.SetPrefabText && _customText is not null)
            _customText.Text = text;
    }

    public override TutorialElementStatus SetToTarget()
    {
        if (CustomPopup is not null)
        {
            // The template anchors itself to the popup, so the popup must fill the overlay;
            // target, side and constraints play no part.
            Rect.Stretch();
            Show();
            return TutorialElementStatus.SUCCESS;
        }
        var screen = Runner.MainCanvas.RectTransform.CanvasRect;
        var size = Panel.Size;
        Vector2 point;
        // FreePosition is measured from the screen centre and needs no target. For the other
        // sides, a missing target returns before the popup is moved or shown.
        if (Data.TargetSide == Side.Free)
            point = new Vector2(screen.Width / 2, screen.Height / 2) + Data.FreePosition;
        else if (TargetArea() is not { } area)
            return TutorialElementStatus.NO_TARGET;
        else
        {
            var centre = TutorialTargets.Centre(area);
            // Canvas y runs up, so area.Bottom, the larger y, is the upper edge on screen. For an
            // area from y 300 to 400, spacing 20 and panel height 200, Above gives 520 and Below
            // gives 180.
            point = Data.TargetSide switch
            {
                Side.Above => new Vector2(screen.Width / 2 + Data.SpacingLateral, area.Bottom + Data.Spacing + size.Y / 2),
                Side.Below => new Vector2(screen.Width / 2 + Data.SpacingLateral, area.Top - Data.Spacing - size.Y / 2),
                Side.Right => new Vector2(area.Right + Data.Spacing + size.X / 2, centre.Y + Data.SpacingLateral),
                _ => new Vector2(area.Left - Data.Spacing - size.X / 2, centre.Y + Data.SpacingLateral),
            };
        }
        // Half the panel size is taken off each bound so that the whole panel fits: a width of 400
        // on a 1000-wide screen with bounds 0 to 1 keeps the centre between 200 and 800. A panel
        // larger than its bounds puts the lower limit above the upper, where Math.Clamp would
        // throw; the local Clamp still gives a position.
        point = new Vector2(
            Clamp(point.X, screen.Width * ConstraintsX.X + size.X / 2, screen.Width * ConstraintsX.Y - size.X / 2),
            Clamp(point.Y, screen.Height * ConstraintsY.X + size.Y / 2, screen.Height * ConstraintsY.Y - size.Y / 2));
        TutorialTargets.PlaceCentre(Rect, point, size);
        Show();
        return TutorialElementStatus.SUCCESS;
    }

    /// <summary>Below the lower bound gives the lower bound, else above the upper bound gives the upper bound.</summary>
    private static float Clamp(float value, float lower, float upper) => value < lower ? lower : value > upper ? upper : value;
}
