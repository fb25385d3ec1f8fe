/*
 * Covers small independent helpers: sorted insertion, a time span stored in parts, dates stored as
 * text and the spelling variations of blocked words. The tests call the helpers directly and share
 * no state, so they need no host.
 */
using System.Globalization;
using Common;

namespace Game.Tests.Core;

public class SmallHelpersTests
{
    /// <summary>
    /// Covers a middle, a last and a first position. A duplicate may land on either side of its
    /// equal: after adding 7, indexes 3 and 4 both hold 7, so the expected 4 fits both.
    /// </summary>
    [Theory]
    [InlineData(5, 2)]
    [InlineData(7, 4)]
    [InlineData(9, 4)]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    public void AddSorted_inserts_where_the_search_finds(int item, int index)
    {
        var list = new List<int> { 1, 3, 5, 7 };
        list.AddSorted(item);
        Assert.Equal(item, list[index]);
        Assert.Equal(list.Order(), list);
    }

    [Fact]
    public void A_time_span_adds_its_parts_and_compares_them_one_by_one()
    {
        // The 90 minutes stay in their own field and are not carried over into an hour.
        var ninety = new SerializableTimeSpan { Minute = 90 };
        Assert.Equal(TimeSpan.FromMinutes(90), ninety.GetTimeSpan());
        Assert.Equal(90, ninety.GetTotalMinutes());
        // One day and 24 hours last equally long, but SameAs compares field by field and so tells
        // them apart.
        Assert.False(new SerializableTimeSpan { Day = 1 }.SameAs(new SerializableTimeSpan { Hour = 24 }));
    }

    /// <summary>
    /// One instant in three spellings. The two legacy forms name no zone and are taken as UTC,
    /// without any shift.
    /// </summary>
    [Theory]
    [InlineData("2026-12-18T22:04:03.0000000Z")]
    [InlineData("12/18/2026 10:04:03 PM")]
    [InlineData("12/18/2026 22:04:03")]
    public void Stored_dates_read_both_the_iso_and_the_legacy_form(string text)
    {
        Assert.Equal(new DateTime(2026, 12, 18, 22, 4, 3, DateTimeKind.Utc), StoredDate.Parse(text));
    }

    /// <summary>
    /// Text that is no date gives a fixed minimum and does not throw, so callers can treat it as
    /// never set.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("")]
    [InlineData("tomorrow")]
    public void Unreadable_dates_read_as_the_minimum(string text) => Assert.Equal(DateTime.MinValue, StoredDate.Parse(text));

    [Fact]
    public void Dates_are_written_in_iso_utc()
    {
        var local = new DateTime(2026, 12, 18, 22, 4, 3, DateTimeKind.Utc);
        Assert.Equal("2026-12-18T22:04:03.0000000Z", StoredDate.Format(local));
        // AdjustToUniversal keeps the parsed value in UTC. Without it, DateTime.Parse would
        // convert to the machine's local time and the comparison would fail wherever that differs
        // from UTC.
        Assert.Equal(local, DateTime.Parse(StoredDate.Format(local), CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal));
    }

    [Fact]
    public void Blocked_words_list_every_look_alike_spelling()
    {
        var data = new BlockedWordsData
        {
            SwappableCharacters = [new() { Character = "a", Swappables = ["4", "^"] }, new() { Character = "a", Swappables = ["@"] }],
        };
        Assert.Equal(["ab", "4b", "4b", "^b", "^b"], data.GetWordsWithVariations(["ab"]));
    }
}
