using Engine.UI;

namespace Common;

/// <summary>The quit panel of a running win streak: shown only while the streak the level started with is above 0 and
/// streaks are unlocked; the picture of that streak (the last one for a longer streak) and a line saying what is lost.</summary>
public class WinStreakQuitInfoPanel : QuitInfoPanel
{
    public Transform? WinStreakGraphicTransform { get; set; }
    public TextElement? BoostText { get; set; }
    public string InProgressString { get; set; } = "{0} and your win streak of {1} is lost!";
    public string FullString { get; set; } = "{0} and your full win streak and its boosts are lost!";
    public string Verb { get; set; } = "Quit";
    public int CurrWinStreak { get; private set; }
    public bool IsFull { get; private set; }

    public override bool DoDisplay()
    {
        CurrWinStreak = RunningStreak();
        return CurrWinStreak > 0;
    }

    /// <summary>The streak the level started with, which leaving it ends; 0 while streaks are locked.</summary>
    public static int RunningStreak() =>
        ProgressionHandler.Existing is { } progression && !progression.IsBonusWinStreakLocked(false) ? progression.GetTempCachedBonusWinStreak() : 0;

    public override void Show()
    {
        base.Show();
        var pictures = WinStreakGraphicTransform?.Children ?? [];
        var shown = Math.Clamp(CurrWinStreak - 1, 0, Math.Max(0, pictures.Count - 1));
        for (var i = 0; i < pictures.Count; i++)
            pictures[i].GameObject.SetActive(i == shown);
        IsFull = pictures.Count == shown + 1;
        BoostText?.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, IsFull ? FullString : InProgressString, Verb, CurrWinStreak);
    }
}
