using Engine.Animation;

namespace Match3;

/// <summary>The character beside the board: it reacts to the level (idle, low moves, win, lose) and, on a level with a
/// tutorial it has instructions for, follows the tutorial's stages. Each state plays as the animator trigger of its name.</summary>
public class AnimatedCharacterUI : Component
{
    public enum AnimationState
    {
        NONE = 0,
        HIDE = 1,
        SHOW = 2,
        IDLE = 3,
        WIN = 4,
        LOSE = 5,
        LOW_MOVES = 6,
    }

    private IAnimatorControl? _animator;
    private AnimationState _animationState = AnimationState.NONE;
    private AnimatedCharacterUITutorialInstructions? _activeInstructions;
    private int _currTutorialStageIndex = -1;

    public AnimationState StartState { get; set; } = AnimationState.IDLE;
    public List<AnimatedCharacterUITutorialInstructions> AllTutorialInstructions { get; } = [];
    public AnimationState CurrentState => _animationState;
    public AnimatedCharacterUITutorialInstructions? ActiveInstructions => _activeInstructions;

    protected IAnimatorControl? Animator => _animator ??= GetComponent<IAnimatorControl>();

    /// <summary>Sets the level's first state: a reload forces a fresh one; a level with tutorial instructions starts in theirs.</summary>
    public void Initialize(int currLevel, bool ignoreTutorials, bool isReset)
    {
        if (isReset)
            _animationState = AnimationState.NONE;
        _activeInstructions = null;
        _currTutorialStageIndex = -1;
        if (ignoreTutorials || AllTutorialInstructions.Count == 0 || Match3Services.Find<ITutorialStages>() is not { } tutorials)
        {
            SetNextState(StartState);
            return;
        }
        _activeInstructions = AllTutorialInstructions.Find(i => i.GameLevel == currLevel);
        if (_activeInstructions is null)
        {
            SetNextState(StartState);
            return;
        }
        tutorials.TutorialEndAddListener(() => _activeInstructions = null);
        SetNextState(_activeInstructions.StartState);
    }

    public void DoHide() => SetNextState(AnimationState.HIDE);

    public void DoShow() => SetNextState(AnimationState.SHOW);

    public void DoIdle() => SetNextState(AnimationState.IDLE);

    public void DoWin() => SetNextState(AnimationState.WIN);

    public void DoLose() => SetNextState(AnimationState.LOSE);

    public void DoLowMoves() => SetNextState(AnimationState.LOW_MOVES);

    public virtual void SetNextState(AnimationState state)
    {
        if (state == _animationState)
            return;
        _animationState = state;
        Animator?.SetTrigger(state.ToString());
    }

    /// <summary>Moves to the instruction of each new tutorial stage, once per stage.</summary>
    protected override void Update()
    {
        if (_activeInstructions is null || Match3Services.Find<ITutorialStages>() is not { IsTutorialRunning: true } tutorials)
            return;
        var stage = tutorials.GetCurrStageIndex();
        if (stage == _currTutorialStageIndex)
            return;
        _currTutorialStageIndex = stage;
        foreach (var pair in _activeInstructions.Instructions)
            if (pair.StageIndex == stage)
            {
                SetNextState(pair.NextState);
                return;
            }
    }

    /// <summary>Stores the state without playing it, for a subclass that plays states its own way.</summary>
    protected bool TakeState(AnimationState state)
    {
        if (state == _animationState)
            return false;
        _animationState = state;
        return true;
    }
}
