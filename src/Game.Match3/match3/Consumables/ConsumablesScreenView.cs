using Engine.UI;

namespace Match3;

/// <summary>Draws the consumables screen: a banner with the chosen consumable's name and help text while it is shown,
/// and its Use button for the shuffle.</summary>
public sealed class ConsumablesScreenView : Component
{
    public ConsumablesScreen? Screen { get; set; }
    public TextElement? NameText { get; set; }
    public TextElement? DescriptionText { get; set; }
    public RectTransform? Panel { get; set; }
    public GameObject? UseButton { get; set; }

    protected override void LateUpdate()
    {
        if (Screen is null || Panel is null)
            return;
        var children = Panel.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            children[i].GameObject.SetActive(Screen.IsShown && (children[i].GameObject != UseButton || Screen.ConsumableButtonShown));
        if (Panel.GetComponent<Image>() is { } backing)
            backing.Enabled = Screen.IsShown;
        if (NameText is not null)
            NameText.Text = Screen.NameText;
        if (DescriptionText is not null)
            DescriptionText.Text = Screen.DescriptionText;
    }
}
