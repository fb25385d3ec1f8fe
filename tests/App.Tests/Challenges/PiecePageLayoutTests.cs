/*
 * Brings up the page of a chosen piece by playing the first challenge up to that point, then
 * reopens its detail view with pieces of one to six levels. For each, the level circles, the
 * Continue button, the crown total and the rarity plate must lie apart from each other within the
 * frame. The page is reached once and reused, so each pass starts from what the previous one left.
 */
using App.Tests.EndToEnd;
using App.Tests.Support;
using Engine.UI;
using Fashion;
using static App.Tests.Challenges.ChallengeScreen;

namespace App.Tests.Challenges;

/// <summary>The chosen piece's page keeps its parts inside its frame and off the piece, however many levels the piece has.</summary>
public sealed class PiecePageLayoutTests
{
    /// <summary>The frame's rim, inside which every part lies.</summary>
    private const float Rim = 14;

    [Fact]
    public async Task The_level_circles_continue_and_the_crown_total_lie_inside_the_frame_and_off_the_piece_for_one_to_six_levels()
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        // The stars must be there before the challenge opens, because the helper buys steps with
        // them.
        ProgressionHandler.Existing!.AddStars(10, "test");
        var page = PresentTheFirstChosenPiece(game, menu);
        // The frame is found as the parent of the Continue button, so moving that button to
        // another parent changes what is measured.
        var frame = page.ContinueButton!.GetComponent<RectTransform>()!.ParentRect!;
        var plate = frame.GameObject.GetComponentsInChildren<RectTransform>().Single(static r => r.GameObject.Name == "RarityPlate");
        var fashion = FashionManager.Instance!;

        for (var levels = 1; levels <= 6; levels++)
        {
            var count = levels;
            // First throws when no piece has exactly this many levels, so the data must hold a
            // piece for each count from 1 to 6.
            var piece = fashion.GetAllFashionPiecesWithDefinition().First(p => fashion.GetFashionPieceDefinition(p)!.GetLevelMax() == count);
            page.DetailView!.Open(piece, null, false, null, null, true);
            // The frames let the page lay itself out for the new piece before its rectangles are
            // read.
            game.Step(2);

            // Circles that this piece does not use are inactive; a piece of two levels must leave
            // exactly two active.
            var circles = page.DetailView.LevelDisplays.Where(static c => c.GameObject.ActiveSelf).ToList();
            Assert.Equal(levels, circles.Count);
            (string, Component)[] parts =
            [
                .. circles.Select(static (c, i) => ("level circle " + (i + 1), (Component)c)),
                ("Continue", page.ContinueButton!),
                ("the crown total", page.CrownScore!),
                ("the piece", plate),
            ];
            LayoutCheck.AssertApartInside(frame, Rim, parts);
        }
    }

    /// <summary>Starts the first challenge, buys its first step and chooses the second piece of the next, as the window tour does.</summary>
    private static FashionChallengeState_4_PieceUnlock PresentTheFirstChosenPiece(HeadlessGame game, MainMenuScene menu)
    {
        Open(game, menu);
        game.StepUntil(() => Current is FashionChallengeState_0_NewChallenge { IsShowingUpcomingChallenge: true }, "the new challenge's page shows");
        game.Tap(((FashionChallengeState_0_NewChallenge)Current!).StartButton!);
        SkipNarrative(game);
        // Index 0 is read anew after each purchase: here it is the first step, and after the
        // step-complete page it is the next one.
        game.Tap(Steps(game)[0].Button!);
        game.StepUntil(() => Current is FashionChallengeState_8_StepComplete { NextButton.GameObject.ActiveInHierarchy: true }, "the first step completes");
        game.Step(30);
        game.Tap(((FashionChallengeState_8_StepComplete)Current!).NextButton!);
        game.Tap(Steps(game)[0].Button!);
        game.Tap(Options(game)[1].Button!);
        game.Tap(Screen.View!.SelectButton!);
        // The state alone is not enough, as its piece display can still be inactive when the state
        // is entered.
        game.StepUntil(() => Current is FashionChallengeState_4_PieceUnlock { PieceDisplay.GameObject.ActiveInHierarchy: true }, "the chosen piece is presented");
        game.Step(30);
        return (FashionChallengeState_4_PieceUnlock)Current!;
    }
}
