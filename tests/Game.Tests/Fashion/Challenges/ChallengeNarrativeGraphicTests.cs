/*
 * Parses picture options from JSON and compares GetGraphic and IsCategoryValid with worked
 * answers. The theory runs the rows of Picks against one shared text, and the fact parses a text
 * with no permutations. A lookup that cannot be resolved yields null and does not throw.
 */
using Fashion;
using Newtonsoft.Json;

namespace Game.Tests.Fashion.Challenges;

/// <summary>The story pictures of a challenge: each permutation picks one picture per category, by the category's order of
/// first appearance, and the challenges take the permutations in turn.</summary>
public sealed class ChallengeNarrativeGraphicTests
{
    /// <summary>
    /// Categories rank A = 0, B = 1, so a permutation's first choice is for A and its second for B.
    /// The last two are short or out of range on purpose.
    /// </summary>
    private const string Graphics = """
        {
          "_options": [
            { "Category": "A", "Graphic": "a1" }, { "Category": "B", "Graphic": "b1" }, { "Category": "A", "Graphic": "a2" }
          ],
          "_permutations": [ { "Choices": [1, 0] }, { "Choices": [0, 0] }, { "Choices": [0] }, { "Choices": [5, -1] } ]
        }
        """;

    /// <summary>
    /// Challenge 4 wraps round four permutations to the first, whose choice 1 gives "a2". Challenge
    /// 2 has no choice for B.
    /// </summary>
    public static TheoryData<string, int, string?> Picks => new()
    {
        { "A", 0, "a2" },
        { "B", 0, "b1" },
        { "A", 1, "a1" },
        { "B", 1, "b1" },
        { "A", 4, "a2" },
        { "B", 2, null },
        { "A", 3, null },
        { "B", 3, null },
        { "A", -1, null },
        { "C", 0, null },
    };

    [Theory]
    [MemberData(nameof(Picks))]
    public void A_challenge_gets_its_permutations_picture_of_the_category_or_none(string category, int challenge, string? expected)
    {
        var options = JsonConvert.DeserializeObject<ChallengeNarrativeGraphicOptions>(Graphics)!;

        Assert.Equal(expected, options.GetGraphic(category, challenge));
        Assert.Equal(category != "C", options.IsCategoryValid(category));
    }

    [Fact]
    public void Without_permutations_no_category_has_a_picture()
    {
        var options = JsonConvert.DeserializeObject<ChallengeNarrativeGraphicOptions>("""{ "_options": [ { "Category": "A", "Graphic": "a1" } ] }""")!;

        Assert.Null(options.GetGraphic("A", 0));
    }
}
