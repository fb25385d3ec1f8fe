/*
 * Checks the steps in FashionMigrations.Data, which bring a fashion save to data version 2 and
 * grant crowns for pieces already owned. SaveAt writes the save text at a chosen version, LoadSave
 * loads it, and Migrate runs the steps that are still due. The tests then compare the result, the
 * version reached, and the grants and breadcrumbs recorded by the world's Progression. A failing
 * step must leave the version unchanged.
 */
using Common;
using Engine.Logging;
using Game.Tests.Fashion.Support;
using QVDMigrations;

namespace Game.Tests.Fashion;

public sealed class FashionMigrationTests
{
    private static string SaveAt(int dataVersion, params (string Id, int Level)[] pieces)
    {
        // The save nests pieces under their slot, which is the part of the id before the
        // underscore. SaveAt(0, ("Top_A", 2)) gives
        // {"DataVersion":0,"Pieces":{"Top":{"Pieces":{"Top_A":{"Level":2}}}}}.
        var bySlot = pieces.GroupBy(p => p.Id.Split('_')[0])
            .Select(g => $"\"{g.Key}\":{{\"Pieces\":{{{string.Join(",", g.Select(p => $"\"{p.Id}\":{{\"Level\":{p.Level}}}"))}}}}}");
        return $"{{\"DataVersion\":{dataVersion},\"Pieces\":{{{string.Join(",", bySlot)}}}}}";
    }

    /// <summary>
    /// Each step makes one grant. The first does not depend on the row's crown reward: level 4
    /// gives 5 with a reward of 3 or 1. The second does, falling from 6 to 0. A save at version 1
    /// gets only the second grant, and one at version 2 gets none.
    /// </summary>
    [Theory]
    [InlineData("Top_A,Rare,,4,2,3", 2, 0, new[] { 2, 4 })]
    [InlineData("Top_A,Rare,,4,2,3", 4, 0, new[] { 5, 6 })]
    [InlineData("Top_A,Rare,,4,2,1", 4, 0, new[] { 5, 0 })]
    [InlineData("Top_A,Rare,,4,2,3", 2, 1, new[] { 4 })]
    [InlineData("Top_A,Rare,,4,2,3", 2, 2, new int[0])]
    public void The_migrations_grant_the_crowns_the_owned_pieces_would_have_earned(string row, int level, int dataVersion, int[] grants)
    {
        using var world = new FashionWorld(FashionWorld.Header + "\n" + row + "\n");
        world.StartManager();
        var save = world.LoadSave(SaveAt(dataVersion, ("Top_A", level)));
        var expected = grants.Length == 0 ? ISaveData.MigrationResult.NoneNecessary : ISaveData.MigrationResult.Success;
        Assert.Equal(expected, save.Migrate(FashionMigrations.Data));
        Assert.Equal(grants, world.Progression.ExperienceGrants);
        Assert.Equal(2, save.DataVersion);
    }

    [Fact]
    public void A_save_without_pieces_passes_both_and_leaves_a_breadcrumb_of_zeros()
    {
        using var world = new FashionWorld();
        world.StartManager();
        var save = world.LoadSave(SaveAt(0));
        Assert.Equal(ISaveData.MigrationResult.Success, save.Migrate(FashionMigrations.Data));
        // A single grant is recorded for the two steps, and it is zero: with no pieces the first
        // step grants nothing at all.
        Assert.Equal([0], world.Progression.ExperienceGrants);
        var (name, metadata) = Assert.Single(world.Progression.Breadcrumbs);
        Assert.Equal("Fashion Migration 2_RebalanceCrownRewards", name);
        Assert.Equal(new Dictionary<string, object> { ["CrownsGiven"] = 0, ["UniquePieceCount"] = 0, ["TotalPieceCount"] = 0 }, metadata);
    }

    [Fact]
    public void A_piece_without_definition_fails_the_first_migration_before_any_crown_is_given()
    {
        using var world = new FashionWorld(FashionWorld.Header + "\nTop_A,Rare,,4,2,3\n");
        world.StartManager();
        var file = SaveAt(0, ("Top_A", 2), ("Shoes_Unknown", 1));
        var save = world.LoadSave(file);
        Assert.Equal(ISaveData.MigrationResult.Failure, save.Migrate(FashionMigrations.Data));
        // Top_A has a definition and would earn crowns, but one unknown piece stops the whole
        // step. Granting first would pay Top_A again when the migration is retried, since the
        // version stays at 0.
        Assert.Empty(world.Progression.ExperienceGrants);
        Assert.Equal(0, save.DataVersion);
        Assert.Equal(1, world.Logs.Count(LogLevel.Error, "[Fashion Migration] Could not give crown rewards for piece Shoes_Unknown due to missing definition"));
        save.SaveIfDirty();
        Assert.Equal(file, File.ReadAllText(world.SavePath));
    }

    [Fact]
    public void The_second_migration_counts_pieces_without_definition_but_grants_nothing_for_them()
    {
        using var world = new FashionWorld(FashionWorld.Header + "\nTop_A,Rare,,4,2,3\n");
        world.StartManager();
        var save = world.LoadSave(SaveAt(1, ("Top_A", 2), ("Shoes_Unknown", 1)));
        Assert.Equal(ISaveData.MigrationResult.Success, save.Migrate(FashionMigrations.Data));
        // The 4 crowns are for Top_A alone. The breadcrumb still counts both pieces: 2 unique, and
        // a total of 3, the sum of levels 2 and 1.
        Assert.Equal([4], world.Progression.ExperienceGrants);
        var metadata = Assert.Single(world.Progression.Breadcrumbs).Metadata!;
        Assert.Equal((2, 3), ((int)metadata["UniquePieceCount"], (int)metadata["TotalPieceCount"]));
    }

    [Theory]
    [InlineData(false, true, "Could not apply migration 1_GiveCrownRewards because FashionManager.Instance is null")]
    [InlineData(true, false, "Could not apply migration 1_GiveCrownRewards because ProgressionHandler.Instance is null")]
    public void A_missing_service_fails_before_anything_is_granted(bool withManager, bool withProgression, string logLine)
    {
        using var world = new FashionWorld();
        // One service at a time is left out, so each case reaches its own check and its own log
        // line.
        if (withManager)
            world.StartManager();
        if (!withProgression)
            world.Host.Runtime.Singletons.Unregister<ProgressionHandler>(world.Progression);
        var save = world.LoadSave(SaveAt(0));
        Assert.Equal(ISaveData.MigrationResult.Failure, save.Migrate(FashionMigrations.Data));
        Assert.Equal(0, save.DataVersion);
        Assert.Equal(1, world.Logs.Count(LogLevel.Error, logLine));
    }

    [Fact]
    public void A_missing_step_is_reported()
    {
        using var world = new FashionWorld();
        world.StartManager();
        var save = world.LoadSave(SaveAt(0));
        // The save is at version 0 and needs step 1 first, but the list holds only step 2; a step
        // may not be jumped over.
        Assert.Equal(ISaveData.MigrationResult.Failure, save.Migrate([new QVDFashionMigration_Data2_RebalanceCrownRewards()]));
        Assert.Equal(1, world.Logs.Count(LogLevel.Error, "[SaveData] MigrationError Fashion.json missing migration step for 1"));
    }
}
