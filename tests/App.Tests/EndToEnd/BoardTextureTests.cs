using App.Tests.Support;
using Engine.Rendering;
using Match3;

namespace App.Tests.EndToEnd;

public sealed class BoardTextureTests
{
    [Fact]
    public async Task A_level_draws_its_board_from_a_handful_of_textures()
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        game.Tap(menu.PlayButton!);
        game.StepUntil(() => Board.Instance is { } board && board.IsBoardAtRest(), "the level's board settles");
        game.Step(10);

        var frame = game.Game.Host.Render.LastFrame;
        var textured = frame.Where(static d => d.Kind == "texture").ToList();
        var switches = Switches(textured);
        var pieces = textured.Count(static d => d.Texture is { } t && t.Contains("gems", StringComparison.Ordinal));

        Assert.True(pieces >= 20, $"the settled board drew {pieces} gems");
        Assert.True(switches <= 24, $"{textured.Count} textured draws changed texture {switches} times: " +
            string.Join(", ", textured.Select(static d => d.Texture).Distinct()));
    }

    private static int Switches(IReadOnlyList<DrawCall> draws)
    {
        var switches = 0;
        for (var i = 1; i < draws.Count; i++)
        {
            if (draws[i].Texture != draws[i - 1].Texture)
                switches++;
        }
        return switches;
    }
}
