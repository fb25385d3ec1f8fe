using Engine.UI;

namespace Common;

/// <summary>A chest among reward icons: it shows the chest of its kind, not a reward, and its button opens a panel listing what
/// the chest holds. The panel is made once; the button is bound to it once, however often the icon is set up again.</summary>
public class ChestEventRewardIcon : BaseEventRewardIcon
{
    private bool _toggleBound;

    public Button? ShowContentsButton { get; set; }
    public RectTransform? DescriptionParent { get; set; }
    public Func<RectTransform, EventRewardIconDescription>? EventRewardDescriptionPrefab { get; set; }
    public ChestRewardType ChestType { get; set; }

    public EventRewardIconDescription? Description { get; private set; }

    public override void SetIcon(EventRewardParameter reward, bool showText)
    {
    }

    /// <summary>Lists <paramref name="rewards"/> in the contents panel and lets the button toggle it; none without a panel template.</summary>
    public EventRewardIconDescription? SetUpDescriptionPanel(IReadOnlyList<EventRewardParameter> rewards, EventRewardIconDescription.CornerAnchor defaultAnchor)
    {
        if (EventRewardDescriptionPrefab is null || DescriptionParent is null)
            return null;
        Description ??= EventRewardDescriptionPrefab(DescriptionParent);
        if (ShowContentsButton is not null)
        {
            ShowContentsButton.Interactable = true;
            if (!_toggleBound)
                ShowContentsButton.OnClick.AddListener(ToggleContents);
            _toggleBound = true;
        }
        Description.SetUp(rewards, defaultAnchor);
        Description.Hide();
        return Description;
    }

    private void ToggleContents()
    {
        Transform.SetAsLastSibling();
        Description?.OnToggle();
    }
}
