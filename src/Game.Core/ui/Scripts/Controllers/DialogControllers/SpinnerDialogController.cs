/*
 * Shows a waiting dialog whose icon turns only between OpenDialog and CloseDialog. Create builds
 * the canvas and passes the icon to the component; the open and close overrides switch the
 * Spinning flag, which Update reads each frame.
 */
using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>A small "please wait" dialog with a turning icon, shown while the game waits on the server.</summary>
public class SpinnerDialogController : BasePopupDialogController
{
    public const float DegreesPerSecond = 240;

    public RectTransform? Spinner { get; set; }

    public bool Spinning { get; private set; }

    public static SpinnerDialogController Create(Runtime runtime, Transform parent, string caption)
    {
        var canvas = UiParts.Canvas(runtime, "SpinnerDialog", 960, parent);
        UiParts.Art(UiParts.Stretched("Backdrop", canvas), "art/backgrounds/dialog_backdrop", ImageType.Simple).Color = new Color(40, 16, 34, 120);
        var frame = UiParts.Rect("Frame", canvas, 0, 0, 300, 220);
        UiParts.Art(frame, "art/ui/panel");
        var spinner = UiParts.Icon(frame, "art/icons/star", 0, 30, 90).RectTransform;
        UiParts.Label(UiParts.Rect("Caption", frame, 0, -60, 260, 40), caption, 24);
        return canvas.GameObject.AddComponent<SpinnerDialogController>(d => d.Spinner = spinner);
    }

    public override void OpenDialog()
    {
        base.OpenDialog();
        Spinning = true;
    }

    public override void CloseDialog()
    {
        Spinning = false;
        base.CloseDialog();
    }

    protected override void Update()
    {
        // Unscaled time keeps the turn independent of the game's time scale. A frame of 1/60 s
        // subtracts 4 degrees, a full turn taking 1.5 s; the remainder keeps the angle bounded, so
        // -358 becomes -362 and then -2.
        if (Spinning && Spinner is not null)
            Spinner.Transform.LocalRotation = (Spinner.Transform.LocalRotation - DegreesPerSecond * Runtime.Time.UnscaledDeltaTime) % 360;
    }
}
