using Events2;
using global::Gacha.Makeup;

namespace Game.Tests.Fashion.Gacha;

public sealed class MakeupWhatsInsideTextTests
{
    /// <summary>Pools as (completion bonus, weight), largest bonus first as the calculator sorts them, and the chances text:
    /// each pool's share of all weights as a whole percentage, halves to even, with no correction to a total of 100.</summary>
    public static TheoryData<(int Bonus, int Weight)[], string> Chances => new()
    {
        { [(5, 10), (2, 30), (1, 60)], "\n5-crown: 10%\n2-crown: 30%\n1-crown: 60%" },
        { [(3, 1), (2, 1), (1, 1)], "\n3-crown: 33%\n2-crown: 33%\n1-crown: 33%" },
        { [(2, 1), (1, 7)], "\n2-crown: 12%\n1-crown: 88%" },
        { [(2, 30), (2, 30), (1, 140)], "\n2-crown: 15%\n2-crown: 15%\n1-crown: 70%" },
        { [(2, 0), (1, 0)], "\n2-crown: 0%\n1-crown: 0%" },
        { [], "" },
    };

    [Theory]
    [MemberData(nameof(Chances))]
    public void The_chances_are_each_pools_share_of_the_weights((int Bonus, int Weight)[] pools, string expected)
    {
        Assert.Equal(expected, MakeupGachaWhatsInsideDialog.GetChancesText([.. pools.Select(static p => new RarityOdds { CompletionBonus = p.Bonus, Weight = p.Weight })]));
    }

    [Fact]
    public void The_amounts_read_the_total_then_one_line_per_bonus()
    {
        Assert.Equal("Total: 0", MakeupGachaWhatsInsideDialog.GetAmountText([]));
        Assert.Equal("Total: 5\n3-crown: 1\n1-crown: 4",
            MakeupGachaWhatsInsideDialog.GetAmountText([new ItemCount { CompletionBonus = 3, Count = 1 }, new ItemCount { CompletionBonus = 1, Count = 4 }]));
    }
}
