using Engine.UI;
using Color = Engine.Rendering.Color;

namespace Common;

/// <summary>The game's scene keys and the helpers its scene builders share.</summary>
public static class GameScenes
{
    public const string StubScene = "StubScene";
    public const string TitleScene = "TitleScene";
    public const string MainMenuScene = "MainMenuScene";
    public const string Match3Scene = "Match3";
    public static readonly Color FadeColour = Color.FromHex("#FBE3EE");

    /// <summary>Fades the application out, then runs the scene change once the overlay covers the screen.</summary>
    public static void FadeThen(Component owner, Action change)
    {
        ScreenFader.FadeOutApplication_Coloured(FadeColour, 0.3f);
        owner.StartRoutine(WaitHidden(change));
    }

    private static System.Collections.IEnumerator WaitHidden(Action change)
    {
        while (!ScreenFader.IsApplicationHidden && !ScreenFader.IsApplicationVisible)
            yield return null;
        Engine.Logging.Log.Info($"[Scenes] Fader {(ScreenFader.IsApplicationHidden ? "covers" : "is missing for")} the scene change");
        change();
    }

    /// <summary>A placeholder screen: the menu art under a panel with a heading; answers the panel.</summary>
    internal static RectTransform PlaceholderPanel(Canvas canvas, string heading)
    {
        Backdrop(canvas);
        var panel = UiParts.Rect("Panel", canvas, 0, 40, 440, 360);
        UiParts.Art(panel, "art/ui/panel");
        UiParts.Label(UiParts.Rect("Heading", panel, 0, 110, 380, 60), heading, 44);
        canvas.GameObject.AddComponent<FadeInAtStart>(f => f.FadeInTimeInSeconds = 0.3f);
        return panel;
    }

    /// <summary>The menu art at its own aspect, scaled up to cover the canvas whatever the window's shape.</summary>
    public static RectTransform Backdrop(Canvas canvas)
    {
        var rect = UiParts.Rect("Background", canvas, 0, 0, ScreenFit.DesignWidth, ScreenFit.DesignWidth * 16 / 9);
        UiParts.Art(rect, "art/backgrounds/menu_background", ImageType.Simple).RaycastTarget = false;
        rect.GameObject.AddComponent<ScaleUpToFillRect>();
        return rect;
    }
}
