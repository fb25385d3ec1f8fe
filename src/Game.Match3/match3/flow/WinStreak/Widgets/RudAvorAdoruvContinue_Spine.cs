using Engine;
using Engine.Animation;

namespace Match3;

/// <summary>The win-streak character on the continue dialog: the loop of the boosts about to be lost.</summary>
public sealed class RudAvorAdoruvContinue_Spine : Component
{
    public const string LOSE_1 = "Lose/QuitInfoPanel_Lose_1Boost";
    public const string LOSE_2 = "Lose/QuitInfoPanel_Lose_2Boosts";
    public const string LOSE_3 = "Lose/QuitInfoPanel_Lose_3Boosts";
    public const string LOSE_4 = "Lose/QuitInfoPanel_Lose_4Boosts";
    public const string LOSE_5 = "Lose/QuitInfoPanel_Lose_5Boosts";

    public static readonly string[] Losses = [LOSE_1, LOSE_1, LOSE_2, LOSE_3, LOSE_4, LOSE_5];

    public SkeletonGraphic? skeletonGraphic { get; set; }
    public bool muted { get; set; }

    public void playLose(int streak)
    {
        if (streak < 0 || skeletonGraphic?.Data is null)
            return;
        skeletonGraphic.Player.SetAnimation(0, Losses[Math.Min(streak, 5)], true);
    }
}
