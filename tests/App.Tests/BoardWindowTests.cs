using App.Tests.Support;

namespace App.Tests;

public sealed class BoardWindowTests : IDisposable
{
    private readonly string data = Path.Combine(Path.GetTempPath(), "cc-board-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(data))
            Directory.Delete(data, recursive: true);
    }

    [Theory]
    [InlineData("Level5_at_rest", 60, -1, null)]
    [InlineData("Level5_mid_cascade", 86, 40, null)]
    [InlineData("Level5_hint", 400, -1, "Showing a ")]
    public void Level_five_opens_on_a_framed_board_and_plays_a_scripted_swipe(string name, int frames, int swipeAt, string? logged)
    {
        var screenshot = RepositoryPaths.Screenshot(name);
        File.Delete(screenshot);
        var args = new List<string> { "--level", "5", "--frames", frames.ToString(), "--screenshot", screenshot, "--data", data };
        if (swipeAt > 0)
            args.AddRange(["--swipe-at", swipeAt.ToString()]);

        var result = AppProcess.RunDriver(TimeSpan.FromSeconds(60), [.. args]);

        Assert.True(result.ExitCode == 0, result.Output);
        var log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
        Assert.Contains("Opened level 5 (7x7)", log);
        if (swipeAt > 0)
            Assert.Contains("Scripted swipe from", log);
        if (logged is not null)
            Assert.Contains(logged, log);
        Assert.DoesNotContain("ERROR", log);
        var image = PngImage.Read(screenshot);
        Assert.True(image.DistinctColours() > 40, "the board looks blank");
    }
}
