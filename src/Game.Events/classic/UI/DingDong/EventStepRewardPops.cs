/*
 * Looks up the rewards of one event step, finds or builds a container of spots on the icon, and
 * has the factory make a pop in each spot until rewards or spots run out.
 */
using Engine.UI;

namespace Common;

/// <summary>Pops a completed step's rewards over its event icon, one spot each, from the icon's own container.</summary>
public static class EventStepRewardPops
{
    private const int Spots = 4;

    public static void Pop(BaseEventIcon icon, int stepIndex)
    {
        // Nothing pops without an organizer, steps, a factory, or an index within the list.
        if (icon.EventOrganizer?.BaseEventData.BaseEventSteps is not { } steps || stepIndex < 0 || stepIndex >= steps.Count || EventDingDongFactory.Instance is not { } factory)
            return;
        var rewards = steps[stepIndex].StepRewards;
        var container = icon.GetComponentInChildren<DingDongContainer_UI>() ?? Container(icon.Rect);
        // Six rewards open four spaces, and the loop below ends once no spot is available.
        container.SetActiveSpaces(Math.Min(rewards.Count, Spots));
        // Only the first reward asks for the sound, so a step does not play it once per reward.
        for (var i = 0; i < rewards.Count && container.IsSpotAvailable; i++)
            if (container.GetAvailableSpace() is { } spot)
                factory.CreateDingDongUI_Events1(rewards[i], spot, i == 0, null);
    }

    private static DingDongContainer_UI Container(RectTransform card)
    {
        var root = UiParts.Rect("RewardPops", card, 0, 40, 200, 200);
        var rows = new List<GameObject>();
        var spots = new List<Transform>();
        // Rows lie at y 40 and -60 with spots at x -62 and 62, listed row by row: spots 0 and 1
        // are the upper row.
        for (var row = 0; row < Spots / 2; row++)
        {
            var rowRect = UiParts.Rect("Row" + row, root, 0, 40 - row * 100, 240, 100);
            rows.Add(rowRect.GameObject);
            for (var col = 0; col < 2; col++)
                spots.Add(UiParts.Rect("Spot" + spots.Count, rowRect, col == 0 ? -62 : 62, 0, 100, 100).Transform);
        }
        return root.GameObject.AddComponent<DingDongContainer_UI>(c => (c.RewardRows, c.RewardSpots) = (rows, spots));
    }
}
