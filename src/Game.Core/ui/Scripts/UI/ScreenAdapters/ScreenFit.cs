using System.Numerics;
using Engine.UI;

namespace Common;

/// <summary>The game's screens are laid out 540 units wide; the clamping scaler's phone resolutions are brought to that unit.</summary>
public static class ScreenFit
{
    public const float DesignWidth = 540f;
    public static readonly Vector2 PhoneTargetResolution = new(1334, 2320);
    public static readonly Vector2 PhoneMaxResolution = new(1740, 2892);

    public static float DesignUnit => DesignWidth / PhoneTargetResolution.X;

    /// <summary>The widest shape the screens are laid out for (a tablet's); a wider window shows them at this shape between bars.</summary>
    public static float WidestAspect => PhoneMaxResolution.X / PhoneTargetResolution.Y;

    /// <summary>The narrowest shape the screens are laid out for (the tallest phones', 9:20, about 527 units across); a narrower
    /// window shows them at this shape between bars.</summary>
    public const float NarrowestAspect = 9f / 20f;

    /// <summary>Places the clamping scaler on a root canvas: 540 units across on phone shapes, up to 704 on tablets, more height on tall screens.</summary>
    public static AutoClampCanvasScaler Clamp(GameObject canvasRoot) => canvasRoot.AddComponent<AutoClampCanvasScaler>(scaler =>
    {
        scaler.TargetReferenceResolution = PhoneTargetResolution * DesignUnit;
        scaler.MaxReferenceResolution = PhoneMaxResolution * DesignUnit;
    });

    /// <summary>A rectangle over the screen's safe area under <paramref name="parent"/> (a root canvas's child), for what must stay clear of notches.</summary>
    public static RectTransform SafePanel(Component parent, string name)
    {
        var panel = UiParts.Stretched(name, parent);
        panel.GameObject.AddComponent<SafeAreaAdjuster>();
        return panel;
    }
}
