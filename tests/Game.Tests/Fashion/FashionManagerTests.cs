/*
 * Checks how FashionManager builds its piece definitions and answers questions from them. Each
 * test makes its own FashionWorld with the dictionary and config text it needs, starts the manager
 * in it, and then reads results from the manager and side effects from the world's logs, bug
 * reports and analytics. Rows come from a remote CSV, or from a built-in one when the remote
 * cannot be used. Later tests cover random draws, crown scores, outfit analytics and challenge
 * progress, and the last one reads the shipped CSV files themselves.
 */
using Engine.Logging;
using Fashion;
using Game.Tests.Fashion.Support;
using static Game.Tests.Fashion.Support.FashionWorld;

namespace Game.Tests.Fashion;

public sealed class FashionManagerTests
{
    /// <summary>
    /// Amounts are looked up from narrow to wide: the slot's entry for the rarity, the slot's
    /// Amount, the default, then 1. An Epic wig gets 5 crowns and a Rare one 2, while a Top falls
    /// to 7. The unworn bonus lists only Rare, so Epic pieces get 1.
    /// </summary>
    private const string WigConfig = """{"CrownRewardsBySlot":{"Wig":{"ByRarity":{"Epic":5},"Amount":2}},"DefaultCrownRewards":{"Amount":7},"DefaultUnwornBonuses":{"ByRarity":{"Rare":4}}}""";

    /// <summary>
    /// The last two columns are the unworn bonus and then the crown reward, so "9,8" gives (8, 9),
    /// and amounts in the row beat the config. A config that does not parse leaves both at 1.
    /// </summary>
    [Theory]
    [InlineData(null, "Wig_A,Epic,,,,", 1, 1)]
    [InlineData(WigConfig, "Wig_A,Epic,,,,", 5, 1)]
    [InlineData(WigConfig, "Wig_A,Rare,,,,", 2, 4)]
    [InlineData(WigConfig, "Top_A,Epic,,,,", 7, 1)]
    [InlineData(WigConfig, "Top_A,Rare,,,9,8", 8, 9)]
    [InlineData("{broken", "Top_A,Rare,,,,", 1, 1)]
    public void Rows_without_amounts_take_the_FashionConfig_defaults(string? config, string row, int crownReward, int unwornBonus)
    {
        using var world = new FashionWorld(Header + "\n" + row + "\n", fashionConfig: config);
        var manager = world.StartManager();
        var definition = manager.GetFashionPieceDefinition(Id(row.Split(',')[0]))!;
        Assert.Equal((crownReward, unwornBonus), (definition.CrownReward, definition.UnwornBonus));
    }

    [Fact]
    public void A_missing_FashionConfig_is_logged_and_every_default_is_one()
    {
        using var world = new FashionWorld();
        var manager = world.StartManager();
        // The absent config is logged as an error, yet the manager still starts and answers with
        // 1.
        Assert.Equal(1, world.Logs.Count(LogLevel.Error, "String is null or empty: FashionConfig"));
        Assert.Equal(1, manager.GetDefaultCrownReward(FashionPieceSlot.Dress, FashionPieceRarity.Legendary));
        Assert.Equal(1, manager.GetDefaultUnwornBonus(FashionPieceSlot.Dress, FashionPieceRarity.Legendary));
    }

    [Fact]
    public void Without_the_remote_dictionary_the_built_in_one_is_used()
    {
        // A null dictionary stands for a remote file that cannot be loaded. That is logged as an
        // error even though the built-in rows then take its place.
        using var world = new FashionWorld(dictionary: null, builtinDictionary: Header + "\nShoes_Builtin,Rare,Built In,,,\n");
        var manager = world.StartManager();
        Assert.Equal([Id("Shoes_Builtin")], manager.GetAllFashionPiecesWithDefinition());
        Assert.Equal(1, world.Logs.Count(LogLevel.Error, "[AddressableConfigData] Failed to load ConfigData/FashionPieceDictionary.csv"));
    }

    [Fact]
    public void A_remote_dictionary_reads_quoted_names_and_one_with_a_quote_left_open_gives_way_to_the_built_in_one()
    {
        using (var quoted = new FashionWorld(Header + "\nTop_Wrap,Rare,\"Wrap, \"\"Silk\"\"\nEdition\",,,\n"))
        {
            // Inside a quoted field the comma and the line break belong to the name, and a doubled
            // quote reads as one quote.
            Assert.Equal("Wrap, \"Silk\"\nEdition", quoted.StartManager().GetFashionPieceDefinition(Id("Top_Wrap"))!.DisplayName);
        }

        using var world = new FashionWorld(Header + "\nTop_Wrap,Rare,\"Wrap,,,\nTop_Tee,Common,Tee,,,\n", builtinDictionary: Header + "\nShoes_Builtin,Rare,Built In,,,\n");
        var manager = world.StartManager();

        Assert.Equal([Id("Shoes_Builtin")], manager.GetAllFashionPiecesWithDefinition());
        Assert.Equal(1, world.Logs.Count(LogLevel.Error, "[AddressableConfigData] Unable to parse ConfigData/FashionPieceDictionary.csv: the quoted field that opens on line 2 is never closed"));
    }

    [Fact]
    public void Without_any_dictionary_the_manager_is_ready_and_says_so()
    {
        using var world = new FashionWorld(dictionary: null);
        var manager = world.StartManager();
        // With neither dictionary the manager holds an empty catalogue, so lookups must cope with
        // that: a random draw returns null instead of throwing.
        Assert.Empty(manager.GetAllFashionPiecesWithDefinition());
        Assert.Equal(1, world.Logs.Count(LogLevel.Error, "[Fashion] Failed to load piece definitions"));
        Assert.Null(manager.GetRandomFashionPieceIdentifier(FashionPieceSlot.Top));
    }

    [Fact]
    public void Bad_rows_are_logged_with_their_line_and_skipped_and_a_later_row_wins()
    {
        var csv = Header + "\n"
            + "Top_Tee,Common,First,,,\n"
            + "Hat_Beret,Rare,No Slot,,,\n"
            + "Top_Coat,Shiny,Bad Rarity,,,\n"
            + "Top_../../etc,Rare,Escapes,,,\n"
            + "Top_Jacket,Rare,Bad Level,high,,\n"
            + "\n"
            + "Top_Tee,Rare,Second,,,\n";
        using var world = new FashionWorld(csv);
        var manager = world.StartManager();
        Assert.Equal([Id("Top_Tee")], manager.GetAllFashionPiecesWithDefinition());
        Assert.Equal("Second", manager.GetFashionPieceDefinition(Id("Top_Tee"))!.DisplayName);
        foreach (var line in new[] { 3, 4, 5, 6, 7 })
            Assert.Equal(1, world.Logs.Count(LogLevel.Warning, $"FASION_DICTIONARY> Line {line} skipped"));
    }

    [Fact]
    public void An_unlisted_piece_gets_an_implicit_definition_from_its_view_template()
    {
        using var world = new FashionWorld();
        var manager = world.StartManager();
        // The callback tells how many levels a piece's view template has. With 4 an implicit Rare
        // definition with that maximum is made, its display name split at the capitals; with 0
        // there is no definition.
        manager.ViewTemplateLevelCount = id => id.Name == "OpenBinderTop" ? 4 : 0;
        var definition = manager.GetFashionPieceDefinition(Id("Top_OpenBinderTop"))!;
        Assert.Equal((FashionPieceRarity.Rare, 4, "Open Binder Top"), (definition.Rarity, definition.GetLevelMax(), definition.DisplayName));
        Assert.Same(definition, manager.GetFashionPieceDefinition(Id("Top_OpenBinderTop")));
        Assert.Null(manager.GetFashionPieceDefinition(Id("Top_NoTemplate")));
        Assert.Null(manager.GetFashionPieceDefinition(Id("Top_NoTemplate")));
        // An implicit definition is kept after the first lookup, so two lookups of OpenBinderTop
        // report one bug. A failed lookup is not remembered, so NoTemplate is reported both times.
        Assert.Equal(["Top_OpenBinderTop", "Top_NoTemplate", "Top_NoTemplate"], world.Progression.Bugs.Select(b => b.Message));
        Assert.All(world.Progression.Bugs, bug => Assert.Equal("[Fashion] Missing Piece Definition", bug.Name));
    }

    [Fact]
    public void A_piece_name_with_path_characters_never_reaches_the_template_loader()
    {
        using var world = new FashionWorld();
        var manager = world.StartManager();
        // The callback would accept any name by returning 3, so a null result together with an
        // empty list shows that the name was turned down before the callback was asked.
        var asked = new List<string>();
        manager.ViewTemplateLevelCount = id => { asked.Add(id.Name); return 3; };
        Assert.Null(manager.GetFashionPieceDefinition(new FashionPieceIdentifier(FashionPieceSlot.Top, "../Secrets")));
        Assert.Empty(asked);
        Assert.Equal(1, world.Logs.Count(LogLevel.Error, "cannot form an asset address"));
    }

    [Fact]
    public void Random_pieces_cover_the_slot_and_come_at_the_next_grant_level()
    {
        using var world = new FashionWorld();
        var manager = world.StartManager();
        // The slot has just two pieces, so 200 draws make it practically certain that both turn
        // up. Sorting by name gives the set a fixed order to compare.
        var drawn = Enumerable.Range(0, 200).Select(_ => manager.GetRandomFashionPieceIdentifier(FashionPieceSlot.Top)!.Value).ToHashSet();
        Assert.Equal([Id("Top_SilkBlouse"), Id("Top_PlainTee")], drawn.OrderByDescending(id => id.Name));
        // Dress has a single piece, which makes the draw predictable. Its level is the one the
        // next grant would reach: 1 while unowned, 2 once it has been upgraded to level 1.
        Assert.Equal(Piece("Dress_GalaGown", 1), manager.GetRandomFashionPieceData(FashionPieceSlot.Dress));
        var save = world.LoadSave();
        save.UpgradeFashionPieceLevel(Id("Dress_GalaGown"));
        Assert.Equal(Piece("Dress_GalaGown", 2), manager.GetRandomFashionPieceData(FashionPieceSlot.Dress));
    }

    [Fact]
    public void Crown_scores_use_the_definition_or_the_level_alone()
    {
        using var world = new FashionWorld();
        var manager = world.StartManager();
        Assert.Equal(9, manager.GetCrownScoreOfFashionPiece(Piece("Top_SilkBlouse", 3)));
        // A piece without a definition has no crown reward to apply, so its score is its level, 3;
        // the listed blouse scores 9 at the same level.
        Assert.Equal(3, manager.GetCrownScoreOfFashionPiece(Piece("Top_Unknown", 3)));
    }

    [Fact]
    public void SendOutfitAnalytic_sends_one_event_per_slot_under_a_fresh_summary_id()
    {
        using var world = new FashionWorld();
        var manager = world.StartManager();
        var outfit = new FashionOutfitData();
        outfit.PieceSet.ApplyPiece(Piece("Top_SilkBlouse", 2));
        outfit.PieceSet.ApplyPiece(Piece("Lips_RubyRed"));
        var summaryId = manager.SendOutfitAnalytic(outfit, "challenge", "", "sub", "");
        // Sixteen bytes in Base64 take 22 characters without padding, and the id must also be free
        // of the characters that are awkward in URLs.
        Assert.InRange(summaryId.Length, 1, 22);
        Assert.DoesNotContain(summaryId, c => c is '=' or '+' or '/');
        var events = world.Analytics.Outfits;
        // All eight slots are sent in this fixed order, worn or not, which is why the blouse is
        // event 0 and the lipstick event 6. The other six carry empty names and rarities and null
        // levels.
        Assert.Equal(["top", "bottom", "dress", "shoes", "wig", "eyes", "lips", "background"], events.Select(e => e.ItemType));
        Assert.All(events, e => Assert.Equal(summaryId, e.SummaryId));
        Assert.Equal(("SilkBlouse", "rare", 2, 4), (events[0].ItemName, events[0].Rarity, events[0].Level, events[0].MaxLevel));
        Assert.Equal(("RubyRed", "legendary", 1, 1), (events[6].ItemName, events[6].Rarity, events[6].Level, events[6].MaxLevel));
        Assert.Equal(6, events.Count(e => e.ItemName == "" && e.Rarity == "" && e.Level is null && e.MaxLevel is null));
        // A summary id passed in by the caller is returned unchanged; only an empty one is
        // replaced by a new id.
        Assert.Equal("given", manager.SendOutfitAnalytic(outfit, "s", "given", "", ""));
    }

    [Fact]
    public void Challenge_accessors_follow_the_authored_list_and_the_save()
    {
        using var world = new FashionWorld();
        world.Host.Runtime.DataAssets.Override(FashionChallengesScriptableObject.AssetName, new FashionChallengesScriptableObject
        {
            Challenges =
            [
                new FashionChallengeData { Name = "Gala", Steps = [new FashionChallengeStepData_GetZazoReady { Cost = 2 }, new FashionChallengeStepData_GetZazoReady { Cost = 3 }] },
                new FashionChallengeData { Name = "Beach", Steps = [new FashionChallengeStepData_GetZazoReady { Cost = 4 }] },
                new FashionChallengeData { Name = "Soon", Steps = [new FashionChallengeStepData_EndOfChallenges()] },
            ],
        });
        var manager = world.StartManager();
        var save = world.LoadSave();
        // A challenge starts at level 1 plus the costs of all steps before it: Gala costs 2 + 3,
        // so Beach starts at 6, and Beach costs 4, so the next starts at 10.
        Assert.Equal((1, 6, 10), (manager.GetLevelForChallengeStart(0), manager.GetLevelForChallengeStart(1), manager.GetLevelForChallengeStart(2)));
        Assert.Equal("Gala", manager.GetActiveChallenge()!.Theme);
        // Gala needs 5 stars for its two steps, so 4 is just short and 5 is just enough.
        world.Progression.Stars = 4;
        Assert.False(manager.IsActiveChallengeCompleteOrCompletable());
        world.Progression.Stars = 5;
        Assert.True(manager.IsActiveChallengeCompleteOrCompletable());
        // Two completions pass Gala and Beach and reach the closing marker. It has no cost to pay,
        // yet must not count as completable. A third completion runs past the list, where the
        // active challenge is null.
        save.MarkChallengeComplete();
        save.MarkChallengeComplete();
        Assert.True(manager.GetActiveChallenge()!.IsEndOfChallenges());
        Assert.False(manager.IsActiveChallengeCompleteOrCompletable(), "the free end-of-content marker counts as a look to finish");
        save.MarkChallengeComplete();
        Assert.Null(manager.GetActiveChallenge());
        Assert.False(manager.IsActiveChallengeCompleteOrCompletable());
    }

    [Fact]
    public void The_shipped_catalogue_has_pieces_of_every_slot_and_rarity_in_both_files()
    {
        using var world = new FashionWorld();
        foreach (var address in new[] { FashionManager.REMOTE_PIECE_DICTIONARY_ADDRESS, FashionManager.BUILTIN_PIECE_DICTIONARY_ADDRESS })
        {
            var text = File.ReadAllText(Path.Combine(Engine.Data.ContentFolder.Locate(), address));
            // The files are parsed without a config, so this checks the rows alone. The world is
            // here for its log: a skipped row would leave a warning, and none is allowed.
            var definitions = FashionPieceDefinitions.LoadFromCSV(text, config: null);
            Assert.All(definitions.Definitions.Values, slot => Assert.True(slot.Count >= 5));
            var all = definitions.Definitions.Values.SelectMany(slot => slot.Values).ToList();
            Assert.Equal(Enum.GetValues<FashionPieceRarity>(), all.Select(d => d.Rarity).Distinct().Order());
            Assert.Equal(0, world.Logs.Count(LogLevel.Warning, "FASION_DICTIONARY>"));
        }
    }
}
