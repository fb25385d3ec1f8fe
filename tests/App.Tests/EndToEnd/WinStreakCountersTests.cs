using System.Globalization;
using App.Tests.Support;
using Engine.UI;
using Match3;

namespace App.Tests.EndToEnd;

/// <summary>Each screen that counts the win streak shows the counter it names, level by level from a player whose first wins come
/// while the streak's gifts are still locked: the menu's call to action and the overview's wins in a row count every win in a
/// row, the overview's bar and the level start's bar count the gift steps, which start at one when the gifts open, and the
/// overview and the profile show the best run.</summary>
public sealed class WinStreakCountersTests
{
    // the result of the next level -> (call to action, wins in a row, overview's bar, level start's bar), (best on the overview,
    // on the profile); level 3 starts without a level-start dialog, as the levels before the first boost and streak levels do
    private static readonly (bool Won, string Figures)[] Results =
    [
        (true, "(1, 1, 1, none), (1, 1)"),
        (true, "(2, 2, 1, 1), (2, 2)"),
        (true, "(3, 3, 2, 2), (3, 3)"),
        (true, "(4, 4, 3, 3), (4, 4)"),
        (false, "(0, 0, 0, 0), (4, 4)"),
    ];

    [Fact]
    public async Task After_each_win_and_a_loss_every_screen_shows_the_streak_it_names()
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        // A player past the first level whose looks are all done, so that the stars of the wins leave Play in place; levels 2 and
        // 3 come before the streak's gifts open at level 4.
        ProgressionHandler.Existing!.SetString(Common.TutorialKit.TutorialManager.ALL_TUTORIALS_COMPLETED, "Level1," + Fashion.ChallengesUIController.UNSPENT_STARS_TUTORIAL_NAME);
        Fashion.FashionSaveData.Instance!.DebugResetChallenge(Fashion.FashionManager.Instance!.GetChallengeCount() - 1);
        Fashion.FashionSaveData.Instance.MarkChallengeNarrativePlayed_Start();
        ProgressionHandler.Existing.SetLevelsCompleted(GameModeMatch3.GAME_MODE, 1);
        Assert.True(ProgressionHandler.Existing.IsBonusWinStreakLocked(false), "the next level is already past the streak's lock");

        var visit = 1;
        var seen = new List<string>();
        foreach (var (won, figures) in Results)
        {
            MenuVisit.EnterLevel(game, menu);
            if (won)
            {
                LevelPlay.PlayToTheEnd(game);
                Assert.True(GameModeMatch3.Instance!.DidPlayerWin(), $"the bot lost level {ProgressionHandler.Existing.GetLevelsCompleted(GameModeMatch3.GAME_MODE) + 1}");
                LevelPlay.LeaveThroughTheWinDialog(game);
            }
            else
            {
                LevelPlay.QuitThroughTheSettings(game);
            }
            menu = MenuVisit.Settle(game, visit: ++visit);
            seen.Add($"{(won ? "won" : "lost")}: {Figures(game, menu)}");
            Assert.True(seen[^1].EndsWith(figures, StringComparison.Ordinal), string.Join("\n", seen));
        }
    }

    /// <summary>What the screens show, each opened by a tap and closed again.</summary>
    private static string Figures(HeadlessGame game, MainMenuScene menu)
    {
        var cta = menu.GetComponentInChildren<WinStreakMenuButton>()!;
        game.StepUntil(() => !cta.CallToAction!.IsAnimating, "the call to action's count-up ends");
        var shown = Number(cta.CallToAction!.ScoreText!);

        game.Tap(cta.CallToAction.Button!);
        var overview = cta.Dialog!;
        game.StepUntil(() => overview.IsReadyForInput, "the overview opens");
        var (inARow, bestOnOverview, overviewBar) = (Number(overview.CurrentStreakText!), Number(overview.AllTimeStreakText!), overview.WinStreakProgressBar!.streak);
        game.Tap(overview.CloseButton!);
        game.StepUntil(() => !overview.IsDialogShowing, "the overview closes");

        var startBar = "none";
        var progression = ProgressionHandler.Existing!;
        if (LevelStartFlow.HasChoices(progression, LevelStartFlow.NextLevel(progression)))
        {
            var start = WinStreakAndBoostsTests.OpenLevelStart(game, menu);
            startBar = start.StreakBar!.streak.ToString(CultureInfo.InvariantCulture);
            game.Tap(start.CloseButton!);
            game.StepUntil(() => !start.IsDialogShowing, "the level start closes");
        }

        game.Tap(menu.ProfileButton!.Button!);
        game.StepUntil(() => game.Find<Game.App.QVDProfileDialogController>() is { IsReadyForInput: true }, "the profile opens");
        var profile = game.Find<Game.App.QVDProfileDialogController>()!;
        var bestOnProfile = Number(profile.GameObject.GetComponentsInChildren<Common.ProfileStatComponent>()
            .Single(static s => s.StatNameText!.Text == "Best streak").StatValueText!);
        game.Tap(profile.CloseButton!);
        game.StepUntil(() => !profile.IsAlive() || !profile.IsDialogShowing, "the profile closes");
        return $"({shown}, {inARow}, {overviewBar}, {startBar}), ({bestOnOverview}, {bestOnProfile})";
    }

    private static int Number(TextElement text) => int.Parse(text.Text, NumberStyles.AllowThousands, CultureInfo.InvariantCulture);
}
