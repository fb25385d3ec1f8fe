using System.Globalization;
using Engine.Assets;
using Engine.UI;

namespace Common;

/// <summary>The quit panel of a classic collection event's goal items collected in this level: the first running event of the
/// level's game mode, in the event manager's order, that the level has collected any of.</summary>
public sealed class EventProgressQuitInfoPanel : QuitInfoPanel
{
    public Image? CurrentCollectionGoalImage { get; set; }
    public TextElement? EventStepProgressAmountText { get; set; }
    public TextElement? EventStepProgressBlurb { get; set; }
    public string EventProgressLossString { get; set; } = "Quit now and you lose {0}!";

    public CollectionEventOrganizer? Organizer { get; private set; }
    public int CurrentProgress { get; private set; }

    public override bool DoDisplay()
    {
        (Organizer, CurrentProgress) = ClassicEventQuitPanels.Collected().FirstOrDefault(static c => c.Count > 0);
        return Organizer is not null;
    }

    public override void Show()
    {
        if (Organizer is not { } organizer)
            return;
        var icon = ClassicEventQuitPanels.GoalIcon(organizer);
        if (CurrentCollectionGoalImage is not null && icon?.GoalIconAddress is { Length: > 0 } address)
            CurrentCollectionGoalImage.Sprite = GameAssets.For(Runtime).LoadSprite(address, out _);
        EventStepProgressAmountText?.Text = CurrentProgress.ToString(CultureInfo.InvariantCulture);
        EventStepProgressBlurb?.Text = string.Format(CultureInfo.InvariantCulture, EventProgressLossString, ClassicEventQuitPanels.GoalName(icon, CurrentProgress));
        base.Show();
    }
}
