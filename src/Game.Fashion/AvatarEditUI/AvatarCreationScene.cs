/*
 * Builds the whole creation scene in code and returns the canvas's object. Build works from back
 * to front, since later children are drawn above earlier ones: backdrop and tints, avatar, edit
 * panel, overlays, then the screens and the hint hands. The manager is added early because the
 * later steps store their buttons, menus, overlays and screens on it. The states come after the
 * screens they open, and once the machine is configured, the remaining steps look states up by
 * type to hand them overlays, gestures and the skin-tone slider.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Fashion;

/// <summary>Builds the avatar creation scene: the backdrop with its tints per step, the avatar and its silhouette, the intro, the
/// host's pages, the edit menus with Next, the Close and Randomize buttons, the confirmation, randomise and name screens, and the
/// manager with its states.</summary>
public static class AvatarCreationScene
{
    /// <summary>
    /// The avatar and its silhouette both use this rectangle, so they cover each other exactly. The
    /// confirmation screen later moves and resizes the avatar's rectangle and puts it back.
    /// </summary>
    public static readonly Vector2 AvatarPosition = new(0, 196);
    public static readonly Vector2 AvatarSize = new(234, 390);

    public static GameObject Build(Runtime runtime, string sceneToLoadOnEnd)
    {
        FashionStage.Build(runtime);
        var canvas = UiParts.Canvas(runtime, "AvatarCreation", 0);
        GameScenes.Backdrop(canvas);
        var manager = canvas.GameObject.AddComponent<AvatarCreationManager>(m => m.SceneToLoadOnEnd = sceneToLoadOnEnd);
        Tints(canvas, manager);
        UiParts.Label(UiParts.Rect("Title", canvas, 0, 430, 460, 56), "Create your look", 40);
        var avatar = FashionOutfitDisplayImage.Add(canvas, AvatarPosition.X, AvatarPosition.Y, AvatarSize.X, AvatarSize.Y);
        manager.OutfitRenderer = avatar.GameObject;
        // Created after the avatar, so it is drawn over it. It has no sprite yet, and it takes no
        // raycasts, so it cannot block taps.
        var silhouette = UiParts.Rect("Silhouette", canvas, AvatarPosition.X, AvatarPosition.Y, AvatarSize.X, AvatarSize.Y).GameObject.AddComponent<Image>(i =>
            (i.PreserveAspect, i.RaycastTarget, i.Color) = (true, false, new Color(91, 42, 74, 150)));
        manager.SilhouetteImage = silhouette;
        var creation = UiParts.Rect("CreationScreen", canvas, 0, -236, AvatarEditMenus.Width, 440);
        UiParts.Art(creation, "art/ui/panel");
        manager.EditMenus.AddRange(AvatarEditMenus.Build(creation, 20));
        manager.CreationScreen = creation.GameObject;
        manager.NextButton = UiParts.Button(creation, "NextButton", "Next", 0, -176, 240, "art/ui/button_green");
        manager.CloseButton = CornerButton(canvas, "CloseButton", "<", -220, 72, "art/ui/button_pink");
        manager.RandomizeButton = CornerButton(canvas, "RandomizeButton", "Surprise me", 170, 180, "art/ui/button_blue");
        // Made after the panel and the corner buttons so that the overlays dim them, and before
        // the screens so that instructions and dialogs stay bright.
        var (dark, darkened, referenceLine) = Overlays(canvas, manager);
        // The avatar's own rectangle is passed on because the confirmation screen enlarges the
        // avatar itself and not a copy.
        var screens = AvatarCreationScreens.Build(canvas, manager, avatar.GetComponent<RectTransform>()!);
        var machine = new GameObject(runtime, "States", canvas.Transform).AddComponent<AvatarCreationStateMachine>();
        var states = AvatarCreationScreens.States(machine.GameObject, screens);
        machine.Configure(states, null, false);
        // A state switches steps through its machine reference, and Switch does nothing while that
        // is null, so a state without this link would be stuck without any error.
        foreach (var state in states)
            state.SetStateMachine(machine);
        manager.StateMachine = machine;
        // The start bubble and the confirmation's Save also end in the manager's AdvanceState, so
        // a change to it affects those paths as well as Next.
        manager.NextButton.OnClick.AddListener(manager.AdvanceState);
        manager.RandomizeButton.OnClick.AddListener(screens.Randomize.Open);
        (machine.GetState<BodySelectAvatarCreationState>()!.DarkOverlay, machine.GetState<BodySelectAvatarCreationState>()!.AboveOverlayBodyReferenceLine) = (dark, referenceLine);
        // The lookups rely on AvatarCreationScreens.States having added one state of each type; a
        // type dropped there fails here with a null reference while the scene is being built.
        machine.GetState<SkinToneSelectAvatarCreationState>()!.DarkenedOverlay = darkened;
        WireSkinToneSlider(manager, machine.GetState<SkinToneSelectAvatarCreationState>()!);
        AddHints(creation, manager, machine, screens);
        canvas.GameObject.AddComponent<FadeInAtStart>(f => f.FadeInTimeInSeconds = 0.3f);
        return canvas.GameObject;
    }

    /// <summary>
    /// Adds one inactive full-screen image per background state and registers it in
    /// manager.Background under that state. It runs right after the backdrop, so the tints lie
    /// behind the title, the avatar and the panel.
    /// </summary>
    private static void Tints(Canvas canvas, AvatarCreationManager manager)
    {
        (AvatarCreationManager.BGAnimState State, string Colour)[] tints =
            [(AvatarCreationManager.BGAnimState.BODY_CREATION, "#F7B7CF"), (AvatarCreationManager.BGAnimState.FACE_CREATION, "#C9B6F2"), (AvatarCreationManager.BGAnimState.FULL_SCREEN, "#FFE3A8")];
        foreach (var (state, colour) in tints)
        {
            // Alpha 90 of 255 is about 35 percent, so the backdrop still shows through the colour.
            var tint = UiParts.Stretched("Tint_" + state, canvas).GameObject.AddComponent<Image>(i => (i.Color, i.RaycastTarget) = (Color.FromHex(colour).WithAlpha(90), false));
            tint.GameObject.SetActive(false);
            manager.Background.Add(state, tint.GameObject);
        }
    }

    /// <summary>The dark overlay of the body step, the lighter one of the skin-tone step, and the layer above both with the sizes'
    /// reference line. They take no taps. The step hints are made after them, so they are drawn above.</summary>
    private static (GameObject Dark, GameObject Darkened, AvatarCreationBodyReferenceLine ReferenceLine) Overlays(Canvas canvas, AvatarCreationManager manager)
    {
        // Both overlays share one colour and differ in alpha: 175 of 255 covers about 69 percent,
        // 140 about 55 percent. They start inactive and are returned for their states to switch.
        GameObject Overlay(string name, byte alpha)
        {
            var overlay = UiParts.Stretched(name, canvas).GameObject.AddComponent<Image>(i => (i.Color, i.RaycastTarget) = (new Color(30, 12, 28, alpha), false));
            overlay.GameObject.SetActive(false);
            return overlay.GameObject;
        }
        var dark = Overlay("DarkOverlay", 175);
        var darkened = Overlay("DarkenedOverlay", 140);
        // Stretched over the canvas and created after both overlays, so whatever is parented to it
        // is drawn above the dimming. The manager keeps it as AboveOverlayParent.
        var layer = UiParts.Stretched("AboveOverlay", canvas).GameObject.AddComponent<AvatarCreationOverlayLayer>();
        manager.AboveOverlayParent = layer;
        var line = UiParts.Rect("BodyReferenceLine", layer, 0, 0, 0, 0).GameObject.AddComponent<AvatarCreationBodyReferenceLine>();
        line.GameObject.SetActive(false);
        return (dark, darkened, line);
    }

    /// <summary>
    /// Makes a button in the row at height 356, inactive until something shows it. The caption size
    /// follows the width: the 180 wide "Surprise me" gets size 26, the 72 wide "&lt;" gets 38.
    /// </summary>
    private static Button CornerButton(Canvas canvas, string name, string caption, float x, float width, string art)
    {
        var rect = UiParts.Rect(name, canvas, x, 356, width, 72);
        UiParts.Art(rect, art);
        UiParts.Label(UiParts.Rect("Label", rect, 0, 3, width - 16, 56), caption, width > 100 ? 26 : 38, colour: Color.White);
        var button = rect.GameObject.AddComponent<Button>();
        rect.GameObject.SetActive(false);
        return button;
    }

    /// <summary>The hint hands: on the hips and hair tabs, on Next, on the confirmation's save, on the name page, and the sweeps
    /// over the body sizes and the skin-tone slider.</summary>
    private static void AddHints(RectTransform creation, AvatarCreationManager manager, AvatarCreationStateMachine machine, AvatarCreationScreens screens)
    {
        AvatarCreationGesture Tap(Component target) => AvatarCreationGesture.Create(target, AvatarCreationGesture.Kind.Tap);
        // Searches inactive children too, because the tab may sit in a menu that is hidden at this
        // point. First throws if no tab has the attribute, so the Hips and Hair tabs have to
        // exist.
        AvatarEditTabToggle TabOf(FashionAvatarAttribute attribute) => creation.GameObject.GetComponentsInChildren<AvatarEditTabToggle>(true).First(t => t.Attribute == attribute);
        // One hand on Next is shared by the body-free and the face step, so both states control
        // the same object.
        var next = Tap(manager.NextButton!);
        var bodyFree = machine.GetState<BodyFreeSelectAvatarCreationState>()!;
        (bodyFree.TabGesture, bodyFree.NextGesture) = (Tap(TabOf(FashionAvatarAttribute.Hips)), next);
        var face = machine.GetState<FaceSelectAvatarCreationState>()!;
        (face.TabGesture, face.NextGesture) = (Tap(TabOf(FashionAvatarAttribute.Hair)), next);
        machine.GetState<ConfirmAvatarCreationState>()!.NextGesture = Tap(screens.Confirm.SaveButton!);
        machine.GetState<SetNameAvatarCreationState>()!.NextGesture = Tap(screens.SetName.TransitionScreen!.GetComponent<RectTransform>()!);
        var sizes = manager.EditMenus.First(p => p.Type == AvatarEditType.BODY).Menu.GetPage(FashionAvatarAttribute.Size);
        // The sweeps need the size page to carry a slider; with any other page, or a null slider,
        // both PanGesture properties stay unset.
        if (sizes is AvatarEditMenuPageWithSlider { Slider: { } slider })
        {
            var overSizes = AvatarCreationGesture.Create(sizes, AvatarCreationGesture.Kind.Pan);
            // Moves the hand from the page's own position to the centre of the first toggle line,
            // so the sweep passes over the size buttons.
            overSizes.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0, sizes.FirstLineY);
            machine.GetState<BodySelectAvatarCreationState>()!.PanGesture = overSizes;
            machine.GetState<SkinToneSelectAvatarCreationState>()!.PanGesture = AvatarCreationGesture.Create(slider, AvatarCreationGesture.Kind.Pan);
        }
    }

    /// <summary>
    /// Connects the skin-tone slider, which sits on the BODY menu's size page, to its state.
    /// Without a slider on that page it returns early and the state's Slider is left unset.
    /// </summary>
    private static void WireSkinToneSlider(AvatarCreationManager manager, SkinToneSelectAvatarCreationState state)
    {
        if (manager.EditMenus.First(p => p.Type == AvatarEditType.BODY).Menu.GetPage(FashionAvatarAttribute.Size) is not AvatarEditMenuPageWithSlider { Slider: { } slider } page)
            return;
        state.Slider = slider.GetComponent<RectTransform>();
        slider.OnPointerPressed.AddListener(state.OnSkinSliderPointerDown);
        slider.OnPointerPressed.AddListener(page.PlaySfx);
        slider.OnPointerReleased.AddListener(state.OnSkinSliderPointerUp);
    }
}
