/*
 * Pins down how BuiltInConfigTable.Parse turns the comma-separated defaults into rows keyed by
 * name. Two tests share one deliberately untidy table, one looking at the rows that come out and
 * the other at the warnings logged on the way. The last test parses the table in the content
 * folder and deserializes two of its JSON records, so a bad edit to that data fails here. Each
 * test opens a headless host first, because the warnings are read from its log sink.
 */
using Common;
using Engine.Hosting;
using Engine.Logging;

namespace Game.Tests.Core.RemoteConfig;

public sealed class BuiltInConfigTableTests
{
    private const string Table =
        "KEY,TYPE,NOTE,VALUE\n" +
        "MaxLives,INT,,5\n" +
        "key,type,,value\n" +
        "Welcome,string,,\"Hello, \"\"friend\"\"\"\n" +
        "Promo,JSON,,\"{\n" +
        "  \"\"name\"\": \"\"spring\"\",\n" +
        "  \"\"days\"\": 3}\"\r\n" +
        "garbled row without fields\n" +
        "Key,Type,Note,Value\n" +
        "Ratio,FLOAT,,1.5\n" +
        "MaxLives,INT,,9\n" +
        "Empty,STRING,,\"\"\n";

    [Theory]
    [InlineData("MaxLives", "INT", "5")]
    [InlineData("Welcome", "STRING", "Hello, \"friend\"")]
    [InlineData("Promo", "JSON", "{\n  \"name\": \"spring\",\n  \"days\": 3}")]
    [InlineData("Ratio", "FLOAT", "1.5")]
    [InlineData("Empty", "STRING", "")]
    public void Rows_read_around_headers_quotes_and_garbled_lines(string key, string type, string value)
    {
        using var host = new HeadlessHost();
        var rows = BuiltInConfigTable.Parse(Table);
        // The type comes back in upper case (string gives STRING), doubled quotes become single
        // ones, and the first MaxLives, 5, wins over the later 9.
        Assert.Equal(new RemoteConfigHandler.InternalConfigElementInfo(type, value), rows[key]);
        Assert.Equal(["MaxLives", "Welcome", "Promo", "Ratio", "Empty"], rows.Keys);
    }

    [Fact]
    public void A_garbled_row_and_a_repeated_key_are_logged_with_their_line_numbers()
    {
        using var host = new HeadlessHost();
        BuiltInConfigTable.Parse(Table);
        Assert.Equal(1, host.LogSink.Count(LogLevel.Warning, "line 8 is not KEY,TYPE,,VALUE"));
        Assert.Equal(1, host.LogSink.Count(LogLevel.Warning, "line 11 repeats the key MaxLives"));
    }

    [Fact]
    public void A_quote_that_never_closes_takes_the_rest_of_the_text()
    {
        using var host = new HeadlessHost();
        // The quote opened in row B swallows the line break and the C row, leaving two rows, A and
        // B.
        var rows = BuiltInConfigTable.Parse("A,INT,,1\nB,JSON,,\"{\nC,INT,,2");
        Assert.Equal("{\nC,INT,,2", rows["B"].Data);
        Assert.Equal(2, rows.Count);
    }

    [Fact]
    public void The_shipped_table_reads_cleanly_and_its_records_parse()
    {
        using var host = new HeadlessHost();
        var path = Path.Combine(host.Runtime.ContentRoot, "BuiltinConfigData", RemoteConfigHandler.BUILT_IN_TABLE_PATH + ".csv");
        var rows = BuiltInConfigTable.Parse(File.ReadAllText(path));
        Assert.DoesNotContain(host.LogSink.Entries, e => e.Level >= LogLevel.Warning);
        var discoBall = Newtonsoft.Json.JsonConvert.DeserializeObject<Common.SuperDiscoBallRemoteConfig.SuperDiscoBallConfig>(rows["SuperDiscoBallConfig"].Data)!;
        Assert.Equal((292, 10), (discoBall.levelFeatureUnlocked, discoBall.numWinsNeededToActivate));
        var index = Common.ProgressionHandler.FromJson<Common.MultiSourceConfigIndex>(rows["PromoLibraryIndex"].Data)!;
        Assert.Equal(["BuiltinConfigData/Promos.json"], index.AddressableKeys);
    }
}
