/*
 * Plays level 1's tutorial in a headless game, once for its rules and once for its placement.
 * OpenLevelOneTutorial goes from a fresh save's menu to the first stage, and SwipeAndSettle makes
 * a swap and waits for the board to rest. The first test checks that only the highlighted swap is
 * accepted and that a restart does not repeat the tutorial. The second changes the backend's
 * screen size and compares the overlay with the board's cells each time.
 */
using System.Numerics;
using App.Hosting;
using App.Tests.EndToEnd;
using App.Tests.Support;
using Common.TutorialKit;
using Engine.Rendering;
using Match3;

namespace App.Tests.Tutorials;

public sealed class LevelOneTutorialTests
{
    /// <summary>
    /// The cells are in swipe order and in the order of the stage's highlights, on which the
    /// pairing in the resize test relies. GridPos(4, 3) is the tile named "Tile_4_3".
    /// </summary>
    private static readonly GridPos[] HighlightedSwap = [new(4, 3), new(4, 4)];
    /// <summary>
    /// A swap that would match if it were allowed, so its refusal shows the tutorial blocking input
    /// and not the board turning down a useless move.
    /// </summary>
    private static readonly GridPos[] OtherMatchingSwap = [new(0, 2), new(1, 2)];

    [Fact]
    public async Task A_fresh_save_opens_level_one_on_its_tutorial_which_takes_only_the_highlighted_swap_the_stylist_stepping_aside_and_is_not_shown_after_a_restart()
    {
        await using var game = await HeadlessGame.StartAsync();
        OpenLevelOneTutorial(game);
        var manager = TutorialManager.Instance!;
        var mode = GameModeMatch3.Instance!;
        var stage = manager.CurrentStage!;
        Assert.Equal(("Level1", 0), (manager.GetCurrTutorialName(), manager.GetCurrStageIndex()));
        var stylist = CharacterUIController.Instance!.AnimatedCharacterUI!;
        game.Step(1);
        Assert.Equal(AnimatedCharacterUI.AnimationState.HIDE, stylist.CurrentState);
        Assert.Equal(["Tile_4_3", "Tile_4_4"], stage.Highlights.Select(h => h.TargetName));
        Assert.True(manager.TutorialRunner!.DarkBackground.GameObject.ActiveInHierarchy, "the board is not darkened");
        Assert.Equal(2, manager.TutorialRunner.DarkBackground.Holes.Count);
        var hand = stage.Gestures.Single();
        // Waits for the moving hand to come within 2 units of its destination. The next check
        // needs more than 20 between the ends, or a hand that stands still would pass.
        game.StepUntil(() => hand.IsPictureShown && Vector2.Distance(hand.Rect.AnchoredPosition, hand.Destination) < 2, "the hand swipes to the second cell");
        Assert.True(Vector2.Distance(hand.Origin, hand.Destination) > 20, "the hand does not travel");
        var movesAtStart = mode.GetMovesRemaining();

        var before = PiecesAt(OtherMatchingSwap);
        SwipeAndSettle(game, OtherMatchingSwap);
        Assert.Equal(before, PiecesAt(OtherMatchingSwap));
        // The refused swap must cost no move and leave the tutorial on its first stage, besides
        // leaving the pieces where they were.
        Assert.Equal((movesAtStart, 0, true), (mode.GetMovesRemaining(), manager.GetCurrStageIndex(), manager.IsTutorialRunning));

        SwipeAndSettle(game, HighlightedSwap);
        game.StepUntil(() => manager.GetCurrStageIndex() == 1 && manager.CurrentStage is not null, "the swap moves the tutorial on");
        game.Step(1);
        Assert.Equal(AnimatedCharacterUI.AnimationState.SHOW, stylist.CurrentState);
        Assert.Equal(movesAtStart - 1, mode.GetMovesRemaining());
        // Completion is recorded only when the whole tutorial ends, so the list is still empty
        // while the second stage shows.
        Assert.Equal("", manager.GetAllTutorialsCompleted());

        game.Input.Tap(new System.Numerics.Vector2(270, 200));
        // Waits for the name to change, not for tutorials to stop, so another tutorial may follow.
        // For the same reason only the first entry of the comma-separated list is compared.
        game.StepUntil(() => manager.GetCurrTutorialName() != "Level1", "a tap ends the tutorial");
        Assert.Equal("Level1", ProgressionHandler.Existing!.GetString(TutorialManager.ALL_TUTORIALS_COMPLETED, "")!.Split(',')[0]);
        Assert.Null(stylist.ActiveInstructions);

        await game.RestartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        game.Tap(menu.PlayButton!);
        game.StepUntil(() => GameModeMatch3.Instance is { IsLoaded: true } && Board.Instance?.IsBoardAtRest() == true, "level 1 opens again");
        game.Step(30);
        Assert.NotEqual("Level1", TutorialManager.Instance!.GetCurrTutorialName());
        // The log line shows that the tutorial was considered and skipped, which its absence from
        // the screen alone would not prove.
        Assert.Contains("Tutorial Level1 is already completed", game.Log);
    }

    /// <summary>The callout, the highlights, the holes in the darkening and the hand are placed over the board as the window
    /// is first laid out and again after each resize; the highlighted swap still takes the input there.</summary>
    [Fact]
    public async Task The_tutorial_follows_the_board_through_window_resizes_and_its_highlighted_swap_still_takes_the_swipe()
    {
        await using var game = await HeadlessGame.StartAsync();
        OpenLevelOneTutorial(game);
        var manager = TutorialManager.Instance!;
        var stage = manager.CurrentStage!;
        var overlay = manager.TutorialRunner!.MainCanvas;
        var backend = (HeadlessRenderBackend)game.Runtime.Renderer.Backend;

        // Starts with the backend's own size, so the first layout is checked before any resize,
        // then takes a narrower and a wider shape.
        foreach (var (width, height) in new[] { (backend.ScreenWidth, backend.ScreenHeight), (450, 1000), (768, 1024) })
        {
            (backend.ScreenWidth, backend.ScreenHeight) = (width, height);
            game.Step(5);
            var shape = $"{width}x{height}";
            // Measured again for each size, on the overlay's canvas, so that the cells,
            // highlights, holes and callout are compared in the same coordinates.
            var cells = HighlightedSwap.Select(c => TutorialTargets.CanvasRect(Board.Instance!.GetTile(c)!.GameObject, overlay)!.Value).ToArray();
            var centres = cells.Select(c => new System.Drawing.PointF(c.X + c.Width / 2, c.Y + c.Height / 2)).ToArray();
            Assert.True(stage.Highlights.Zip(centres).All(p => p.First.Area.Contains(p.Second)), $"{shape}: a highlight is off its cell");
            // Zip stops at the shorter list, so the count of two is checked first; otherwise a
            // missing hole would go unnoticed.
            Assert.True(manager.TutorialRunner.DarkBackground.Holes.Count == 2 && manager.TutorialRunner.DarkBackground.Holes.Zip(centres).All(p => p.First.Contains(p.Second)),
                $"{shape}: the darkening's holes are not over the cells");
            var hand = stage.Gestures.Single();
            // Tests the point half the hand's height further along Y from its origin: origin (100,
            // 200) and height 80 test (100, 240).
            Assert.True(cells.Any(c => c.Contains(hand.Origin.X, hand.Origin.Y + hand.Rect.SizeDelta.Y / 2)), $"{shape}: the hand starts off the cells");
            var callout = stage.Popups.Single().Rect.CanvasRect;
            // Bottom is a cell's larger Y edge. With edges at 300 and 360 the callout must start
            // at 360 or beyond.
            Assert.True(callout.Y >= cells.Max(c => c.Bottom), $"{shape}: the callout covers the highlighted cells");
        }

        // The last size is still in force, so this swipe also shows that input reaches the right
        // cells after the resizes.
        SwipeAndSettle(game, HighlightedSwap);
        game.StepUntil(() => manager.GetCurrStageIndex() == 1, "the swap on the wide window moves the tutorial on");
    }

    /// <summary>From a fresh save's first menu, past its daily gift, taps Play and waits for level 1's tutorial on its first stage.</summary>
    private static void OpenLevelOneTutorial(HeadlessGame game)
    {
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        game.Tap(menu.PlayButton!);
        game.StepUntil(() => TutorialManager.Instance is { IsTutorialRunning: true, CurrentStage: not null }, "level 1 starts its tutorial");
    }

    /// <summary>
    /// A missing tile or an empty cell gives null, so the comparison before and after also notices
    /// a piece that has gone.
    /// </summary>
    private static Piece.PieceType?[] PiecesAt(GridPos[] cells) => [.. cells.Select(c => Board.Instance!.GetTile(c)?.Piece?.GetPieceType())];

    private static void SwipeAndSettle(HeadlessGame game, GridPos[] cells)
    {
        // Camera and board are read at each call, because a tile's screen point depends on the
        // current window size.
        var camera = Camera.Main!;
        var board = Board.Instance!;
        game.Swipe(LevelBot.ScreenPoint(camera, board.GetTile(cells[0])!), LevelBot.ScreenPoint(camera, board.GetTile(cells[1])!));
        // The board is still at rest when the swipe has just been made, so without these frames
        // the wait below could succeed before the swap begins.
        game.Step(10);
        game.StepUntil(() => Board.Instance!.IsBoardAtRest(), "the board comes to rest");
    }
}
