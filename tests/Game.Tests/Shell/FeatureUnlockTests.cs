/*
 * Checks whether features are open, by page or by name, for a player with a given number of
 * completed levels and fashion challenges. Each case builds its own table of descriptions and asks
 * it one question inside a FashionWorld, which supplies the progression store and the fashion save
 * that the table consults. CompleteChallenges prepares the save for the table cases and for the
 * separate test of the challenge unlock source.
 */
using Common;
using Game.App.Config;
using Game.Tests.Fashion.Support;
using UnlockSource = Game.App.Config.UnlockSource;

namespace Game.Tests.Shell;

/// <summary>The feature unlock table and the challenge unlock source, against a progression store and a fashion save.</summary>
public sealed class FeatureUnlockTests
{
    /// <summary>A player with <paramref name="Levels"/> levels completed and <paramref name="Challenges"/> fashion challenges
    /// complete (none: no fashion save) asks the table built from <paramref name="Table"/>.</summary>
    public sealed record Case(string Name, UnlockDescription[] Table, int Levels, int? Challenges, Func<UnlockDescriptionsScriptableObject, bool> Ask, bool Unlocked)
    {
        /// <summary>
        /// The runner shows this text for the case, in place of the record's full listing of table
        /// and delegate.
        /// </summary>
        public override string ToString() => Name;
    }

    private static UnlockDescription D(string name, UnlockSource source, int value, MainMenuPageType page) =>
        new() { NameKey = name, UnlockSource = source, UnlockValue = value, PageType = page };

    private static readonly UnlockDescription Teams = D("Teams", UnlockSource.LEVELS, 5, MainMenuPageType.CENTER_RIGHT);

    /// <summary>
    /// Levels and challenges open a feature once the player's count reaches its value: Teams needs
    /// 5, so 4 is locked and 5 is open. A page or name without a description is open. Of two
    /// descriptions for one page the first decides, so A at 0 opens the page although B asks for 9.
    /// OTHER compares with no count: it is open at 0 and locked at 1, even after 50 levels. The
    /// collections cases show when a description is passed over: the COLLECTIONS name and a page
    /// described as "collections" stay locked despite needing 0 levels.
    /// </summary>
    public static TheoryData<Case> Cases => new()
    {
        new("a page with no description is open", [Teams], 0, null, t => t.IsUnlocked(MainMenuPageType.LEFT), true),
        new("a levels page is locked one level short", [Teams], 4, null, t => t.IsUnlocked(MainMenuPageType.CENTER_RIGHT), false),
        new("a levels page opens at its count", [Teams], 5, null, t => t.IsUnlocked(MainMenuPageType.CENTER_RIGHT), true),
        new("only the first description of a page decides", [D("A", UnlockSource.LEVELS, 0, MainMenuPageType.RIGHT), D("B", UnlockSource.LEVELS, 9, MainMenuPageType.RIGHT)],
            0, null, t => t.IsUnlocked(MainMenuPageType.RIGHT), true),
        new("levels 0 is open for a new player", [D("DressingRoom", UnlockSource.LEVELS, 0, MainMenuPageType.CENTER_LEFT)], 0, null,
            t => t.IsUnlocked(UnlockableDefinitions.DRESSING_ROOM), true),
        new("other opens at 0", [D("X", UnlockSource.OTHER, 0, MainMenuPageType.LEFT)], 50, null, t => t.IsUnlocked("X"), true),
        new("other never opens above 0", [D("X", UnlockSource.OTHER, 1, MainMenuPageType.LEFT)], 50, null, t => t.IsUnlocked("X"), false),
        new("a name is matched ignoring case", [Teams], 2, null, t => t.IsUnlocked("TEAMS"), false),
        new("an unknown name is open", [Teams], 0, null, t => t.IsUnlocked("Unknown"), true),
        new("challenges without a fashion save are open", [D("Z", UnlockSource.CHALLENGES, 2, MainMenuPageType.LEFT)], 0, null, t => t.IsUnlocked("Z"), true),
        new("challenges count the fashion save's challenge", [D("Z", UnlockSource.CHALLENGES, 2, MainMenuPageType.LEFT)], 99, 1, t => t.IsUnlocked("Z"), false),
        new("challenges open at their count", [D("Z", UnlockSource.CHALLENGES, 2, MainMenuPageType.LEFT)], 0, 2, t => t.IsUnlocked("Z"), true),
        new("lower-case collections decides by its description", [D("Collections", UnlockSource.LEVELS, 0, MainMenuPageType.LEFT)], 0, null,
            t => t.IsUnlocked("collections"), true),
        new("the exact name asks the collections, and there are none", [D("Collections", UnlockSource.LEVELS, 0, MainMenuPageType.LEFT)], 0, null,
            t => t.IsUnlocked(UnlockableDefinitions.COLLECTIONS), false),
        new("a collections page asks the collections", [D("collections", UnlockSource.LEVELS, 0, MainMenuPageType.LEFT)], 0, null,
            t => t.IsUnlocked(MainMenuPageType.LEFT), false),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_feature_opens_by_its_first_description_and_count(Case c)
    {
        using var world = new FashionWorld();
        // The levels are stored under the "Match3" mode, which is the count that LEVELS
        // descriptions are measured against.
        world.Progression.SetLevelsCompleted("Match3", c.Levels);
        // Null leaves the fashion save unloaded, which opens a CHALLENGES feature, whereas a
        // loaded save with too few challenges locks it.
        if (c.Challenges is { } challenges)
            CompleteChallenges(world, challenges);

        // The table is built after the world is prepared, and the question runs while the world is
        // still alive, since the answer depends on its stores.
        Assert.Equal(c.Unlocked, c.Ask(new UnlockDescriptionsScriptableObject { Descriptions = [.. c.Table] }));
    }

    /// <summary>
    /// The source is created with no settings and opens at the first completed challenge: 0 is
    /// locked, 1 and 2 are open.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    public void A_challenge_unlock_source_opens_once_its_challenge_is_complete(int completed, bool unlocked)
    {
        using var world = new FashionWorld();
        CompleteChallenges(world, completed);

        Assert.Equal(unlocked, new ChallengeCompleteUnlockSource().IsUnlocked());
    }

    [Fact]
    public void The_table_names_features_by_their_unlock_level()
    {
        var table = new UnlockDescriptionsScriptableObject { Descriptions = [Teams] };

        // The lookup ignores case, so "teams" finds Teams and its 5; an unknown name gives 0,
        // which agrees with unknown features being open.
        Assert.Equal((5, 0), (table.GetUnlockLevel("teams"), table.GetUnlockLevel("Unknown")));
    }

    /// <summary>
    /// Loads the save even for a count of 0, so that case differs from a player without one. Each
    /// call to MarkChallengeComplete advances the count by one.
    /// </summary>
    private static void CompleteChallenges(FashionWorld world, int count)
    {
        var save = world.LoadSave();
        for (var i = 0; i < count; i++)
            save.MarkChallengeComplete();
    }
}
