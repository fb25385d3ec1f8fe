/*
 * Runs the skin tone step, in which the slider's pointer handlers only set flags and OnStateUpdate
 * acts on them. A press leads to the silhouette being swapped for the dressed avatar; the release
 * leads to DONE and then to BodyFreeSelectAvatarCreationState. The flags are not reset on entry,
 * so returning after a completed choice goes straight to DONE.
 */
using Engine;

namespace Fashion;

/// <summary>The skin tone: the chosen size's silhouette until the slider is pressed, then the avatar; releasing the slider goes on.</summary>
public sealed class SkinToneSelectAvatarCreationState : AvatarCreationState
{
    private BodySelectAvatarCreationState.SubState _subState;
    private bool _releasedSkinToneSlider;
    private bool _selectedSkinTone;
    /// <summary>
    /// Makes the swap happen once, as the update keeps running in HIGHLIGHT while the slider is
    /// held.
    /// </summary>
    private bool _showingOutfit;

    public GameObject? InstructionalText { get; set; }
    public AvatarCreationGesture? PanGesture { get; set; }
    public bool UseGestures { get; set; } = true;

    public override void OnEnter()
    {
        AvatarCreationManager.SendTutorialEvent(AvatarCreationManager.AnalyticName.selectSkinTone, false);
        var manager = Manager;
        manager.Apply(new(AvatarCreationManager.BGAnimState.BODY_CREATION, AvatarEditType.BODY, Silhouette: true, Outfit: false, Screen: true, Close: false, Next: false, Randomize: false));
        // The slider is usable here, unlike in the body size step, because this step waits for it.
        StartAvatarCreationState.LockAllButSize(manager, sliderInteractable: true);
        InstructionalText?.SetActive(false);
        if (_selectedSkinTone && _releasedSkinToneSlider)
            _subState = BodySelectAvatarCreationState.SubState.DONE;
        else
        {
            _subState = BodySelectAvatarCreationState.SubState.HIGHLIGHT;
            InstructionalText?.SetActive(true);
            if (UseGestures)
                PanGesture?.ShowRepeating();
        }
    }

    public override void OnStateUpdate()
    {
        switch (_subState)
        {
            case BodySelectAvatarCreationState.SubState.HIGHLIGHT:
                // Both checks run in the same update, so a quick tap still reveals the avatar:
                // with press and release before one update, that update swaps the picture and sets
                // DONE, and the next one advances.
                if (_selectedSkinTone && !_showingOutfit)
                {
                    Manager.ToggleSilhouette(false);
                    Manager.ToggleOutfitRenderer(true);
                    _showingOutfit = true;
                }
                if (_releasedSkinToneSlider)
                    _subState = BodySelectAvatarCreationState.SubState.DONE;
                break;
            case BodySelectAvatarCreationState.SubState.DONE:
                AdvanceState();
                break;
        }
    }

    public override void OnExit()
    {
        InstructionalText?.SetActive(false);
        PanGesture?.Hide();
    }

    public void OnSkinSliderPointerDown()
    {
        // Presses made while another state is current are ignored, so they cannot complete this
        // step in advance.
        if (Machine?.CurrentState != this)
            return;
        _selectedSkinTone = true;
        InstructionalText?.SetActive(false);
        PanGesture?.Hide();
    }

    public void OnSkinSliderPointerUp()
    {
        // A release counts only after a press taken by this state, so letting go of a drag begun
        // earlier does not end the step.
        if (Machine?.CurrentState == this && _selectedSkinTone)
            _releasedSkinToneSlider = true;
    }

    public override void AdvanceState()
    {
        AvatarCreationManager.SendTutorialEvent(AvatarCreationManager.AnalyticName.selectSkinTone, true);
        Switch<BodyFreeSelectAvatarCreationState>();
    }
}
