/*
 * Runs the body size step of avatar creation as a small sub-state machine. OnEnter sets the stage
 * and picks the first sub-state, then OnStateUpdate moves it along, with OnGestureComplete as the
 * callback that turns the sweep into the highlight. A chosen size leads to DONE from either the
 * sweep or the highlight, and the update after that switches to the skin tone. OnExit undoes what
 * the step put on screen.
 */
namespace Fashion;

/// <summary>The body size: only the size toggles can be used (none chosen yet). A hand sweeps once over the sizes; then the screen
/// darkens around the sizes and the instruction. The first size chosen goes on to the skin tone.</summary>
public sealed class BodySelectAvatarCreationState : AvatarCreationState
{
    private SubState _subState;
    /// <summary>
    /// Looked up on each entry. While it is null no choice can be detected, and the highlight has
    /// no size line to draw.
    /// </summary>
    private AvatarEditMenuPage? _bodyPage;

    /// <summary>
    /// Also used by SkinToneSelectAvatarCreationState, so a change here affects both steps.
    /// </summary>
    public enum SubState
    {
        NONE = 0,
        GESTURE = 1,
        HIGHLIGHT = 2,
        DONE = 3,
    }

    public GameObject? InstructionalText { get; set; }

    /// <summary>The stylist, on the stage until the first size is chosen.</summary>
    public GameObject? Host { get; set; }
    public AvatarCreationGesture? PanGesture { get; set; }
    public GameObject? DarkOverlay { get; set; }
    public AvatarCreationBodyReferenceLine? AboveOverlayBodyReferenceLine { get; set; }
    public bool UseGestures { get; set; } = true;

    public SubState CurrentSubState => _subState;

    public override void OnEnter()
    {
        // Sent with false on entry and with true in AdvanceState, which marks the start and the
        // end of the step.
        AvatarCreationManager.SendTutorialEvent(AvatarCreationManager.AnalyticName.selectBody, false);
        var manager = Manager;
        manager.Apply(new(AvatarCreationManager.BGAnimState.BODY_CREATION, AvatarEditType.BODY, Silhouette: false, Outfit: false, Screen: true, Close: false, Next: false, Randomize: false));
        StartAvatarCreationState.LockAllButSize(manager, sliderInteractable: false);
        _bodyPage = manager.GetMenu(AvatarEditType.BODY)?.GetPage(FashionAvatarAttribute.Size);
        manager.GetMenu(AvatarEditType.BODY)?.TabGroup?.Open(FashionAvatarAttribute.Size);
        PanGesture?.SetCompleteCallback(OnGestureComplete);
        PanGesture?.Hide();
        HideHighlight();
        Host?.SetActive(true);
        // A size chosen earlier skips the sweep and the highlight, and the next update advances.
        // Without gestures the highlight comes at once.
        if (_bodyPage is { HasMadeSelection: true })
            _subState = SubState.DONE;
        else if (!UseGestures || PanGesture is null)
            OnGestureComplete();
        else
            _subState = SubState.NONE;
    }

    public override void OnStateUpdate()
    {
        switch (_subState)
        {
            case SubState.NONE:
                // OnEnter picks NONE only when PanGesture is set, which is what the null-forgiving
                // operator relies on.
                PanGesture!.Show();
                _subState = SubState.GESTURE;
                break;
            // The condition guards both sub-states, so a choice made during the sweep ends it
            // early.
            case SubState.GESTURE or SubState.HIGHLIGHT when _bodyPage is { HasMadeSelection: true }:
                PanGesture?.Hide();
                HideHighlight();
                _subState = SubState.DONE;
                break;
            case SubState.DONE:
                AdvanceState();
                break;
        }
    }

    public override void OnExit()
    {
        // The callback goes first, so a sweep that ends later can't reach a state that has been
        // left.
        PanGesture?.SetCompleteCallback(null);
        PanGesture?.Hide();
        HideHighlight();
        Host?.SetActive(false);
    }

    public override void AdvanceState()
    {
        AvatarCreationManager.SendTutorialEvent(AvatarCreationManager.AnalyticName.selectBody, true);
        Switch<SkinToneSelectAvatarCreationState>();
    }

    /// <summary>After the sweep: the overlay, the sizes drawn above it where their toggles stand, and the instruction.</summary>
    public void OnGestureComplete()
    {
        // Ignores a completion that arrives after the state was left or the size was chosen. The
        // direct call from OnEnter also passes through here, so the machine must already name this
        // state as current when OnEnter runs.
        if (Machine?.CurrentState != this || _subState == SubState.DONE)
            return;
        _subState = SubState.HIGHLIGHT;
        PanGesture?.Hide();
        InstructionalText?.SetActive(true);
        DarkOverlay?.SetActive(true);
        // Only the first line of size buttons is drawn above the overlay, and only if the page has
        // at least one line and the manager has a layer for it.
        if (_bodyPage is { } page && page.GetButtonLines() is [var firstLine, ..] && Manager.AboveOverlayParent is { } layer)
            AboveOverlayBodyReferenceLine?.Show(firstLine, page.MenuLineSpacing, layer);
    }

    private void HideHighlight()
    {
        InstructionalText?.SetActive(false);
        DarkOverlay?.SetActive(false);
        AboveOverlayBodyReferenceLine?.Hide();
    }
}
