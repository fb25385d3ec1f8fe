namespace Fashion;

/// <summary>The timed hints of a creation step: optionally a hand on a tab the player has not opened yet (after a long wait, for a
/// short while), then a hand on Next that comes and goes until the step is left. Ticked once a frame by its state.</summary>
public sealed class AvatarCreationHintCycle(AvatarCreationGesture? tabGesture, AvatarCreationGesture? nextGesture)
{
    public const float TabDelay = 10;
    public const float TabDuration = 1.5f;
    public const float NextDelay = 2;
    public const float NextDuration = 2;

    public enum RecommendedAction
    {
        NONE = 0,
        TAB = 1,
        WAIT_TAB = 2,
        WAIT_NEXT = 3,
        NEXT = 4,
    }

    private float _timer;

    public RecommendedAction Action { get; private set; }

    /// <summary>Starts with the tab's hint unless that tab was opened already (or there is none).</summary>
    public void Begin(bool tabAlreadySeen)
    {
        HideAll();
        _timer = 0;
        Action = tabGesture is null || tabAlreadySeen ? RecommendedAction.WAIT_NEXT : RecommendedAction.NONE;
    }

    public void Tick(float deltaTime, bool tabSeen)
    {
        _timer += deltaTime;
        switch (Action)
        {
            case RecommendedAction.NONE when _timer >= TabDelay:
                Go(RecommendedAction.TAB, show: tabGesture);
                break;
            case RecommendedAction.TAB when _timer >= TabDuration:
                tabGesture?.Hide();
                Go(RecommendedAction.WAIT_TAB);
                break;
            case RecommendedAction.WAIT_TAB when tabSeen:
                Go(RecommendedAction.WAIT_NEXT);
                break;
            case RecommendedAction.WAIT_NEXT when _timer >= NextDelay:
                Go(RecommendedAction.NEXT, show: nextGesture);
                break;
            case RecommendedAction.NEXT when _timer >= NextDuration:
                nextGesture?.Hide();
                Go(RecommendedAction.WAIT_NEXT);
                break;
        }
    }

    /// <summary>The hinted tab was opened while its hand showed.</summary>
    public void OnTabOpened()
    {
        if (Action != RecommendedAction.TAB)
            return;
        tabGesture?.Hide();
        Go(RecommendedAction.WAIT_TAB);
    }

    /// <summary>Any choice made: the Next hand goes away and its wait starts again.</summary>
    public void OnChoiceMade()
    {
        if (Action == RecommendedAction.NEXT)
        {
            nextGesture?.Hide();
            Go(RecommendedAction.WAIT_NEXT);
        }
        else if (Action == RecommendedAction.WAIT_NEXT)
            _timer = 0;
    }

    /// <summary>While Next cannot be pressed the wait stays at its start and a shown hand goes away.</summary>
    public void Hold() => OnChoiceMade();

    public void End()
    {
        HideAll();
        (_timer, Action) = (0, RecommendedAction.NONE);
    }

    private void Go(RecommendedAction action, AvatarCreationGesture? show = null)
    {
        (_timer, Action) = (0, action);
        show?.Show();
    }

    private void HideAll()
    {
        tabGesture?.Hide();
        nextGesture?.Hide();
    }
}
