/*
 * Pins how CSVReader turns text into typed rows: the header line maps columns to properties by
 * name, whatever their case or order, and later lines become records with converted cells. The
 * table cases go through Read, which flattens each row to a tuple so that results compare by
 * value. The other tests cover a byte order mark, failed conversions and the span splitter on its
 * own.
 */
using Common;

namespace Game.Tests.Fashion;

public sealed class CSVReaderTests
{
    public sealed class Row
    {
        public string? Name { get; set; }
        public int? Level { get; set; }
    }

    private static List<(string?, int?)> Read(string text)
    {
        var rows = new List<(string?, int?)>();
        CSVReader.ReadValues<Row>(text, row => rows.Add((row.Name, row.Level)));
        return rows;
    }

    /// <summary>
    /// An empty line inside the text still gives a record of nulls, but the line end that closes
    /// the text gives none: "Tee,1\n\n" yields one extra row, "Gown,3\n" does not. Quotes do not
    /// protect a comma, so "Silk, Blouse" is cut and the name keeps its opening quote.
    /// </summary>
    public static TheoryData<string, (string?, int?)[]> Tables => new()
    {
        { "Name,Level\nTee,1\nGown,3\n", [("Tee", 1), ("Gown", 3)] },
        { "Name,Level\r\nTee,1\r\nGown,3\r\n", [("Tee", 1), ("Gown", 3)] },
        { "Name,Level\nTee,1\n\nGown,3", [("Tee", 1), (null, null), ("Gown", 3)] },
        { "Name,Level\nTee,1\n\n", [("Tee", 1), (null, null)] },
        { "Name,Level\nTee\n", [("Tee", null)] },
        { "Name,Level\nTee,2,extra\n", [("Tee", 2)] },
        { "Name,Level,\nTee,2\n", [("Tee", 2)] },
        { "Name,Level\nTee,\n", [("Tee", null)] },
        { "Name,Level\n,4\n", [("", 4)] },
        { "Name,Level\nTee, 5\n", [("Tee", 5)] },
        { "Level,Name\n3,\"Silk, Blouse\"\n", [("\"Silk", 3)] },
        { "Name,Level\n", [] },
        { "", [] },
        { "level,name\n7,Tee\n", [("Tee", 7)] },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void ReadValues_gives_one_record_per_data_line(string text, (string?, int?)[] expected) => Assert.Equal(expected, Read(text));

    [Fact]
    public void A_byte_order_mark_stays_part_of_the_first_name()
    {
        var rows = Read("\uFEFFName,Level\nTee,1\n");
        // The first header is the mark plus Name, which matches no property, so Name stays null
        // while Level still fills.
        Assert.Equal([(null, 1)], rows);
    }

    [Fact]
    public void A_cell_that_does_not_convert_throws_unless_failures_are_handled()
    {
        const string text = "Name,Level\nTee,1\nGown,high\nCoat,2\n";
        Assert.ThrowsAny<Exception>(() => Read(text));
        var rows = new List<string?>();
        var failedLines = new List<int>();
        CSVReader.ReadValues<Row>(text, row => rows.Add(row.Name), lineFailed: (line, _) => failedLines.Add(line));
        Assert.Equal(["Tee", "Coat"], rows);
        // Lines count from 1 with the header included, so the Gown line is 3, and reading goes on
        // after it.
        Assert.Equal([3], failedLines);
    }

    [Fact]
    public void ConsumeUntil_takes_everything_when_the_separator_is_missing()
    {
        // Each call moves source past what it took, so the second call finds no comma and takes
        // the rest.
        ReadOnlySpan<char> source = "a,b";
        Assert.Equal("a", CSVReader.ConsumeUntil(ref source, ',').ToString());
        Assert.Equal("b", CSVReader.ConsumeUntil(ref source, ',').ToString());
        Assert.True(source.IsEmpty);
    }
}
