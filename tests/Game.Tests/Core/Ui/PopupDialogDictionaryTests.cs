/*
 * Checks the report that Validate writes about a table of dialog names and builders, and how names
 * are looked up in it. First and Second stand for two different builders and throw when called, so
 * these tests also show that neither validation nor lookup builds a dialog.
 */
using Common;

namespace Game.Tests.Core.Ui;

public sealed class PopupDialogDictionaryTests
{
    private static BasePopupDialogController First(Runtime runtime) => throw new InvalidOperationException("not built in these tests");

    private static BasePopupDialogController Second(Runtime runtime) => throw new InvalidOperationException("not built in these tests");

    /// <summary>
    /// Element numbers count from 0. A duplicate name or builder suppresses the blank and empty
    /// reports, as the second row shows; without duplicates those problems are listed one per line.
    /// An empty table is valid.
    /// </summary>
    public static TheoryData<string, PopupDialogParameter[], string> Reports => new()
    {
        { "distinct rows", [new("A", First), new("B", Second)], "Dictionary is valid!" },
        {
            "a name twice, with a blank and an empty row that are then not reported",
            [new("A", First), new("", null), new("A", Second)],
            "[Events] The Dialog Names at Element 0 and Element 2 are identical, this is not allowed!"
        },
        {
            "one builder under two names",
            [new("A", First), new("B", First)],
            "[Events] The Dialogs at Element 0 and Element 1 are identical, this is not allowed!"
        },
        {
            "a blank name and an empty row",
            [new("", First), new("B", null)],
            "[Events] The Dialog Name at Element 0 is blank!\n[Events] The Dialog at Element 1 is empty!"
        },
        { "no rows", [], "Dictionary is valid!" },
    };

    [Theory]
    [MemberData(nameof(Reports))]
    public void Validate_reports_duplicates_first_and_blank_or_empty_rows_only_without_them(string _, PopupDialogParameter[] rows, string report) =>
        Assert.Equal(report, new PopupDialogDictionaryScriptableObject("Events", rows).Validate());

    [Fact]
    public void A_name_is_looked_up_exactly_the_first_row_wins_and_a_row_without_a_builder_has_no_dialog()
    {
        var dictionary = new PopupDialogDictionaryScriptableObject("Events", [new("Offer", First), new("Offer", Second), new("Empty", null)]);

        // Uses Equal because two delegates made from the same method are equal without having to
        // be the same object. Getting First rather than Second shows that the earlier row wins.
        Assert.Equal(First, dictionary.GetDialog("Offer"));
        // Lookup is case-sensitive, and an unknown name gives null instead of throwing.
        Assert.Null(dictionary.GetDialog("offer"));
        Assert.Null(dictionary.GetDialog("Missing"));
        Assert.True(dictionary.HasDialog("Offer"));
        // The row exists but its builder is null, so it is treated like a missing name.
        Assert.False(dictionary.HasDialog("Empty"));
        Assert.False(dictionary.HasDialog("Missing"));
    }
}
