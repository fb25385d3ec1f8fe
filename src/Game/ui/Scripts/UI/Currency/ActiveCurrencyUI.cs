using Common;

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

    public CurrencyUIOptions? GetCurrent() => _currencies.Count > 0 ? _currencies.Peek() : _active;

    public void SetCurrent(CurrencyUIOptions? bar) => _active = bar;
}
