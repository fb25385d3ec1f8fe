using System.Globalization;
using App.Hosting;
using Common;

namespace Game.Bench;

/// <summary>The data of a played player that the benches start from: a copy of the folder given with "--data DIR", or else one
/// made by the App's own bot winning <see cref="BotLevels"/> levels ("--bot-levels N") from a first run, made once a process;
/// with "--level-number N" that player's next level is level N (levels before it won), so a bench meets that level's board.
/// Two levels stop short of the first look's chest: there the bot, once the chest dialog has been closed with the back key, taps
/// the chest again and again, and the menu it leaves is not an idle one.</summary>
public static class PlayedPlayer
{
    public const string DataOption = "--data";
    public const string BotLevelsOption = "--bot-levels";
    public const string LevelNumberOption = "--level-number";
    public const string LifeMissingOption = "--life-missing";
    private const int DefaultBotLevels = 2;

    private static string? _template;

    public static string? GivenFolder { get; private set; }
    public static int BotLevels { get; private set; } = DefaultBotLevels;

    /// <summary>The level the player's Play opens, when "--level-number N" set it.</summary>
    public static int? LevelNumber { get; private set; }

    /// <summary>Whether "--life-missing" has the player start with a life lost, regenerating.</summary>
    public static bool LifeMissing { get; private set; }

    /// <summary>Who the benches play, for their headings.</summary>
    public static string Description =>
        (GivenFolder is { } given ? $"played player of {given}" : $"played player, {BotLevels} levels won by the bot")
        + (LevelNumber is { } level ? $", set to play level {level}" : "") + (LifeMissing ? ", a life missing and regenerating" : "");

    /// <summary>Takes "--data DIR", "--bot-levels N", "--level-number N" and "--life-missing" off the front of <paramref name="args"/>; answers the rest.</summary>
    public static string[] TakeOptions(string[] args)
    {
        var rest = new List<string>();
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == DataOption && i + 1 < args.Length)
                GivenFolder = Path.GetFullPath(args[++i]);
            else if (args[i] == BotLevelsOption && i + 1 < args.Length)
                BotLevels = int.Parse(args[++i], CultureInfo.InvariantCulture);
            else if (args[i] == LevelNumberOption && i + 1 < args.Length)
                LevelNumber = int.Parse(args[++i], CultureInfo.InvariantCulture) is > 0 and var level
                    ? level : throw new ArgumentException($"{LevelNumberOption} {args[i]}: levels are numbered from 1");
            else if (args[i] == LifeMissingOption)
                LifeMissing = true;
            else
                rest.Add(args[i]);
        }
        if (GivenFolder is { } folder && !Directory.Exists(folder))
            throw new DirectoryNotFoundException($"{DataOption} {folder}: no such folder");
        return [.. rest];
    }

    /// <summary>A new folder (the caller deletes it) holding a copy of the played player's data.</summary>
    public static string NewFolder(string prefix)
    {
        var folder = Path.Combine(Path.GetTempPath(), prefix + Guid.NewGuid().ToString("N"));
        CopyFolder(_template ??= Template(), folder);
        return folder;
    }

    private static string Template()
    {
        var played = GivenFolder ?? PlayedByTheBot();
        return LevelNumber is not null || LifeMissing ? Changed(played) : played;
    }

    /// <summary>A copy of <paramref name="played"/> (deleted when the process ends) whose player has won the levels before
    /// <see cref="LevelNumber"/> and lost a life when <see cref="LifeMissing"/>, saved by the App itself.</summary>
    private static string Changed(string played)
    {
        var folder = TemporaryFolder("cc-changed-");
        CopyFolder(played, folder);
        var app = GameApp.OpenAsync(folder, serverAddress: null).GetAwaiter().GetResult();
        try
        {
            using var game = new HeadlessApp(app, seed: 1);
            game.StepUntil(static () => LoadingManager.Instance is { IsMainMenuSceneActive: true, IsLoading: false }, "the played player's menu opens");
            if (LevelNumber is { } level)
                ReturningPlayer.GiveLevelsWon(game.Runtime, level - 1);
            if (LifeMissing)
            {
                ProgressionHandler.Existing!.UpdateLives(-1, "bench", "", "");
                ProgressionHandler.Existing.SaveImmediately();
            }
            game.Step(60);
        }
        finally
        {
            app.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
        Console.WriteLine($"the benches' player: {Description}");
        return folder;
    }

    private static string TemporaryFolder(string prefix)
    {
        var folder = Path.Combine(Path.GetTempPath(), prefix + Guid.NewGuid().ToString("N"));
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(folder, recursive: true);
        return folder;
    }

    public static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    private static string PlayedByTheBot()
    {
        var folder = TemporaryFolder("cc-played-");
        Console.WriteLine($"the bot plays {BotLevels} levels from a first run for the benches' player...");
        var app = GameApp.OpenAsync(folder, serverAddress: null).GetAwaiter().GetResult();
        try
        {
            using var game = new HeadlessApp(app, seed: 1);
            var bot = new GameBot(game.Input);
            while (Won() < BotLevels)
            {
                var before = Won();
                game.StepUntil(() => { bot.BeforeFrame(); return Won() > before; }, $"the bot wins level {before + 1}");
            }
            game.StepUntil(() =>
            {
                bot.BeforeFrame();
                return LoadingManager.Instance is { IsMainMenuSceneActive: true, IsLoading: false };
            }, "the bot is back on the menu");
            game.Step(120);
            ProgressionHandler.Existing!.SaveImmediately();
            Console.WriteLine($"the bot won {Won()} levels in {game.Frame} frames");
        }
        finally
        {
            app.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
        return folder;
    }

    private static int Won() => ProgressionHandler.Existing?.GetLevelsCompleted(Match3.GameModeMatch3.GAME_MODE) ?? 0;
}
