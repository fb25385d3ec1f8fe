/*
 * Creates the stylist, the speech bubble, the hints, the dialogs and the intro card, each with its
 * root inactive, and then the states that show them. Build must run first: it stores the randomise
 * and confirmation screens on the manager and returns the record that States reads to give the
 * states their objects. Buttons are wired here to the screens' own methods or to the manager's
 * AdvanceState. Creation order decides what is drawn on top, so moving a call in Build changes
 * what covers what.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Assets;
using Engine.Rendering;
using Engine.UI;

namespace Fashion;

/// <summary>The screens of the avatar creation scene that its states open, and the states themselves. The stylist stands on the
/// stage beside the host's speech and while the body is chosen, before the player's own figure takes the stage.</summary>
public sealed record AvatarCreationScreens(
    SkeletonGraphic Intro,
    GameObject StartScreen,
    IReadOnlyList<GameObject> Dialogues,
    GameObject Stylist,
    GameObject BodyHint,
    GameObject SkinToneHint,
    AvatarEditConfirmSelectionScreen Confirm,
    AvatarEditRandomizeConfirmationScreen Randomize,
    AvatarEditSetNameScreen SetName)
{
    /// <summary>
    /// Sets both the clip's length and its keyframe times, so changing it stretches the whole intro
    /// evenly.
    /// </summary>
    public const float IntroSeconds = 2.4f;

    /// <summary>
    /// The array order is the order of the dialogues handed to the start state; each index also
    /// goes into the object's name, so the first line becomes "Dialogue0".
    /// </summary>
    public static readonly string[] HostLines =
    [
        "Welcome to Couture Cascade! I'm your stylist.",
        "Every match you make earns stars for new looks.",
        "First, let's create you. Tap Next to begin!",
    ];

    public static AvatarCreationScreens Build(Canvas canvas, AvatarCreationManager manager, RectTransform avatar)
    {
        // Built before the speech bubble, so the bubble is drawn over the figure where the two
        // meet.
        var stylist = AvatarCreationStylist.Build(canvas, -130, 186, 380);
        var start = UiParts.Rect("StartScreen", canvas, 100, 220, 300, 180);
        UiParts.Art(start, "art/ui/panel");
        // Every line gets the same rectangle in the bubble, so the labels overlap and the start
        // state has to control which one shows. ToList creates them at once; a lazy query would
        // make new labels on each pass.
        var dialogues = HostLines.Select((line, i) =>
            UiParts.Label(UiParts.Rect("Dialogue" + i, start, 0, 0, 260, 150), line, 28).GameObject).ToList();
        // a tap on the bubble moves on, as the panel's Next does
        start.GameObject.AddComponent<Button>().OnClick.AddListener(manager.AdvanceState);
        start.GameObject.SetActive(false);
        var bodyHint = Hint(canvas, "Choose your body");
        var skinHint = Hint(canvas, "Slide to pick your skin tone");
        var confirm = ConfirmScreen(canvas, avatar);
        var randomize = RandomizeScreen(canvas);
        var setName = NameScreen(canvas);
        // These two are reached through the manager. The name screen is not stored there and goes
        // to its state through the record.
        manager.RandomizeConfirmScreen = randomize;
        manager.ConfirmSelectionScreen = confirm;
        // The scene leaves the silhouette active, so it is switched off here until a step's layout
        // asks for it.
        manager.SilhouetteImage?.GameObject.SetActive(false);
        // IntroCard runs while these arguments are evaluated, after the other screens exist, so
        // the card is drawn above them all.
        return new AvatarCreationScreens(IntroCard(canvas), start.GameObject, dialogues, stylist.GameObject, bodyHint, skinHint, confirm, randomize, setName);
    }

    /// <summary>
    /// Adds the states to the machine's object in the order of the steps and fills in their
    /// screens. The intro state needs the whole card, not just the animation, so it takes the
    /// skeleton's parent. The body-free, face and confirmation states get nothing here; their
    /// gestures are set when the scene adds its hints.
    /// </summary>
    public static List<State> States(GameObject holder, AvatarCreationScreens screens) =>
    [
        holder.AddComponent<PlayIntroAvatarCreationState>(s => (s.IntroAnimation, s.IntroScreen) = (screens.Intro, screens.Intro.Transform.Parent!.GameObject)),
        holder.AddComponent<StartAvatarCreationState>(s =>
        {
            (s.StartAvatarCreationScreen, s.Host) = (screens.StartScreen, screens.Stylist);
            s.TextDialogues.AddRange(screens.Dialogues);
        }),
        holder.AddComponent<BodySelectAvatarCreationState>(s => (s.InstructionalText, s.Host) = (screens.BodyHint, screens.Stylist)),
        holder.AddComponent<SkinToneSelectAvatarCreationState>(s => s.InstructionalText = screens.SkinToneHint),
        holder.AddComponent<BodyFreeSelectAvatarCreationState>(),
        holder.AddComponent<FaceSelectAvatarCreationState>(),
        holder.AddComponent<ConfirmAvatarCreationState>(),
        holder.AddComponent<SetNameAvatarCreationState>(s => s.SetNameScreen = screens.SetName),
    ];

    /// <summary>
    /// Both hints are built at the same place and under the same name, so they must be told apart
    /// by reference and shown one at a time.
    /// </summary>
    private static GameObject Hint(Canvas canvas, string text)
    {
        var rect = UiParts.Rect("Hint", canvas, 0, -2, 460, 50);
        UiParts.Art(rect, "art/ui/button_gold");
        UiParts.Label(UiParts.Rect("Text", rect, 0, 3, 420, 40), text, 26, colour: Color.White);
        rect.GameObject.SetActive(false);
        return rect.GameObject;
    }

    /// <summary>The welcome card: a sparkle that grows and turns while the title shows, then the host.</summary>
    private static SkeletonGraphic IntroCard(Canvas canvas)
    {
        var root = UiParts.Stretched("Intro", canvas);
        root.GameObject.AddComponent<Image>(i => i.Color = Color.FromHex("#FBE3EE"));
        UiParts.Label(UiParts.Rect("Welcome", root, 0, -120, 460, 80), "Couture Cascade", 52);
        UiParts.Label(UiParts.Rect("Tagline", root, 0, -180, 460, 40), "match, style, shine", 28, bold: false);
        var sparkle = GameAssets.For(canvas.Runtime).LoadSprite("art/fashion/sparkle", out _);
        var data = new SkeletonData();
        // The tracks below address this part by its name, so "Sparkle" has to be spelled the same
        // in all three places.
        data.Parts.Add(new SkeletonPart("Sparkle", sparkle, Vector2.Zero, 0, 1));
        var clip = new SkeletonAnimationClip("Intro", IntroSeconds);
        // With 2.4 seconds the middle key falls at 1.44: the scale rises from 0.2 to 2.4 by then
        // and settles at 1.8 when the clip ends.
        clip.Tracks[("Sparkle", AnimatedProperty.ScaleX)] = new AnimationCurve(new Keyframe(0, 0.2f), new Keyframe(IntroSeconds * 0.6f, 2.4f), new Keyframe(IntroSeconds, 1.8f));
        clip.Tracks[("Sparkle", AnimatedProperty.Rotation)] = new AnimationCurve(new Keyframe(0, 0), new Keyframe(IntroSeconds, 180));
        data.Animations[clip.Name] = clip;
        // Has to stay a direct child of the root, because States finds the card to show by taking
        // this graphic's parent.
        var skeleton = UiParts.Rect("Skeleton", root, 0, 120, 300, 300).GameObject.AddComponent<SkeletonGraphic>(g => g.Data = data);
        root.GameObject.SetActive(false);
        return skeleton;
    }

    /// <summary>
    /// Builds the question panel and tells the screen how to enlarge the avatar, which is not a
    /// child of the panel. The open size 330 by 550 keeps the 0.6 aspect ratio of the normal 234 by
    /// 390, so the figure grows without distortion.
    /// </summary>
    private static AvatarEditConfirmSelectionScreen ConfirmScreen(Canvas canvas, RectTransform avatar)
    {
        var rect = UiParts.Rect("ConfirmScreen", canvas, 0, -330, 500, 200);
        UiParts.Art(rect, "art/ui/panel");
        UiParts.Label(UiParts.Rect("Question", rect, 0, 50, 440, 50), "Love this look?", 34);
        var save = UiParts.Button(rect, "SaveButton", "That's me!", 0, -34, 280, "art/ui/button_green");
        var screen = rect.GameObject.AddComponent<AvatarEditConfirmSelectionScreen>(s =>
            (s.MainContentParent, s.OpenPosition, s.OpenSize, s.SaveButton) = (avatar, new Vector2(0, 86), new Vector2(330, 550), save));
        // Added after the component exists, since the listener is a method of that very screen.
        save.OnClick.AddListener(screen.Save);
        rect.GameObject.SetActive(false);
        return screen;
    }

    private static AvatarEditRandomizeConfirmationScreen RandomizeScreen(Canvas canvas)
    {
        var root = UiParts.Stretched("RandomizeScreen", canvas);
        // Unlike the step overlays, this backdrop does not switch RaycastTarget off.
        root.GameObject.AddComponent<Image>(i => i.Color = new Color(20, 10, 20, 160));
        var panel = UiParts.Rect("Panel", root, 0, 0, 460, 320);
        UiParts.Art(panel, "art/ui/panel");
        UiParts.Label(UiParts.Rect("Title", panel, 0, 100, 400, 50), "Surprise me?", 36);
        UiParts.Label(UiParts.Rect("Text", panel, 0, 30, 400, 70), "Every part of your avatar will be picked at random.", 24, bold: false);
        var yes = UiParts.Button(panel, "YesButton", "Yes", 100, -80, 170, "art/ui/button_green");
        var no = UiParts.Button(panel, "NoButton", "No", -100, -80, 170, "art/ui/button_grey");
        var screen = root.GameObject.AddComponent<AvatarEditRandomizeConfirmationScreen>(s => (s.YesButton, s.NoButton) = (yes, no));
        // Yes and No both go through the screen component, which sits on the root, so the panel
        // and the backdrop are shown and hidden together.
        yes.OnClick.AddListener(screen.Confirm);
        no.OnClick.AddListener(screen.Close);
        root.GameObject.SetActive(false);
        return screen;
    }

    private static AvatarEditSetNameScreen NameScreen(Canvas canvas)
    {
        var root = UiParts.Stretched("SetNameScreen", canvas);
        var transition = UiParts.Rect("TransitionScreen", root, 0, -300, 480, 220);
        UiParts.Art(transition, "art/ui/panel");
        UiParts.Label(UiParts.Rect("Question", transition, 0, 40, 420, 90), "Looking good! What should other players call you?", 30);
        UiParts.Label(UiParts.Rect("Tap", transition, 0, -64, 420, 36), "Tap to choose your name", 24, bold: false);
        // The whole panel is the button, not just the "Tap to choose your name" line.
        var tap = transition.GameObject.AddComponent<Button>();
        var screen = root.GameObject.AddComponent<AvatarEditSetNameScreen>(s =>
        {
            s.TransitionScreen = transition.GameObject;
            // A factory and not an instance: the name dialog is created when the screen invokes
            // this, not while the scene is being built.
            s.NameDialog = () => QVDChangeNameDialogController.Create(canvas.Runtime);
        });
        tap.OnClick.AddListener(screen.OnTransitionScreenClick);
        root.GameObject.SetActive(false);
        return screen;
    }
}
