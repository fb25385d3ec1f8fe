using Engine.UI;

namespace Common;

/// <summary>A chest among reward icons: it shows the chest of its kind, not a reward, and its button opens a panel listing what
/// the chest holds. The panel is made once; the button is bound to it once, however often the icon is set up again.</summary>
public class ChestEventRewardIcon : BaseEventRewardIcon
{
    public const float PanelGap = 8;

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
        KeepFullSize(Description);
        Description.Hide();
        return Description;
    }

    /// <summary>The panel is drawn at full size however small the icon is shown, just above (or below) it.</summary>
    private void KeepFullSize(EventRewardIconDescription panel)
    {
        var scale = Transform.LocalScale;
        if (scale.X <= 0 || scale.Y <= 0)
            return;
        panel.Transform.LocalScale = new System.Numerics.Vector3(1 / scale.X, 1 / scale.Y, 1);
        var rise = ParentRectTransform.SizeDelta.Y / 2 + (panel.DisplayPanelTransform!.SizeDelta.Y / 2 + PanelGap) / scale.Y;
        panel.AnchorPositions[EventRewardIconDescription.CornerAnchor.TOP_CENTER] = new System.Numerics.Vector2(0, rise);
        panel.AnchorPositions[EventRewardIconDescription.CornerAnchor.BOT_CENTER] = new System.Numerics.Vector2(0, -rise);
    }

    private void ToggleContents()
    {
        Transform.SetAsLastSibling();
        Description?.OnToggle();
    }
}
