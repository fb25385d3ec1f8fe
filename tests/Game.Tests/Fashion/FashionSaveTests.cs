/*
 * Checks FashionSaveData: loading, refusing and writing the save file, and the wardrobe, worn
 * marks, looks and avatar it holds. Tests put JSON at the save path or hand it to LoadSave, change
 * the save through its methods, and then read back the file, the cloud key pushes, the experience
 * grants or the logs. The current save is reached through the static FashionSaveData.Instance, so
 * each test loads its own in a new FashionWorld. Changes only mark the save dirty; SaveIfDirty, or
 * the manager at the end of a frame, writes them.
 */
using Common;
using Engine.Logging;
using Fashion;
using Fashion.Services;
using Game.Tests.Fashion.Support;
using Game.Tests.Support;
using Newtonsoft.Json.Linq;
using static Game.Tests.Fashion.Support.FashionWorld;

namespace Game.Tests.Fashion;

public sealed class FashionSaveTests
{
    [Fact]
    public void A_new_save_written_at_once_holds_the_current_versions_and_the_default_avatar()
    {
        using var world = new FashionWorld();
        // No file exists and no steps are passed in; a new save already starts at the current
        // version, so nothing needs migrating.
        Assert.Equal(ISaveData.MigrationResult.NoneNecessary, FashionSaveData.LoadAndMigrate([]));
        FashionSaveData.Instance!.SaveIfDirty();
        var json = JObject.Parse(WrittenSaves.Read(world.SavePath));
        Assert.Equal(2, (int)json["DataVersion"]!);
        Assert.Equal(0, (int)json["FormatVersion"]!);
        Assert.Equal(-1, (int)json["ContiguousCompletedChallengeStepIndex"]!);
        // The list is compared in order, so adding, renaming or moving a saved property fails
        // here.
        Assert.Equal(["DataVersion", "FormatVersion", "Pieces", "CurrentChallenge", "StartNarrativePlayed", "ContiguousCompletedChallengeStepIndex",
            "DiscontiguousCompletedChallengeSteps", "ChallengeChestClaimed", "FashionPieceSets", "AvatarData", "WrongChoiceWarningsGiven",
            "ChallengeThemeStartNarrativesPlayed", "AllStarCount"], json.Properties().Select(p => p.Name));
        Assert.Equal(FashionAvatarData.Default, json["AvatarData"]!.ToObject<FashionAvatarData>());
        Assert.Equal(0, world.Logs.Count(LogLevel.Error, "Save Data has been modified before it was loaded"));
    }

    /// <summary>
    /// The data version and the format version are checked separately, and one being too high is
    /// enough: 3 against a supported 2, or 1 against a supported 0.
    /// </summary>
    [Theory]
    [InlineData("""{"DataVersion":3,"FormatVersion":0}""", "[Fashion] SaveData data version 3 is greater than supported: 2. Proceeding would risk losing progress.")]
    [InlineData("""{"DataVersion":2,"FormatVersion":1}""", "[Fashion] SaveData format version 1 is greater than supported: 0. Proceeding would risk losing progress.")]
    public void A_newer_save_is_refused_and_its_file_never_rewritten(string file, string logLine)
    {
        using var world = new FashionWorld();
        File.WriteAllText(world.SavePath, file);
        Assert.Equal(ISaveData.MigrationResult.Failure, FashionSaveData.LoadAndMigrate([]));
        Assert.Equal(1, world.Logs.Count(LogLevel.Error, logLine));
        var save = FashionSaveData.Instance!;
        Assert.Equal(ISaveData.MigrationResult.Failure, save.Migrate(QVDMigrations.FashionMigrations.Data));
        // The refusal has to outlast loading: even after a change and a save request, the file
        // keeps the progress written by the newer version.
        save.UpgradeFashionPieceLevel(Id("Top_PlainTee"));
        save.SaveIfDirty();
        Assert.Equal(file, WrittenSaves.Read(world.SavePath));
    }

    /// <summary>
    /// Three ways to be unreadable: text that is not JSON, valid JSON with a piece id that has no
    /// slot prefix, and valid JSON whose root is an array instead of an object.
    /// </summary>
    [Theory]
    [InlineData("{ this is not json")]
    [InlineData("""{"Pieces":{"Top":{"Pieces":{"NoSlotHere":{"Level":1}}}}}""")]
    [InlineData("[1,2,3]")]
    public void An_unreadable_save_is_kept_aside_and_reported_before_a_new_save_starts(string file)
    {
        using var world = new FashionWorld();
        File.WriteAllText(world.SavePath, file);
        Assert.Equal(ISaveData.MigrationResult.NoneNecessary, FashionSaveData.LoadAndMigrate([]));
        // The player's file is kept under a new name with its exact content, so the empty save
        // that follows does not overwrite it.
        var aside = Assert.Single(Directory.GetFiles(world.Host.DataFolder, FashionSaveData.FASHION_SAVE_DATA_FILE + ".unreadable-*"));
        Assert.Equal(file, WrittenSaves.Read(aside));
        Assert.Equal(1, world.Logs.Count(LogLevel.Error, "[SaveData] Fashion.json could not be read"));
        Assert.Equal(0, FashionSaveData.Instance!.GetNumberOwnedPieces());
        Assert.Equal(FashionSaveData.CURRENT_DATA_VERSION, FashionSaveData.Instance.DataVersion);
    }

    [Fact]
    public void A_saved_wardrobe_reads_back_the_same_and_null_members_read_empty()
    {
        using var world = new FashionWorld();
        world.StartManager();
        var save = world.LoadSave();
        save.UpgradeFashionPieceLevel(Id("Dress_GalaGown"));
        save.UpgradeFashionPieceLevel(Id("Dress_GalaGown"));
        save.ApplyPiece("PROFILE", Piece("Dress_GalaGown", 2));
        save.SaveIfDirty();
        var text = WrittenSaves.Read(world.SavePath);
        Assert.Contains("\"Dress_GalaGown\"", text);
        // Wiping the data first shows that the level and look found after reloading come from the
        // text and not from memory.
        FashionSaveData.DeleteAllData();
        Assert.Equal(0, FashionSaveData.Instance!.GetNumberOwnedPieces());
        var reloaded = world.LoadSave(text);
        Assert.Equal(2, reloaded.GetFashionPieceLevel(Id("Dress_GalaGown")));
        Assert.Equal([Piece("Dress_GalaGown", 2)], reloaded.GetPieceSet("PROFILE", copy: false).Pieces);
        // An explicit null in JSON would overwrite a collection's initial value, so the reads
        // below must still see empty collections instead of throwing.
        var nulls = world.LoadSave("""{"DataVersion":2,"Pieces":null,"FashionPieceSets":null,"DiscontiguousCompletedChallengeSteps":null,"ChallengeThemeStartNarrativesPlayed":null}""");
        Assert.Equal(0, nulls.GetCompletedChallengeStepCount());
        Assert.Empty(nulls.GetOwnedPieces());
        Assert.Empty(nulls.GetPieceSet("VOTING", copy: false).Pieces);
    }

    [Fact]
    public void Levels_are_capped_at_the_current_maximum_level()
    {
        using var world = new FashionWorld(Header + "\nShoes_Boots,Rare,Boots,3,,4\n");
        world.StartManager();
        // The stored level 5 lies above the row's maximum of 3, as it would after the maximum was
        // lowered. Reads give 3, and there is no next level to upgrade to.
        var save = world.LoadSave("""{"DataVersion":2,"Pieces":{"Shoes":{"Pieces":{"Shoes_Boots":{"Level":5,"HasWorn":2}}}}}""");
        var boots = Id("Shoes_Boots");
        Assert.Equal(3, save.GetFashionPieceLevel(boots));
        Assert.Equal(3, save.GetUpgradedOrMaxFashionPieceLevel(boots));
        Assert.False(save.CanUpgradeFashionPieceLevel(boots));
        Assert.False(save.UpgradeFashionPieceLevel(boots));
        Assert.True(save.GetFashionPieceWorn(boots, ZelpAndZadoContestType.ContestType.Daily));
        // The refused upgrade still grants the piece's crown reward of 4. The worn mark stays as
        // well, because the level did not go up.
        Assert.Equal([4], world.Progression.ExperienceGrants);
        Assert.Equal(4, FashionSaveData.GetCrownScore());
        Assert.False(save.IsPieceNewlyMaxed(boots));
    }

    [Fact]
    public void Granting_a_one_level_piece_maxes_it_and_clears_worn_marks_on_level_up()
    {
        using var world = new FashionWorld();
        world.StartManager();
        var save = world.LoadSave();
        var lips = Id("Lips_RubyRed");
        var tee = Id("Top_PlainTee");
        // An unowned piece reads as level 0. RubyRed has a single level, so its next level, 1, is
        // also its maximum and the first grant makes it newly maxed.
        Assert.Equal((0, 1, true), (save.GetFashionPieceLevel(lips), save.GetUpgradedOrMaxFashionPieceLevel(lips), save.CanUpgradeFashionPieceLevel(lips)));
        Assert.True(save.UpgradeFashionPieceLevel(lips));
        Assert.True(save.IsPieceNewlyMaxed(lips));
        save.UpgradeFashionPieceLevel(tee);
        var outfit = new FashionOutfitData();
        outfit.PieceSet.ApplyPiece(Piece("Top_PlainTee"));
        save.SetFashionOutfitWorn(outfit, ZelpAndZadoContestType.ContestType.Daily);
        Assert.True(save.GetFashionPieceWorn(tee, ZelpAndZadoContestType.ContestType.Daily));
        // Going from level 1 to 2 clears the mark, so the piece counts as unworn again.
        Assert.True(save.UpgradeFashionPieceLevel(tee));
        Assert.False(save.GetFashionPieceWorn(tee, ZelpAndZadoContestType.ContestType.Daily));
        // Level 2 is owned, but neither the level above it nor level 0, which stands for not
        // having the piece.
        Assert.True(save.OwnsPiece(Piece("Top_PlainTee", 2)));
        Assert.False(save.OwnsPiece(Piece("Top_PlainTee", 3)));
        Assert.False(save.OwnsPiece(Piece("Top_PlainTee", 0)));
    }

    [Fact]
    public void Worn_marks_earn_the_unworn_bonus_once_and_push_the_changed_slot_records()
    {
        using var world = new FashionWorld();
        world.StartManager();
        var save = world.LoadSave();
        save.UpgradeFashionPieceLevel(Id("Top_SilkBlouse"));
        save.UpgradeFashionPieceLevel(Id("Shoes_RedHeels"));
        var daily = ZelpAndZadoContestType.ContestType.Daily;
        // The blouse and the heels earn their unworn bonuses, 2 and 1. The wig adds nothing and
        // gets no mark, since the save has no record for its slot.
        Assert.Equal(2 + 1, save.SetFashionOutfitWorn(OutfitOf("Top_SilkBlouse", "Shoes_RedHeels", "Wig_NotOwnedSlot"), daily));
        // The Shoes slot does have a record, so an unowned piece there is marked and earns 1, with
        // an error and a crash reporter warning. It then counts in GetNumberOwnedPieces, giving 3,
        // but not in GetOwnedPieces, giving 2.
        Assert.Equal(1, save.SetFashionOutfitWorn(OutfitOf("Shoes_NotOwned"), daily));
        Assert.Equal([["Top_pieces", "Shoes_pieces"], ["Shoes_pieces"]], world.Cloud.KeyPushes);
        Assert.Equal(1, world.Logs.Count(LogLevel.Error, "[ZelpOrZado] Marking piece Shoes_NotOwned as worn in 2 but it isn't owned by the player."));
        Assert.Single(world.CrashReporter.Warnings);
        Assert.Equal(3, save.GetNumberOwnedPieces());
        Assert.Equal(2, save.GetOwnedPieces().Count());
        // The blouse is already marked for this contest type, so it earns nothing and the push
        // that follows carries no keys.
        Assert.Equal(0, save.SetFashionOutfitWorn(OutfitOf("Top_SilkBlouse"), daily));
        Assert.Equal([], world.Cloud.KeyPushes[^1]);
        Assert.False(save.GetFashionPieceWorn(Id("Wig_NotOwnedSlot"), daily));
    }

    private static FashionOutfitData OutfitOf(params string[] pieces) => FashionOutfitData.TryCreate(default, SetWith(pieces));

    private static FashionPieceSetData SetWith(params string[] pieces)
    {
        // With copy: false the set hands out its own list, so the added pieces land in the set;
        // added to a copy they would be lost.
        var set = new FashionPieceSetData();
        set.GetPieces(copy: false).AddRange(pieces.Select(p => Piece(p)));
        return set;
    }

    [Fact]
    public void Looks_and_avatar_changes_push_their_records_and_notify_listeners()
    {
        using var world = new FashionWorld();
        var save = world.LoadSave();
        var heard = new List<(string, int)>();
        save.AddPieceSetUpdatedListener((context, set) => heard.Add((context, set.GetNumPieces())));
        Assert.Empty(save.GetPieceSet("VOTING", copy: false).Pieces);
        save.ApplyPiece("VOTING", Piece("Top_PlainTee"));
        save.ApplyPiece("PROFILE", Piece("Top_PlainTee"));
        save.ApplyPieceSet("CHALLENGE", SetWith("Dress_GalaGown", "Lips_RubyRed"));
        // The hair change is kept but the status is not: it stays OutOfZazo until
        // SetChallengeAvatarZazoReady is called. A status passed to GetFashionOutfitData applies
        // to the returned outfit alone.
        save.ApplyAvatarChange((ref FashionAvatarData avatar) => { avatar.Status = FashionAvatarStatus.InZazo; avatar.Hair = FashionAvatarHair.Bob; });
        Assert.Equal((FashionAvatarStatus.OutOfZazo, FashionAvatarHair.Bob), (save.GetAvatarData().Status, save.GetAvatarData().Hair));
        Assert.Equal(FashionAvatarStatus.InZazo, save.GetFashionOutfitData("PROFILE", FashionAvatarStatus.InZazo).Avatar.Status);
        save.SetChallengeAvatarZazoReady();
        Assert.Equal(FashionAvatarStatus.InZazo, save.GetAvatarData().Status);
        // In call order: the VOTING look pushes nothing, PROFILE pushes profileLook, CHALLENGE
        // pushes challenges, and the two avatar calls push profileLook once each.
        Assert.Equal([["profileLook"], ["challenges"], ["profileLook"], ["profileLook"]], world.Cloud.KeyPushes);
        Assert.Equal([("VOTING", 1), ("PROFILE", 1), ("CHALLENGE", 2), ("PROFILE", 1)], heard);
        var profile = FashionOutfitData.TryCreate(save.GetFashionOutfitDataAsString("PROFILE"), useOwnAvatarData: false);
        Assert.Equal([Piece("Top_PlainTee")], profile.PieceSet.Pieces);
    }

    [Fact]
    public void A_failed_write_is_reported_and_tried_again_after_its_back_off()
    {
        using var world = new FashionWorld();
        var save = world.LoadSave();
        // A directory in the place of the file makes the write fail.
        Directory.CreateDirectory(world.SavePath);
        save.SaveIfDirty();
        world.Host.AwaitWrites();
        // The write runs in the background, so its failure is not logged when it happens; the next
        // SaveIfDirty call finds and reports it, and the save stays dirty.
        Assert.Equal(0, world.Logs.Count(LogLevel.Error, "Save failed because IOException"));
        save.SaveIfDirty();
        Assert.Equal(1, world.Logs.Count(LogLevel.Error, "Save failed because IOException"));
        Assert.True(FashionSaveData.Store!.Dirty);
        Directory.Delete(world.SavePath);
        // The path is free again, but the back-off still holds, so this call writes nothing. Only
        // after the host has been stepped past it does the next call succeed.
        save.SaveIfDirty();
        Assert.True(FashionSaveData.Store.Dirty);
        world.Host.Step(31);
        save.SaveIfDirty();
        world.Host.AwaitWrites();
        Assert.False(FashionSaveData.Store.Dirty);
        Assert.True(File.Exists(world.SavePath));
    }

    [Fact]
    public void The_manager_writes_a_changed_save_at_the_end_of_the_frame()
    {
        using var world = new FashionWorld();
        world.StartManager();
        var save = world.LoadSave();
        FashionManager.Instance!.GiveFashionPiece(Id("Wig_LongWaves"), saveImmediately: false);
        // With saveImmediately: false the grant only changes memory, so no file may exist until
        // the frame has run.
        Assert.False(File.Exists(world.SavePath));
        world.Host.Step();
        Assert.Contains("Wig_LongWaves", WrittenSaves.Read(world.SavePath));
        Assert.False(FashionSaveData.Store!.Dirty);
    }
}
