/*
 * Feeds small name sheets to a name generator component on a headless host and checks the names it
 * returns. xUnit builds the class anew for each case, so each case has its own host, made current
 * before the static name calls. Start must run first, since it installs the sheet those calls
 * read.
 */
using Common;
using Engine.Hosting;

namespace Game.Tests.Fashion;

/// <summary>Random names from a name sheet: first and last names combined across rows, retried until they fit 5 to 20 characters.</summary>
public sealed class RandomNameGeneratorTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public RandomNameGeneratorTests() => _host.Runtime.MakeCurrent();

    public void Dispose() => _host.Dispose();

    public static TheoryData<string?, string?> Sheets => new()
    {
        { "firstName,lastName\nRose,Lace\n", "Rose Lace" },
        { "FIRSTNAME,LASTNAME\r\nRose,Lace\r\n", "Rose Lace" },
        { "firstName,lastName\nBartholomewina,Featherstonehaugh\n", "Bartholomewina Featherstonehaugh" },
        { "firstName,lastName\n", null },
        { null, null },
    };

    [Theory]
    [MemberData(nameof(Sheets))]
    public void A_sheet_gives_its_names_and_the_dialog_falls_back_without_one(string? sheet, string? expected)
    {
        Start(sheet);

        Assert.Equal(expected, RandomNameGenerator.GetFullName());
        Assert.Equal(expected ?? QVDChangeNameDialogController.NoRandomName, QVDChangeNameDialogController.GetRandomName());
    }

    [Fact]
    public void Names_that_do_not_fit_are_picked_again_and_first_and_last_names_mix_across_rows()
    {
        Start("firstName,lastName\nAl,Bo\nMaximiliana,Wolfeschlegel\n");

        // Lengths are 5, 16, 14 and 25, so the long pair is rejected; 200 draws make missing one
        // of the other three very unlikely.
        var names = Enumerable.Range(0, 200).Select(_ => RandomNameGenerator.GetFullName()!).ToHashSet();

        Assert.Equal(["Al Bo", "Al Wolfeschlegel", "Maximiliana Bo"], names.Order());
    }

    private void Start(string? sheet)
    {
        new GameObject(_host.Runtime, "Names").AddComponent<RandomNameGenerator>(g => g.NameSheet = sheet ?? "");
        _host.Runtime.Step(1 / 60f);
    }
}
