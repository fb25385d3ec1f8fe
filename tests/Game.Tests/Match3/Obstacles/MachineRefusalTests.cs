/*
 * Feeds single obstacle entries through the same JSON reading and validation a level file gets.
 * Each case is spliced into a small level, deserialized and passed to LevelConfigValidator; a case
 * with a field must throw a LevelFileException naming it, and one without must pass silently. The
 * accepted entries mark where each rule ends.
 */
using Match3;

namespace Game.Tests.Match3.Obstacles;

/// <summary>Machine entries a level cannot be built with are refused when the level is read, naming the entry and its field;
/// the entries beside them show what is accepted.</summary>
public sealed class MachineRefusalTests
{
    /// <summary>One obstacle entry on a 7 x 7 level of BLUE, GREEN and RED gems; a null field means the level is accepted.</summary>
    public sealed record Case(string Name, string Entry, string? Field, string? Problem)
    {
        /// <summary>
        /// Gives the test runner a readable name for the case in place of the record's full field
        /// list.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Grid cases count from 0, so a box at column 6 with width 2 needs column 7, one past the
    /// last. The ice machine at row 6 with height 4 is still accepted because it points down, so
    /// its extent depends on its direction. PURPLE is accepted as a start colour although the level
    /// has no such gems, while YELLOW is refused.
    /// </summary>
    public static TheoryData<Case> Cases() =>
    [
        new("a dynamite colour named twice", """{ "ObstacleType": "DYNAMITEBOX", "DynamiteColors": ["RED", "BLUE", "RED"] }""", "DynamiteColors[2]", "RED is named twice"),
        new("a dynamite colour that is no gem colour", """{ "ObstacleType": "DYNAMITEBOX", "DynamiteColors": ["RED", "BOMB"] }""", "DynamiteColors[1]", "not a gem colour"),
        new("a dynamite box reaching off the grid", """{ "ObstacleType": "DYNAMITEBOX", "PositionX": 6, "Width": 2, "Height": 2 }""", "PositionX", "off the 7 x 7 grid"),
        new("distinct dynamite colours", """{ "ObstacleType": "DYNAMITEBOX", "DynamiteColors": ["RED", "BLUE", "GREEN"] }""", null, null),
        new("a lightbulb starting on a colour the level has no gems of", """{ "ObstacleType": "LIGHTBULB", "ColorType": "YELLOW" }""", "ColorType", "not in the cabinet's cycle"),
        new("a lightbulb starting on a colour it ignores", """{ "ObstacleType": "LIGHTBULB", "ColorType": "RED", "IgnoreColorTypes": ["RED"] }""", "ColorType", "not in the cabinet's cycle"),
        new("a lightbulb without a start colour", """{ "ObstacleType": "LIGHTBULB" }""", "ColorType", "starts on a gem colour"),
        new("a lightbulb starting on purple, which its cycle then holds", """{ "ObstacleType": "LIGHTBULB", "ColorType": "PURPLE" }""", null, null),
        new("a square ice machine", """{ "ObstacleType": "ICEMACHINE", "Width": 2, "Height": 2, "Direction": "UP" }""", "Width", "1 x n or n x 1"),
        new("an ice machine without a direction", """{ "ObstacleType": "ICEMACHINE", "Width": 1, "Height": 3 }""", "Direction", "needs a direction"),
        new("an upright steel pipe pointing sideways", """{ "ObstacleType": "STEELPIPE", "Width": 1, "Height": 3, "Direction": "RIGHT" }""", "Direction", "cannot point RIGHT"),
        new("a steel pipe running off the grid", """{ "ObstacleType": "STEELPIPE", "PositionX": 4, "Width": 4, "Height": 1, "Direction": "RIGHT" }""", "PositionX", "off the 7 x 7 grid"),
        new("an ice machine pointing down from the top row", """{ "ObstacleType": "ICEMACHINE", "PositionY": 6, "Width": 1, "Height": 4, "Direction": "DOWN" }""", null, null),
    ];

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_machine_entry_is_refused_naming_its_entry_and_field(Case c)
    {
        // With two dollar signs, single braces are literal JSON and only the doubled ones insert
        // the entry.
        var json = $$"""{ "Width": 7, "Height": 7, "AvailableGems": ["BLUE", "GREEN", "RED"], "Obstacles": [ {{c.Entry}} ] }""";
        var level = Newtonsoft.Json.JsonConvert.DeserializeObject<LevelConfigFile>(json)!;
        var validator = new LevelConfigValidator("Level9", new GridPos(9, 11));

        // Acceptance has no result to compare: any exception from Validate fails the test.
        if (c.Field is null)
        {
            validator.Validate(level);
            return;
        }
        var refusal = Assert.Throws<LevelFileException>(() => validator.Validate(level));
        // The level holds one obstacle, so the reported index is 0 in each refusal.
        Assert.Equal("Obstacles[0]", refusal.Entry);
        Assert.Equal(c.Field, refusal.Field);
        Assert.Contains(c.Problem!, refusal.Message);
    }
}
