namespace Common;

/// <summary>The win fanfare or the out-of-moves animation: it plays for its duration, then calls back once and removes itself.</summary>
public sealed class EndGameAnimation : Component
{
    private Action? _callback;
    private float _timeLeft = -1f;

    public float Duration { get; set; } = 1.5f;
    public bool IsShowingWin { get; private set; }

    public void ShowWin(Action callback) => Show(callback, win: true);

    public void ShowLoss(Action callback) => Show(callback, win: false);

    public void OnDone()
    {
        var callback = _callback;
        _callback = null;
        Destroy(GameObject);
        callback?.Invoke();
    }

    /// <summary>Ends at once without calling back.</summary>
    public void ForceEnd()
    {
        _callback = null;
        Destroy(GameObject);
    }

    protected override void Update()
    {
        if (_timeLeft < 0)
            return;
        _timeLeft -= Runtime.Time.DeltaTime;
        if (_timeLeft <= 0)
        {
            _timeLeft = -1f;
            OnDone();
        }
    }

    private void Show(Action callback, bool win)
    {
        _callback = callback;
        IsShowingWin = win;
        _timeLeft = Duration;
    }
}
