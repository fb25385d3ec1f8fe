using Common;
using Engine;
using Engine.UI;

namespace Common;

/// <summary>The loading overlay: the bobbing title with a turning star, a progress bar, its counter and the step caption, and the version at the foot.</summary>
public static class LoadingCanvas
{
    public static Canvas Build(Runtime runtime)
    {
        var canvas = UiParts.Canvas(runtime, "LoadingCanvas", 800);
        GameScenes.Backdrop(canvas);
        var title = UiParts.Rect("Title", canvas, 0, 170, 480, 90);
        UiParts.Label(title, "Couture Cascade", 54);
        title.GameObject.AddComponent<SineMoveObject>(m => (m.MovementSpeed, m.MovementPower) = (2, new System.Numerics.Vector3(0, 8, 0)));
        UiParts.Icon(canvas, "art/icons/star", 0, 20, 96).GameObject.AddComponent<RotateObject>(r => r.SPEED = new System.Numerics.Vector3(0, 0, 45));
        UiParts.Label(UiParts.Rect("Tagline", canvas, 0, 110, 480, 40), "match, style, shine", 26, bold: false);
        var group = UiParts.Rect("Progress", canvas, 0, -300, 420, 140);
        var caption = UiParts.Label(UiParts.Rect("Caption", group, 0, 45, 420, 40), "Loading", 26);
        var track = UiParts.Rect("Track", group, 0, -10, 400, 44);
        UiParts.Art(track, "art/ui/progress_background");
        var fill = UiParts.Art(UiParts.Stretched("Fill", track), "art/ui/progress_fill", ImageType.Filled);
        var counter = UiParts.Label(UiParts.Rect("Counter", group, 0, -62, 200, 36), "0/100", 24, colour: UiParts.Ink);
        var version = UiParts.Label(UiParts.Rect("Version", canvas, 0, -440, 300, 30), "", 18, bold: false, colour: UiParts.Ink);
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
}
