/*
 * Plays one level from scene set-up to its decided end and returns the figures of that attempt.
 * Play picks the content folder, PlayIn owns the host and hands its log on, and the inner Play
 * builds the scene and loops: choose a swap, perform it, step until the board settles. The loop
 * ends when an EndGameManager exists, after which frames are stepped until its state shows a win
 * or a loss. The host's runtime and static instances such as Board.Instance are shared by all
 * these steps.
 */
using CoreKit;
using Engine.Hosting;
using EventProgressAds;

namespace Match3.Bench;

/// <summary>Plays a level file headless with <see cref="GreedyMoves"/> through the real game mode until its end-of-level
/// state is reached: win or loss, moves used, cascades (match waves after a move's own) and wall time per move.</summary>
public sealed class LevelPlayer
{
    private const float Delta = 1f / 30f;
    /// <summary>
    /// Caps three waits: for a usable swap, for a move to settle and for the end state. At 1/30 s a
    /// frame, 3000 frames are 100 s of game time.
    /// </summary>
    private const int MaxFramesPerMove = 3000;

    /// <summary>
    /// Failure is null when the level reached its end, won or lost; otherwise it says why the
    /// attempt was cut short, and Won is false.
    /// </summary>
    public sealed record Result(string Level, int Seed, bool Won, bool WonIdle, int MovesUsed, int TotalMoves, int Cascades, double MsPerMove, double CpuMsPerMove, string? Failure);

    /// <summary>Plays the level with the shipped content (art, settings); a file outside the shipped levels is played as level 1
    /// of a copy of the content. Warnings and errors go to <paramref name="log"/>, not to the console.</summary>
    public static Result Play(string levelPath, int seed, string shippedContent, BotLog log)
    {
        var name = Path.GetFileNameWithoutExtension(levelPath);
        var shippedLevels = Path.GetFullPath(Path.Combine(shippedContent, "Match3", "Levels"));
        // Only a file directly in the shipped folder with a number in its name, such as Level12,
        // is played in place under that index.
        if (Path.GetDirectoryName(Path.GetFullPath(levelPath)) == shippedLevels && int.TryParse(name.Replace("Level", ""), out var index))
            return PlayIn(shippedContent, index, name, seed, log);
        var content = Path.Combine(Path.GetTempPath(), "cc-play-" + Guid.NewGuid().ToString("N"));
        CopyContentWithout(shippedContent, content, shippedLevels);
        var levels = Path.Combine(content, "Match3", "Levels");
        // The copy leaves this folder out, so it has to be created; the given file then becomes
        // its only level.
        Directory.CreateDirectory(levels);
        File.Copy(levelPath, Path.Combine(levels, "Level1.ovconfig"));
        try
        {
            return PlayIn(content, 1, name, seed, log);
        }
        finally
        {
            Directory.Delete(content, recursive: true);
        }
    }

    private static Result PlayIn(string content, int index, string name, int seed, BotLog log)
    {
        using var host = new HeadlessHost(seed, Delta, contentRoot: content, consoleLevel: null);
        try
        {
            return Play(host, index, name, seed);
        }
        finally
        {
            // Runs even when the play throws, so the warnings leading up to it are kept. Passing
            // the content root lets the log replace it, and lines from differently named temporary
            // copies count as the same.
            log.Add(host.LogSink.Entries, content);
        }
    }

    private static void CopyContentWithout(string from, string to, string left)
    {
        // Folders come first, since File.Copy doesn't create them.
        foreach (var directory in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories).Where(d => !Path.GetFullPath(d).StartsWith(left, StringComparison.Ordinal)))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, directory)));
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories).Where(f => !Path.GetFullPath(f).StartsWith(left, StringComparison.Ordinal)))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }

    private static Result Play(HeadlessHost host, int index, string name, int seed)
    {
        GameModeRuntimeManager.Ensure().CustomLevelIndex = index;
        // The game's own progression store, owning the level's result, and the events' quit panels, as the App composes them:
        // the end-of-level dialogs read coins and streaks from the one and show the other.
        var progression = new GameObject(host.Runtime, "ProgressionHandler").AddComponent<Game.App.QVDProgressionHandler>(static p => p.UseWinStreaks = true);
        host.Runtime.Singletons.Register<ILevelResultOwner>(progression);
        host.Runtime.Singletons.Register<Common.IEventQuitPanels>(new Events2.EventQuitPanels());
        host.Runtime.Singletons.Register<IContinueOffers>(new Common.ConfiguredContinueOffers());
        host.Runtime.Singletons.Register<ILevelCompleteFactory>(new EventLevelCompleteFactory());
        host.Runtime.Singletons.Register<ISoundManager>(new MutedBoardSounds());
        var mode = Match3LevelScene.Build(host.Runtime);
        mode.TimeBeforeLeavingScene = 0f;
        host.Step(3);
        if (mode.Config is not { } level || Board.Instance is not { } board)
            return new Result(name, seed, false, false, 0, 0, 0, 0, 0, "the level did not load (see the log)");
        // Wraps the stats already registered and is then registered under the same interface; its
        // FramesWithMatches is what the cascade count is taken from.
        var counter = new MatchedPieceCounter(host.Runtime.Singletons.Get<IInGameStats>()!);
        host.Runtime.Singletons.Register<IInGameStats>(counter);
        // Asked before the first move, so it is true only if the goals are already met without
        // playing.
        var wonIdle = mode.DidPlayerWin();
        var moves = 0;
        var cascades = 0;
        var idleFrames = 0;
        var watch = new CpuStopwatch();
        while (EndGameManager.Instance is null)
        {
            // With no moves left or no swap that scores, the board just runs on, until the end of
            // the level begins or a swap turns up. The limit applies to consecutive frames, as
            // each move resets it.
            if (!mode.HasMovesRemaining() || GreedyMoves.Choose(board, mode) is not { } swap)
            {
                if (++idleFrames > MaxFramesPerMove)
                    return Failed();
                host.Step();
                counter.EndFrame();
                continue;
            }
            idleFrames = 0;
            var before = counter.FramesWithMatches;
            // The watch adds up over all moves and runs only from the swap until the board
            // settles; choosing the swap and idle frames are not in the time per move.
            watch.Start();
            mode.OnStartMove();
            // Read before the first OnSwapped, so the second call doesn't depend on what the first
            // does to the tile.
            var partner = swap.To.Piece;
            swap.From.Piece!.OnSwapped(swap.To, true, false, true, true);
            partner?.OnSwapped(swap.From, false, false, true, false);
            var settled = RunUntilSettled(host, counter, mode);
            watch.Stop();
            if (!settled)
                return Failed();
            moves++;
            // The first wave belongs to the move itself: a count going from 10 to 13 gives 2
            // cascades. A move without any matched frame would give -1, hence the Max.
            cascades += Math.Max(0, counter.FramesWithMatches - before - 1);
        }
        for (var frame = 0; frame < MaxFramesPerMove && !IsOver(); frame++)
            host.Step();
        return IsOver() ? Finish(IsWon(), null) : Failed();

        Result Failed() => Finish(false, "stuck after " + moves + " moves");

        // A level that ends without a move reports 0 ms rather than dividing by zero.
        Result Finish(bool won, string? failure) =>
            new(name, seed, won, wonIdle, moves, level.TotalMoves, cascades, moves == 0 ? 0 : watch.Elapsed.TotalMilliseconds / moves,
                moves == 0 ? 0 : watch.CpuElapsed.TotalMilliseconds / moves, failure);
    }

    /// <summary>
    /// The offer to continue counts as a loss: the bot stops there and doesn't answer it.
    /// </summary>
    private static bool IsOver() => IsWon() || EndGameManager.Instance?.Machine?.CurrentState is ShowContinueDialogEndGameState;

    /// <summary>The win is decided once the fanfare starts; the leftover-move powerups and the dialog follow.</summary>
    private static bool IsWon() => EndGameManager.Instance?.Machine?.CurrentState is FanfareEndGameState or ShowRewardEndGameState
        or SpawnPowerupsEndGameState or ExplodePowerupsEndGameState or ShowLevelCompleteEndGameState;

    private static bool RunUntilSettled(HeadlessHost host, MatchedPieceCounter counter, GameModeMatch3 mode)
    {
        for (var frame = 0; frame < MaxFramesPerMove; frame++)
        {
            host.Step();
            counter.EndFrame();
            // Rest alone is not enough, as a resting board can still hold a match that has yet to
            // clear. The check follows a step, so a move always gets at least one frame.
            if (mode.MovesInProgress == 0 && WaitForRestEndGameState.IsBoardAtRest() && !MatchCalculator.Instance!.HasAnyMatch(Board.Instance!))
                return true;
        }
        return false;
    }
}
