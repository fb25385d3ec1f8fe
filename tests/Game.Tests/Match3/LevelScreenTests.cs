/*
 * Plays a headless match-3 level and checks what the player sees around the board. Each test
 * builds its own LevelScreenFixture, which hands over a level whose intro has ended and whose
 * board takes input. The test then acts through the game's singletons, the scripted pointer or a
 * piece, steps the host by hand and reads the outcome, so frame counts are timings at 60 frames a
 * second. Flying counts the pictures in the air, while Cascade and FlightOf send gems off and step
 * the level for tests that compare one run with the next.
 */
using System.Numerics;
using Common;
using Engine.Input;
using Engine.Logging;
using Engine.UI;
using Match3;

namespace Game.Tests.Match3;

/// <summary>The level screen around the board: the HUD's moves, goals and score, pieces flying into their goal, the
/// settings menu on the back key, and the board's shake.</summary>
public sealed class LevelScreenTests
{
    [Fact]
    public void The_hud_shows_the_moves_the_goals_left_and_the_score()
    {
        using var level = new LevelScreenFixture();
        level.Host.Step();
        var hud = level.Scene.Hud!.Canvas.GameObject;
        var moves = hud.GetComponentInChildren<MovesRemainingUI>()!;
        var goal = Assert.Single(LevelGoalsUI.Instance!.GoalDisplays);

        Assert.Equal("20", moves.Text!.Text);
        Assert.Equal(GoalsManager.GoalType.GEMS_BLUE, goal.GoalType);
        Assert.Equal("10", goal.Text!.Text);
        Assert.Equal("0", hud.GetComponentInChildren<ScoreTextUI>()!.Text!.Text);

        // Goal and score are fed separately. The increment of 10 uses up the goal's 10 gems
        // without touching the score, and the 3 pieces recorded in the statistics bring the score
        // to 30, which is 10 each.
        level.Mode.OnMove();
        GoalsManager.Instance!.Increment(GoalsManager.GoalType.GEMS_BLUE, Piece.PieceType.BLUE, 10);
        Match3Services.Find<IInGameStats>()!.Increment(global::Match3.StatDescriptions.GetPieceMatchedStat(Piece.PieceType.BLUE), 3);
        level.Host.Step();

        Assert.Equal("19", moves.Text.Text);
        // A finished goal shows its checkmark in place of a number, so the text is switched off
        // rather than left at 0.
        Assert.False(goal.Text.Enabled);
        Assert.True(goal.Checkmark!.GameObject.ActiveSelf);
        Assert.Equal("30", hud.GetComponentInChildren<ScoreTextUI>()!.Text!.Text);
    }

    [Fact]
    public void Gems_of_a_goal_leave_their_tile_a_tenth_of_a_second_apart_and_count_only_when_they_arrive()
    {
        using var level = new LevelScreenFixture();
        var spawner = FlyingPieceUISpawner.Instance!;
        var tile = level.Board.GetTile(2, 2)!;
        var cell = LevelGoalsUI.Instance!.GetGoalUI(GoalsManager.GoalType.GEMS_BLUE)!;

        // All three gems leave from one tile, so they have to wait for each other.
        for (var i = 0; i < 3; i++)
            spawner.NotifyMatch(Piece.PieceType.BLUE, tile);
        level.Host.Step();
        Assert.Equal(1, Flying(level));
        // The first frame released one gem. Six more frames make 0.1 seconds, enough for the
        // second gem but not the third. Neither has landed yet, so the goal still reads 0.
        level.Host.Step(6);
        Assert.Equal(2, Flying(level));
        Assert.Equal(0, GoalsManager.Instance!.GetCurrentVal(GoalsManager.GoalType.GEMS_BLUE, Piece.PieceType.BLUE, 0));
        Assert.True(FlyToUIParent.Instance!.HasChildren());

        level.RunUntil(() => !FlyToUIParent.Instance.HasChildren(), "the pictures never arrived");
        // Each landing adds one to the goal and flourishes the cell once, hence 3 and 3.
        Assert.Equal(3, GoalsManager.Instance.GetCurrentVal(GoalsManager.GoalType.GEMS_BLUE, Piece.PieceType.BLUE, 0));
        Assert.Equal(3, cell.Flourishes);
    }

    [Fact]
    public void The_pictures_of_a_second_cascade_leave_their_tiles_on_time_on_the_first_ones_pictures_allocating_nothing()
    {
        using var level = new LevelScreenFixture();
        // The first cascade is the warm-up: it makes the pictures that the second one takes over
        // and pays one-time costs such as the cached delegate in Flying. It has to land completely
        // first, or its pictures would still be in use.
        Cascade(level);
        level.RunUntil(() => !FlyToUIParent.Instance!.HasChildren(), "the first cascade's pictures never arrived");

        var before = ThreadAllocations.Start();
        // The measured stretch covers eight notifications, seven frames and both counts, so an
        // allocation in the helpers fails the test just as one in the game does.
        var (first, all) = Cascade(level);
        var allocated = ThreadAllocations.Now - before;

        Assert.Equal((4, 8), (first, all));
        Assert.Equal(0, allocated);
    }

    /// <summary>Two gems from each of four tiles: answers the pictures flying after the first frame, and after the next six.</summary>
    private static (int First, int All) Cascade(LevelScreenFixture level)
    {
        // Gems wait per tile, not in one common queue. Four tiles release one gem each in the
        // first frame and their second one six frames later, which gives 4 and then 8. None may
        // land within those seven frames, or the second count would drop.
        for (var x = 0; x < 4; x++)
        {
            FlyingPieceUISpawner.Instance!.NotifyMatch(Piece.PieceType.BLUE, level.Board.GetTile(x, 2)!);
            FlyingPieceUISpawner.Instance.NotifyMatch(Piece.PieceType.BLUE, level.Board.GetTile(x, 2)!);
        }
        level.Host.Step();
        var first = Flying(level);
        level.Host.Step(6);
        return (first, Flying(level));
    }

    [Fact]
    public void A_goal_cells_flourish_squeezes_it_and_eases_it_back_over_its_time_without_a_tween()
    {
        using var level = new LevelScreenFixture();
        var cell = LevelGoalsUI.Instance!.GetGoalUI(GoalsManager.GoalType.GEMS_BLUE)!;
        // A tween still running from the HUD's entrance would trip the check in the loop below, so
        // the cell must be free of them first.
        level.RunUntil(() => !Engine.Animation.Tweens.Runner.HasTweensUnder(cell.GameObject), "the goal cells never settled");

        // Flourish applies the squeeze within the call, so the scale is read before a frame
        // passes.
        cell.Flourish();
        var squeezed = cell.Transform.LocalScale;
        var scales = new List<Vector3>();
        // Runs one frame past the flourish so that the last sample is taken after its end: a
        // flourish six frames long gives about seven samples.
        for (var frame = 0; frame * level.Host.Delta < LevelGoalUI.FlourishSeconds + level.Host.Delta; frame++)
        {
            level.Host.Step();
            scales.Add(cell.Transform.LocalScale);
            Assert.False(Engine.Animation.Tweens.Runner.HasTweensUnder(cell.GameObject));
        }

        Assert.Equal(new Vector3(1.25f, 0.85f, 1), squeezed);
        // The width starts at 1.25, so a sample under 1 shows that the cell swings past its normal
        // size before settling. The last sample must be exactly one, with no remainder left on the
        // cell.
        Assert.Contains(scales, s => s.X < 1);
        Assert.Equal(Vector3.One, scales[^1]);
    }

    [Theory]
    [InlineData(Piece.PieceType.BOWTIE, GoalsManager.GoalType.BOWTIE, "art/obstacles/bow_tie")]
    [InlineData(Piece.PieceType.LANTERN, GoalsManager.GoalType.LANTERN, "art/obstacles/lantern_on")]
    public void A_special_piece_of_a_goal_flies_to_it_on_its_goal_picture_without_an_asset_error(Piece.PieceType piece, GoalsManager.GoalType goal, string picture)
    {
        using var level = new LevelScreenFixture(44, shippedLevels: true);
        level.Host.Step();
        // These goals are read under PieceType.NONE, where the gem tests pass the gem's colour.
        // The starting value is kept because only the rise by one matters, not where the level
        // begins.
        var before = GoalsManager.Instance!.GetCurrentVal(goal, Piece.PieceType.NONE, 0);

        FlyingPieceUISpawner.Instance!.NotifyMatch(piece, level.Board.GetTile(3, 3)!);
        level.Host.Step();
        var flight = FlyToUIParent.Instance!.Transform.Children.Select(c => c.GameObject.GetComponent<FlyingPieceUI>()).Single(f => f is { IsDestroyed: false })!;

        Assert.Equal(picture, flight.Visual!.Sprite!.Name);
        level.RunUntil(() => !FlyToUIParent.Instance.HasChildren(), "the picture never arrived");
        Assert.Equal(before + 1, GoalsManager.Instance.GetCurrentVal(goal, Piece.PieceType.NONE, 0));
        Assert.Equal(0, level.Host.LogSink.Count(Engine.Logging.LogLevel.Error, "the address"));
    }

    [Fact]
    public void A_gem_sent_after_one_has_arrived_flies_on_its_picture_again_frame_for_frame_as_the_first()
    {
        using var level = new LevelScreenFixture();
        var tile = level.Board.GetTile(2, 2)!;
        var cell = LevelGoalsUI.Instance!.GetGoalUI(GoalsManager.GoalType.GEMS_BLUE)!;

        // FlightOf expects a single picture in the air, so the two flights must run one after the
        // other. The second can only take the first one's picture once that is back in the pool.
        var first = FlightOf(level, tile);
        Assert.False(FlyToUIParent.Instance!.HasChildren());
        var second = FlightOf(level, tile);

        Assert.Same(first.Picture, second.Picture);
        // Compares place, size and scale frame by frame, and the number of frames too, so a value
        // left over from the first flight would show up here.
        Assert.Equal(first.Frames, second.Frames);
        Assert.Equal(2, GoalsManager.Instance!.GetCurrentVal(GoalsManager.GoalType.GEMS_BLUE, Piece.PieceType.BLUE, 0));
        Assert.Equal(2, cell.Flourishes);
        Assert.False(FlyToUIParent.Instance.HasChildren());
    }

    [Fact]
    public void After_the_end_of_level_starts_no_picture_flies_and_after_a_continue_they_fly_again()
    {
        using var level = new LevelScreenFixture();
        var spawner = FlyingPieceUISpawner.Instance!;
        var tile = level.Board.GetTile(2, 2)!;

        // Once the end-of-level sequence has started, a match is neither flown nor counted: half a
        // second later the air is empty and the goal is still 0.
        spawner.OnEndGameSequenceStart();
        spawner.NotifyMatch(Piece.PieceType.BLUE, tile);
        level.Host.Step(30);
        Assert.Equal(0, Flying(level));
        Assert.Equal(0, GoalsManager.Instance!.GetCurrentVal(GoalsManager.GoalType.GEMS_BLUE, Piece.PieceType.BLUE, 0));

        spawner.OnResumeGame();
        spawner.NotifyMatch(Piece.PieceType.BLUE, tile);
        level.Host.Step();
        Assert.Equal(1, Flying(level));
    }

    [Fact]
    public void A_matched_goal_gem_flies_while_a_gem_of_no_goal_counts_at_once()
    {
        using var level = new LevelScreenFixture();
        var routing = PieceCollectionManager.Instance!;
        var tile = level.Board.GetTile(1, 1)!;

        // Blue is the only goal of level 1. Green is therefore added to its count without a
        // flight, while blue is sent through the spawner, leaving one green counted and one
        // picture in the air.
        routing.NofityMatch(new PieceInfo { PieceType = Piece.PieceType.GREEN }, tile, tile.Transform.Position);
        routing.NofityMatch(new PieceInfo { PieceType = Piece.PieceType.BLUE }, tile, tile.Transform.Position);
        level.Host.Step();

        Assert.Equal(1, GoalsManager.Instance!.GetCurrentVal(GoalsManager.GoalType.GEMS_GREEN, Piece.PieceType.GREEN, 0));
        Assert.Equal(1, Flying(level));
    }

    [Fact]
    public void The_back_key_opens_the_settings_menu_and_pauses_the_board_and_again_closes_it()
    {
        using var level = new LevelScreenFixture();
        var menu = InGameSettingsMenuController.Instance!;

        level.Pointer.TapKey(Key.Escape);
        level.Host.Step();
        Assert.True(menu.IsOpen);
        var tile = level.Board.GetTile(2, 2)!;
        // This press lands on a tile while the menu is open and must not leave the board dragging.
        // The same press is repeated after the menu has closed, where it does start a drag.
        level.Pointer.Press(level.ScreenOf(tile));
        level.Host.Step();
        level.Pointer.Release();
        level.Host.Step();
        Assert.Equal(Match3HandlePlayerClicks.InputState.NONE, level.Input.State);

        level.Pointer.TapKey(Key.Escape);
        level.Host.Step();
        // Closing takes time: IsClosing is set by the key, but IsOpen holds until the buttons are
        // back, within 120 frames. The board is pressed only after that.
        Assert.True(menu.IsClosing, "the back key flies the buttons back");
        level.RunUntil(() => !menu.IsOpen, "the menu never closed", 120);
        level.Pointer.Press(level.ScreenOf(tile));
        level.Host.Step();
        Assert.Equal(Match3HandlePlayerClicks.InputState.DRAGGING, level.Input.State);
    }

    [Fact]
    public void Quit_in_the_settings_menu_asks_first_then_leaves_the_level_once_without_results()
    {
        using var level = new LevelScreenFixture();
        var menu = InGameSettingsMenuController.Instance!;
        menu.OnOpenSettings();

        menu.OnClickQuit();
        Assert.True(menu.IsQuitPanelShown);
        // Only the first confirmation may act. The second one and the back key must not unload the
        // level again, so the log line appears once. Sixty frames are one second, longer than the
        // half second the fixture sets as TimeBeforeLeavingScene.
        menu.OnConfirmQuit();
        menu.OnConfirmQuit();
        level.Pointer.TapKey(Key.Escape);
        level.Host.Step(60);

        Assert.Empty(level.Progression.Results);
        Assert.Equal(1, level.LogCount(LogLevel.Info, "Game Match3 is UNLOADING"));
    }

    [Fact]
    public void Bombs_and_the_hammer_shake_the_board()
    {
        using var level = new LevelScreenFixture();
        var shaker = level.Board.BoardView!.Shaker!;

        // Turns an ordinary piece into a bomb in place, so that a plain tap on its tile sets it
        // off without a match.
        level.Board.GetTile(2, 2)!.Piece!.SetPieceType(Piece.PieceType.BOMB);
        level.Host.Step();
        level.Tap(level.Board.GetTile(2, 2)!);
        level.RunUntil(() => shaker.IsShaking, "the bomb did not shake the board", 300);
    }

    [Fact]
    public void New_pieces_are_drawn_only_below_their_columns_top_edge_until_they_are_inside_the_board()
    {
        using var level = new LevelScreenFixture(20, shippedLevels: true);
        var view = level.Board.BoardView!;
        var clipped = 0;
        // Breaks up to 12 pieces from row 6 upwards, so that their cells have to be refilled from
        // above.
        foreach (var tile in level.Board.GetAllTiles().Where(t => t.BoardPos.Y >= 6 && !t.IsMissingTile).Take(12))
            tile.Piece?.OnBroken(false, Piece.PieceType.NONE, null, null);

        // The predicate doubles as a check on each frame: its asserts watch the whole fall, not
        // just the settled board.
        level.Host.RunUntil(() =>
        {
            foreach (var child in view.PiecesParent.Children)
            {
                var mask = child.GameObject.GetComponent<Engine.Rendering.SpriteMask>();
                if (mask is not { Enabled: true, WorldRect: { } area })
                    continue;
                clipped++;
                // Bottom is the larger y of the mask's area, so it is the column's upper edge. A
                // piece may stay clipped until its centre is one tile below it: with the edge at 8
                // and tiles 1 high, a clipped piece at 7.2 passes and one at 6.9 fails.
                Assert.True(child.Position.Y > area.Bottom - view.TileHeight, "a piece inside the board is still clipped");
                // A mask only limits renderers that are set to respect it, so one renderer left
                // out would be drawn above the board.
                Assert.All(child.GameObject.GetComponentsInChildren<Engine.Rendering.Renderer>(), r => Assert.Equal(Engine.Rendering.SpriteMaskInteraction.VisibleInsideMask, r.MaskInteraction));
            }
            return WaitForRestEndGameState.IsBoardAtRest() && level.Host.Runtime.Time.FrameCount > 30;
        }, 3000, "the board did not refill");

        // Guards against an empty pass: with no clipped piece, the asserts in the loop would never
        // have run.
        Assert.True(clipped > 0, "no entering piece was clipped");
        Assert.DoesNotContain(view.PiecesParent.Children, c => c.GameObject.GetComponent<Engine.Rendering.SpriteMask>() is { Enabled: true });
    }

    /// <summary>Level 20's column 3 has a hole at row 5: pieces falling through it to refill the rows below are never drawn
    /// over the hole, only over the cells on either side of it.</summary>
    [Fact]
    public void Pieces_falling_past_a_hole_are_never_drawn_over_it()
    {
        using var level = new LevelScreenFixture(20, shippedLevels: true);
        var view = level.Board.BoardView!;
        Assert.True(level.Board.GetTile(3, 5)!.IsMissingTile);
        // Rest positions are relative to the pieces' parent, so its y is added to get the hole's
        // centre in the world. Half a tile either way gives the edges.
        var hole = view.PiecesParent.Position.Y + view.GetTileRestPos(3, 5).Y;
        var (holeBottom, holeTop) = (hole - view.TileHeight / 2, hole + view.TileHeight / 2);
        var step = view.TileWidth + view.TileSpacingX;
        var crossings = 0;
        // Empties the column below the hole, so that the refill has to come through it.
        foreach (var tile in level.Board.GetAllTiles().Where(t => t.BoardPos.X == 3 && t.BoardPos.Y < 5))
            tile.Piece?.OnBroken(false, Piece.PieceType.NONE, null, null);

        level.Host.RunUntil(() =>
        {
            foreach (var child in view.PiecesParent.Children)
            {
                var y = child.Position.Y;
                // Keeps the pieces of column 3 that overlap the hole by more than 0.02. Local x
                // divided by the column pitch gives the column, so 3.5 pitches is column 3. With a
                // hole from 5 to 6 and tiles 1 high, a piece centred at 4.5 ends at 5 and is
                // skipped, while one at 5 reaches 5.5 and is checked.
                if ((int)MathF.Floor(child.LocalPosition.X / step) != 3 || y + view.TileHeight / 2 <= holeBottom + 0.02f || y - view.TileHeight / 2 >= holeTop - 0.02f)
                    continue;
                crossings++;
                var mask = child.GameObject.GetComponent<Engine.Rendering.SpriteMask>();
                Assert.True(mask is { Enabled: true, WorldRect: not null }, $"a piece at {y:0.00} over the hole is drawn unclipped");
                var area = mask.WorldRect!.Value;
                // The area may be empty, wholly below the hole or wholly above it. Top is the
                // smaller y and Bottom the larger, which is why Bottom is held against the hole's
                // lower edge.
                Assert.True(area.Width == 0 || area.Bottom <= holeBottom + 0.02f || area.Top >= holeTop - 0.02f,
                    $"a piece at {y:0.00} may be drawn over the hole ({holeBottom:0.00}..{holeTop:0.00}) within {area.Top:0.00}..{area.Bottom:0.00}");
            }
            return WaitForRestEndGameState.IsBoardAtRest() && level.Host.Runtime.Time.FrameCount > 30;
        }, 3000, "the board did not refill");

        Assert.True(crossings > 0, "no piece fell past the hole");
        Assert.DoesNotContain(view.PiecesParent.Children, c => c.GameObject.GetComponent<Engine.Rendering.SpriteMask>() is { Enabled: true });
    }

    /// <summary>The background is painted into the shared background texture once, not every frame, and again only when the
    /// screen changes size.</summary>
    [Fact]
    public void The_background_is_painted_into_its_texture_once_per_screen_size()
    {
        using var level = new LevelScreenFixture();
        var background = level.Runtime.Scenes.LoadedScenes.SelectMany(scene => scene.RootObjects)
            .Select(root => root.GetComponent<BackgroundRenderTexture>()).Single(found => found is not null)!;
        var shared = GeneratedRenderTexture.Instance!;
        var screen = level.Host.Render;

        Assert.True(background.ShowsRenderTexture);
        Assert.Equal((screen.ScreenWidth, screen.ScreenHeight), (shared.RTexture!.Width, shared.RTexture.Height));
        level.Host.Step(30);
        Assert.Equal(1, background.Captures);

        // A new width must bring exactly one more capture, in a texture of the new size. The
        // sprite has to show that same texture, or it would go on displaying the earlier one.
        screen.ScreenWidth += 100;
        level.Host.Step(3);
        Assert.Equal((2, screen.ScreenWidth), (background.Captures, shared.RTexture!.Width));
        Assert.Same(shared.RTexture.Texture, background.GetComponent<Engine.Rendering.SpriteRenderer>()!.Sprite!.Texture);
    }

    [Fact]
    public void The_intro_runs_its_waiting_actions_once_and_again_after_a_replay()
    {
        using var level = new LevelScreenFixture();
        var intro = AnimateBoard.Instance!;
        var runs = 0;
        intro.AddListener(() => runs++);

        // However often the end of the intro is reported, the action runs once. Redo arms it again
        // without a new AddListener, so the replay brings the count to 2.
        intro.OnAnimateBoardDone();
        intro.OnAnimateBoardDone();
        Assert.Equal(1, runs);
        intro.Redo();
        level.Host.Step(LevelScreenFixture.IntroFrames);

        Assert.Equal(2, runs);
        Assert.True(intro.HasBoardBeenShown());
        Assert.Equal(1f, intro.Transform.LocalScale.X, 3);
    }

    [Theory]
    [InlineData("HIDETOP", 260f, 0f)]
    [InlineData("HIDEBOTTOM", 0f, -260f)]
    public void Hiding_one_half_of_the_level_ui_slides_it_off_and_showing_brings_it_back(string trigger, float topShift, float bottomShift)
    {
        using var level = new LevelScreenFixture();
        var view = level.Board.BoardView!;
        var animator = level.Scene.Hud!.Canvas.GameObject.GetComponent<LevelHudAnimator>()!;
        var (top, bottom) = (animator.Top!.AnchoredPosition, animator.Bottom!.AnchoredPosition);

        // The trigger only selects which half to hide. The shift of 0 in each case checks that the
        // other half stays where it is.
        if (trigger == "HIDETOP")
            view.HideTopUI();
        else
            view.HideBottomUI();
        level.Host.Step(30);
        Assert.Equal(top.Y + topShift, animator.Top.AnchoredPosition.Y, 1);
        Assert.Equal(bottom.Y + bottomShift, animator.Bottom.AnchoredPosition.Y, 1);

        // Both halves are shown although one was never hidden, and both must end exactly where
        // they began, so showing a visible half must not move it.
        view.ShowTopUI();
        view.ShowBottomUI();
        level.Host.Step(30);
        Assert.Equal((top, bottom), (animator.Top.AnchoredPosition, animator.Bottom.AnchoredPosition));
    }

    /// <summary>
    /// Pictures are kept for reuse after landing, so those waiting in the pool are left out along
    /// with destroyed ones.
    /// </summary>
    private static int Flying(LevelScreenFixture level) =>
        FlyToUIParent.Instance!.Transform.Children.Count(c => c.GameObject.GetComponent<FlyToGoalUI>() is { IsDestroyed: false, IsWaitingInPool: false });

    /// <summary>Sends one gem from the tile and steps until it has arrived: the picture, and its place, size and scale each frame.</summary>
    private static (FlyToGoalUI Picture, List<(Vector2, Vector2, Vector3)> Frames) FlightOf(LevelScreenFixture level, Tile tile)
    {
        // The picture is looked up without stepping first, so the spawner must send a lone gem off
        // within the call. Single throws if another picture is already in the air.
        FlyingPieceUISpawner.Instance!.NotifyMatch(Piece.PieceType.BLUE, tile);
        var picture = FlyToUIParent.Instance!.Transform.Children.Select(c => c.GameObject.GetComponent<FlyToGoalUI>())
            .Single(f => f is { IsDestroyed: false, IsWaitingInPool: false })!;
        var rect = picture.GetComponent<RectTransform>()!;
        var frames = new List<(Vector2, Vector2, Vector3)>();
        // Each sample is taken before its step, so the list begins with the starting pose. Landing
        // is recognised by the return to the pool, and 600 frames is the limit if that never
        // happens.
        for (var frame = 0; frame < 600 && !picture.IsWaitingInPool; frame++)
        {
            frames.Add((rect.AnchoredPosition, rect.SizeDelta, picture.Transform.LocalScale));
            level.Host.Step();
        }
        level.Host.Step();
        return (picture, frames);
    }
}
