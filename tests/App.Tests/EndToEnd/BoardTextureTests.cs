/*
 * Settles a level's board and inspects the draw calls of the last rendered frame. Draws of kind
 * "texture" are kept in drawing order, and the number of times the texture changes between
 * neighbours must stay at 24 or below.
 */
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
        var gems = GemRegions(Board.Instance!);
        var pieces = textured.Count(d => d.Texture is { } t && d.Source is { } source && gems.Contains((t, source)));

        // Guards the limit below: a frame with hardly any gems would have few texture changes and
        // pass for the wrong reason. A draw counts as a gem when both its texture and its source
        // region match a colour piece's sprite.
        Assert.True(pieces >= 20, $"the settled board drew {pieces} gems");
        Assert.True(switches <= 24, $"{textured.Count} textured draws changed texture {switches} times: " +
            string.Join(", ", textured.Select(static d => d.Texture).Distinct()));
    }

    /// <summary>The sheet and region of each colour piece's sprite on the board.</summary>
    private static HashSet<(string, System.Drawing.RectangleF)> GemRegions(Board board) =>
        board.GetAllTiles()
            .Select(static t => t.Piece)
            .Where(static p => p is not null && p.IsColorPiece())
            .Select(static p => p!.GetComponentInChildren<SpriteRenderer>()?.Sprite)
            .OfType<Sprite>()
            .Select(static s => (s.Texture.Name, s.Rect))
            .ToHashSet();

    /// <summary>
    /// Counts changes between neighbours, not distinct textures: A, A, B, A gives 2, though there
    /// are two textures. An empty list or a single draw gives 0.
    /// </summary>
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
