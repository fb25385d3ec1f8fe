/*
 * Chooses between the unlimited-lives and limited-lives looks each time the panel is shown, and
 * writes both texts with the running win streak, if there is one.
 */
using System.Globalization;
using Engine.UI;

namespace Common;

/// <summary>The quit confirmation's first panel: quitting costs a life, or nothing while unlimited lives run; a running win
/// streak is named as lost too.</summary>
public sealed class LivesQuitInfoPanel : QuitInfoPanel
{
    public GameObject? InfiniteLifePanel { get; set; }
    public GameObject? LimitedLifePanel { get; set; }
    public TextElement? LimitedText { get; set; }
    public TextElement? InfiniteText { get; set; }
    public string Verb { get; set; } = "Quit";

    public bool ShowsInfiniteLives => InfiniteLifePanel is { ActiveSelf: true };

    public override void Show()
    {
        base.Show();
        // Compared with false because a missing handler yields null, which counts as limited; only
        // an end time reported as not expired gives unlimited.
        var unlimited = ProgressionHandler.Existing?.HasInfiniteTimeExpired(StatDescriptions.INFINITE_LIVES_END_TIME) == false;
        InfiniteLifePanel?.SetActive(unlimited);
        LimitedLifePanel?.SetActive(!unlimited);
        var streak = WinStreakQuitInfoPanel.RunningStreak();
        // With Verb "Quit" and a streak of 3 this reads "Quit and you lose a life and your win
        // streak of 3."; a streak of 0 leaves the streak out.
        LimitedText?.Text = streak > 0
            ? string.Format(CultureInfo.InvariantCulture, "{0} and you lose a life and your win streak of {1}.", Verb, streak)
            : Verb + " and you lose a life.";
        InfiniteText?.Text = streak > 0
            ? string.Format(CultureInfo.InvariantCulture, "Unlimited lives are on, but your win streak of {0} is lost.", streak)
            : "Unlimited lives are on: no life is lost.";
    }
}
