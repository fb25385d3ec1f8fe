namespace Common;

/// <summary>The scene's default currency bar and the bars pushed by open dialogs; the top one is the bar in use.</summary>
[InstantiateDefault]
public sealed class ActiveCurrencyUI : MonoBehaviourSingleton<ActiveCurrencyUI>
{
    private CurrencyUIOptions? _active;
    private readonly Stack<CurrencyUIOptions> _currencies = new();

    public override bool SettingDontDestroyOnLoad => false;

    public void Push(CurrencyUIOptions bar) => _currencies.Push(bar);

    public void Pop() => _currencies.TryPop(out _);

    /// <summary>Takes one dialog's bar off the stack wherever it sits, so a dialog closing under another leaves the top bar in place.</summary>
    public void Pop(CurrencyUIOptions bar)
    {
        if (_currencies.TryPeek(out var top) && ReferenceEquals(top, bar))
        {
            _currencies.Pop();
            return;
        }
        var kept = _currencies.Reverse().ToList();
        if (!kept.Remove(bar))
            return;
        _currencies.Clear();
        foreach (var remaining in kept)
            _currencies.Push(remaining);
    }


    public CurrencyUIOptions? GetCurrent() => _currencies.Count > 0 ? _currencies.Peek() : _active;

    public void SetCurrent(CurrencyUIOptions? bar) => _active = bar;
}
