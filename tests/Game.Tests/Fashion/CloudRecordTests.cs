/*
 * Checks how the fashion save travels to and from cloud storage as separate records: one for
 * challenges, one for the profile look and one for each slot. A test creates a FashionWorld first,
 * loads a save from it, and then describes, takes in, compares or pushes records through that
 * save. Incoming text enters by UpdateLocalSaveData, and what goes out is read from the world's
 * recording cloud.
 */
using Common;
using Fashion;
using Game.Tests.Fashion.Support;
using Newtonsoft.Json.Linq;
using static Game.Tests.Fashion.Support.FashionWorld;

namespace Game.Tests.Fashion;

public sealed class CloudRecordTests
{
    [Fact]
    public void A_new_save_describes_ten_records_in_order()
    {
        using var world = new FashionWorld();
        var save = world.LoadSave();
        var infos = save.GetStorageObjectInfos(includeData: true, checkDiff: false);
        Assert.Equal(["challenges", "profileLook", "Top_pieces", "Bottom_pieces", "Dress_pieces", "Shoes_pieces", "Wig_pieces", "Eyes_pieces", "Lips_pieces", "Background_pieces"],
            infos.Select(i => i.Key));
        Assert.All(infos, i => Assert.Equal(("FASHION", "fashion", i.Key + "_VERSION", -1, -1), (i.SubscriberKey, i.Collection, i.VersionKey, i.PermissionRead, i.PermissionWrite)));
        // Skips the challenges and profileLook records. A slot without pieces is described by an
        // empty text, not by an empty JSON object.
        Assert.All(infos.Skip(2), i => Assert.Equal("", i.Data));
        var challenges = JObject.Parse(infos[0].Data!);
        // The index starts at -1 because 0 already means that the first step is done.
        Assert.Equal((-1, 2), ((int)challenges["ContiguousCompletedChallengeStepIndex"]!, (int)challenges["DataVersion"]!));
        // Null means the data was not asked for, which keeps it apart from the empty text of a
        // slot without pieces.
        Assert.All(save.GetStorageObjectInfos(includeData: false, checkDiff: false), i => Assert.Null(i.Data));
    }

    [Fact]
    public void Without_the_cloud_save_there_are_no_descriptions()
    {
        using var world = new FashionWorld(withCloud: false);
        var save = world.LoadSave();
        Assert.Empty(save.GetStorageObjectInfos(true, false));
        // Nothing is asserted afterwards: the call passes by not throwing when there is no cloud
        // to push to.
        save.ApplyPiece("PROFILE", Piece("Top_PlainTee"));
    }

    [Fact]
    public void Server_records_are_taken_into_the_save()
    {
        using var world = new FashionWorld();
        var save = world.LoadSave();
        // Sets a local star count that differs from the 99 in the challenges record below, so that
        // the later check shows which of the two is kept.
        save.AddAllStars(7, "", "");
        save.UpdateLocalSaveData("profileLook", """{"FashionPieceSet":{"_pieces":[{"identifier":"Top_PlainTee","level":2}]},"AvatarData":{"size":2,"status":0}}""", false);
        Assert.Equal([Piece("Top_PlainTee", 2)], save.GetPieceSet("PROFILE", copy: false).Pieces);
        Assert.Equal((FashionAvatarSize.L, FashionAvatarStatus.InZazo), (save.GetAvatarData().Size, save.GetAvatarData().Status));

        // Index 1 means steps 0 and 1 are done, and the separate step 4 makes the completed count
        // 3. The stars stay at the local 7 and the data version at 2, although the record says 99
        // and 0.
        save.UpdateLocalSaveData("challenges", """{"CurrentChallenge":3,"ContiguousCompletedChallengeStepIndex":1,"DiscontiguousCompletedChallengeSteps":[4],"ChallengeThemeStartNarrativesPlayed":["Gala"],"FashionPieceSet":{"_pieces":[{"identifier":"Wig_LongWaves","level":1}]},"AllStarCount":99,"DataVersion":0}""", false);
        Assert.Equal((3, 3, 7, 2), (save.GetCurrentChallengeIndex(), save.GetCompletedChallengeStepCount(), save.GetAllStars(), save.DataVersion));
        Assert.True(save.HasPlayedChallengeNarrative_ThemeStart("Gala"));
        Assert.Equal([Piece("Wig_LongWaves")], save.GetPieceSet("CHALLENGE", copy: false).Pieces);

        // Pieces are filed by the slot in their own identifier, not by the record's key: this
        // Top_pieces record fills Dress and leaves Top empty.
        save.UpdateLocalSaveData("Top_pieces", """{"Pieces":{"Dress_GalaGown":{"Level":2,"HasWorn":1,"Favorite":false}}}""", false);
        Assert.Equal([Id("Dress_GalaGown")], save.GetOwnedPieces(FashionPieceSlot.Dress));
        Assert.Empty(save.GetOwnedPieces(FashionPieceSlot.Top));
        Assert.True(FashionSaveData.Store!.Dirty);
    }

    /// <summary>
    /// Covers empty text, broken JSON, and well-formed JSON whose piece key has no underscore and
    /// so cannot become an identifier.
    /// </summary>
    [Theory]
    [InlineData("challenges", "")]
    [InlineData("profileLook", "{broken")]
    [InlineData("Shoes_pieces", """{"Pieces":{"NoUnderscore":{"Level":1}}}""")]
    public void An_empty_or_unreadable_record_changes_nothing_and_fails_the_load(string key, string text)
    {
        using var world = new FashionWorld();
        var save = world.LoadSave();
        // A snapshot of the whole save as JSON, so that a record applied only in part before the
        // exception would show up.
        var before = ProgressionHandler.ToJson(save);
        Assert.Throws<InvalidDataException>(() => save.UpdateLocalSaveData(key, text, false));
        Assert.Equal(before, ProgressionHandler.ToJson(save));
    }

    [Fact]
    public void A_slot_record_without_pieces_replaces_no_slot()
    {
        using var world = new FashionWorld();
        var save = world.LoadSave();
        save.UpgradeFashionPieceLevel(Id("Top_PlainTee"));
        // The slots to replace come from the pieces in the record. An empty list names no slot, so
        // the Top piece gained above remains.
        save.UpdateLocalSaveData("Top_pieces", """{"Pieces":{}}""", false);
        Assert.Single(save.GetOwnedPieces(FashionPieceSlot.Top));
    }

    /// <summary>
    /// Two unreadable texts count as the same, but an unreadable one differs from a readable record
    /// with no pieces. The order of pieces in the profile look is ignored, while the order of
    /// separate challenge steps counts: [3,5] differs from [5,3]. A change in HasWorn alone is a
    /// difference.
    /// </summary>
    [Theory]
    [InlineData("Top_pieces", """{"Pieces":{"Top_A":{"Level":1,"HasWorn":0,"Favorite":false}}}""", """{"Pieces":{"Top_A":{"Level":1,"HasWorn":0,"Favorite":false}}}""", true)]
    [InlineData("Top_pieces", """{"Pieces":{"Top_A":{"Level":1,"HasWorn":0,"Favorite":false}}}""", """{"Pieces":{"Top_A":{"Level":1,"HasWorn":2,"Favorite":false}}}""", false)]
    [InlineData("Top_pieces", "", "{broken", true)]
    [InlineData("Top_pieces", "", """{"Pieces":{}}""", false)]
    [InlineData("profileLook", """{"FashionPieceSet":{"_pieces":[{"identifier":"Top_A","level":1},{"identifier":"Lips_B","level":1}]}}""", """{"FashionPieceSet":{"_pieces":[{"identifier":"Lips_B","level":1},{"identifier":"Top_A","level":1}]}}""", true)]
    [InlineData("profileLook", """{"AvatarData":{"size":1}}""", """{"AvatarData":{"size":2}}""", false)]
    [InlineData("challenges", """{"DiscontiguousCompletedChallengeSteps":[3,5]}""", """{"DiscontiguousCompletedChallengeSteps":[5,3]}""", false)]
    [InlineData("challenges", """{"AllStarCount":1}""", """{"AllStarCount":1}""", true)]
    [InlineData("challenges", """{"AllStarCount":1}""", "", false)]
    public void CompareData_compares_records_field_by_field(string key, string first, string second, bool same)
    {
        using var world = new FashionWorld();
        var save = world.LoadSave();
        Assert.Equal(same, save.CompareData(key, first, second));
    }

    [Fact]
    public void Pushes_follow_the_context()
    {
        using var world = new FashionWorld();
        var save = world.LoadSave();
        // Four contexts give two pushes: VOTING and PROFILE_OTHER send nothing, so a context that
        // merely begins with PROFILE is not enough.
        save.SaveToRemoteFromContext("VOTING");
        save.SaveToRemoteFromContext("PROFILE_OTHER");
        save.SaveToRemoteFromContext("PROFILE");
        save.SaveToRemoteFromContext("CHALLENGE");
        Assert.Equal([["profileLook"], ["challenges"]], world.Cloud.KeyPushes);
    }

    [Fact]
    public void A_local_copy_is_sent_as_one_described_record()
    {
        using var world = new FashionWorld();
        var save = world.LoadSave();
        // Gives the Eyes record a piece, so that its data has an identifier to look for in what is
        // sent.
        save.UpgradeFashionPieceLevel(Id("Eyes_SmokyEye"));
        // The task is checked without being awaited, so the recording cloud has to finish within
        // the call.
        Assert.True(save.SaveSingleDataToRemote("Eyes_pieces", false, true, false).IsCompletedSuccessfully);
        var sent = Assert.Single(world.Cloud.Saved);
        Assert.Equal("Eyes_pieces", sent.Key);
        Assert.Contains("\"Eyes_SmokyEye\"", sent.Data);
    }
}
