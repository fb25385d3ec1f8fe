/*
 * Builds the settings menu's object tree in code and hands its parts to the controller, which then
 * shows, moves and hides them. Create makes the canvas, backdrop, button column and both quit
 * confirmations, fills the controller's properties, adds the click listeners and calls Init last.
 * MenuAnimations supplies the backdrop's fade states, and their return to rest after a close is
 * what lets the controller hide the menu. The remaining helpers each build one button, toggle or
 * framed confirmation.
 */
using Engine.Animation;
using Engine.Rendering;
using Engine.UI;

namespace Common;

public sealed partial class InGameSettingsMenuController
{
    /// <summary>How far right of the settings button the flying buttons rest, out of sight past the screen's edge.</summary>
    private const float OffsideX = 170;

    private const float FadeInSeconds = 0.15f;
    /// <summary>
    /// The menu stays active until this fade ends, which leaves the buttons time to fly back: 170
    /// units at the default 20 * 96 units a second take about 0.09 seconds.
    /// </summary>
    private const float FadeOutSeconds = 0.3f;

    /// <summary>The menu over the level: a dimmed backdrop that holds the board's touches, the column of round buttons on the HUD's settings
    /// button, and the quit confirmation, normal and alternate, in a frame of its own.</summary>
    public static InGameSettingsMenuController Create(Runtime runtime, Button settingsButton)
    {
        var canvas = UiParts.Canvas(runtime, ObjectName, 150);
        var root = UiParts.Stretched("Root", canvas);
        // Made before the column and the confirmations, so that as the first sibling it lies
        // behind them.
        var backdrop = UiParts.Stretched("Backdrop", root);
        UiParts.Art(backdrop, "art/backgrounds/dialog_backdrop", ImageType.Simple).Color = new Color(60, 20, 50, 140);
        var animator = backdrop.GameObject.AddComponent<Animator>(a => a.Controller = MenuAnimations());
        var handler = backdrop.GameObject.AddComponent<AnimatorStateHandler>();
        var column = UiParts.Rect("Buttons", root, 0, 0, 86, 86);
        // Sits at x 0 because LayOut centres the column on the HUD's button, which this one then
        // covers. The other three start at OffsideX, and LayOut keeps that x as their resting
        // place.
        var settings = RoundButton(column, "MenuSettingsButton", "art/ui/button_blue", 0);
        UiParts.Icon(settings, "art/icons/gear", 0, 2, 58);
        var sfx = MuteToggle(column, "SfxToggle", "Sound");
        var music = MuteToggle(column, "MusicToggle", "Music");
        var quit = RoundButton(column, "QuitButton", "art/ui/button_pink", OffsideX);
        UiParts.Label(UiParts.Rect("Label", quit, 0, 2, 76, 40), "Quit", 24, colour: Color.White);
        var quitPanels = QuitFrame(root, alternate: false);
        var alternatePanels = QuitFrame(root, alternate: true);
        // The controller sits on the canvas object while Parent is the root below it, so hiding
        // the menu leaves the controller active and its Update can still answer the back key.
        var menu = canvas.GameObject.AddComponent<InGameSettingsMenuController>(m =>
        {
            (m.Parent, m.ButtonsParent, m.ButtonsParentRect) = (root.GameObject, column.GameObject, column);
            (m.QuitPanel, m.QuitPanels, m.QuitPanelsAlternate, m.ConfirmQuitButton) = (quitPanels.GameObject, quitPanels, alternatePanels, quitPanels.QuitButton);
            (m.MusicToggle, m.SfxToggle, m.QuitButton) = (music.GetComponent<Toggle>(), sfx.GetComponent<Toggle>(), quit.GetComponent<Button>());
            (m.MenuSettingsButtonRectTrans, m.MenuSettingsButton, m.Animator, m.AnimatorStateHandler) = (settings, settings.GetComponent<Button>(), animator, handler);
            // The order matters: LayOut and Fly use the list index. With the default spacing of
            // 200 halved, entries 1, 2 and 3 stand 100, 200 and 300 above the settings button, and
            // overshoot by 19.2, 38.4 and 57.6 units.
            m.SettingsButtons.AddRange([new(SettingsButtonType.SETTINGS, settings), new(SettingsButtonType.SFX, sfx), new(SettingsButtonType.MUSIC, music), new(SettingsButtonType.QUIT, quit)]);
        });
        menu.QuitButton!.OnClick.AddListener(menu.OnClickQuit);
        menu.MenuSettingsButton!.OnClick.AddListener(menu.OnCloseSettings);
        // OnClickQuit picks one of the two confirmations at click time, so both need the same
        // listeners.
        foreach (var panels in new[] { quitPanels, alternatePanels })
        {
            panels.Init(menu.OnConfirmQuit);
            panels.AddSettingsCloseListener(menu.OnCloseSettings);
        }
        // Comes last because it hides the confirmations and switches the root off, for which the
        // properties must be filled. It also disables the HUD's button until SetUp supplies the
        // quit callback.
        menu.Init(settingsButton);
        return menu;
    }

    /// <summary>Rest (state 0) dims nothing; "OPEN" fades the backdrop in, "CLOSE" fades it out and comes back to rest.</summary>
    private static AnimatorController MenuAnimations()
    {
        var controller = new AnimatorController().AddParameter(OpenTrigger, AnimatorParameterType.Trigger).AddParameter(CloseTrigger, AnimatorParameterType.Trigger);
        var layer = new AnimatorLayer("Base") { DefaultState = nameof(AnimationState.REST) };
        var rest = new AnimatorStateDefinition(nameof(AnimationState.REST)) { Loop = true };
        rest.Tracks[AnimatedProperty.Alpha] = AnimationCurve.Constant(0, 1, 0);
        // Carries the number under which Init registers OnRest, the method that hides the menu
        // once a close has faded out.
        rest.Behaviours.Add(new AnimatorState((int)AnimationState.REST));
        var open = new AnimatorStateDefinition(nameof(AnimationState.OPEN), FadeInSeconds);
        open.Tracks[AnimatedProperty.Alpha] = AnimationCurve.Linear(0, 0, FadeInSeconds, 1);
        // Holds the backdrop at full alpha between the two fades. It has no AnimationState value
        // because nothing listens for it.
        var shown = new AnimatorStateDefinition("SHOWN") { Loop = true };
        shown.Tracks[AnimatedProperty.Alpha] = AnimationCurve.Constant(0, 1, 1);
        var close = new AnimatorStateDefinition(nameof(AnimationState.CLOSE), FadeOutSeconds);
        close.Tracks[AnimatedProperty.Alpha] = AnimationCurve.Linear(0, 1, FadeOutSeconds, 0);
        layer.States.AddRange([rest, open, shown, close]);
        layer.Transitions.Add(new AnimatorTransition(rest.Name, open.Name, new AnimatorCondition(OpenTrigger, ConditionMode.If)));
        // Without a condition, the exit time alone moves it on, once the fade-in has played to its
        // end.
        layer.Transitions.Add(new AnimatorTransition(open.Name, shown.Name) { ExitTime = 1 });
        // Closing is accepted during the fade-in as well, so a quick second press need not wait
        // for SHOWN.
        foreach (var from in new[] { open.Name, shown.Name })
            layer.Transitions.Add(new AnimatorTransition(from, close.Name, new AnimatorCondition(CloseTrigger, ConditionMode.If)));
        layer.Transitions.Add(new AnimatorTransition(close.Name, rest.Name) { ExitTime = 1 });
        controller.Layers.Add(layer);
        return controller;
    }

    private static RectTransform RoundButton(RectTransform column, string name, string art, float x)
    {
        // A starting size only: LayOut gives each listed button the HUD button's size when the
        // menu opens.
        var rect = UiParts.Rect(name, column, x, 0, 86, 86);
        UiParts.Art(rect, art);
        rect.GameObject.AddComponent<Button>();
        return rect;
    }

    /// <summary>A round mute toggle: its name on it, crossed out while muted.</summary>
    private static RectTransform MuteToggle(RectTransform column, string name, string caption)
    {
        var rect = UiParts.Rect(name, column, OffsideX, 0, 86, 86);
        UiParts.Art(rect, "art/ui/button_gold");
        UiParts.Label(UiParts.Rect("Label", rect, 0, 2, 76, 40), caption, 22, colour: Color.White);
        var cross = UiParts.Icon(rect, "art/icons/cross", 0, 0, 70);
        // On means muted, so the cross shows while the toggle is on; Init sets and reads the
        // toggle with the sound setting inverted.
        rect.GameObject.AddComponent<Toggle>(t => t.Graphic = cross);
        return rect;
    }

    /// <summary>A quit confirmation in its own frame, with its title; the frame goes with the confirmation.</summary>
    private static QuitPanelController QuitFrame(RectTransform root, bool alternate)
    {
        var frame = UiParts.Rect("Frame", root, 0, 0, 420, 500);
        UiParts.Art(frame, "art/ui/dialog_frame");
        UiParts.Label(UiParts.Rect("Title", frame, 0, 208, 340, 56), "Quit level?", 34, colour: Color.White);
        var panels = QuitPanelController.CreateForMenu(root, -20, alternate);
        // Moved under the confirmation so that both show and hide together. The position is set
        // after the move because it is measured from the new parent, and first place among the
        // siblings keeps the frame behind the panels' content.
        frame.Transform.SetParent(panels.Transform, false);
        frame.AnchoredPosition = new System.Numerics.Vector2(0, 20);
        frame.Transform.SetAsFirstSibling();
        return panels;
    }
}
