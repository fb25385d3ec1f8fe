/*
 * AttachInSteps builds the challenge screen as an iterator, from the canvas down to the
 * controller, with Header, Panel and Avatar laying out the fixed parts. The view component
 * collects the references as the parts appear. The order matters: the states read the finished
 * view and pages, the machine is configured with the states, and the controller comes last because
 * it needs the view and the machine.
 */
using System.Collections;
using Engine.Rendering;
using Engine.UI;

namespace Fashion;

/// <summary>Builds the challenge screen in the main menu: the dialog with its background, avatar, header and sliding panel,
/// the pages of the states that show without the panel, the states under their machine, and the controller.</summary>
public static class ChallengesUIBuilder
{
    public const int SortingOrder = 30;

    /// <summary>Adds the screen to a built main menu a part a step, so that a frame with a share of building (the menu's load)
    /// shows between them.</summary>
    public static IEnumerable AttachInSteps(GameObject mainMenu)
    {
        // Nothing here runs until the caller enumerates it, and stopping early leaves a canvas
        // without states or a controller. The main menu only lends its runtime; the screen gets a
        // canvas of its own.
        var runtime = mainMenu.Runtime;
        var canvas = UiParts.Canvas(runtime, "ChallengesDialog", SortingOrder);
        var content = UiParts.Stretched("Content", canvas);
        var background = UiParts.Art(UiParts.Stretched("Background", content), "art/backgrounds/menu_background", ImageType.Simple);
        var setter = background.GameObject.AddComponent<ChallengeSetBackgroundOnEnable>(b => b.Image = background);
        var view = content.GameObject.AddComponent<ChallengesScreenView>(v => (v.Background, v.BackgroundSetter) = (background, setter));
        view.Avatar = Avatar(content);
        yield return null;
        Header(content, view);
        view.ReturnFromBonus = FashionChallengeReturnFromBonusView.Build(content);
        var panel = Panel(content, view);
        yield return null;
        ChallengesScreenPages? built = null;
        // Each step yields a pages object and the last one is kept. At least one step is needed,
        // because the code below takes the result as not null.
        foreach (var step in ChallengesScreenPages.BuildInSteps(content, view))
        {
            built = step;
            yield return null;
        }
        var pages = built!;
        // Must come before the states are created, as they copy the reference from the view.
        view.TransitionFlag = ChallengeTransitionFlag.Build(content);
        yield return null;
        var machine = new GameObject(runtime, "States", content.Transform).AddComponent<FashionChallengeStateMachine>();
        var states = ChallengesScreenStates.Create(machine.GameObject, view, pages, panel);
        yield return null;
        machine.Configure(states, null, false);
        foreach (var state in states)
            state.SetStateMachine(machine);
        // Controller and machine refer to each other: the states' machine reaches the panel
        // through the controller, and the controller asks the machine to switch raycasters. Both
        // ends are set in this one callback.
        var controller = canvas.GameObject.AddComponent<ChallengesUIController>(c =>
        {
            c.DialogCanvas = canvas;
            c.StateMachine = machine;
            c.View = view;
            machine.ChallengeUIController = c;
        });
        view.CloseButton!.OnClick.AddListener(controller.CloseDialog);
        controller.TutorialHooks = canvas.GameObject.AddComponent<Common.TutorialKit.TutorialHook>();
        controller.TutorialHooks.TutorialInfos.Add(new Common.TutorialKit.TutorialLevelNameInfo { Name = ChallengesUIController.DRESS_UP_TUTORIAL_NAME });
        yield return null;
    }

    private static RawImage Avatar(RectTransform content)
    {
        // StageBelowCentre is a fraction of the backdrop's height, so the avatar stays on the
        // backdrop's stage if either constant changes. The minus sign puts it below the centre.
        var display = FashionOutfitDisplayImage.AddStanding(content, 0, -ChallengeBackdrop.StageBelowCentre * ChallengeBackdrop.Height, 300, 500);
        return display.Image!;
    }

    private static void Header(RectTransform content, ChallengesScreenView view)
    {
        var ribbon = UiParts.Rect("TitleRibbon", content, 0, 420, 400, 76);
        UiParts.Art(ribbon, "art/ui/button_pink");
        view.TitleText = UiParts.Label(UiParts.Rect("Title", ribbon, 0, 4, 360, 56), "", 34, colour: Color.White);
        var stars = UiParts.Rect("Stars", content, -196, 340, 130, 56);
        UiParts.Art(stars, "art/ui/panel");
        UiParts.Icon(stars, "art/icons/star", -40, 2, 44);
        view.StarsText = UiParts.Label(UiParts.Rect("Count", stars, 18, 2, 70, 44), "0", 30);
        var close = UiParts.Rect("CloseButton", content, 228, 340, 64, 64);
        UiParts.Art(close, "art/ui/button_pink");
        UiParts.Label(UiParts.Rect("X", close, 0, 3, 50, 50), "x", 34, colour: Color.White);
        view.CloseButton = close.GameObject.AddComponent<Button>();
    }

    private static CanvasGroup Panel(RectTransform content, ChallengesScreenView view)
    {
        // The x is only a starting value. While the panel is out and still, the controller's
        // Update moves it to PanelOffset, which is worked out from the parent's real width.
        var panel = UiParts.Rect("Panel", content, ChallengesUIControllerOffscreen, -290, 520, 360);
        UiParts.Art(panel, "art/ui/panel");
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        view.Panel = panel;
        var track = UiParts.Rect("Progress", panel, -30, 148, 380, 30);
        UiParts.Art(track, "art/ui/progress_background");
        var fill = UiParts.Art(UiParts.Stretched("Fill", track), "art/ui/progress_fill", ImageType.Filled);
        // Starts empty so that the first animated refresh has something to count up from.
        fill.FillAmount = 0;
        view.ProgressFill = fill;
        // The track is centred on -30 and 380 wide, so it ends at 160; this label, centred on 206
        // and 90 wide, starts at 161 and ends at 251, inside the panel's half width of 260.
        view.ProgressText = UiParts.Label(UiParts.Rect("ProgressText", panel, 206, 148, 90, 34), "0/0", 26);
        view.ItemParent = UiParts.Rect("ChallengeSteps", panel, 0, 22, 500, 210);
        view.SelectButton = UiParts.Button(panel, "SelectButton", "Select", 0, -128, 240, "art/ui/button_green");
        // Takes the same place and size as SelectButton, so the two overlap when both are active;
        // show one at a time.
        view.BackButton = UiParts.Button(panel, "BackButton", "Back", 0, -128, 240, "art/ui/button_blue");
        return group;
    }

    /// <summary>The panel waits off screen to the right until a state slides it in.</summary>
    private const float ChallengesUIControllerOffscreen = MainMenuLayout.Width + 40;
}
