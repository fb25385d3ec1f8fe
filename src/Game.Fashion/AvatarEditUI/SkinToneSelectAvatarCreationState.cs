/*
 * Runs the skin tone step with the same sub-states as the body size step. OnEnter shows the
 * silhouette and frees the slider, and the end of the sweep or an early press brings the highlight
 * through OnGestureComplete. The slider's pointer handlers only record the press and the release;
 * OnStateUpdate reads those flags to show the avatar and then to finish. HideHighlight puts the
 * slider and the avatar back in their layers, and runs on entry, on release and on exit.
 */
using Engine.UI;

namespace Fashion;

/// <summary>The skin tone: the chosen size's silhouette until the slider is pressed, then the avatar. A hand sweeps once over the
/// slider; then the screen darkens around the slider and the instruction, and pressing it shows the avatar above the overlay.
/// Releasing the slider goes on.</summary>
public sealed class SkinToneSelectAvatarCreationState : AvatarCreationState
{
    private BodySelectAvatarCreationState.SubState _subState;
    /// <summary>
    /// This flag and _selectedSkinTone are not reset on entry, so coming back after a finished
    /// choice goes straight to DONE.
    /// </summary>
    private bool _releasedSkinToneSlider;
    private bool _selectedSkinTone;
    /// <summary>
    /// Limits the swap from silhouette to avatar to one time, instead of repeating it on each
    /// update of the highlight.
    /// </summary>
    private bool _showingOutfit;

    public GameObject? InstructionalText { get; set; }
    public AvatarCreationGesture? PanGesture { get; set; }
    public GameObject? DarkenedOverlay { get; set; }

    /// <summary>Lifted above the overlay with it, so the bar stays bright.</summary>
    public RectTransform? Slider { get; set; }

    public bool UseGestures { get; set; } = true;

    public BodySelectAvatarCreationState.SubState CurrentSubState => _subState;

    public override void OnEnter()
    {
        AvatarCreationManager.SendTutorialEvent(AvatarCreationManager.AnalyticName.selectSkinTone, false);
        var manager = Manager;
        manager.Apply(new(AvatarCreationManager.BGAnimState.BODY_CREATION, AvatarEditType.BODY, Silhouette: true, Outfit: false, Screen: true, Close: false, Next: false, Randomize: false));
        // Unlike in the body size step, the slider can be used here, as pressing and releasing it
        // is what moves the step on.
        StartAvatarCreationState.LockAllButSize(manager, sliderInteractable: true);
        PanGesture?.SetCompleteCallback(OnGestureComplete);
        PanGesture?.Hide();
        HideHighlight();
        if (_selectedSkinTone && _releasedSkinToneSlider)
            _subState = BodySelectAvatarCreationState.SubState.DONE;
        else if (!UseGestures || PanGesture is null)
            OnGestureComplete();
        else
            _subState = BodySelectAvatarCreationState.SubState.NONE;
    }

    /// <summary>
    /// GESTURE has no case because nothing is polled during the sweep; the gesture's callback or a
    /// press on the slider ends it.
    /// </summary>
    public override void OnStateUpdate()
    {
        switch (_subState)
        {
            case BodySelectAvatarCreationState.SubState.NONE:
                PanGesture!.Show();
                _subState = BodySelectAvatarCreationState.SubState.GESTURE;
                break;
            case BodySelectAvatarCreationState.SubState.HIGHLIGHT:
                // If the press and the release both come before one update, both blocks run in
                // that pass: the avatar replaces the silhouette, then the highlight is cleared.
                // Keep this block ahead of the release check, or such a quick tap would finish
                // without showing the avatar.
                if (_selectedSkinTone && !_showingOutfit)
                {
                    Manager.ToggleSilhouette(false);
                    Manager.ToggleOutfitRenderer(true);
                    Manager.MoveOutfitAboveOverlay();
                    _showingOutfit = true;
                }
                if (_releasedSkinToneSlider)
                {
                    HideHighlight();
                    _subState = BodySelectAvatarCreationState.SubState.DONE;
                }
                break;
            case BodySelectAvatarCreationState.SubState.DONE:
                AdvanceState();
                break;
        }
    }

    public override void OnExit()
    {
        // Cleared before hiding, so the gesture holds no callback into this state once it is left.
        PanGesture?.SetCompleteCallback(null);
        PanGesture?.Hide();
        HideHighlight();
    }

    /// <summary>A press during the sweep ends it: the overlay comes at once.</summary>
    public void OnSkinSliderPointerDown()
    {
        if (Machine?.CurrentState != this)
            return;
        // Called before the press is recorded, so it briefly turns the instruction on; the last
        // line of this method turns it off again. The net result is the overlay without the
        // instruction.
        if (_subState is BodySelectAvatarCreationState.SubState.NONE or BodySelectAvatarCreationState.SubState.GESTURE)
            OnGestureComplete();
        _selectedSkinTone = true;
        InstructionalText?.SetActive(false);
    }

    public void OnSkinSliderPointerUp()
    {
        // A release counts only after a press was recorded, so letting go of a press begun before
        // this step doesn't finish it.
        if (Machine?.CurrentState == this && _selectedSkinTone)
            _releasedSkinToneSlider = true;
    }

    /// <summary>After the sweep: the overlay, the slider and the instruction above it.</summary>
    public void OnGestureComplete()
    {
        if (Machine?.CurrentState != this || _subState == BodySelectAvatarCreationState.SubState.DONE)
            return;
        _subState = BodySelectAvatarCreationState.SubState.HIGHLIGHT;
        PanGesture?.Hide();
        // Once the slider has been pressed the instruction is no longer needed, so it stays hidden
        // if the highlight is set up again.
        InstructionalText?.SetActive(!_selectedSkinTone);
        DarkenedOverlay?.SetActive(true);
        // This method can run again while the highlight is up, and the IsLifted test keeps the
        // slider from being lifted twice.
        if (Slider is not null && Manager.AboveOverlayParent is { } layer && !layer.IsLifted(Slider))
            layer.Lift(Slider);
    }

    public override void AdvanceState()
    {
        AvatarCreationManager.SendTutorialEvent(AvatarCreationManager.AnalyticName.selectSkinTone, true);
        Switch<BodyFreeSelectAvatarCreationState>();
    }

    private void HideHighlight()
    {
        InstructionalText?.SetActive(false);
        DarkenedOverlay?.SetActive(false);
        // Uses Existing with null checks, so hiding still works when there is no manager.
        var manager = AvatarCreationManager.Existing;
        // OnEnter reaches this before anything was lifted, so Restore has to accept a slider that
        // is still in its own place.
        if (Slider is not null)
            manager?.AboveOverlayParent?.Restore(Slider);
        manager?.RestoreOutfitLayering();
    }
}
