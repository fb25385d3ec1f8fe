using App.Composition;
using App.Tests.Support;
using Common;

namespace App.Tests.Headless;

public sealed class CompositionTests
{
    [Fact]
    public async Task The_App_builds_its_managers_in_order_and_boots_headless_into_the_main_menu()
    {
        await using var game = await HeadlessGame.StartAsync();

        game.StepUntil(() => LoadingManager.Instance is { IsMainMenuSceneActive: true, IsLoading: false }, "the main menu opens");

        var names = game.Composition.Managers.InOrder.Select(static m => m.Name).ToList();
        var at = 0;
        for (var i = 0; i < names.Count; i++)
        {
            var line = $"[Composition] {i + 1}/{names.Count} {names[i]}";
            var found = game.Log.IndexOf(line, at, StringComparison.Ordinal);
            Assert.True(found >= 0, $"'{line}' missing after position {at} in:\n{game.Log}");
            at = found + line.Length;
        }
        Assert.True(names.IndexOf("SaveFailedManager") < names.IndexOf("ProgressionHandler"), "the save-failed manager watches the stores, so it comes first");
        Assert.Contains("LOAD COMPLETE: MainMenuScene", game.Log);
    }

    public static TheoryData<string, Action<GameComposition>, string> BrokenCompositions => new()
    {
        {
            "a scene requires a service no manager provides",
            static c => c.Scenes.All.Single(s => s.Key == GameScenes.MainMenuScene).Requires<UnprovidedService>(),
            "the scene 'MainMenuScene' requires UnprovidedService, which no manager of the composition provides"
        },
        {
            "a manager does not register what it declares",
            static c => c.Managers.Add("Forgetful", static _ => { }).Provides<UnprovidedService>(),
            "the manager 'Forgetful' did not provide UnprovidedService"
        },
        {
            "two managers share a name",
            static c => c.Managers.Add("SoundManager", static _ => { }),
            "the manager 'SoundManager' is registered twice"
        },
    };

    [Theory]
    [MemberData(nameof(BrokenCompositions))]
    public async Task A_broken_composition_fails_at_start_naming_what_is_missing(string why, Action<GameComposition> breakIt, string message)
    {
        var failure = await Assert.ThrowsAsync<CompositionException>(() => HeadlessGame.StartAsync(configure: breakIt));

        Assert.True(failure.Message == message, why + ": " + failure.Message);
    }

    private sealed class UnprovidedService;
}
