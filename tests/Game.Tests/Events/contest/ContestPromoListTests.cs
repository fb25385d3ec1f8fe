using Events2;

namespace Game.Tests.Events.Contest;

/// <summary>Which promotion ids a contest's theme lists: its own, and with associated ones its own that are not associated first.</summary>
public sealed class ContestPromoListTests
{
    public static TheoryData<string[], string[], bool, string[]> Themes => new()
    {
        { ["a", "b", "c"], ["b", "d"], true, ["a", "c", "b", "d"] },
        { ["a", "b", "c"], ["b", "d"], false, ["a", "b", "c"] },
        { ["b"], ["b", "d"], true, ["b", "d"] },
        { ["a"], [], true, ["a"] },
        { [], ["d"], true, ["d"] },
        { [], [], true, [] },
    };

    [Theory]
    [MemberData(nameof(Themes))]
    public void A_theme_lists_its_promotions_with_the_associated_ones_after_its_own(string[] own, string[] associated, bool includeAssociated, string[] expected)
    {
        var theme = new VotingThemeConfig { PromoIds = [.. own], AssociatedPromoIds = [.. associated] };

        Assert.Equal(expected, VotingEvent.ThemePromos(theme, includeAssociated));
    }
}
