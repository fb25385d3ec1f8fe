using Engine.UI;

namespace Common.TutorialKit;

/// <summary>The overlay of one running tutorial: a canvas above the screen holding the dark background, the background graphics, the cut-out
/// frames, the stage's arrows, popups and gestures, the foreground graphics and the skip button, each under its own parent in that drawing order.</summary>
public sealed class TutorialRunner : Component
{
    public Canvas MainCanvas { get; private set; } = null!;
    public TutorialDarkBackground DarkBackground { get; private set; } = null!;
    public RectTransform HighlightParent { get; private set; } = null!;
    public RectTransform CopiedOverlaysParent { get; private set; } = null!;
    public RectTransform ElementParent { get; private set; } = null!;
    public RectTransform SkipButtonParent { get; private set; } = null!;
    public RectTransform BackgroundGraphicsParent { get; private set; } = null!;
    public RectTransform ForegroundGraphicsParent { get; private set; } = null!;

    public const string DarkBackgroundSlot = "DarkBackground";

    /// <summary>Created at the root of the active scene, so a scene change takes it away with that scene; a skin tints the darkening.</summary>
    public static TutorialRunner Create(Runtime runtime, int sortOrder, Common.Skinning.SkinningConfig? skin = null)
    {
        var canvas = UiParts.Canvas(runtime, "TutorialRunner", sortOrder);
        canvas.GameObject.GetOrAddComponent<RectTransform>();
        var runner = canvas.GameObject.AddComponent<TutorialRunner>();
        runner.MainCanvas = canvas;
        runner.DarkBackground = UiParts.Stretched("DarkBackground", canvas).GameObject.AddComponent<TutorialDarkBackground>();
        runner.DarkBackground.GameObject.SetActive(false);
        runner.BackgroundGraphicsParent = UiParts.Stretched("BackgroundGraphics", canvas);
        runner.HighlightParent = UiParts.Stretched("Highlights", canvas);
        runner.CopiedOverlaysParent = UiParts.Stretched("CopiedOverlays", canvas);
        runner.ElementParent = UiParts.Stretched("Elements", canvas);
        runner.ForegroundGraphicsParent = UiParts.Stretched("ForegroundGraphics", canvas);
        runner.SkipButtonParent = UiParts.Stretched("SkipButton", canvas);
        if (skin is not null)
        {
            var skinning = canvas.GameObject.AddComponent<Common.Skinning.SkinningUI>();
            skinning.AddSlot<Common.Skinning.ColorSkinningSlot>(runner.DarkBackground.GameObject, DarkBackgroundSlot, s => s.Target = runner.DarkBackground);
            skinning.Run(skin);
        }
        return runner;
    }

    public bool HasCanvases() => MainCanvas.IsAlive() && DarkBackground.IsAlive();

    /// <summary>The dark background catches touches meant for the screen below unless the stage hands input back.</summary>
    public void CatchTouches(bool catchTouches) => DarkBackground.RaycastTarget = catchTouches;
}
