/*
 * Drives avatar creation by polling: each call to TryStep reads the creation's current state
 * afresh and makes at most one gesture, so the bot keeps no progress of its own. A state whose
 * control is missing or not ready matches no case, and the same check comes round again on a later
 * gesture frame.
 */
using Engine.Logging;
using Engine.UI;
using Fashion;

namespace App.Hosting;

/// <summary>Walks a new player's avatar creation as a player does, one gesture every few frames: Next through the host's pages,
/// a medium body, a skin tone slid along the bar, Next past the body and the face, the look saved, the proposed name confirmed.
/// True while the creation runs, so that nothing else is tapped under it.</summary>
public static class AvatarCreationBot
{
    private const int FramesBetweenGestures = 20;

    public static bool TryStep(PointerScript input)
    {
        if (!AvatarCreationManager.IsRunning || AvatarCreationManager.Existing is not { } creation)
            return false;
        // Gestures fall on frame numbers divisible by 20: frame 40 may tap, frames 41 to 59 only
        // report that creation is running, and frame 60 may tap again.
        if (Runtime.Current.Time.FrameCount % FramesBetweenGestures != 0)
            return true;
        switch (creation.StateMachine?.CurrentState)
        {
            case StartAvatarCreationState or BodyFreeSelectAvatarCreationState or FaceSelectAvatarCreationState when creation.NextButton is { Interactable: true } next:
                Tap(input, next, "Next");
                break;
            case BodySelectAvatarCreationState when SizeToggle(creation, FashionAvatarSize.M) is { } medium:
                Tap(input, medium, "a medium body");
                break;
            // The swipe runs from the centre of the slider's child Tone1 to that of Tone2, so both
            // must exist under these names and have a RectTransform.
            case SkinToneSelectAvatarCreationState when SkinToneSlider(creation) is { } slider:
                Log.Info("[Bot] sliding the skin tone");
                input.Swipe(PointerScript.Centre(slider.Transform.Find("Tone1")!.GameObject.GetComponent<RectTransform>()!),
                    PointerScript.Centre(slider.Transform.Find("Tone2")!.GameObject.GetComponent<RectTransform>()!));
                break;
            case ConfirmAvatarCreationState when creation.ConfirmSelectionScreen is { IsOpen: true, SaveButton: { } save }:
                Tap(input, save, "saving the look");
                break;
            case SetNameAvatarCreationState:
                NameStep(input, creation);
                break;
        }
        return true;
    }

    /// <summary>
    /// Matches the toggle by its Index against the size's enum value; null when the menu, page or
    /// toggle is absent, which makes the bot wait.
    /// </summary>
    public static AvatarEditToggle? SizeToggle(AvatarCreationManager creation, FashionAvatarSize size) =>
        creation.GetMenu(AvatarEditType.BODY)?.GetPage(FashionAvatarAttribute.Size)?.GetToggles().FirstOrDefault(t => t.Index == (int)size);

    /// <summary>
    /// The slider is looked up on the Size page too, and is null unless that page is the kind with
    /// a slider.
    /// </summary>
    public static Slider? SkinToneSlider(AvatarCreationManager creation) =>
        (creation.GetMenu(AvatarEditType.BODY)?.GetPage(FashionAvatarAttribute.Size) as AvatarEditMenuPageWithSlider)?.Slider;

    /// <summary>
    /// An active transition screen is tapped first; the dialog's confirm button is considered only
    /// once that screen is gone, and needs the dialog ready for input.
    /// </summary>
    private static void NameStep(PointerScript input, AvatarCreationManager creation)
    {
        var screen = creation.StateMachine?.GetState<SetNameAvatarCreationState>()?.SetNameScreen;
        if (screen?.TransitionScreen is { ActiveInHierarchy: true } transition)
            Tap(input, transition.GetComponent<Button>()!, "choosing a name");
        else if (screen?.OpenDialog is { IsReadyForInput: true, ConfirmButton: { Interactable: true } confirm })
            Tap(input, confirm, "confirming the proposed name");
    }

    private static void Tap(PointerScript input, Component target, string what)
    {
        Log.Info("[Bot] avatar creation: " + what);
        input.Tap(PointerScript.Centre(target));
    }
}
