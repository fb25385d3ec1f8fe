/*
 * Checks how an outfit, an avatar plus a set of pieces, is written to JSON and read back.
 * SampleOutfit is the common input: it is exported and compared with ExpectedJson, then read again
 * through FashionOutfitData.TryCreate. The other tests feed TryCreate hand-written text to show
 * what it derives, repairs, keeps or replaces. The reading tests create a FashionWorld first,
 * which also supplies the log, the save and the manager where needed.
 */
using Engine.Logging;
using Fashion;
using Game.Tests.Fashion.Support;
using static Game.Tests.Fashion.Support.FashionWorld;

namespace Game.Tests.Fashion;

public sealed class OutfitJsonTests
{
    /// <summary>
    /// Enums are written as numbers: M is 1, OpenBinder 3, WideHips 1, Long 7 and InZazo 0.
    /// Renumbering one of them, or renaming a field, changes the saved format and fails the export
    /// test.
    /// </summary>
    private const string ExpectedJson = """
        {
          "avatar": {
            "size": 1,
            "torso": 3,
            "hips": 1,
            "hair": 7,
            "skin_tone": 0.5,
            "hair_color": 1.0,
            "eye_color": 0.3,
            "status": 0
          },
          "pieceSet": {
            "_pieces": [
              {
                "identifier": "Dress_GalaGown",
                "level": 2
              },
              {
                "identifier": "Lips_RubyRed",
                "level": 1
              }
            ]
          }
        }
        """;

    /// <summary>
    /// The gown and the lipstick do not overlap, so both stay in the set, in the order applied,
    /// which is also their order in ExpectedJson.
    /// </summary>
    private static FashionOutfitData SampleOutfit()
    {
        var set = new FashionPieceSetData();
        set.ApplyPiece(Piece("Dress_GalaGown", 2));
        set.ApplyPiece(Piece("Lips_RubyRed"));
        var avatar = new FashionAvatarData(FashionAvatarSize.M, FashionAvatarTorso.OpenBinder, FashionAvatarHips.WideHips,
            FashionAvatarHair.Long, 0.5f, 1f, 0.3f, FashionAvatarStatus.InZazo);
        return FashionOutfitData.TryCreate(avatar, set);
    }

    /// <summary>
    /// Line endings are made equal on both sides because a raw string literal takes those of the
    /// source file.
    /// </summary>
    [Fact]
    public void ExportToJson_writes_the_exact_outfit_text() =>
        Assert.Equal(ExpectedJson.ReplaceLineEndings("\n"), SampleOutfit().ExportToJson().ReplaceLineEndings("\n"));

    [Fact]
    public void Outfit_json_round_trips_to_an_equal_avatar_and_set()
    {
        using var world = new FashionWorld();
        var outfit = SampleOutfit();
        var read = FashionOutfitData.TryCreate(outfit.ExportToJson(), useOwnAvatarData: false);
        Assert.Equal(outfit.Avatar, read.Avatar);
        Assert.Equal(outfit.PieceSet, read.PieceSet);
        // Sets compare equal whatever their order, so the text is compared too, which also holds
        // the order of the pieces.
        Assert.Equal(outfit.ExportToJson(), read.ExportToJson());
    }

    /// <summary>
    /// InZazo is stored as 0, so the first three rows carry a number that contradicts the expected
    /// status. The status comes from the pieces: none, or a lone background, gives OutOfZazo, while
    /// a further piece gives InZazo.
    /// </summary>
    [Theory]
    [InlineData("""[{"identifier":"Background_CityNight","level":1}]""", 0, FashionAvatarStatus.OutOfZazo)]
    [InlineData("""[{"identifier":"Background_CityNight","level":1},{"identifier":"Lips_RubyRed","level":1}]""", 1, FashionAvatarStatus.InZazo)]
    [InlineData("[]", 0, FashionAvatarStatus.OutOfZazo)]
    [InlineData("null", 1, FashionAvatarStatus.OutOfZazo)]
    public void The_status_read_follows_the_pieces_not_the_text(string pieces, int statusInText, FashionAvatarStatus expected)
    {
        using var world = new FashionWorld();
        // Size and hair are given by name here, so reading must accept names as well as the
        // numbers that the export writes. Three braces mark an inserted value, which leaves single
        // braces to the JSON.
        var text = $$$"""{"avatar":{"size":"L","hair":"Bob","status":{{{statusInText}}}},"pieceSet":{"_pieces":{{{pieces}}}}}""";
        var outfit = FashionOutfitData.TryCreate(text, useOwnAvatarData: false);
        Assert.Equal(expected, outfit.Avatar.Status);
        Assert.Equal(FashionAvatarSize.L, outfit.Avatar.Size);
        Assert.Equal(FashionAvatarHair.Bob, outfit.Avatar.Hair);
    }

    /// <summary>
    /// The last two rows are well-formed JSON with a piece identifier that can't be read; one such
    /// piece is enough to replace the whole outfit.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("{not json")]
    [InlineData("""{"pieceSet":{"_pieces":[{"identifier":"NoUnderscore","level":1}]}}""")]
    [InlineData("""{"pieceSet":{"_pieces":[{"identifier":"Hat_Beret","level":1}]}}""")]
    public void Unreadable_outfit_text_gives_a_random_outfit_without_throwing(string? text)
    {
        using var world = new FashionWorld();
        world.StartManager();
        var outfit = FashionOutfitData.TryCreate(text, useOwnAvatarData: false);
        Assert.Equal(FashionAvatarStatus.InZazo, outfit.Avatar.Status);
        Assert.Contains(outfit.PieceSet.Pieces, piece => piece.Identifier.Slot == FashionPieceSlot.Background);
        // A dress covers top and bottom, so a full outfit has at least six pieces: dress, shoes,
        // wig, eyes, lips and background. With separate top and bottom it has seven.
        Assert.True(outfit.PieceSet.GetNumPieces() >= 6);
    }

    [Fact]
    public void Overlapping_pieces_in_text_are_dropped_and_reported()
    {
        using var world = new FashionWorld();
        var text = """{"pieceSet":{"_pieces":[{"identifier":"Top_PlainTee","level":1},{"identifier":"Dress_GalaGown","level":1}]}}""";
        var outfit = FashionOutfitData.TryCreate(text, useOwnAvatarData: false);
        // The top is listed first and stays; the dress overlaps it and is dropped, so the order in
        // the text decides which one survives.
        Assert.Equal([Piece("Top_PlainTee")], outfit.PieceSet.Pieces);
        Assert.Equal(1, world.Logs.Count(LogLevel.Error, "multiple pieces in the same slot $Dress"));
    }

    [Fact]
    public void The_constructor_clamps_colours_while_reading_keeps_them()
    {
        using var world = new FashionWorld();
        // 1.5 comes down to 1, -1 goes up to 0, and 0.25 lies within the range and stays.
        var built = new FashionAvatarData(0, 0, 0, 0, 1.5f, -1f, 0.25f, 0);
        Assert.Equal((1f, 0f, 0.25f), (built.SkinTone, built.HairColor, built.EyeColor));
        // The same 1.5 arriving as text is kept, so code that reads an avatar can't count on
        // colours between 0 and 1.
        var read = FashionOutfitData.TryCreate("""{"avatar":{"skin_tone":1.5},"pieceSet":{"_pieces":[{"identifier":"Top_PlainTee","level":1}]}}""", false);
        Assert.Equal(1.5f, read.Avatar.SkinTone);
    }

    [Fact]
    public void Reading_with_own_avatar_takes_the_saved_avatar_but_not_its_status()
    {
        using var world = new FashionWorld();
        // The save is loaded before the read, which takes its avatar from there and ignores the
        // one in the text.
        var save = world.LoadSave();
        var outfit = FashionOutfitData.TryCreate(SampleOutfit().ExportToJson(), useOwnAvatarData: true);
        var expected = FashionAvatarData.Default;
        expected.Status = FashionAvatarStatus.InZazo;
        Assert.Equal(expected, outfit.Avatar);
        // The gown and lipstick make the outfit's status InZazo; the saved avatar must keep its
        // own, so the read may not write through to the save.
        Assert.Equal(FashionAvatarStatus.OutOfZazo, save.GetAvatarData().Status);
    }
}
