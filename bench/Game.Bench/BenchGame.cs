using App.Hosting;

namespace Game.Bench;

/// <summary>The App's composition headless with its embedded server in a data folder of its own (deleted on dispose): a fresh
/// player's, or a copy of the played player's (<see cref="PlayedPlayer"/>).</summary>
public sealed class BenchGame : IDisposable
{
    private readonly GameApp _app;

    private BenchGame(GameApp app, HeadlessApp game)
    {
        _app = app;
        Game = game;
    }

    public HeadlessApp Game { get; }

    public static BenchGame Open(bool played)
    {
        var folder = played ? PlayedPlayer.NewFolder("cc-bench-") : Path.Combine(Path.GetTempPath(), "cc-bench-" + Guid.NewGuid().ToString("N"));
        if (!played)
            FirstRunAnswers.GiveAll(folder);
        var app = GameApp.OpenAsync(folder, serverAddress: null).GetAwaiter().GetResult();
        try
        {
            return new BenchGame(app, new HeadlessApp(app, seed: 1));
        }
        catch
        {
            app.DisposeAsync().AsTask().GetAwaiter().GetResult();
            Directory.Delete(folder, recursive: true);
            throw;
        }
    }

    public void Dispose()
    {
        Game.Dispose();
        _app.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Directory.Delete(_app.DataFolder, recursive: true);
    }
}
