/*
 * Plans a complete run through avatar creation as a list of delayed steps that tap, swipe and take
 * screenshots. Plan only queues the steps; their lambdas look up buttons and states when they run,
 * because later screens need not be ready at planning time. Steps with no delay set WaitFor to a
 * condition on the state machine, a dialog or the loading state, so the script follows the game's
 * progress instead of guessing its duration. The order matters, since each tap relies on the
 * screen reached by the ones before it.
 */
using App.Hosting;
using Engine.Backends.Raylib;
using Engine.Input;
using Engine.Logging;
using Engine.UI;
using Fashion;

namespace App.Driver;

/// <summary>For window tests (--avatar-tour PREFIX): a new player's avatar creation through taps, a screenshot of each screen:
/// PREFIX_intro, _host, _body (the hand's sweep), _body_overlay (the sizes above the dark overlay), _skin_tone, _skin_tone_overlay,
/// _skin_tone_pressed (the avatar above the overlay while the slider is held), _body_free, _face, _face_colour, _eyes (blue eyes chosen), _next_hint (the hand on Next), _randomize, _confirm, _name, _name_dialog and the
/// first level after it, _level. Logs "[AvatarTour] done".</summary>
public sealed class AvatarCreationTour(string screenshotPrefix) : MenuTour
{
    /// <summary>
    /// Seconds to let a screen settle before its screenshot.
    /// </summary>
    private const double Shot = 0.6;
    /// <summary>
    /// Long enough for the slider to be still held when the pressed screenshot is taken 0.8 seconds
    /// later: at 60 frames a second, 120 frames last 2 seconds.
    /// </summary>
    private const int SlowSwipeFrames = 120;

    /// <summary>
    /// The tour starts only in the intro state; a missing manager or state machine counts as not
    /// ready. Plan and the helpers rely on this when they use the manager without a null check.
    /// </summary>
    protected override bool ReadyToStart => AvatarCreationManager.Existing?.StateMachine?.CurrentState is PlayIntroAvatarCreationState;

    private static AvatarCreationManager Creation => AvatarCreationManager.Existing!;

    protected override void Plan(RaylibWindow window)
    {
        // Makes the scripted pointer the input source, so the taps below reach the game as player
        // input.
        InputSystem.Install(Runtime.Current, Pointer);
        Script.Then(1.0, () => Shoot(window, "intro"));
        Script.Then(0, () => WaitFor = () => Creation.StateMachine!.CurrentState is StartAvatarCreationState);
        Script.Then(Shot, () => Shoot(window, "host"));
        // The pages are counted now, while planning, and each gets one tap on Next 0.3 seconds
        // after the last; three pages would give three taps.
        foreach (var _ in StartScreenPages)
            Script.Then(0.3, () => Tap(Creation.NextButton!));
        Script.Then(0, () => WaitFor = () => Creation.StateMachine!.CurrentState is BodySelectAvatarCreationState);
        Script.Then(Shot, () => Shoot(window, "body"));
        // The body screenshot comes before this wait so that it shows the hand's sweep; the next
        // one needs the highlight phase with its dark overlay.
        Script.Then(0, () => WaitFor = () => Step<BodySelectAvatarCreationState>().CurrentSubState == BodySelectAvatarCreationState.SubState.HIGHLIGHT);
        Script.Then(0.4, () => Shoot(window, "body_overlay"));
        // Choosing a size is what moves the flow on to the skin tone; Next is not tapped here.
        Script.Then(0.2, () => Tap(AvatarCreationBot.SizeToggle(Creation, FashionAvatarSize.L)!));
        Script.Then(0, () => WaitFor = () => Creation.StateMachine!.CurrentState is SkinToneSelectAvatarCreationState);
        Script.Then(Shot, () => Shoot(window, "skin_tone"));
        // The skin tone state reports its phase with the body state's SubState enum.
        Script.Then(0, () => WaitFor = () => Step<SkinToneSelectAvatarCreationState>().CurrentSubState == BodySelectAvatarCreationState.SubState.HIGHLIGHT);
        Script.Then(0.4, () => Shoot(window, "skin_tone_overlay"));
        Script.Then(0.2, () => Pointer.Swipe(Tone(0), Tone(2), SlowSwipeFrames));
        Script.Then(0.8, () => Shoot(window, "skin_tone_pressed"));
        Script.Then(0, () => WaitFor = () => Creation.StateMachine!.CurrentState is BodyFreeSelectAvatarCreationState);
        Script.Then(0.3, () => Tap(Tab(AvatarEditType.BODY, FashionAvatarAttribute.Torso)));
        Script.Then(0.3, () => Tap(Option(AvatarEditType.BODY, FashionAvatarAttribute.Torso, 1)));
        Script.Then(Shot, () => Shoot(window, "body_free"));
        Script.Then(0.2, () => Tap(Creation.NextButton!));
        Script.Then(0, () => WaitFor = () => Creation.StateMachine!.CurrentState is FaceSelectAvatarCreationState);
        // The enum value serves as the toggle's index, so the hair toggles must stay in enum
        // order.
        Script.Then(0.3, () => Tap(Option(AvatarEditType.HEAD, FashionAvatarAttribute.Hair, (int)FashionAvatarHair.Bob)));
        Script.Then(Shot, () => Shoot(window, "face"));
        Script.Then(0.2, () => Tap(Option(AvatarEditType.HEAD, FashionAvatarAttribute.HairColor, 5)));
        Script.Then(Shot, () => Shoot(window, "face_colour"));
        Script.Then(0.2, () => Tap(Tab(AvatarEditType.HEAD, FashionAvatarAttribute.EyeColor)));
        Script.Then(0.3, () => Tap(Option(AvatarEditType.HEAD, FashionAvatarAttribute.EyeColor, 5)));
        Script.Then(Shot, () => Shoot(window, "eyes"));
        // The hand on Next is waited for before anything else is tapped, so that its screenshot
        // can show it.
        Script.Then(0, () => WaitFor = () => Creation.StateMachine!.GetState<FaceSelectAvatarCreationState>()!.NextGesture is { IsShowing: true });
        Script.Then(0.6, () => Shoot(window, "next_hint"));
        Script.Then(0.2, () => Tap(Creation.RandomizeButton!));
        Script.Then(Shot, () => Shoot(window, "randomize"));
        // The randomize question is answered No before Next is tapped, because its screen was
        // opened by the step before.
        Script.Then(0.2, () => Tap(Creation.RandomizeConfirmScreen!.NoButton!));
        Script.Then(0.3, () => Tap(Creation.NextButton!));
        Script.Then(0, () => WaitFor = () => Creation.StateMachine!.CurrentState is ConfirmAvatarCreationState);
        Script.Then(Shot, () => Shoot(window, "confirm"));
        Script.Then(0.2, () => Tap(Creation.ConfirmSelectionScreen!.SaveButton!));
        Script.Then(0, () => WaitFor = () => Creation.StateMachine!.CurrentState is SetNameAvatarCreationState);
        Script.Then(Shot, () => Shoot(window, "name"));
        // The name screen first shows a transition screen that must be tapped; the dialog is then
        // awaited until it accepts input, and confirmed without typing a name.
        Script.Then(0.2, () => Tap(NameScreen.TransitionScreen!.GetComponent<Button>()!));
        Script.Then(0, () => WaitFor = () => NameScreen.OpenDialog is { IsReadyForInput: true });
        Script.Then(Shot, () => Shoot(window, "name_dialog"));
        Script.Then(0.2, () => Tap(NameScreen.OpenDialog!.ConfirmButton!));
        // All three conditions are needed: a level scene that is active but still loading or faded
        // out would spoil the last screenshot.
        Script.Then(0, () => WaitFor = () => LoadingManager.Instance is { IsGameModeSceneActive: true, IsLoading: false } && ScreenFader.IsApplicationVisible);
        Script.Then(1.5, () => Shoot(window, "level"));
        Script.Then(0.3, () =>
        {
            Log.Info("[AvatarTour] done");
            IsDone = true;
        });
    }

    /// <summary>
    /// Finds a state by type, whether or not it is the current one, which lets the pages and the
    /// name screen be reached the same way.
    /// </summary>
    private static T Step<T>() where T : AvatarCreationState => Creation.StateMachine!.GetState<T>()!;

    private static IEnumerable<GameObject> StartScreenPages => Creation.StateMachine!.GetState<StartAvatarCreationState>()!.TextDialogues;

    private static AvatarEditSetNameScreen NameScreen => Creation.StateMachine!.GetState<SetNameAvatarCreationState>()!.SetNameScreen!;

    private static Component Tab(AvatarEditType menu, FashionAvatarAttribute attribute) => Creation.GetMenu(menu)!.TabGroup!.Find(attribute)!;

    private static Component Option(AvatarEditType menu, FashionAvatarAttribute attribute, int index) => Creation.GetMenu(menu)!.GetToggles(attribute)[index];

    /// <summary>
    /// The centre of the slider's child for a tone; Tone(2) looks for the child named "Tone2".
    /// </summary>
    private static System.Numerics.Vector2 Tone(int tone) =>
        PointerScript.Centre(AvatarCreationBot.SkinToneSlider(Creation)!.Transform.Find("Tone" + tone)!.GameObject.GetComponent<RectTransform>()!);

    private void Tap(Component target) => Pointer.Tap(PointerScript.Centre(target));

    /// <summary>
    /// The name becomes the file's suffix: "eyes" with the prefix "run" is saved as run_eyes.png.
    /// </summary>
    private void Shoot(RaylibWindow window, string name)
    {
        window.RequestScreenshot($"{screenshotPrefix}_{name}.png");
        Log.Info("[AvatarTour] " + name + " shown");
    }
}
