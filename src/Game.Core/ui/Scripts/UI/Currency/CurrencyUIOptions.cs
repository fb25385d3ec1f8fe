/*
 * Switches the currency displays of one bar on and off and changes their highlight and canvas
 * layer. A stack of currency lists decides what is visible: a push or pop shows the list now on
 * top, or the defaults once the stack is empty. Show, ShowAll and HideAll set the displays
 * directly and leave the stack alone, so the next push or pop overrides them.
 */
namespace Common;

/// <summary>A currency bar: its displays, shown by the top set of visible currencies (coins and cash by default), highlighted
/// and brought in front by currency type.</summary>
public class CurrencyUIOptions : Component
{
    private const float FadeSeconds = 0.5f;

    private readonly Stack<List<CurrencyType>> _visibleCurrencyStack = new();

    public List<CurrencyUI> CurrencyUIs { get; set; } = [];
    public FadeInCanvasAnimation? FadeIn { get; set; }
    public List<CurrencyType> DefaultCurrencyTypes { get; set; } = [CurrencyType.CURRENCY_1, CurrencyType.CURRENCY_2];

    public void Show(CurrencyType currencyType) => Show([currencyType]);

    public void Show(List<CurrencyType> currencyTypes)
    {
        foreach (var display in CurrencyUIs)
            display.GameObject.SetActive(currencyTypes.Contains(display.CurrencyType));
    }

    public void ShowAll() => SetAll(true);

    /// <summary>Fades the bar in with every currency shown and <paramref name="highlighted"/> highlighted.</summary>
    public void FadeInShowing(List<CurrencyType> highlighted)
    {
        FadeIn?.Show(FadeSeconds);
        ShowAll();
        Highlight(highlighted);
    }

    public void FadeOut() => FadeIn?.Hide(FadeSeconds);

    public void HideAll() => SetAll(false);

    public void PushVisibleCurrencies(List<CurrencyType> currencyTypes)
    {
        // The stack keeps the caller's list itself, not a copy, so altering that list later
        // changes what the next refresh shows.
        _visibleCurrencyStack.Push(currencyTypes);
        UpdateVisible();
    }

    public void PopVisibleCurrencies()
    {
        // An extra pop on an empty stack does not throw; it only shows the defaults again.
        _visibleCurrencyStack.TryPop(out _);
        UpdateVisible();
    }

    public List<CurrencyType> GetCurrent() => _visibleCurrencyStack.Count > 0 ? _visibleCurrencyStack.Peek() : DefaultCurrencyTypes;

    public void Highlight(CurrencyType currencyType) => Highlight([currencyType]);

    public void Highlight(List<CurrencyType> currencyTypes)
    {
        foreach (var display in CurrencyUIs)
            if (currencyTypes.Contains(display.CurrencyType))
                display.ShowHighlight();
            else
                display.HideHighlight();
    }

    public void ShowInFront(List<CurrencyType> currencyTypes, int layer)
    {
        // Displays that stay behind push their original layer too, so that the one pop per display
        // in RevertToOriginalLayers finds a matching push.
        foreach (var display in CurrencyUIs)
            display.PushCanvasLayer(currencyTypes.Contains(display.CurrencyType) ? layer : display.GetOriginalCanvasLayer());
    }

    public void RevertToOriginalLayers()
    {
        foreach (var display in CurrencyUIs)
            display.PopCanvasLayer();
    }

    private void UpdateVisible() => Show(GetCurrent());

    private void SetAll(bool active)
    {
        foreach (var display in CurrencyUIs)
            display.GameObject.SetActive(active);
    }
}
