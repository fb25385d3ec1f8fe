/*
 * Runs the body size step of avatar creation as a small sub-state machine. OnEnter locks the other
 * controls, opens the Size tab and starts in HIGHLIGHT. OnStateUpdate polls the page for a
 * selection, moves to DONE, and on the following update calls AdvanceState, which switches to the
 * skin tone state.
 */
using Engine;

namespace Fashion;

/// <summary>The body size: only the size toggles can be used (none chosen yet); the first size chosen goes on to the skin tone.</summary>
public sealed class BodySelectAvatarCreationState : AvatarCreationState
{
    private SubState _subState;
    private AvatarEditMenuPage? _bodyPage;

    /// <summary>
    /// SkinToneSelectAvatarCreationState tracks its progress with this enum too, so a change here
    /// affects both steps.
    /// </summary>
    public enum SubState
    {
        NONE = 0,
        GESTURE = 1,
        HIGHLIGHT = 2,
        DONE = 3,
    }

    public GameObject? InstructionalText { get; set; }
    public AvatarCreationGesture? PanGesture { get; set; }
    public bool UseGestures { get; set; } = true;

    public override void OnEnter()
    {
        AvatarCreationManager.SendTutorialEvent(AvatarCreationManager.AnalyticName.selectBody, false);
        var manager = Manager;
        manager.Apply(new(AvatarCreationManager.BGAnimState.BODY_CREATION, AvatarEditType.BODY, Silhouette: false, Outfit: false, Screen: true, Close: false, Next: false, Randomize: false));
        StartAvatarCreationState.LockAllButSize(manager, sliderInteractable: false);
        _bodyPage = manager.GetMenu(AvatarEditType.BODY)?.GetPage(FashionAvatarAttribute.Size);
        manager.GetMenu(AvatarEditType.BODY)?.TabGroup?.Open(FashionAvatarAttribute.Size);
        InstructionalText?.SetActive(false);
        // The page remembers its selection, so entering again after a choice skips the hint and
        // advances on the next update.
        if (_bodyPage is { HasMadeSelection: true })
            _subState = SubState.DONE;
        else
            Highlight();
    }

    public override void OnStateUpdate()
    {
        switch (_subState)
        {
            case SubState.HIGHLIGHT when _bodyPage is { HasMadeSelection: true }:
                InstructionalText?.SetActive(false);
                PanGesture?.Hide();
                _subState = SubState.DONE;
                break;
            case SubState.DONE:
                AdvanceState();
                break;
        }
    }

    public override void OnExit()
    {
        // The hints are hidden here as well, because the state can be left while still in
        // HIGHLIGHT.
        InstructionalText?.SetActive(false);
        PanGesture?.Hide();
    }

    public override void AdvanceState()
    {
        // The true flag closes the analytics step that OnEnter reported with false.
        AvatarCreationManager.SendTutorialEvent(AvatarCreationManager.AnalyticName.selectBody, true);
        Switch<SkinToneSelectAvatarCreationState>();
    }

    private void Highlight()
    {
        _subState = SubState.HIGHLIGHT;
        InstructionalText?.SetActive(true);
        if (UseGestures)
            PanGesture?.ShowRepeating();
    }
}
