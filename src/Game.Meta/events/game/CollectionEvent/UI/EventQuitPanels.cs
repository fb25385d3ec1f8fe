/*
 * Builds two widget trees in code and wires their parts into the panel components that use them.
 * AddTo creates each panel inside the given box and appends it to the controller's ViewPanelInfos
 * under the same ViewPanelState that the panel itself carries. Progress and Reward place their
 * pictures from the layout's icon position and size, and both call Badge for the count. Labels
 * start empty; no text is set here.
 */
using Common;
using Engine.Rendering;
using Engine.UI;
using ViewPanelState = Common.QuitPanelController.ViewPanelState;

namespace Events2;

/// <summary>Adds the running events' two quit panels (what the level collected, the milestone it would pass) to a quit
/// confirmation, laid out as its other panels are.</summary>
public sealed class EventQuitPanels : IEventQuitPanels
{
    public void AddTo(QuitPanelController controller, RectTransform box, QuitPanelLayout layout)
    {
        controller.ViewPanelInfos.Add(new(ViewPanelState.EVENT_PROGRESS, Progress(box, layout)));
        controller.ViewPanelInfos.Add(new(ViewPanelState.EVENT_REWARD, Reward(box, layout)));
    }

    private static EventProgressQuitInfoPanel Progress(RectTransform box, QuitPanelLayout layout)
    {
        var panel = UiParts.Rect("EventProgressPanel", box, 0, 0, layout.Width, layout.Height);
        var size = layout.IconSize;
        var gems = UiParts.Rect("CollectionGoal", panel, layout.IconX, layout.IconY, size, size);
        var gem = UiParts.Icon(gems, "art/gems/gem_red", 0, 0, size);
        var amount = Badge(gems, size);
        // The active and progress holders take the same place and size as the gem holder, so the
        // three overlap. The panel receives each holder separately, which lets it switch them one
        // by one.
        var active = UiParts.Rect("SuperDiscoActive", panel, layout.IconX, layout.IconY, size, size);
        UiParts.Icon(active, "art/powerups/disco_ball_super", 0, 0, size);
        var progress = UiParts.Rect("SuperDiscoProgress", panel, layout.IconX, layout.IconY, size, size);
        UiParts.Icon(progress, "art/powerups/disco_ball_super", 0, size * 0.1f, size * 0.8f);
        // With a size of 100 the ball is 80 wide and raised by 10, and the bar is 28 high, centred
        // 40 below the middle, so it covers the ball's lower edge.
        var (slider, wins) = CollectionEventDialogParts.ProgressBar(progress, 0, -size * 0.4f, size, size * 0.28f);
        var blurb = UiParts.Label(layout.TextRect(panel), "", layout.FontSize);
        return panel.GameObject.AddComponent<EventProgressQuitInfoPanel>(p =>
        {
            p.ViewPanelType = ViewPanelState.EVENT_PROGRESS;
            (p.CurrentCollectionGoalImage, p.CurrentCollectionGoalHolder, p.EventStepProgressAmountText) = (gem, gems, amount);
            (p.SuperDiscoBallActiveGoalHolder, p.SuperDiscoBallProgressGoalHolder) = (active, progress);
            (p.SuperDiscoProgressText, p.SuperDiscoProgressSlider, p.EventStepProgressBlurb) = (wins, slider, blurb);
        });
    }

    private static EventRewardQuitInfoPanel Reward(RectTransform box, QuitPanelLayout layout)
    {
        var panel = UiParts.Rect("EventRewardPanel", box, 0, 0, layout.Width, layout.Height);
        var size = layout.IconSize;
        // In a strip layout the pair moves right by half the shift and the text by all of it. With
        // a size of 100 the shift is 90, so goal and reward sit at -10 and +100 from IconX instead
        // of -55 and +55; their spacing stays 110.
        var shift = layout.Strip ? size * 0.9f : 0;
        var goal = UiParts.Rect("CollectionGoal", panel, layout.IconX - size * 0.55f + shift / 2, layout.IconY, size, size);
        var gem = UiParts.Icon(goal, "art/gems/gem_red", 0, 0, size * 0.9f);
        var full = Badge(goal, size);
        var reward = UiParts.Rect("Reward", panel, layout.IconX + size * 0.55f + shift / 2, layout.IconY, size * 0.9f, size * 0.9f);
        var blurb = UiParts.Label(layout.TextRect(panel, shift: shift), "", layout.FontSize);
        return panel.GameObject.AddComponent<EventRewardQuitInfoPanel>(p =>
        {
            p.ViewPanelType = ViewPanelState.EVENT_REWARD;
            (p.CurrentCollectionGoalImage, p.EventStepProgressText, p.RewardIconParent, p.EventStepProgressBlurb) = (gem, full, reward, blurb);
        });
    }

    /// <summary>A count in a small pill across the bottom of a picture.</summary>
    private static TextElement Badge(RectTransform picture, float size)
    {
        // For a picture of 100 the pill is 32 high and centred 38 below the middle, so it reaches
        // 4 past the bottom edge.
        var pill = UiParts.Rect("Count", picture, 0, -size * 0.38f, size * 0.9f, size * 0.32f);
        UiParts.Art(pill, "art/ui/badge_pink").RaycastTarget = false;
        return UiParts.Label(UiParts.Rect("Text", pill, 0, 1, size * 0.85f, size * 0.28f), "", size * 0.24f, colour: Color.White);
    }
}
