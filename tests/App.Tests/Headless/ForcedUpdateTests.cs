using App.Tests.Support;

namespace App.Tests.Headless;

/// <summary>The minimum version of remote configuration: below it the game is locked; at or above it, with a minimum it cannot
/// read or with none configured (as shipped) it starts. Only a minimum that is there but empty is reported as a handled crash.</summary>
public sealed class ForcedUpdateTests() : DataFolderTest("cc-update")
{
    [Theory]
    [InlineData("1.4.2", "1.4.2", false)]
    [InlineData("1.4.2", "1.4.10", true)]
    [InlineData("1.2", "1.2.0", true)]
    [InlineData("1.4.2", "latest", false)]
    [InlineData("1.4.2", "", false)]
    [InlineData("1.4.2", null, false)]
    public async Task An_installation_below_the_configured_minimum_is_locked_and_any_other_starts(string installed, string? minimum, bool locked)
    {
        Directory.CreateDirectory(Path.Combine(data, "gameserver"));
        var minimumEntry = minimum is null ? "" : "\"ForceUpdateMinVersion\": { \"android\": \"" + minimum + "\" }, ";
        File.WriteAllText(Path.Combine(data, "gameserver", "remote-config.json"),
            "{ " + minimumEntry + "\"StorePathAndroid\": \"https://store.example/couture\" }");

        await using var game = await HeadlessGame.StartAsync(data, configure: c => c.InstalledVersion = installed);

        game.StepUntil(() => LoadingManager.Instance is { IsLoading: false } l && (l.IsMainMenuSceneActive || l.IsSceneLoaded(ForcedUpdateChecker.LockScene)),
            "start-up ends in the main menu or the lock scene");
        game.Step(120);
        Assert.Equal(locked, LoadingManager.Instance!.IsSceneLoaded(ForcedUpdateChecker.LockScene));
        Assert.Equal(!locked, LoadingManager.Instance.IsMainMenuSceneActive);
        var reports = Path.Combine(data, "crash-reports", "reports.jsonl");
        var versionReports = File.Exists(reports) ? File.ReadLines(reports).Count(static l => l.Contains("MinVersionData", StringComparison.Ordinal)) : 0;
        Assert.Equal(minimum != "", versionReports == 0);
        if (!locked)
            return;
        var lockScreen = game.Find<ForcedUpdateSceneHandler>()!;
        game.Tap(lockScreen.Dialog!.ConfirmButton!);
        Assert.Contains("https://store.example/couture", lockScreen.Dialog.MessageText);
    }
}
