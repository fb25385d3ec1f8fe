/*
 * Builds four event panels under the confirmation's box and registers each with the controller
 * under its state. Each builder has two steps: a shared layout method makes the rects, picture,
 * count and blurb, then AddComponent puts the panel component on that root and hands it the parts.
 * The texts start empty and the goal picture starts as the red gem; the Events2 panels replace
 * them in Show. Sizes and offsets scale with the layout's icon size.
 */
using Engine.Rendering;
using Engine.UI;
using ViewPanelState = Common.QuitPanelController.ViewPanelState;

namespace Events2;

/// <summary>Adds the running events' quit panels (what the level collected, the milestone or step it would pass) to a quit
/// confirmation, laid out as its other panels are: the game's collection event's pair, then the classic collection events' pair,
/// which a state shows when the game's does not apply.</summary>
public sealed class EventQuitPanels : IEventQuitPanels
{
    /// <summary>
    /// Appends, so panels already in the list stay ahead of these. The order of the four lines
    /// matters too: within a state the Events2 panel has to come before the classic one.
    /// </summary>
    public void AddTo(QuitPanelController controller, RectTransform box, QuitPanelLayout layout)
    {
        controller.ViewPanelInfos.Add(new(ViewPanelState.EVENT_PROGRESS, Progress(box, layout)));
        controller.ViewPanelInfos.Add(new(ViewPanelState.EVENT_REWARD, Reward(box, layout)));
        controller.ViewPanelInfos.Add(new(ViewPanelState.EVENT_PROGRESS, ClassicProgress(box, layout)));
        controller.ViewPanelInfos.Add(new(ViewPanelState.EVENT_REWARD, ClassicReward(box, layout)));
    }

    /// <summary>
    /// Goal is the holder that the Events2 progress panel hides, scales and shifts; the classic
    /// panel is handed only the picture, count and blurb.
    /// </summary>
    private sealed record ProgressParts(RectTransform Panel, RectTransform Goal, Image GoalImage, TextElement Amount, TextElement Blurb);

    private sealed record RewardParts(RectTransform Panel, Image GoalImage, TextElement Full, RectTransform Reward, TextElement Blurb);

    private static EventProgressQuitInfoPanel Progress(RectTransform box, QuitPanelLayout layout)
    {
        var parts = ProgressLayout(box, layout, "EventProgressPanel");
        var size = layout.IconSize;
        // Both ball holders start on the same spot as the collection goal. That works because the
        // panel never shows both balls at once and moves goal and ball apart in Show.
        var active = UiParts.Rect("SuperDiscoActive", parts.Panel, layout.IconX, layout.IconY, size, size);
        UiParts.Icon(active, "art/powerups/disco_ball_super", 0, 0, size);
        var progress = UiParts.Rect("SuperDiscoProgress", parts.Panel, layout.IconX, layout.IconY, size, size);
        // The ball is drawn smaller and higher to make room for the bar: at size 100 it is 80 wide
        // and raised by 10, with a bar of 100 by 28 offset by -40.
        UiParts.Icon(progress, "art/powerups/disco_ball_super", 0, size * 0.1f, size * 0.8f);
        var (slider, wins) = CollectionEventDialogParts.ProgressBar(progress, 0, -size * 0.4f, size, size * 0.28f);
        return parts.Panel.GameObject.AddComponent<EventProgressQuitInfoPanel>(p =>
        {
            p.ViewPanelType = ViewPanelState.EVENT_PROGRESS;
            (p.CurrentCollectionGoalImage, p.CurrentCollectionGoalHolder, p.EventStepProgressAmountText) = (parts.GoalImage, parts.Goal, parts.Amount);
            (p.SuperDiscoBallActiveGoalHolder, p.SuperDiscoBallProgressGoalHolder) = (active, progress);
            (p.SuperDiscoProgressText, p.SuperDiscoProgressSlider, p.EventStepProgressBlurb) = (wins, slider, parts.Blurb);
        });
    }

    private static EventRewardQuitInfoPanel Reward(RectTransform box, QuitPanelLayout layout)
    {
        var parts = RewardLayout(box, layout, "EventRewardPanel");
        return parts.Panel.GameObject.AddComponent<EventRewardQuitInfoPanel>(p =>
        {
            p.ViewPanelType = ViewPanelState.EVENT_REWARD;
            (p.CurrentCollectionGoalImage, p.EventStepProgressText, p.RewardIconParent, p.EventStepProgressBlurb) = (parts.GoalImage, parts.Full, parts.Reward, parts.Blurb);
        });
    }

    private static Common.EventProgressQuitInfoPanel ClassicProgress(RectTransform box, QuitPanelLayout layout)
    {
        var parts = ProgressLayout(box, layout, "ClassicEventProgressPanel");
        return parts.Panel.GameObject.AddComponent<Common.EventProgressQuitInfoPanel>(p =>
        {
            p.ViewPanelType = ViewPanelState.EVENT_PROGRESS;
            (p.CurrentCollectionGoalImage, p.EventStepProgressAmountText, p.EventStepProgressBlurb) = (parts.GoalImage, parts.Amount, parts.Blurb);
        });
    }

    private static Common.EventRewardQuitInfoPanel ClassicReward(RectTransform box, QuitPanelLayout layout)
    {
        var parts = RewardLayout(box, layout, "ClassicEventRewardPanel");
        return parts.Panel.GameObject.AddComponent<Common.EventRewardQuitInfoPanel>(p =>
        {
            p.ViewPanelType = ViewPanelState.EVENT_REWARD;
            (p.CurrentCollectionGoalImage, p.EventStepProgressText, p.RewardIconParent, p.EventStepProgressBlurb) = (parts.GoalImage, parts.Full, parts.Reward, parts.Blurb);
        });
    }

    /// <summary>The goal's picture with the count collected across it, and the line.</summary>
    private static ProgressParts ProgressLayout(RectTransform box, QuitPanelLayout layout, string name)
    {
        var panel = UiParts.Rect(name, box, 0, 0, layout.Width, layout.Height);
        var size = layout.IconSize;
        // The icon and the badge are children of this holder, so scaling, moving or hiding it
        // takes the count along.
        var goal = UiParts.Rect("CollectionGoal", panel, layout.IconX, layout.IconY, size, size);
        var image = UiParts.Icon(goal, "art/gems/gem_red", 0, 0, size);
        return new(panel, goal, image, Badge(goal, size), UiParts.Label(layout.TextRect(panel), "", layout.FontSize));
    }

    /// <summary>The goal's picture with its full count, the reward beside it, and the line.</summary>
    private static RewardParts RewardLayout(RectTransform box, QuitPanelLayout layout, string name)
    {
        var panel = UiParts.Rect(name, box, 0, 0, layout.Width, layout.Height);
        var size = layout.IconSize;
        // In a strip layout the pair moves by half the shift and the text rect is given the whole
        // of it. At size 100 the shift is 90, so the goal sits at IconX - 10 and the reward at
        // IconX + 100; otherwise they sit at -55 and +55. Either way they stay 110 apart.
        var shift = layout.Strip ? size * 0.9f : 0;
        var goal = UiParts.Rect("CollectionGoal", panel, layout.IconX - size * 0.55f + shift / 2, layout.IconY, size, size);
        var image = UiParts.Icon(goal, "art/gems/gem_red", 0, 0, size * 0.9f);
        var full = Badge(goal, size);
        var reward = UiParts.Rect("Reward", panel, layout.IconX + size * 0.55f + shift / 2, layout.IconY, size * 0.9f, size * 0.9f);
        return new(panel, image, full, reward, UiParts.Label(layout.TextRect(panel, shift: shift), "", layout.FontSize));
    }

    /// <summary>A count in a small pill across the bottom of a picture.</summary>
    private static TextElement Badge(RectTransform picture, float size)
    {
        var pill = UiParts.Rect("Count", picture, 0, -size * 0.38f, size * 0.9f, size * 0.32f);
        // The pill is only decoration and must not take pointer hits.
        UiParts.Art(pill, "art/ui/badge_pink").RaycastTarget = false;
        return UiParts.Label(UiParts.Rect("Text", pill, 0, 1, size * 0.85f, size * 0.28f), "", size * 0.24f, colour: Color.White);
    }
}
