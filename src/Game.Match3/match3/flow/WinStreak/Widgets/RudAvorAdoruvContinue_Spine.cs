using Engine.Animation;
using Engine.UI;

namespace Match3;

/// <summary>The win-streak character on the continue dialog: the loop of the boosts about to be lost.</summary>
public sealed class RudAvorAdoruvContinue_Spine : Component
{
    public const string LOSE_1 = "Lose/QuitInfoPanel_Lose_1Boost";
    public const string LOSE_2 = "Lose/QuitInfoPanel_Lose_2Boosts";
    public const string LOSE_3 = "Lose/QuitInfoPanel_Lose_3Boosts";
    public const string LOSE_4 = "Lose/QuitInfoPanel_Lose_4Boosts";
    public const string LOSE_5 = "Lose/QuitInfoPanel_Lose_5Boosts";

    private const float CrewScale = 0.6f;

    public static readonly string[] Losses = [LOSE_1, LOSE_1, LOSE_2, LOSE_3, LOSE_4, LOSE_5];

    public SkeletonGraphic? skeletonGraphic { get; set; }
    public bool muted { get; set; }

    /// <summary>Stands the character beside a continue dialog's give-up button: shown while win streaks are open, it loops the
    /// loss of the streak the player would give up each time the dialog opens.</summary>
    public static T WithStreakCrew<T>(T dialog) where T : ContinueDialog
    {
        var giveUp = dialog.CancelButton!.GetComponent<RectTransform>()!;
        var rect = UiParts.Rect("StreakCrew", dialog.Frame!, giveUp.AnchoredPosition.X + giveUp.SizeDelta.X / 2 + 45, giveUp.AnchoredPosition.Y + 4, 90, 100);
        var skeleton = rect.GameObject.AddComponent<SkeletonGraphic>(g => (g.Data, g.Scale) = (WinStreakCharacterSkeleton.Build(dialog.Runtime), CrewScale));
        var crew = rect.GameObject.AddComponent<RudAvorAdoruvContinue_Spine>(c => c.skeletonGraphic = skeleton);
        dialog.Opened += crew.ShowForStreak;
        return dialog;
    }

    private void ShowForStreak()
    {
        var open = ProgressionHandler.Existing?.IsBonusWinStreakLocked(false) == false;
        GameObject.SetActive(open);
        if (open)
            playLose(WinStreakManager.Instance?.PreviousStreak ?? 0);
    }

    public void playLose(int streak)
    {
        if (streak < 0 || skeletonGraphic?.Data is null)
            return;
        skeletonGraphic.Player.SetAnimation(0, Losses[Math.Min(streak, 5)], true);
    }
}
