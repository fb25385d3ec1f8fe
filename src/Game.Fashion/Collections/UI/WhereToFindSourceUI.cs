using Engine.UI;

namespace Collection;

/// <summary>One line of the where-to-find list: the source's text, a check mark once the source is used up, and the go buttons
/// that serve it.</summary>
public sealed class WhereToFindSourceUI : Component
{
    public TextElement? Text { get; set; }
    public GameObject? CheckIcon { get; set; }
    public List<WhereToFindGoButton> GoButtons { get; } = [];
    public CollectionItem? Item { get; private set; }
    public RewardSource? Source { get; private set; }

    public void Initialize(CollectionItem item, RewardSource source)
    {
        Item = item;
        Source = source;
        if (Text is not null)
            Text.Text = source.GetWhereToFindText(item);
        var allowed = CollectionManager.Existing?.IsHidingGoButtons() != true && AllCollectionsManager.Existing?.AllConfigs.ShowGoButtons == true;
        foreach (var button in GoButtons)
        {
            if (allowed && button.IsForSource(source) && button.ShouldShow(item, source))
                button.Show(item, source);
            else
                button.Hide();
        }
        if (CollectionManager.PurchaseCountOf(item, source.GetSourceType()) >= source.CountAvailable)
            CheckIcon?.SetActive(true);
    }
}
