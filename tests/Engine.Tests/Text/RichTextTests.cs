/*
 * Pins how RichText.Parse cuts marked-up text into runs, each with its text and the style in force
 * there. Cases pairs sources with expected runs, and a second theory covers parsing with rich text
 * switched off.
 */
using Engine.Rendering;
using Engine.Text;

namespace Engine.Tests.Text;

public class RichTextTests
{
    /// <summary>
    /// Nested styles add up: "big" is both red and size 40. A percentage sets SizeScale, so 150%
    /// gives 1.5. Unsupported tags, unknown colour names and stray closing tags stay as text within
    /// the surrounding run. Links are numbered from 0 in order of appearance, with or without a
    /// value.
    /// </summary>
    public static TheoryData<string, TextRun[]> Cases => new()
    {
        { "plain", [new("plain")] },
        { "a <b>bold</b> word", [new("a "), new("bold", Bold: true), new(" word")] },
        { "<color=#FF0000>red <size=40>big</size></color> end",
            [new("red ", Color: new Color(255, 0, 0)), new("big", Color: new Color(255, 0, 0), Size: 40), new(" end")] },
        { "<size=150%>half again</size>", [new("half again", SizeScale: 1.5f)] },
        { "coins <sprite name=coin> x3", [new("coins "), new("", SpriteName: "coin"), new(" x3")] },
        { "<color=silver>[Tag]</color> Width", [new("[Tag]", Color: new Color(192, 192, 192)), new(" Width")] },
        { "1 < 2 and <i>not ours</i> and <color=nope>x", [new("1 < 2 and <i>not ours</i> and <color=nope>x")] },
        { "stray </b> end", [new("stray </b> end")] },
        { "read <link=tos><b>terms</b></link> and <link>privacy</link>", [new("read "), new("terms", Bold: true, Link: 0), new(" and "), new("privacy", Link: 1)] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Rich_text_parses_into_runs(string source, TextRun[] expected) =>
        Assert.Equal(expected, RichText.Parse(source));

    [Theory]
    [InlineData("<b>Player</b><color=#FF0000>")]
    [InlineData("<sprite name=coin>")]
    public void Rich_text_off_leaves_tags_literal(string source) =>
        Assert.Equal([new TextRun(source)], RichText.Parse(source, richText: false));
}
