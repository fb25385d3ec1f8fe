using App.Hosting;
using App.Tests.EndToEnd;
using App.Tests.Support;
using Engine.Assets;
using Match3;

namespace App.Tests.Performance;

/// <summary>A returning player plays a level from the menu with the game bot and comes back: the textures only the level drew let go
/// of their pixels once the menu has settled, and the next level draws them whole again. No frame on the way draws a texture
/// without its pixels.</summary>
public sealed class LeftScreensTexturesTests() : DataFolderTest("cc-left-textures")
{
    private HeadlessGame? _game;
    private readonly List<string> _missing = [];

    [Fact]
    public async Task The_textures_of_a_level_left_are_let_go_of_on_the_menu_and_drawn_whole_in_the_next_level()
    {
        await using var game = _game = await HeadlessGame.StartAsync(data);
        LevelPlay.FirstMenuOfAPlayerWith(game, levelsWon: 7);

        var level = PlayUntilTheBoardTakesMoves("the first level");
        GameModeMatch3.Instance!.EndGame(forceWin: true);
        BotUntil(() => GameModeMatch3.Instance is null && MenuSettled(), "the menu settles after the level");
        var menu = DrawnOver(TextureResidency.SweepDelayFrames + TextureResidency.UnusedFrames);
        // Art loaded from files; render textures are the screens' own and go with them.
        var levelOnly = level.Except(menu).Where(static name => name.EndsWith(".png", StringComparison.Ordinal)).ToList();

        var kept = levelOnly.Where(Backend.HoldsTexture).ToList();

        Assert.NotEmpty(levelOnly);
        Assert.Empty(kept);
        var next = PlayUntilTheBoardTakesMoves("the next level");
        var drawnAgain = levelOnly.Intersect(next).ToList();
        Assert.NotEmpty(drawnAgain);
        Assert.All(drawnAgain, name => Assert.True(Backend.HoldsTexture(name), name + " has no pixels in the next level"));
        Assert.Empty(_missing);
    }

    private Engine.Rendering.HeadlessRenderBackend Backend => _game!.Game.Host.Render;

    /// <summary>The bot plays from the menu into a level until its board takes moves and a few frames more; answers the textures
    /// the level drew.</summary>
    private HashSet<string> PlayUntilTheBoardTakesMoves(string level)
    {
        BotUntil(() => GameModeMatch3.Instance is not null && _game!.Input.IsIdle && LevelBot.CanMove(), level + "'s board takes moves");
        return DrawnOver(30);
    }

    private HashSet<string> DrawnOver(int frames)
    {
        var drawn = new HashSet<string>(StringComparer.Ordinal);
        for (var frame = 0; frame < frames; frame++)
        {
            _game!.Step();
            Note(drawn);
        }
        return drawn;
    }

    private void BotUntil(Func<bool> condition, string because)
    {
        var bot = new GameBot(_game!.Input);
        var drawn = new HashSet<string>(StringComparer.Ordinal);
        _game.StepUntil(() =>
        {
            Note(drawn);
            if (condition())
                return true;
            bot.BeforeFrame();
            return false;
        }, because);
    }

    /// <summary>The textures of the last frame, and any of them drawn without pixels.</summary>
    private void Note(HashSet<string> drawn)
    {
        foreach (var call in Backend.LastFrame)
        {
            if (call.Texture is not { } texture || call.Kind != "texture")
                continue;
            drawn.Add(texture);
            if (call.MissingPixels)
                _missing.Add($"{texture} at frame {_game!.Game.Frame}");
        }
    }

    private static bool MenuSettled() =>
        LoadingManager.Instance is { IsMainMenuSceneActive: true, IsLoading: false } && ScreenFader.IsApplicationVisible
        && MainMenuMetaController.Instance is { CurrentState: UIUpdateState.NONE };
}
