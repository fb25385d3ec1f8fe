/*
 * Opens a level that holds both plain and coloured balloons and compares the sprite each one draws
 * with the name built from its colour. It then colours a plain balloon and checks that both its
 * sprite and its library follow.
 */
using App.Tests.Support;
using Engine.Rendering;
using Match3;

namespace App.Tests.EndToEnd;

/// <summary>Balloons draw from a sprite library swapped by their colour.</summary>
public sealed class BalloonLookTests
{
    [Fact]
    public async Task Each_balloon_wears_its_colours_library_and_a_plain_one_given_a_colour_swaps_to_that_colours()
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        // With 34 levels won, the level entered next is the 35th, whose board has the balloons
        // needed here.
        MenuVisit.AsPlayerWithLevelsWon(34);
        MenuVisit.EnterLevel(game, menu);
        game.StepUntil(() => GameModeMatch3.Instance is { IsLoaded: true } && Board.Instance is not null, "level 35 loads");
        game.Step(2);
        var balloons = Board.Instance!.GetAllTiles().Select(t => t.Piece).OfType<Piece>().Where(p => p.GetPieceType() == Piece.PieceType.BALLOON).ToList();
        // Both kinds must be on the board, or the check over all balloons would leave one branch
        // of Expected untried.
        Assert.Contains(balloons, b => b.GetColorType() == Piece.PieceType.NONE);
        Assert.Contains(balloons, b => b.GetColorType() != Piece.PieceType.NONE);
        Assert.All(balloons, b => Assert.Equal(Expected(b.GetColorType()), Look(b)));

        var plain = balloons.First(b => b.GetColorType() == Piece.PieceType.NONE);
        plain.SetColorType(Piece.PieceType.PURPLE);
        // The piece type stays BALLOON but is set after the colour, so that setting it already
        // finds PURPLE; one frame later the look is read.
        plain.SetPieceType(Piece.PieceType.BALLOON);
        game.Step(1);

        Assert.Equal(Expected(Piece.PieceType.PURPLE), Look(plain));
        Assert.Equal(Expected(Piece.PieceType.PURPLE), plain.GetCurrentPieceVariant()!.GetComponent<SpriteLibrary>()!.SpriteLibraryAsset!.Name);
        Assert.DoesNotContain("Sprite Libraries", game.Log);
    }

    /// <summary>
    /// NONE gives the bare address, and PURPLE gives the address followed by "_purple".
    /// </summary>
    private static string Expected(Piece.PieceType colour) =>
        colour == Piece.PieceType.NONE ? SpecialPiecePrefabs.BalloonSpriteAddress : SpecialPiecePrefabs.BalloonSpriteAddress + "_" + colour.ToString().ToLowerInvariant();

    private static string? Look(Piece balloon) => balloon.GetCurrentPieceVariant()!.GetComponent<SpriteRenderer>()!.Sprite?.Name;
}
