/*
 * Checks how cloud save times are turned into text and back, how the progression keys for those
 * times are built, and how a full save queue merges requests. The time tests go through
 * CloudUpdateTime in both directions, once from server text and once from text stored on the
 * device. The queue test fills a SaveQueue, pushes past its limit and drains it to see which
 * objects and acknowledgements came through. None of it needs a server.
 */
using System.Globalization;
using Common;
using OstraNakama;

namespace Game.Tests.Core.Backend;

public sealed class CloudRecordFormatTests
{
    /// <summary>
    /// Only the six leading numbers count: a fraction is dropped and an offset is not applied, so
    /// "14:07:09+02:00" stays 14:07:09Z rather than becoming 12:07:09Z. A bare date has three
    /// numbers and gives null, as do a month of 13 and a year too large to hold.
    /// </summary>
    [Theory]
    [InlineData("2024-03-05T14:07:09.123456Z", "2024-03-05T14:07:09Z")]
    [InlineData("2024-03-05 14:07:09", "2024-03-05T14:07:09Z")]
    [InlineData("2024-03-05T14:07:09+02:00", "2024-03-05T14:07:09Z")]
    [InlineData("2024-03-05", null)]
    [InlineData("", null)]
    [InlineData("2024-13-45T14:07:09Z", null)]
    [InlineData("99999999999-03-05T14:07:09Z", null)]
    public void Server_update_times_are_read_from_their_first_six_numbers(string text, string? expected)
    {
        var read = CloudUpdateTime.FromServerText(text, out var failure);
        Assert.Equal(expected, read is { } time ? CloudUpdateTime.Format(time) : null);
        // A failure text must come with each null result and with no successful one.
        Assert.Equal(expected is null, failure is not null);
    }

    /// <summary>A device culture of its own date form (the test host runs without culture data).</summary>
    private static CultureInfo Culture(string datePattern, string timePattern, string dateSeparator)
    {
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.DateTimeFormat.ShortDatePattern = datePattern;
        culture.DateTimeFormat.LongTimePattern = timePattern;
        culture.DateTimeFormat.DateSeparator = dateSeparator;
        return culture;
    }

    [Theory]
    [InlineData("dd.MM.yyyy", "HH:mm:ss", ".")]
    [InlineData("M/d/yyyy", "h:mm:ss tt", "/")]
    [InlineData("yyyy/MM/dd", "HH:mm:ss", "/")]
    public void Stored_times_read_back_to_the_second_whatever_the_culture_and_legacy_texts_are_still_read(string datePattern, string timePattern, string separator)
    {
        // The current culture outlives the test method's own logic, so it is put back in the
        // finally block even when an assertion fails.
        var previous = CultureInfo.CurrentCulture;
        try
        {
            var time = new DateTime(2024, 3, 5, 14, 7, 9, DateTimeKind.Utc);
            var stored = CloudUpdateTime.Format(time);
            CultureInfo.CurrentCulture = Culture(datePattern, timePattern, separator);
            Assert.Equal("2024-03-05T14:07:09Z", CloudUpdateTime.Format(time));
            Assert.Equal(time, CloudUpdateTime.ReadStored(stored));
            // This is the legacy form: text written in the device's own culture, here for example
            // "05.03.2024 14:07:09", read under that same culture.
            Assert.Equal(time, CloudUpdateTime.ReadStored(time.ToString(CultureInfo.CurrentCulture)));
            Assert.Equal(DateTime.MinValue, CloudUpdateTime.ReadStored("not a time"));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void The_update_time_key_names_collection_and_key()
    {
        Assert.Equal("LAST_fashion_challenges_CLOUD_SAVE_UPDATE_TIME", NakamaDataManager.UpdateTimeKey("fashion", "challenges"));
        Assert.Equal("stats,metadata", NakamaDataManager.GetCommaCombinedString("stats", "metadata"));
    }

    private static QueuedSave Request(string key, string data, bool ignoreVersions = false) =>
        new([new StorageObjectInfo("STATS", "stats", key, key + "_VERSION", data)], true, ignoreVersions);

    [Fact]
    public async Task A_full_queue_combines_saves_of_the_same_object_and_drops_no_change()
    {
        var queue = new SaveQueue(25);
        var first = Request("k0", "old");
        var firstAcknowledged = first.Acknowledgement();
        queue.Enqueue(first);
        // Keys k0 to k24 fill the queue exactly; Enqueue answers false while a save gets its own
        // place.
        for (var i = 1; i < 25; i++)
            Assert.False(queue.Enqueue(Request("k" + i, "v" + i)));

        Assert.True(queue.Enqueue(Request("k0", "latest")));
        Assert.True(queue.Enqueue(Request("k25", "v25")));
        Assert.True(queue.Enqueue(Request("k26", "v26", ignoreVersions: true)));

        Assert.Equal(25, queue.Count);
        var written = new List<StorageObjectInfo>();
        var runs = new List<QueuedSave>();
        while (queue.Dequeue() is { } save)
        {
            runs.Add(save);
            written.AddRange(save.Infos);
        }
        // 28 saves went in, but "k0" came twice and only its latest data remains, which leaves k0
        // to k26.
        Assert.Equal(27, written.Count);
        Assert.Equal(Enumerable.Range(0, 27).Select(i => "k" + i).Order(), written.Select(i => i.Key).Order());
        Assert.Equal("latest", written.Single(i => i.Key == "k0").Data);
        // Combining must keep the flag of the save that was merged in, or k26 would be written
        // with a version check.
        Assert.True(runs.Single(r => r.Infos.Any(i => i.Key == "k26")).IgnoreVersions);
        // The first save's waiter was merged away with its old data, yet it must still be answered
        // by the run that carries k0.
        runs.Single(r => r.Infos.Any(i => i.Key == "k0")).Complete(true);
        Assert.True(await firstAcknowledged);
    }
}
