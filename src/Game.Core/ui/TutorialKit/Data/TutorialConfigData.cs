/*
 * Supplies the pictures, sizes and panel defaults that TutorialComponentFactory hands to the
 * elements it makes.
 */
using System.Numerics;

namespace Common.TutorialKit;

/// <summary>The configuration shared by every tutorial of a description asset.</summary>
public sealed class TutorialConfigData
{
    public string CameraName = "main";
    public int CanvasSortOrder = 40;
    public string TargetSortingLayer = "Default";
    public Vector2 PopupConstraintsX = new(0, 1);
    public Vector2 PopupConstraintsY = new(0, 1);
    /// <summary>
    /// A stem, not a full address: TutorialArrow appends an underscore and the pointing direction.
    /// </summary>
    public string ArrowImage = "art/tutorial/arrow";
    public Vector2 ArrowSize = new(180, 144);
    public PopupPanelConfig PopupPanelConfig = new();
    public string GestureImage = "art/tutorial/hand";
}
