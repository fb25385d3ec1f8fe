using App.Tests.DressUp;
using App.Tests.Support;
using Engine.UI;

namespace App.Tests.EndToEnd;

/// <summary>The menu built in its many steps, a frame each, as the window builds it when a frame's share of building is spent:
/// its parts (the pages, the challenge screen, the dressing room) show frames between them, and what is built is the same menu as
/// one built in a single frame, whose dressing room opens from its looks-page button.</summary>
public sealed class MenuLoadInStepsTests
{
    // The pages, the challenge screen and the dressing room each come in several steps.
    private const int FewestStepsOfTheMenu = 20;

    [Fact]
    public async Task A_menu_built_a_step_a_frame_is_the_menu_built_in_one_frame_and_its_dressing_room_opens()
    {
        var (inOneFrame, _) = await BuildMenu(share: null, openTheRoom: false);
        var (inSteps, frames) = await BuildMenu(share: TimeSpan.FromTicks(1), openTheRoom: true);

        Assert.True(frames >= FewestStepsOfTheMenu, $"the menu was built over {frames} frames");
        Assert.Equal(inOneFrame, inSteps);
    }

    /// <summary>Starts a game whose frames build for <paramref name="share"/> (null: all at once), and answers every object of the
    /// menu scene as it stands when its build is announced (path, active flag and components), with the frames its build took.</summary>
    private static async Task<(List<string> Menu, int Frames)> BuildMenu(TimeSpan? share, bool openTheRoom)
    {
        await using var game = await HeadlessGame.StartAsync();
        game.Runtime.FrameShare = share;
        List<string>? menu = null;
        game.Runtime.Scenes.SceneLoaded += scene =>
        {
            if (scene.Key == GameScenes.MainMenuScene)
                menu = [.. scene.RootObjects.SelectMany(Describe).Order(StringComparer.Ordinal)];
        };
        game.StepUntil(() => game.Runtime.Scenes.GetLoaded(GameScenes.MainMenuScene) is not null, "the menu starts building");
        var frames = game.StepUntil(() => menu is not null, "the menu is built");
        game.StepUntil(() => LoadingManager.Instance is { IsMainMenuSceneActive: true, IsLoading: false }, "the menu shows");
        if (openTheRoom)
            Assert.True(DressingRoom.OpenFromLooksPage(game, game.Find<MainMenuScene>()!).IsOpen);
        return (menu!, frames);
    }

    private static IEnumerable<string> Describe(GameObject root) =>
        root.GetComponentsInChildren<Transform>(true).Select(static t => t.GameObject).Select(static o =>
            $"{o.Path} {(o.ActiveSelf ? "on" : "off")}: {string.Join(", ", o.GetComponents<Component>().Select(static c => c.GetType().Name))}");
}
