using Engine.UI;

namespace Common;

/// <summary>The loading overlay: the bobbing title with a turning star, a progress bar, its counter and the step caption, and the version at the foot.
/// Each piece has its place on a screen 960 units high and a compact one on a wide window's 396, and moves in proportion between and beyond,
/// so every piece stays on the screen in any shape the canvas takes.</summary>
public static class LoadingCanvas
{
    private const float DesignHeight = 960;
    private const float CompactHeight = 396;

    public static Canvas Build(Runtime runtime)
    {
        var canvas = UiParts.Canvas(runtime, "LoadingCanvas", 800);
        GameScenes.Backdrop(canvas);
        var title = Title(canvas, "Couture Cascade");
        title.GameObject.AddComponent<SineMoveObject>(m => (m.MovementSpeed, m.MovementPower) = (2, new System.Numerics.Vector3(0, 8, 0)));
        var star = UiParts.Icon(canvas, "art/icons/star", 0, 0, 96);
        Anchor(star.RectTransform, 20, 42);
        star.GameObject.AddComponent<RotateObject>(r => r.SPEED = new System.Numerics.Vector3(0, 0, 45));
        UiParts.Label(Anchor(UiParts.Rect("Tagline", canvas, 0, 0, 480, 40), 110, 102), "match, style, shine", 26, bold: false);
        var group = Anchor(UiParts.Rect("Progress", canvas, 0, 0, 420, 140), -300, -81);
        var caption = UiParts.Label(UiParts.Rect("Caption", group, 0, 45, 420, 40), "Loading", 26);
        var track = UiParts.Rect("Track", group, 0, -10, 400, 44);
        UiParts.Art(track, "art/ui/progress_background");
        var fill = UiParts.Art(UiParts.Stretched("Fill", track), "art/ui/progress_fill", ImageType.Filled);
        var counter = UiParts.Label(UiParts.Rect("Counter", group, 0, -62, 200, 36), "0/100", 24, colour: UiParts.Ink);
        var version = UiParts.Label(Anchor(UiParts.Rect("Version", canvas, 0, 0, 300, 30), -440, -180), "", 18, bold: false, colour: UiParts.Ink);
        version.GameObject.AddComponent<VersionNumberUI>(v => v.VersionText = version);
        canvas.GameObject.AddComponent<LoadingScreenUI>(l =>
        {
            l.LoadingCanvas = canvas;
            l.LoadingParent = group.GameObject;
            l.LoadingText = caption;
            l.LoadingProgressFill = fill;
            l.LoadingProgressText = counter;
            l.LoadingSteps =
            [
                new LoadingStep(20, "Threading the needles", false),
                new LoadingStep(25, "Sorting the gems", false),
                new LoadingStep(25, "Steaming the dresses", false),
                new LoadingStep(30, "Opening the boutique", false),
            ];
        });
        return canvas;
    }

    /// <summary>The title where the loading overlay shows it; the window's first frames show it there too.</summary>
    public static RectTransform Title(Canvas canvas, string text)
    {
        var title = Anchor(UiParts.Rect("Title", canvas, 0, 0, 480, 90), 170, 152);
        UiParts.Label(title, text, 54);
        return title;
    }

    /// <summary>Centres <paramref name="rect"/> <paramref name="tall"/> units above the canvas's centre on a screen 960 units high and
    /// <paramref name="compact"/> on one 396 high, anchored so that it moves in proportion to the height between and beyond.</summary>
    private static RectTransform Anchor(RectTransform rect, float tall, float compact)
    {
        var perUnit = (tall - compact) / (DesignHeight - CompactHeight);
        rect.AnchorMin = rect.AnchorMax = new System.Numerics.Vector2(0.5f, 0.5f + perUnit);
        rect.AnchoredPosition = new System.Numerics.Vector2(0, compact - perUnit * CompactHeight);
        return rect;
    }
}
