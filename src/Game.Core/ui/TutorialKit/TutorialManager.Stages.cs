/*
 * Drives a tutorial from stage to stage. SetUpStage builds the stage, arms its trigger and shows
 * it; Update and MouseOverHighlight watch the touches, and a met trigger ends in NextStage.
 * NextStage closes the stage and starts DelayAdvance, which raises _advanceDue, and the following
 * Update calls AdvanceStage to move the index and set up the next stage or end. From NextStage
 * until ShowStage succeeds, _triggeringNextStage is set, which drops further triggers and holds
 * back input. A failure on the way goes through ExitFromFailure, so steps that can fail are
 * followed by a check that the tutorial still runs.
 */
using System.Collections;
using System.Numerics;
using Engine.Input;
using Engine.Routines;
using Engine.UI;

namespace Common.TutorialKit;

/// <summary>The stage machinery: set-up, the triggers, the touch filter, the delayed advance and the skip button.</summary>
public sealed partial class TutorialManager
{
    private const int FirstTouch = 0;

    private readonly List<Selectable> _nextTriggerButtons = [];
    private bool _useManagerForMouseOverChecks;
    private bool _clickStartedInHighlight;
    /// <summary>
    /// Whether a failure listener was present when the stage was set up; CleanUpAfterStage drops
    /// the listener only then.
    /// </summary>
    private bool _stageHasOnTutorialFailedEvent;
    private bool _triggeringNextStage;

    /// <summary>The frame whose release on a highlight moved the stage on: that release still reaches the highlighted target.</summary>
    private int _highlightClickFrame = -1;
    private bool _manualAdvance;
    /// <summary>
    /// Raised by DelayAdvance and consumed by Update.
    /// </summary>
    private bool _advanceDue;
    /// <summary>
    /// The game action the stage waits for, or -1 when it waits for none.
    /// </summary>
    private int _gameActionNumber = -1;
    private int _numTaps;
    private TriggerNextStageAction? _nextTrigger;
    private Func<bool>? _advanceCondition;
    private TutorialHelperButton? _skipButton;
    private Routine? _showSkipButtonRoutine;

    /// <summary>Seconds after a stage is shown until the skip button appears.</summary>
    public float WaitForSkipDuration { get; set; } = 10;

    /// <summary>Touches in one stage after which the skip button appears.</summary>
    public int TapsToShowSkipButton { get; set; } = 7;

    /// <summary>Off: no skip button and no skip timer.</summary>
    public bool SkipButtonEnabled { get; set; } = true;

    /// <summary>The stage's skip button is still to come after its wait.</summary>
    public bool IsSkipButtonDue => _showSkipButtonRoutine is { IsDone: false };

    public TutorialHelperButton? SkipButton => _skipButton.Nullable();

    private void SetUpStage()
    {
        _currStage = Factory.CreateStage(_stageIndex, _stageDatas![_stageIndex]);
        // Creating the stage can itself fail the tutorial, so both the stage and the running state
        // are checked.
        if (_currStage is not { } stage || !IsTutorialRunning)
            return;
        // Must precede SetUpNextTrigger, which sets a condition of its own for MANUAL; a condition
        // left from the last stage would otherwise hold this one up.
        _advanceCondition = null;
        SetUpNextTrigger();
        if (!IsTutorialRunning)
            return;
        _stageHasOnTutorialFailedEvent = _onTutorialFailedEvent is not null;
        TutorialRunner?.CatchTouches(!stage.ReturnNormalInputControl);
        _clickStartedInHighlight = false;
        // A stage that waits for a graphic which does play its animation is not shown here. Its
        // ShowStage call comes from the graphic, and until then _triggeringNextStage keeps the
        // value it had.
        if (!_stageDatas![_stageIndex].WaitForGraphicAnimations)
            ShowStage(false);
        else if (!(_tutorialGraphics ?? []).Exists(g => g.IsAlive() && g.ShowsStage(_stageIndex)))
        {
            Engine.Logging.Log.Warning(LOG_CODE + "Stage " + _stageIndex + " of " + _currTutorial?.Name + " waits for a graphic animation that no graphic plays; showing it now");
            ShowStage(true);
        }
    }

    private void SetUpNextTrigger()
    {
        var trigger = _nextTrigger = _stageDatas![_stageIndex].TriggerNextStageAction;
        if (trigger.UseManualAdvance)
            _manualAdvance = false;
        switch (trigger.TriggerType)
        {
            case TriggerType.BUTTON when !ArmButtons(trigger.TargetTriggerName):
                // Leaves without setting WAIT_FOR_INPUT, which would overwrite the state the
                // failure left behind.
                return;
            case TriggerType.GAME_ACTION:
                _gameActionNumber = trigger.GameActionNumber;
                break;
            // MANUAL and IMMEDIATE wait for no touch, so the delay starts at once instead of by
            // way of NextStage. MANUAL polls until DoManualAdvance is called; IMMEDIATE has only
            // the trigger's wait duration to sit out.
            case TriggerType.MANUAL:
                _manualAdvance = false;
                _advanceCondition = ManualAdvanceCondition;
                StartRoutine(DelayAdvance());
                break;
            case TriggerType.IMMEDIATE:
                _manualAdvance = true;
                _advanceCondition = null;
                StartRoutine(DelayAdvance());
                break;
        }
        _tutorialState = TutorialState.WAIT_FOR_INPUT;
    }

    /// <summary>
    /// Hooks NextStage to the named buttons and toggles, any one of which then moves the stage on.
    /// A missing object or one without a Selectable fails the whole tutorial.
    /// </summary>
    private bool ArmButtons(string targetTriggerName)
    {
        string names;
        try
        {
            names = TutorialDynamicConfig.Format(targetTriggerName, DynamicConfig.GetCurrentReplaceableTargetTriggerText(_stageIndex));
        }
        catch (FormatException exception)
        {
            ExitFromFailure("Could not set next trigger because string formatting failed with dynamic config values. Error message: " + exception.Message);
            return false;
        }
        // The split comes after formatting, so one replacement word can bring several names: "{0}"
        // with "A,B" arms both A and B. Names are not trimmed, so a space after a comma becomes
        // part of the name.
        foreach (var name in names.Split(','))
        {
            if (TutorialTargets.Find(Runtime, name) is not { } target)
            {
                ExitFromFailure("Cannot find GameObject with name " + name + " and TriggerNext condition has been set to Button.");
                return false;
            }
            switch (target.GetComponent<Selectable>())
            {
                case null:
                    ExitFromFailure("Cannot find Button on target object with name " + name + " and TriggerNext condition has been set to Button.");
                    return false;
                case Button button:
                    button.OnClick.AddListener(NextStage);
                    _nextTriggerButtons.Add(button);
                    break;
                case Toggle toggle:
                    toggle.OnValueChanged.AddListener(NextStage);
                    _nextTriggerButtons.Add(toggle);
                    break;
            }
        }
        return true;
    }

    /// <summary>Shows one pass of the current stage: false the elements that do not wait for a graphic's animation, true (from a
    /// graphic's SHOW_STAGE animation) those that do.</summary>
    public void ShowStage(bool showPostGraphicAnimations)
    {
        if (_currStage is not { } stage || _currTutorial is not { } tutorial)
            return;
        string? failure;
        // The listed exceptions become a failure text, so a stage that can't be placed ends the
        // tutorial in the same way as a highlight without its target.
        try
        {
            failure = stage.Show(showPostGraphicAnimations);
        }
        catch (Exception exception) when (exception is InvalidOperationException or ArgumentException or NullReferenceException or FormatException)
        {
            failure = "<color=#FD6CFD>[Tutorial Stage] </color>Could not set up Tutorial Stage. Quitting " + tutorial.Name + " tutorial. Error Message: " + exception.Message;
        }
        if (failure is not null)
        {
            ExitFromFailure(failure);
            return;
        }
        _stageStartEventDict?.GetValueOrDefault(_stageIndex)?.Invoke();
        StartSkipRoutine();
        // Cleared last, so during an advance a NextStage call made from the start event above is
        // still ignored.
        _triggeringNextStage = false;
    }

    protected override void Update()
    {
        if (_advanceDue)
        {
            // Lowered before the call, so that a flag raised while the next stage is being set up
            // is not lost.
            _advanceDue = false;
            AdvanceStage();
        }
        if (!_setup || _nextTrigger is null || !IsTutorialRunning)
            return;
        HandleTapsForSkipButton();
        var began = Input.GetMouseButtonDown(FirstTouch);
        // The answer is dropped; the call is made for its side effects, pressing armed buttons and
        // advancing on highlight clicks. In the other mode a press on an absolute click target,
        // such as the skip button, ends the frame's work here.
        if (_useManagerForMouseOverChecks)
            MouseOverHighlight();
        else if (began && PointerOnAbsoluteClickTarget())
            return;
        // The steps above can end the tutorial or change its trigger, so both are read again. The
        // stage advances on the press, not the release.
        if (IsTutorialRunning && _nextTrigger?.TriggerType == TriggerType.SCREEN_CLICK && began && !PointerOnAbsoluteClickTarget())
            NextStage();
    }

    /// <summary>The touch filter: whether input may reach the game while a tutorial runs.</summary>
    public bool MouseOverHighlight()
    {
        if (!IsTutorialRunning)
            return true;
        // Between stages input is blocked, except in the frame of the highlight click that caused
        // the advance.
        if (_triggeringNextStage)
            return _highlightClickFrame == Runtime.Time.FrameCount;
        if (_currStage is not { } stage || !stage.IsAlive())
        {
            Engine.Logging.Log.Error(LOG_CODE + "No stage exists");
            return true;
        }
        var trigger = _nextTrigger?.TriggerType ?? TriggerType.NONE;
        // Without the dark background a GAME_ACTION stage leaves the whole screen playable; with
        // it, touches are limited to the open highlights below.
        if (trigger == TriggerType.GAME_ACTION && !stage.IsUsingDarkenedBackground())
            return true;
        // No finger on the screen also gives false. The release checks below therefore depend on
        // the finger still being listed in the frame it lifts.
        if (PointerCanvasPoint() is not { } point || !PassesInput(stage, point))
            return false;
        switch (trigger)
        {
            case TriggerType.BUTTON:
                if (_nextTriggerButtons.Count == 0)
                    return false;
                if (Input.GetMouseButtonUp(FirstTouch) && ArmedSelectableAt(point) is { } selectable)
                    Press(selectable);
                return true;
            case TriggerType.HIGHLIGHT_CLICK:
                HandleHighlightClick();
                return true;
            default:
                return true;
        }
    }

    /// <summary>
    /// One open highlight under the point is enough, even where a blocking one overlaps it; a stage
    /// without highlights passes nothing.
    /// </summary>
    private static bool PassesInput(TutorialStage stage, Vector2 point)
    {
        var highlights = stage.Highlights;
        for (var i = 0; i < highlights.Count; i++)
            if (!highlights[i].BlockInput && highlights[i].Contains(point))
                return true;
        return false;
    }

    /// <summary>
    /// Reached only with the pointer inside an open highlight. When constrained, a release counts
    /// only after a press was seen there; otherwise a drag that began elsewhere and ends on the
    /// highlight advances too.
    /// </summary>
    private void HandleHighlightClick()
    {
        if (_nextTrigger!.ConstrainClickToHighlightBounds)
        {
            if (Input.GetMouseButtonDown(FirstTouch))
                _clickStartedInHighlight = true;
            if (Input.GetMouseButtonUp(FirstTouch) && _clickStartedInHighlight)
            {
                _clickStartedInHighlight = false;
                NextStageOnHighlightClick();
            }
        }
        else if (Input.GetMouseButtonUp(FirstTouch))
            NextStageOnHighlightClick();
    }

    private void NextStageOnHighlightClick()
    {
        // Recorded before NextStage, so a MouseOverHighlight call later in this frame still lets
        // the release through.
        _highlightClickFrame = Runtime.Time.FrameCount;
        NextStage();
    }

    /// <summary>
    /// Compares in canvas units; where armed areas overlap, the one named first in the trigger
    /// wins.
    /// </summary>
    private Selectable? ArmedSelectableAt(Vector2 point) =>
        _nextTriggerButtons.FirstOrDefault(s => s.IsAlive() && TutorialRunner is { } runner
            && TutorialTargets.CanvasRect(s.GameObject, runner.MainCanvas) is { } area && area.Contains(point.X, point.Y));

    /// <summary>
    /// Invoking OnClick runs the button's own listeners together with the NextStage added by
    /// ArmButtons. A toggle is switched on, not flipped.
    /// </summary>
    private static void Press(Selectable selectable)
    {
        if (selectable is Button button)
            button.OnClick.Invoke();
        else if (selectable is Toggle toggle)
            toggle.IsOn = true;
    }

    private static Vector2? PointerScreenPosition()
    {
        var touches = Input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            if (touches[i].FingerId == FirstTouch)
                return touches[i].Position;
        }
        return null;
    }

    /// <summary>
    /// Screen pixels divided by the canvas scale: (960, 540) at a scale of 1.5 is (640, 360), the
    /// units in which highlights are measured.
    /// </summary>
    private Vector2? PointerCanvasPoint() =>
        PointerScreenPosition() is { } screen && TutorialRunner is { } runner ? screen / runner.MainCanvas.ScaleFactor : null;

    private bool PointerOnAbsoluteClickTarget()
    {
        if (PointerScreenPosition() is not { } screen || _absoluteClickTargets.Count == 0)
            return false;
        // A hit on something nested under a target counts as a hit on the target.
        return UiSystem.For(Runtime).RaycastAll(screen).Any(g => _absoluteClickTargets.Any(t => t.IsAlive() && g.Transform.IsChildOf(t.Transform)));
    }

    /// <summary>
    /// The form a toggle's listener needs. The new value is ignored, so switching off advances as
    /// well as switching on.
    /// </summary>
    private void NextStage(bool _) => NextStage();

    private void NextStage()
    {
        if (!HasCanvases() || !HasStages() || _currStage is not { } stage || !stage.IsAlive() || _triggeringNextStage)
            return;
        // Set before the end event, so a listener that calls NextStage again does not advance
        // twice.
        _triggeringNextStage = true;
        _stageEndEventDict?.GetValueOrDefault(_stageIndex)?.Invoke();
        var flagComplete = stage.FlagTutorialCompleteOnExit;
        // Three ways to clean: everything goes now; the elements go now and the background stays
        // until AdvanceStage; or everything stays on screen through the delay.
        if (!stage.CleanAfterAdvance)
        {
            ForEachGraphic(g => g.OnCurrStageEnd());
            stage.CleanUp(keepBackground: false);
        }
        else if (stage.CleanNonBackgroundImmediately)
            stage.CleanUp(keepBackground: true);
        CleanUpAfterStage();
        // Replaces a condition handed to TriggerNextStage, so the advance then waits for
        // DoManualAdvance.
        if (_nextTrigger?.UseManualAdvance == true)
            _advanceCondition = ManualAdvanceCondition;
        // Completion is recorded as this stage is left, even if more stages follow. A repeatable
        // tutorial is not recorded, but its event is still raised.
        if (flagComplete)
        {
            if (_currTutorial is { Repeateable: false } tutorial)
                RecordCompleted(tutorial.Name);
            _onFlagCompleteEvent?.Invoke();
        }
        HandleSkipForNextStage();
        // The routine takes the condition and the wait from fields, so both must be final by now;
        // _nextTrigger stays set until AdvanceStage for this reason.
        StartRoutine(DelayAdvance());
    }

    private void CleanUpAfterStage()
    {
        foreach (var selectable in _nextTriggerButtons)
        {
            if (selectable is Button button)
                button.OnClick.RemoveListener(NextStage);
            else if (selectable is Toggle toggle)
                toggle.OnValueChanged.RemoveListener(NextStage);
        }
        _nextTriggerButtons.Clear();
        // A failure listener lasts for the stage it was present for at set-up. If none was there
        // and one is added during stage 2, it survives this step and is dropped at the end of
        // stage 3.
        if (_stageHasOnTutorialFailedEvent)
        {
            _onTutorialFailedEvent = null;
            _stageHasOnTutorialFailedEvent = false;
        }
        // An action reported a second time during the delay no longer matches.
        _gameActionNumber = -1;
    }

    /// <summary>Waits for the advance condition, then the trigger's wait; the frame step then advances, outside the routine,
    /// since the end of the tutorial stops every routine of the manager.</summary>
    private IEnumerator DelayAdvance()
    {
        // The condition is taken once and polled each frame; replacing the field later does not
        // affect a wait under way. If it holds after 4 seconds and the trigger's wait is 0.5, the
        // advance falls due at about 4.5.
        if (_advanceCondition is { } condition)
        {
            while (!condition())
                yield return null;
        }
        yield return new WaitForSeconds(_nextTrigger?.WaitDuration ?? 0);
        // The tutorial may have failed or ended during the wait, in which case no advance is due.
        _advanceDue = _tutorialState != TutorialState.FAILED && IsTutorialRunning;
    }

    private void AdvanceStage()
    {
        if (_currStage is { } stage && stage.IsAlive() && stage.CleanAfterAdvance)
        {
            ForEachGraphic(g => g.OnCurrStageEnd());
            stage.CleanUp(keepBackground: false);
        }
        _nextTrigger = null;
        // Sent before the index moves, since the event is built from the current _stageIndex.
        SendStageAnalytics(completed: true);
        _stageIndex++;
        // With three stages the index runs 0, 1, 2; reaching 3 ends the tutorial.
        if (_stageIndex >= _stageDatas!.Count)
        {
            _currStage = null;
            _tutorialState = TutorialState.COMPLETED;
            End();
            return;
        }
        _tutorialState = TutorialState.ADVANCING;
        CallProgressListeners();
        ForEachGraphic(g => g.OnNextStageStart());
        SetUpStage();
        if (IsTutorialRunning)
            SendStageAnalytics(completed: false);
    }

    public bool ManualAdvanceCondition() => _manualAdvance;

    public void DoManualAdvance()
    {
        if (IsTutorialRunning)
            _manualAdvance = true;
    }

    /// <summary>
    /// Reports a game action. It counts only while a stage waits for that number; the condition, if
    /// given, delays the advance until it holds.
    /// </summary>
    public void TriggerNextStage(int gameActionNumber, Func<bool>? advanceCondition)
    {
        if (!IsTutorialRunning || gameActionNumber != _gameActionNumber)
            return;
        _advanceCondition = advanceCondition;
        NextStage();
    }

    public int GetGameActionTriggerValue() =>
        IsTutorialRunning && _nextTrigger is { TriggerType: TriggerType.GAME_ACTION } trigger ? trigger.GameActionNumber : -1;

    /// <summary>
    /// The name as written in the data: placeholders are not filled in and several names stay
    /// joined by commas.
    /// </summary>
    public string? GetButtonActionTriggerName() =>
        IsTutorialRunning && _nextTrigger is { TriggerType: TriggerType.BUTTON } trigger ? trigger.TargetTriggerName : null;

    public List<TutorialHighlightData>? GetCurrStageHighlightDatas() =>
        _stageDatas is { } stages && _stageIndex < stages.Count ? [.. stages[_stageIndex].HighlightInfos] : null;

    /// <summary>The current stage's highlighted target names that let touches through.</summary>
    public IReadOnlyList<string>? OpenHighlightTargets() =>
        CurrentStage?.Highlights.Where(h => !h.BlockInput).Select(h => h.TargetName).ToList();

    public bool CompareTriggerType(TriggerType triggerType) => _nextTrigger?.TriggerType == triggerType;

    /// <summary>
    /// False on the last stage, and a background with zero alpha counts as none.
    /// </summary>
    public bool DoesNextStageUseDarkenedBackground() =>
        _stageDatas is { } stages && _stageIndex + 1 < stages.Count && stages[_stageIndex + 1] is { UseDarkenBackground: true, DarkenedBackgroundAlpha: > 0 };

    public void ResetInputValues() => _clickStartedInHighlight = false;

    private void StartSkipRoutine()
    {
        if (_currStage is not { DisableSkipButton: false })
        {
            _showSkipButtonRoutine = null;
            return;
        }
        _showSkipButtonRoutine = StartRoutine(SkipTimer());
    }

    private IEnumerator SkipTimer()
    {
        if (!SkipButtonEnabled)
            yield break;
        yield return new WaitForSeconds(WaitForSkipDuration);
        if (_tutorialState != TutorialState.FAILED)
            CreateSkipButton();
    }

    private void HandleTapsForSkipButton()
    {
        if (_currStage is not { DisableSkipButton: false })
        {
            _numTaps = 0;
            return;
        }
        // With the default of 7, the seventh touch shows the button and cancels the timer; later
        // touches in the stage stop here.
        if (!Input.GetMouseButtonDown(FirstTouch) || _numTaps >= TapsToShowSkipButton)
            return;
        _numTaps++;
        if (_numTaps < TapsToShowSkipButton)
            return;
        CreateSkipButton();
        StopRoutine(_showSkipButtonRoutine);
    }

    private void CreateSkipButton()
    {
        if (_currStage is not { DisableSkipButton: false } || !SkipButtonEnabled)
            return;
        if (!_skipButton.IsAlive())
        {
            _skipButton = Factory.CreateSkipButton(ExitFromFailureSkipButton);
            // Listed as an absolute click target so that pressing it is not also taken as a
            // SCREEN_CLICK advance.
            _absoluteClickTargets.Add(_skipButton.GameObject);
        }
        _skipButton!.Show();
        // Runs on each showing, because the button is reused between stages while the highlights
        // to keep clear of change.
        _skipButton.AvoidAreas([.. _currStage.Highlights.Where(h => h.IsAlive() && h.GameObject.ActiveSelf).Select(h => h.Area)]);
    }

    /// <summary>
    /// The button is only hidden, so a later stage can show it again; the touch count starts
    /// afresh.
    /// </summary>
    private void HandleSkipForNextStage()
    {
        if (_skipButton.IsAlive())
            _skipButton!.Hide();
        StopRoutine(_showSkipButtonRoutine);
        _numTaps = 0;
    }

    /// <summary>
    /// Drops references only. Taking NextStage off the armed buttons is the work of
    /// CleanUpAfterStage, which needs the list that is emptied here.
    /// </summary>
    private void ForgetSkipState()
    {
        _skipButton = null;
        _showSkipButtonRoutine = null;
        _numTaps = 0;
        _absoluteClickTargets.Clear();
        _nextTriggerButtons.Clear();
    }
}
