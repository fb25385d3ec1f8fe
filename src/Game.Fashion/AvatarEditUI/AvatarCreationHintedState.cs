namespace Fashion;

/// <summary>A creation step with timed hint hands: maybe one on a tab to try, then one on the button that goes on.</summary>
public abstract class AvatarCreationHintedState : AvatarCreationState
{
    private AvatarCreationHintCycle? _hints;

    public bool UseGestures { get; set; } = true;
    public AvatarCreationGesture? TabGesture { get; set; }
    public AvatarCreationGesture? NextGesture { get; set; }

    public AvatarCreationHintCycle.RecommendedAction RecommendedAction => _hints?.Action ?? AvatarCreationHintCycle.RecommendedAction.NONE;

    /// <summary>The tab the hint suggests; none for a step with only the Next hint.</summary>
    protected virtual FashionAvatarAttribute? HintedTab => null;

    /// <summary>Whether the button the Next hint points at can be pressed now.</summary>
    protected virtual bool CanGoOn => true;

    /// <summary>The hinted tab was opened, or its page shows already (the head menu opens on its first tab).</summary>
    private bool HintedTabSeen => HintedTab is { } tab && (Manager.WasTabSeen(tab) || Manager.GetActiveMenu()?.TabGroup?.Find(tab)?.Toggle is { IsOn: true });

    protected void BeginHints()
    {
        _hints = new AvatarCreationHintCycle(HintedTab is null ? null : TabGesture, NextGesture);
        _hints.Begin(HintedTabSeen);
        Manager.AddOnAnyToggleClickedListener(_hints.OnChoiceMade);
    }

    protected void EndHints()
    {
        _hints?.End();
        Manager.RemoveOnAnyToggleClickedListeners();
    }

    public override void OnStateUpdate()
    {
        if (!UseGestures || _hints is null)
            return;
        var tabSeen = HintedTabSeen;
        if (tabSeen)
            _hints.OnTabOpened();
        if (CanGoOn)
            _hints.Tick(Runtime.Time.DeltaTime, tabSeen);
        else
            _hints.Hold();
    }

    /// <summary>The whole avatar was picked at random: the Next hint waits again.</summary>
    public void OnRandomize() => _hints?.OnChoiceMade();
}
