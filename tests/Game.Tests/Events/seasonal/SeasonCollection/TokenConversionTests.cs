/*
 * Checks the arithmetic and the percentage texts of TokenConversion with plain values and no game
 * world.
 */
using Events2;

namespace Game.Tests.Events.Seasonal.SeasonCollection;

/// <summary>Left-over tokens into cash: single precision, halves to even, the cap; and the rate as the dialogs write it.</summary>
public sealed class TokenConversionTests
{
    /// <summary>
    /// Halves go to the even number: 2.5 gives 2 and 3.5 gives 4. In single precision 0.3 times 15
    /// is exactly 4.5, so 4; in double precision the same float would land just above and give 5.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1, 5000, 0)]
    [InlineData(0.5f, 3, 5000, 2)]
    [InlineData(0.5f, 5, 5000, 2)]
    [InlineData(0.5f, 7, 5000, 4)]
    [InlineData(0.3f, 15, 5000, 4)]
    [InlineData(0.5f, 10_000, 5000, 5000)]
    [InlineData(0.5f, 11_000, 5000, 5000)]
    [InlineData(0.5f, 400, 0, 0)]
    [InlineData(0f, 400, 5000, 0)]
    [InlineData(0.5f, 0, 5000, 0)]
    [InlineData(-0.5f, 400, 5000, 0)]
    public void Tokens_convert_in_single_precision_with_halves_to_even_under_the_cap(float rate, int tokens, int max, int cash) =>
        Assert.Equal(cash, TokenConversion.ConvertedAmount(rate, tokens, max));

    /// <summary>
    /// The whole percentage also rounds halves to even, so 12.5 becomes 12 and 3.5 becomes 4, while
    /// the text keeps the decimal.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 50, "50")]
    [InlineData(0.125f, 12, "12.5")]
    [InlineData(0.025f, 2, "2.5")]
    [InlineData(0.035f, 4, "3.5")]
    public void The_rate_shows_as_a_whole_percentage_in_the_conversion_and_as_written_in_the_instructions(float rate, int whole, string written) =>
        Assert.Equal((whole, written), (TokenConversion.WholePercent(rate), TokenConversion.PercentText(rate)));

    [Theory]
    [InlineData(-0.2f, "0")]
    [InlineData(1.5f, "100")]
    public void The_instructions_keep_the_rate_between_none_and_all(float rate, string written) => Assert.Equal(written, TokenConversion.PercentText(rate));
}
