/*
 * Builds the crown toast's objects in code and connects them to the component that animates them.
 * Create lays out the panel, progress bar, claim prompt and flight layer, then the state objects
 * and their machine, and assigns them to the ExperienceToast it returns. FlyingIcon is used later,
 * by CreateFlyingExperience, to make one crown icon per call.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Experience;

public sealed partial class ExperienceToast
{
    public const string ObjectName = "ExperienceToast";

    /// <summary>The toast on its own canvas above the menu's dialogs, out of sight below the bottom edge; it takes no taps. The claim
    /// prompt shows over the progress bar, so the shown toast stays within the tab bar's height.</summary>
    public static ExperienceToast Create(Runtime runtime)
    {
        var canvas = UiParts.Canvas(runtime, ObjectName, 450);
        var root = UiParts.Stretched("Toast", canvas);
        var panel = UiParts.Rect("Panel", root, 0, HiddenY, 340, 84);
        // Both anchors sit at the middle of the bottom edge, so Animate can slide the panel by its
        // y alone, from HiddenY (-120) to ShownY (62).
        panel.AnchorMin = panel.AnchorMax = new Vector2(0.5f, 0);
        UiParts.Art(panel, "art/ui/panel").RaycastTarget = false;
        var crown = UiParts.Rect("Crown", panel, -128, 4, 64, 64);
        UiParts.Icon(crown, "art/icons/crown", 0, 0, 64);
        var count = UiParts.Label(UiParts.Rect("Crowns", panel, -58, 16, 80, 36), "0", 28);
        count.RaycastTarget = false;
        var bar = ProgressBarView(panel);
        var claim = UiParts.Rect("ClaimPrompt", panel, 52, -14, 200, 40);
        UiParts.Art(claim, "art/ui/button_green").RaycastTarget = false;
        UiParts.Label(UiParts.Rect("Text", claim, 0, 2, 190, 34), "Reward ready!", 22, colour: Color.White).RaycastTarget = false;
        // Stays hidden until SetTrigger gets CLAIM; Animate hides it again after ClaimSeconds.
        claim.GameObject.SetActive(false);
        // Marks the default start of a flight, read by GetDefaultCrownStartPosition when Run is
        // given no position.
        var flyStart = UiParts.Rect("FlyStart", root, 0, 0, 10, 10);
        var flying = UiParts.Stretched("Flying", root);
        var states = new GameObject(runtime, "States", canvas.Transform);
        ExperienceToastState[] all =
        [
            states.AddComponent<HiddenState>(), states.AddComponent<ShowToastState>(), states.AddComponent<IncrementProgressBarToastState>(),
            states.AddComponent<ShowClaimToastState>(), states.AddComponent<HideToastState>(),
        ];
        // HiddenState must stay first in the array: all[0] is passed here on its own, and
        // IsShowing treats that state as not showing.
        var machine = states.AddComponent<StateMachine>(m => m.Configure(all, all[0], false));
        // States and machine refer to each other, so the states learn their machine only once it
        // exists.
        foreach (var state in all)
            state.SetStateMachine(machine);
        return canvas.GameObject.AddComponent<ExperienceToast>(t =>
        {
            t.StateMachine = machine;
            t.ProgressBar = bar;
            t.Panel = panel;
            t.FlyingParent = flying;
            t.FlyStart = flyStart;
            // Animate also scales this crown when an icon lands, peaking at 1.3 after 0.1 seconds.
            t.FlyDest = crown;
            t.ExperienceText = count;
            t.ClaimPrompt = claim.GameObject;
        });
    }

    private static ProgressBar ProgressBarView(RectTransform panel)
    {
        var back = UiParts.Rect("ProgressBar", panel, 52, -14, 200, 24);
        UiParts.Art(back, "art/ui/tab_unselected").RaycastTarget = false;
        var fill = UiParts.Art(UiParts.Stretched("Fill", back), "art/ui/button_pink", ImageType.Filled);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = 0;
        fill.RaycastTarget = false;
        var text = UiParts.Label(UiParts.Rect("Text", back, 0, 1, 190, 22), "0/0", 16, colour: Color.White);
        text.RaycastTarget = false;
        return back.GameObject.AddComponent<ProgressBar>(b => (b.Fill, b.Text) = (fill, text));
    }

    private static FlyingExperience FlyingIcon(RectTransform parent)
    {
        var rect = new GameObject(parent.Runtime, "FlyingCrown", parent.Transform).AddComponent<RectTransform>();
        // Zero anchors make the position count from the parent's corner, which is why
        // CreateFlyingExperience subtracts the parent's canvas origin: a start of (300, 200) under
        // an origin of (20, 10) becomes (280, 190).
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = new Vector2(56, 56);
        var image = UiParts.Art(rect, "art/icons/crown", ImageType.Simple);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        var mover = rect.GameObject.AddComponent<FlyToTargetUI>();
        var fade = rect.GameObject.AddComponent<FadeInAllAnimation>();
        return rect.GameObject.AddComponent<FlyingExperience>(f => (f.Controller, f.FadeInAnimation) = (mover, fade));
    }
}
