/*
 * Plays a narrative as a state machine over a backdrop and a list of dialogues. Create builds the
 * whole screen up front. Update then decides when a phase is over, and Go enters the next one and
 * performs its action once. With one dialogue the path is Enter, StageSetUp, StageBegin,
 * WaitForInput, TriggerNext, StageEnd, Exit; more dialogues repeat the part from StageSetUp to
 * StageEnd. OnExitComplete finishes the run, whether reached through Exit or through the manager's
 * Skip.
 */
using Engine.Input;

namespace Common.NarrativeKit;

/// <summary>One playing narrative: stages of set-up, begin, wait for a tap, trigger-next and end, one speech dialogue each,
/// then the exit. A phase moves on one frame after its pass once nothing fades or animates.</summary>
public sealed class NarrativeRunner : Component
{
    public enum NarrativeState
    {
        Enter,
        StageSetUp,
        StageBegin,
        WaitForInput,
        TriggerNext,
        StageEnd,
        Exit,
    }

    private readonly List<NarrativeDialogue> _narrativeDialogues = [];
    private NarrativeBackground _background = null!;
    private Action? _enterEvent;
    private Action? _exitEvent;
    private NarrativeDialogue? _currDialogue;

    public bool IsSetup { get; private set; }
    public NarrativeState State { get; private set; } = NarrativeState.Enter;
    /// <summary>
    /// Raised on entering StageEnd, so it equals the dialogue count once the last stage has ended.
    /// </summary>
    public int CurrentIndex { get; private set; }
    public IReadOnlyList<NarrativeDialogue> Dialogues => _narrativeDialogues;
    public NarrativeDialogue? CurrentDialogue => _currDialogue;
    public Engine.UI.Button? SkipButton { get; private set; }

    public static NarrativeRunner Create(Runtime runtime, string name, NarrativeTemplate template, bool withSkipButton)
    {
        var canvas = UiParts.Canvas(runtime, "NarrativeRunner_" + name, 60);
        canvas.GameObject.GetOrAddComponent<Engine.UI.RectTransform>();
        var runner = canvas.GameObject.AddComponent<NarrativeRunner>();
        runner._background = NarrativeBackground.Create(canvas, template.Backdrop, template.BackdropFadeSeconds);
        // List order is stage order, as CurrentIndex picks the dialogue. They are created
        // inactive, so none shows before its stage begins.
        for (var i = 0; i < template.Dialogues.Count; i++)
            runner._narrativeDialogues.Add(NarrativeDialogue.Create(canvas, "Dialogue" + i, template.Dialogues[i]));
        if (withSkipButton)
        {
            var skip = UiParts.Button(canvas, "NarrativeSkipButton", "Skip", 0, 0, 160, "art/ui/button_grey");
            // Anchored to the top right corner; the negative offset below moves the button
            // inwards.
            skip.RectTransform.AnchorMin = skip.RectTransform.AnchorMax = new System.Numerics.Vector2(1, 1);
            skip.RectTransform.AnchoredPosition = new System.Numerics.Vector2(-100, -70);
            // Goes through the manager, which ignores the click unless a narrative is playing.
            skip.OnClick.AddListener(() => NarrativeManager.Instance?.Skip());
            runner.SkipButton = skip;
        }
        runner.CurrentIndex = 0;
        runner.IsSetup = true;
        return runner;
    }

    public void AddEnterListener(Action action) => _enterEvent += action;

    public void AddExitListener(Action action) => _exitEvent += action;

    /// <summary>
    /// True after the last stage has ended, not during it: with two dialogues the index is 1 while
    /// the second is shown and 2 afterwards.
    /// </summary>
    public bool IsLastStage() => CurrentIndex >= _narrativeDialogues.Count;

    /// <summary>
    /// Comparing with true lets a missing dialogue, as before the first stage, count as not
    /// animating.
    /// </summary>
    public bool CanAdvance() => !_background.IsFading() && _currDialogue?.IsAnimating() != true;

    protected override void Update()
    {
        switch (State)
        {
            case NarrativeState.Enter when IsSetup:
                _enterEvent?.Invoke();
                NarrativeManager.Instance?.PlaySound(NarrativeSoundData.SoundTypes.ENTER);
                Go(NarrativeState.StageSetUp);
                break;
            // No check of CanAdvance is needed, since StageBegin has already waited for the
            // entrance. A press on the skip button is left out so that it does not also advance
            // the stage.
            case NarrativeState.WaitForInput when Input.GetMouseButtonDown(0) && !OnSkipButton():
                Go(NarrativeState.TriggerNext);
                break;
            // Entering StageEnd has already raised CurrentIndex, so this test decides between the
            // next dialogue and the exit.
            case NarrativeState.StageEnd when CanAdvance():
                Go(IsLastStage() ? NarrativeState.Exit : NarrativeState.StageSetUp);
                break;
            case NarrativeState.StageSetUp or NarrativeState.StageBegin or NarrativeState.TriggerNext or NarrativeState.Exit when CanAdvance():
                FinishPhase();
                break;
        }
    }

    /// <summary>Every component of this kit acts in its phase's first pass, so a phase ends on the frame it may advance.</summary>
    private void FinishPhase()
    {
        switch (State)
        {
            case NarrativeState.StageSetUp:
                Go(NarrativeState.StageBegin);
                break;
            case NarrativeState.StageBegin:
                Go(NarrativeState.WaitForInput);
                break;
            case NarrativeState.TriggerNext:
                Go(NarrativeState.StageEnd);
                break;
            case NarrativeState.Exit:
                OnExitComplete();
                break;
        }
    }

    /// <summary>
    /// Sets the state and runs its entry action. Update makes at most one such move per pass, so an
    /// action such as starting a fade happens before CanAdvance is next asked. WaitForInput has no
    /// action.
    /// </summary>
    private void Go(NarrativeState next)
    {
        State = next;
        switch (next)
        {
            case NarrativeState.StageSetUp:
                // The backdrop fades in once; StageSetUp lasts until that is done, so the first
                // bubble appears over a finished backdrop.
                if (CurrentIndex == 0)
                    _background.FadeIn();
                _currDialogue = _narrativeDialogues[CurrentIndex];
                break;
            case NarrativeState.StageBegin:
                _currDialogue?.Begin();
                NarrativeManager.Instance?.PlaySound(NarrativeSoundData.SoundTypes.DIALOGUE_SHOW);
                break;
            case NarrativeState.TriggerNext:
                _currDialogue?.TriggerNext();
                NarrativeManager.Instance?.PlaySound(NarrativeSoundData.SoundTypes.DIALOGUE_HIDE);
                break;
            case NarrativeState.StageEnd:
                CurrentIndex++;
                // Catches dialogues whose end state is not HIDE, which would otherwise stay
                // visible while the backdrop fades out.
                if (IsLastStage())
                    _narrativeDialogues.ForEach(d => d.Hide());
                break;
            case NarrativeState.Exit:
                _background.FadeOut();
                break;
        }
    }

    /// <summary>
    /// True when the topmost UI hit at the first touch's position belongs to the skip button's
    /// hierarchy; false without a button, an event system or a hit.
    /// </summary>
    private bool OnSkipButton() =>
        SkipButton is { } skip && Engine.UI.EventSystem.Current?.RaycastTop(Input.Touches.FirstOrDefault().Position) is { } hit && hit.Transform.IsChildOf(skip.Transform);

    /// <summary>Calls the exit listeners (the caller's, then the manager's), plays the exit sound and removes the runner.</summary>
    public void OnExitComplete()
    {
        // Taken and cleared before the call, so the listeners cannot run twice if one of them
        // leads back here.
        var exit = _exitEvent;
        _exitEvent = null;
        exit?.Invoke();
        NarrativeManager.Instance?.PlaySound(NarrativeSoundData.SoundTypes.EXIT);
        Remove();
    }

    /// <summary>Deactivated first so its canvas leaves the UI system now, not at the end of the frame.</summary>
    public void Remove()
    {
        GameObject.SetActive(false);
        Destroy(GameObject);
    }
}
