/*
 * Feeds small CSV texts to CsvReader.Parse and checks the fields of each record and the line it
 * starts on. Well-formed texts are compared in a compact written form; a quoted field left open
 * must end in a FormatException.
 */
using Engine.Data;

namespace Engine.Tests.Data;

/// <summary>The one CSV reader of every sheet, as RFC 4180 writes CSV: quoted fields with commas, line breaks and doubled quotes.</summary>
public sealed class CsvReaderTests
{
    /// <summary>Records are written as "LINE:field|field", one a record.</summary>
    public static TheoryData<string, string, string[]> Texts => new()
    {
        { "plain fields", "key,value\nCoins,12\n", ["1:key|value", "2:Coins|12"] },
        { "CRLF line breaks", "key,value\r\nCoins,12\r\n", ["1:key|value", "2:Coins|12"] },
        { "no break at the end", "key,value\nCoins,12", ["1:key|value", "2:Coins|12"] },
        { "a comma in quotes", "a,\"b, c\",d\n", ["1:a|b, c|d"] },
        { "doubled quotes", "\"say \"\"hi\"\"\",x\n", ["1:say \"hi\"|x"] },
        { "a line break in quotes", "\"two\nlines\",x\nnext,y\n", ["1:two\nlines|x", "3:next|y"] },
        { "a CRLF in quotes stays", "\"two\r\nlines\",x\r\n", ["1:two\r\nlines|x"] },
        { "empty fields", ",,\n\"\",x\n", ["1:||", "2:|x"] },
        { "an empty line", "a\n\nb\n", ["1:a", "2:", "3:b"] },
        { "a quote inside a plain field is a character", "5\" heel,x\n", ["1:5\" heel|x"] },
        { "nothing", "", [] },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Parse_gives_each_record_with_its_first_line(string why, string text, string[] expected)
    {
        // The number is the line of the text, not a count of records: after a first record with a
        // line break in quotes, "next,y" is the second record but gives "3:next|y".
        var records = CsvReader.Parse(text).Select(static r => $"{r.Line}:{string.Join('|', r.Fields)}");

        Assert.True(expected.SequenceEqual(records), $"{why}: {string.Join(" / ", records)}");
    }

    [Theory]
    [InlineData("a,\"open\nb,c\n", 1)]
    [InlineData("a\nb,\"closed\",\"open\n", 2)]
    public void A_quoted_field_that_is_never_closed_is_refused_naming_its_line(string text, int line)
    {
        // The result is not enumerated, so the exception has to come from the call itself. The
        // line named is where the quote opens: 1 in the first text, although the text runs on past
        // it.
        var error = Assert.Throws<FormatException>(() => CsvReader.Parse(text));

        Assert.Equal($"the quoted field that opens on line {line} is never closed", error.Message);
    }
}
