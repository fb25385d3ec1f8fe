/*
 * Takes one manager out of the composition, runs the App in the test's own process and checks that
 * it refuses to start, naming the manager left without a service it requires. The change goes in
 * through the options' ConfigureComposition callback, and the outcome is read from the exit code
 * and the log in the data folder.
 */
using App.Hosting;
using App.Tests.Support;

namespace App.Tests.Headless;

public sealed class MissingManagerTests() : DataFolderTest("cc-missing")
{
    /// <summary>
    /// The first value is the entry removed, which may differ from the service reported: without
    /// Clock, the message names TimeSync.
    /// </summary>
    [Theory]
    [InlineData("RewardsManager", "the manager 'GameAppRewardIcons' requires RewardsManager, which no manager of the composition provides")]
    [InlineData("ProgressionHandler", "the manager 'CrashReporterUser' requires ProgressionHandler, which no manager of the composition provides")]
    [InlineData("PopupManager", "the manager 'SuperDiscoController' requires PopupManager, which no manager of the composition provides")]
    [InlineData("Clock", "the manager 'PopupManager' requires TimeSync, which no manager of the composition provides")]
    [InlineData("EventManager", "the manager 'LevelResultListeners' requires EventManager, which no manager of the composition provides")]
    [InlineData("RemoteSkinningManager", "the manager 'TutorialManager' requires RemoteSkinningManager, which no manager of the composition provides")]
    public void The_App_started_headless_without_a_manager_exits_3_naming_the_service_it_provided(string manager, string message)
    {
        var options = AppOptions.Parse(["--headless", "--frames", "600", "--data", data, "--seed", "5"]);
        options.ConfigureComposition = composition => composition.Managers.Remove(manager);

        var exitCode = AppMain.Run(options);

        var log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
        Assert.True(exitCode == AppMain.CompositionFailed, $"exit code {exitCode}; the log:\n{log}");
        Assert.Contains("The game cannot start: " + message, log);
        // No first composition step in the log means the refusal came before the managers were set
        // up.
        Assert.DoesNotContain("[Composition] 1/", log);
    }
}
