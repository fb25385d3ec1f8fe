/*
 * Assembles the whole dialog in code and returns it wired but not yet opened; OpenDialog then
 * enters ShowBoxState. Build lays out the canvas first, adds the dialog component, then the states
 * beneath it, and last the machine that runs them. That order matters, because a state looks for
 * its dialog among its parents when it wakes. Two animators work apart: one on the content pops
 * the dialog, and one on the rewards panel follows RewardsPanelController, whose states Panel
 * makes.
 */
using Engine.Animation;
using Engine.Rendering;
using Engine.UI;

namespace Common.ChestRewardDialog;

/// <summary>Builds a chest dialog: a full-screen canvas with the chest in the middle, the rewards panel below it (slot layouts for
/// 0 to 6 rewards), Continue, Done and Skip buttons, and the states as children. Callers may add their own state subclasses
/// first; every state kind they leave out gets the framework's.</summary>
public static class ChestRewardDialogBuilder
{
    public const int SortingOrder = 260;
    /// <summary>
    /// Continue, Done and Skip share this height; Continue and Done also share one position, so
    /// showing both at once would stack them.
    /// </summary>
    private const float ButtonY = -334;
    private const float SlotSize = 112;
    /// <summary>
    /// The distance between slot centres, not the free space, which is 132 - 112 = 20. Three slots
    /// stand at -132, 0 and 132 and span 376 of the panel's 520; two rows stand at 66 and -66 and
    /// span 244 of its 300.
    /// </summary>
    private const float SlotGap = 132;
    private const int MaxPlacement = 6;

    /// <summary>
    /// The steps switch to one another by type, so a kind they can reach must be listed here or
    /// come from the caller.
    /// </summary>
    private static readonly Type[] DefaultStates =
    [
        typeof(ShowBoxState), typeof(BoxClosedState), typeof(CustomViewState), typeof(ShowRewardsState), typeof(RewardsShowingState),
        typeof(ShowLookCompleteState), typeof(ShowSummaryState), typeof(FlyRewardsToUIState),
    ];

    public static T Build<T>(Runtime runtime, string name, Action<GameObject, ChestDialogParts>? addStates = null)
        where T : ChestRewardDialog, new()
    {
        var canvas = UiParts.Canvas(runtime, name, SortingOrder);
        var content = UiParts.Stretched("Content", canvas);
        content.GameObject.AddComponent<CanvasGroup>();
        var backdrop = UiParts.Stretched("Backdrop", content).GameObject.AddComponent<Image>(i => i.Color = new Color(34, 10, 38, 225));
        var background = backdrop.GameObject.AddComponent<Button>();
        var frame = UiParts.Rect("Frame", content, 0, 0, 540, 960);
        var title = UiParts.Label(UiParts.Rect("Title", frame, 0, 330, 460, 64), "", 44, colour: Color.White);
        title.GameObject.AddComponent<OstraText>(t => t.FontKey = "dialog_title");
        var summary = UiParts.Label(UiParts.Rect("SummaryText", frame, 0, 250, 460, 48), "You got", 34, colour: Color.White);
        var chestParent = UiParts.Rect("ChestParent", frame, 0, 90, 300, 300);
        var tap = UiParts.Label(UiParts.Rect("TapToOpen", frame, 0, -90, 400, 44), "Tap to open!", 32, colour: Color.White);
        var panel = UiParts.Rect("Rewards", frame, 0, -165, 520, 300);
        // Starts at alpha 0, as the Hidden state has it, so the panel does not show before its
        // animator first runs.
        panel.GameObject.AddComponent<CanvasGroup>(g => g.Alpha = 0);
        var placements = RewardPlacement.Layout(panel, SlotSize, SlotGap, MaxPlacement);
        var rewardsAnimator = panel.GameObject.AddComponent<Animator>();
        var rewardsHandler = panel.GameObject.AddComponent<AnimatorStateHandler>();
        rewardsAnimator.Controller = RewardsPanelController();
        // the buttons stay above the band the crowns toast docks in at the bottom edge
        var continueButton = UiParts.Button(frame, "ContinueButton", "Continue", 0, ButtonY, 280, "art/ui/button_green");
        var doneButton = UiParts.Button(frame, "DoneButton", "Done", 0, ButtonY, 280, "art/ui/button_green");
        var skip = UiParts.Button(frame, "SkipButton", "Skip", 200, ButtonY, 120, "art/ui/button_blue");
        var customParent = UiParts.Stretched("CustomViews", frame);
        // The custom view area is created after Skip and covers the frame, so without this the
        // views would lie over the button.
        skip.Transform.SetAsLastSibling();
        var dialogAnimator = content.GameObject.AddComponent<Animator>();
        var dialogHandler = content.GameObject.AddComponent<AnimatorStateHandler>();
        var dialog = canvas.GameObject.AddComponent<T>(d =>
        {
            d.DialogCanvas = canvas;
            d.AnimateOpenCloseHide = true;
            d.Animator = dialogAnimator;
            d.AnimatorStateHandler = dialogHandler;
            d.Frame = frame;
            d.TitleText = title;
            d.RewardsAnimator = rewardsAnimator;
            d.RewardsAnimatorStateHandler = rewardsHandler;
        });
        // Set only now because the constants are read from the finished dialog component.
        dialogAnimator.Controller = DialogAnimations.Pop(dialog.ANIMATOR_CONSTANTS);
        var parts = new ChestDialogParts
        {
            Frame = frame, ChestParent = chestParent, CustomViewParent = customParent, Title = title, TapToOpenText = tap, SummaryText = summary,
            BackgroundButton = background, ContinueButton = continueButton, DoneButton = doneButton, SkipButton = skip, Placements = placements,
        };
        // Both stay hidden while the box drops in; BoxClosedState shows them when it is entered.
        title.GameObject.SetActive(false);
        tap.GameObject.SetActive(false);
        // A child of the canvas that holds the dialog, so that each state's GetComponentInParent
        // finds it on waking.
        var statesObject = new GameObject(runtime, "States", canvas.Transform);
        addStates?.Invoke(statesObject, parts);
        // The test accepts subclasses: a caller's own BoxClosedState subclass fills that place,
        // and the plain one is not added beside it.
        foreach (var kind in DefaultStates)
            if (!statesObject.GetComponents<State>().Any(s => kind.IsInstanceOfType(s)))
                statesObject.AddComponent(kind);
        var states = statesObject.GetComponents<State>();
        var machine = statesObject.AddComponent<StateMachine>();
        machine.Configure(states, null, false);
        // The machine is set before Configure runs, and the parts are complete by then; a state
        // that is not a chest dialog step gets the machine alone.
        foreach (var state in states)
        {
            state.SetStateMachine(machine);
            (state as ChestRewardDialogState)?.Configure(parts);
        }
        dialog.StateMachine = machine;
        return dialog;
    }

    /// <summary>The rewards panel: hidden (0); "OpenChest" fades and grows it in once the chest has opened (3), then it stays (4);
    /// "ShowChest" takes it back to hidden, or readies a hidden panel with the chest (1), which "OpenChest" then opens alike.</summary>
    private static AnimatorController RewardsPanelController()
    {
        var controller = new AnimatorController()
            .AddParameter(nameof(ChestRewardDialog.AnimationState.OpenChest), AnimatorParameterType.Trigger)
            .AddParameter(nameof(ChestRewardDialog.AnimationState.ShowChest), AnimatorParameterType.Trigger);
        var layer = new AnimatorLayer("Base") { DefaultState = "Hidden" };
        layer.States.Add(Panel("Hidden", 0, 1, true, AnimationCurve.Constant(0, 1, 0), AnimationCurve.Constant(0, 1, 1)));
        layer.States.Add(Panel("Ready", 1, 1, true, AnimationCurve.Constant(0, 1, 0), AnimationCurve.Constant(0, 1, 1)));
        // Nothing shows for the first 0.55 seconds, while the chest shakes; then the panel fades
        // in and grows from 0.6 to 1.06 and settles at 1.
        layer.States.Add(Panel("Appearing", 3, 0.9f, false, new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.55f, 0), new Keyframe(0.9f, 1)),
            new AnimationCurve(new Keyframe(0, 0.6f), new Keyframe(0.55f, 0.6f), new Keyframe(0.8f, 1.06f), new Keyframe(0.9f, 1))));
        layer.States.Add(Panel("Shown", 4, 1, true, AnimationCurve.Constant(0, 1, 1), AnimationCurve.Constant(0, 1, 1)));
        layer.Transitions.Add(new AnimatorTransition("Hidden", "Appearing", new AnimatorCondition(nameof(ChestRewardDialog.AnimationState.OpenChest), ConditionMode.If)));
        layer.Transitions.Add(new AnimatorTransition("Hidden", "Ready", new AnimatorCondition(nameof(ChestRewardDialog.AnimationState.ShowChest), ConditionMode.If)));
        layer.Transitions.Add(new AnimatorTransition("Ready", "Appearing", new AnimatorCondition(nameof(ChestRewardDialog.AnimationState.OpenChest), ConditionMode.If)));
        layer.Transitions.Add(new AnimatorTransition("Appearing", "Shown") { ExitTime = 1 });
        // ChestDialogSteps uses this on the way to the summary, to clear the shown rewards away.
        layer.Transitions.Add(new AnimatorTransition("Shown", "Hidden", new AnimatorCondition(nameof(ChestRewardDialog.AnimationState.ShowChest), ConditionMode.If)));
        controller.Layers.Add(layer);
        return controller;
    }

    private static AnimatorStateDefinition Panel(string name, int index, float seconds, bool loop, AnimationCurve alpha, AnimationCurve scale)
    {
        var state = new AnimatorStateDefinition(name, seconds) { Loop = loop };
        state.Tracks[AnimatedProperty.Alpha] = alpha;
        // The same curve drives both axes, so the panel keeps its proportions.
        state.Tracks[AnimatedProperty.ScaleX] = scale;
        state.Tracks[AnimatedProperty.ScaleY] = scale;
        // The index follows the numbering of ChestRewardDialog.AnimationState, so a change there
        // must be made here too.
        state.Behaviours.Add(new AnimatorState(index));
        return state;
    }
}
