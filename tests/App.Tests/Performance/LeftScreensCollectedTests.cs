using System.Runtime.CompilerServices;
using App.Hosting;
using App.Tests.EndToEnd;
using App.Tests.Support;
using Match3;

namespace App.Tests.Performance;

/// <summary>A returning player plays level after level from the menu with the game bot (each level won once its board takes
/// moves): the menus and the levels left behind, their boards and scenes, are collected, so memory stays flat however many
/// levels are played. Reachability is checked with weak references after a full collection, not by measuring memory.</summary>
public sealed class LeftScreensCollectedTests() : DataFolderTest("cc-left-screens")
{
    private const int Levels = 3;

    [Fact]
    public async Task The_menus_and_levels_a_player_has_left_are_collected()
    {
        await using var game = await HeadlessGame.StartAsync(data);
        SettleTheFirstMenu(game);
        var left = new List<(string What, WeakReference Reference)>();

        for (var level = 1; level <= Levels; level++)
            left.AddRange(PlayLevel(game, level));
        Collect();

        Assert.Empty(left.Where(static r => r.Reference.IsAlive).Select(static r => r.What));
    }

    /// <summary>A frame of its own, so that the first menu does not stay on the test's stack.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void SettleTheFirstMenu(HeadlessGame game) => LevelPlay.FirstMenuOfAPlayerWith(game, levelsWon: 7);

    /// <summary>From the settled menu into the next level, won once its board takes moves, and back to the settled menu; answers
    /// weak references to the menu and the level's board and to their scenes. A frame of its own, so that none of them stays
    /// on the test's stack.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<(string, WeakReference)> PlayLevel(HeadlessGame game, int level)
    {
        var left = Watch(game.Find<MainMenuScene>()!, $"the menu before level {level}").ToList();
        new BotPhase(game).Until(() => GameModeMatch3.Instance is not null && game.Input.IsIdle && LevelBot.CanMove(), $"level {level}'s board takes moves");
        left.AddRange(Watch(Board.Instance!, $"level {level}"));
        GameModeMatch3.Instance!.EndGame(forceWin: true);
        new BotPhase(game).Until(() => GameModeMatch3.Instance is null && MenuSettled(), $"the menu settles after level {level}");
        return left;
    }

    /// <summary>A screen's component and its scene, to be left behind.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static IEnumerable<(string, WeakReference)> Watch(Component screen, string what) =>
        [(what + "'s " + screen.GetType().Name, new WeakReference(screen)), (what + "'s scene", new WeakReference(screen.GameObject.Scene))];

    private static bool MenuSettled() =>
        LoadingManager.Instance is { IsMainMenuSceneActive: true, IsLoading: false } && ScreenFader.IsApplicationVisible
        && MainMenuMetaController.Instance is { CurrentState: UIUpdateState.NONE };

    private static void Collect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    /// <summary>The game bot answering what comes (dialogs, Play, the won level's Continue) until a condition holds; a bot of
    /// its own for each phase, so that nothing it noted outlives the phase.</summary>
    private sealed class BotPhase(HeadlessGame game)
    {
        private readonly GameBot _bot = new(game.Input);

        [MethodImpl(MethodImplOptions.NoInlining)]
        public void Until(Func<bool> condition, string because) => game.StepUntil(() =>
        {
            if (condition())
                return true;
            _bot.BeforeFrame();
            return false;
        }, because);
    }
}
