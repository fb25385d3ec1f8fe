using Common.ChestRewardDialog;
using Engine.UI;

namespace Fashion;

/// <summary>A chest dialog's showing of one reward on a framed card whose Done button continues the chest.</summary>
public abstract class ChestRewardCardView : ChestCustomRewardView
{
    private Action? _onComplete;

    public Button? DoneButton { get; private set; }

    public sealed override void Show(Reward reward, Action onComplete)
    {
        _onComplete = onComplete;
        Present(reward);
    }

    /// <summary>Fills the card for the reward; a reward of another kind leaves it as it is.</summary>
    protected abstract void Present(Reward reward);

    /// <summary>The view on a stretched root and its framed card, centred, of the given size.</summary>
    protected static (TView View, RectTransform Card) BuildCard<TView>(RectTransform parent, string name, float width, float height)
        where TView : ChestRewardCardView, new()
    {
        var root = UiParts.Stretched(name, parent);
        var view = root.GameObject.AddComponent<TView>();
        var card = UiParts.Rect("Card", root, 0, 0, width, height);
        UiParts.Art(card, "art/ui/dialog_frame");
        return (view, card);
    }

    protected void AddDoneButton(RectTransform card, float y)
    {
        DoneButton = UiParts.Button(card, "Done", "DONE", 0, y, 220, "art/ui/button_green");
        DoneButton.OnClick.AddListener(Done);
    }

    private void Done() => _onComplete?.Invoke();
}
