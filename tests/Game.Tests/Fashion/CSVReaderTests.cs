/*
 * Checks how CSVReader.ReadValues fills one Row per record, using the header to match cells to
 * properties. Tables holds the plain cases of line ends, quoting and missing cells, run through
 * Read; the other tests cover a byte order mark, failed conversions, line numbers and an unclosed
 * quote. Line numbers start at 1 with the header.
 */
using Common;

namespace Game.Tests.Fashion;

public sealed class CSVReaderTests
{
    /// <summary>
    /// Both properties are nullable so that a cell that was missing can be told from one that held
    /// a value.
    /// </summary>
    public sealed class Row
    {
        public string? Name { get; set; }
        public int? Level { get; set; }
    }

    /// <summary>
    /// Passes no failure handler, so a cell that does not convert throws out of this method.
    /// </summary>
    private static List<(string?, int?)> Read(string text)
    {
        var rows = new List<(string?, int?)>();
        CSVReader.ReadValues<Row>(text, row => rows.Add((row.Name, row.Level)));
        return rows;
    }

    /// <summary>
    /// A final line end adds no record, but a blank line does: "Tee,1" followed by two line ends
    /// gives Tee and a record of nulls. A missing cell leaves null, an empty one gives "" for Name
    /// and null for Level, and surplus cells are dropped. Header names match in any order and
    /// letter case.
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
        { "Level,Name\n3,\"Silk, Blouse\"\n", [("Silk, Blouse", 3)] },
        { "Name,Level\n\"Say \"\"hi\"\"\",2\n", [("Say \"hi\"", 2)] },
        { "Name,Level\n\"Two\nlines\",2\nGown,3\n", [("Two\nlines", 2), ("Gown", 3)] },
        { "Name,Level\r\n\"Two\r\nlines\",2\r\nGown,3\r\n", [("Two\r\nlines", 2), ("Gown", 3)] },
        { "\"Name\",\"Level\"\n\"Tee\",\"4\"\n", [("Tee", 4)] },
        { "Name,Level\n\"\",5\n", [("", 5)] },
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
        // The mark sticks to "Name", so that column matches no property and Name stays null, while
        // Level is still filled.
        var rows = Read("\uFEFFName,Level\nTee,1\n");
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
        Assert.Equal([3], failedLines);
    }

    [Fact]
    public void A_record_is_named_by_its_first_line_though_a_quoted_cell_before_it_spans_lines()
    {
        const string text = "Name,Level\n\"Silk\nBlouse\",high\nCoat,2\n\"Wrap\n\nDress\",3\nTee,1\n";
        var read = new List<(int, string?)>();
        var failedLines = new List<int>();

        CSVReader.ReadValues<Row>(text, (line, row) => read.Add((line, row.Name)), lineFailed: (line, _) => failedLines.Add(line));

        Assert.Equal([2], failedLines);
        Assert.Equal([(4, "Coat"), (5, "Wrap\n\nDress"), (8, "Tee")], read);
    }

    [Fact]
    public void A_quoted_cell_that_is_never_closed_refuses_the_table_naming_its_line_before_any_record()
    {
        var rows = new List<string?>();

        var error = Assert.Throws<FormatException>(() => CSVReader.ReadValues<Row>("Name,Level\nTee,1\n\"Gown,2\nCoat,3\n", row => rows.Add(row.Name)));

        Assert.Contains("line 3", error.Message);
        Assert.Empty(rows);
    }
}
