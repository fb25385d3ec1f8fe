/*
 * Checks how promo records are written to disk, read back, repaired and deleted, using fixtures
 * that share one temporary data folder. A restart is played by disposing one PromoFixture and
 * building another on the same folder, so the second can know only what the file holds. Other
 * tests plant a broken file before the fixture starts, or compare the date parser with the record
 * getters that rely on it. AllPromoSaveData.Instance has to be read again after each new fixture,
 * because it belongs to the running game.
 */
using Common;
using Newtonsoft.Json.Linq;
using static Game.Tests.Store.Promos.PromoJson;

namespace Game.Tests.Store.Promos;

/// <summary>"AllPromoSaveData.json": the records of every kind survive a restart as written, dates are ISO 8601 UTC read strictly,
/// and an unreadable file is set aside with the purchases the store has receipts for recovered.</summary>
public sealed class PromoSaveDataTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each gets its own folder.
    /// Nothing is created here, which is why Dispose first asks whether the folder exists.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "cc-promo-save-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_data))
            Directory.Delete(_data, recursive: true);
    }

    private string SaveFile => Path.Combine(_data, AllPromoSaveData.FILE_NAME);

    [Fact]
    public void Records_of_every_kind_round_trip_through_the_file()
    {
        // The block ends the first fixture before the file is parsed and before the second one
        // opens the same folder.
        using (var first = new PromoFixture(Library(Purchasable("plain")), dataFolder: _data))
        {
            var records = AllPromoSaveData.Instance;
            records.AddPurchaseablePromoData("bought", true);
            records.AddLocalDrivenPromoData("local", false, justShowedPopup: true);
            records.UpdatePromoData<PurchasablePromoSaveData>("plain", static r => r.WasPromoDialogShown = true, static () => new PurchasablePromoSaveData());
            first.Host.Clock.Advance(TimeSpan.FromHours(2));
            // Runs two hours after the record was created, yet both dates are expected to stay at
            // 12:00: an update keeps the start time, and justShowedPopup: false leaves the last
            // shown time alone.
            records.AddLocalDrivenPromoData("local", purchased: true, justShowedPopup: false);
        }
        var json = JObject.Parse(File.ReadAllText(SaveFile));
        Assert.Equal((0, 0), (json.Value<int>("DataVersion"), json.Value<int>("FormatVersion")));
        Assert.Equal("LocalDrivenPromoSaveData", json["PromoDataList"]!["local"]!.Value<string>("Type"));
        // The written form has a space instead of the T. Json.NET turns only T-separated ISO
        // strings into dates while parsing, so this value stays text and can be compared as
        // written.
        Assert.Equal("2026-01-01 12:00:00Z", json["PromoDataList"]!["local"]!["Object"]!.Value<string>("StartTimeUTC"));

        using var second = new PromoFixture(Library(Purchasable("plain")), dataFolder: _data);
        var read = AllPromoSaveData.Instance;
        Assert.Equal("Purchased: True", read.GetPromoData<PurchasablePromoSaveData>("bought")!.ToString());
        Assert.Equal("Purchased: True, StartTimeUTC: 2026-01-01 12:00:00Z, LastPromoShownTime: 2026-01-01 12:00:00Z", read.GetPromoData<LocalDrivenPromoSaveData>("local")!.ToString());
        // Lookup goes by type compatibility: a local-driven record also answers as a purchasable
        // one, but the plain purchasable record "bought" gives null when asked for as
        // local-driven.
        Assert.NotNull(read.GetPromoData<PurchasablePromoSaveData>("local"));
        Assert.Null(read.GetPromoData<LocalDrivenPromoSaveData>("bought"));
        Assert.True(second.Manager.GetPromo("plain", allowUnavailable: true)!.SaveData.WasPromoDialogShown);
    }

    /// <summary>
    /// The trailing Z is what makes a date readable, with either T or a space and with or without
    /// fractions. An explicit offset such as +02:00 is refused even though it names an exact
    /// instant.
    /// </summary>
    public static TheoryData<string?, bool> Dates => new()
    {
        { "2026-03-05T07:00:00Z", true },
        { "2026-03-05T07:00:00.250Z", true },
        { "2026-03-05 07:00:00Z", true },
        { "2026-03-05 07:00:00", false },
        { "2026-03-05T07:00:00", false },
        { "2026-03-05T07:00:00+02:00", false },
        { "03/05/2026 07:00:00", false },
        { "", false },
        { null, false },
    };

    [Theory]
    [MemberData(nameof(Dates))]
    public void Dates_are_read_only_as_ISO_8601_UTC(string? text, bool reads)
    {
        using var promos = new PromoFixture(null);
        // StartTimeUTC is given "" in place of null, while LastPromoShownTime takes the null
        // itself, so the null row covers both forms of a missing date.
        var record = new LocalDrivenPromoSaveData { StartTimeUTC = text ?? "", LastPromoShownTime = text };

        Assert.Equal(reads, PromoDates.TryRead(text, out var utc));
        // An unreadable date comes back as DateTime.MaxValue instead of throwing, so callers must
        // treat that value as "no date".
        Assert.Equal(reads ? utc : DateTime.MaxValue, record.GetStartTimeUTC());
        Assert.Equal(reads ? utc : DateTime.MaxValue, record.GetLastPromoShownTime());
        if (reads)
            Assert.Equal(DateTimeKind.Utc, utc.Kind);
    }

    [Fact]
    public void An_unreadable_file_is_set_aside_and_a_product_bought_promo_is_recovered_from_its_receipt()
    {
        var library = Library(Purchasable("by_product", product: "test_promo_product"), Purchasable("by_coins"));
        Directory.CreateDirectory(_data);
        File.WriteAllText(SaveFile, "{ \"PromoDataList\": { broken");
        // The purchase is made before the promo manager exists, so the receipt is already there
        // when the broken file is read. Its transaction is finished too, which shows that recovery
        // also counts finished receipts.
        using var promos = new PromoFixture(library, dataFolder: _data, beforeManager: static fixture =>
        {
            var receipt = fixture.Store.PurchaseAsync(fixture.Store.GetProduct("test_promo_product")!).GetAwaiter().GetResult().Receipt!;
            fixture.Store.FinishTransaction(receipt.Id);
        });

        // Looks for a file that begins with the save file's name but is not the save file itself,
        // which is the copy set aside.
        Assert.Contains(Directory.GetFiles(_data), static f => Path.GetFileName(f).StartsWith(AllPromoSaveData.FILE_NAME, StringComparison.Ordinal) && f != Path.Combine(Path.GetDirectoryName(f)!, AllPromoSaveData.FILE_NAME));
        Assert.True(promos.Manager.GetPromo("by_product", allowUnavailable: true)!.SaveData is PurchasablePromoSaveData { Purchased: true });
        // A coin purchase leaves no store receipt, so nothing can prove it and the promo starts
        // unbought.
        Assert.True(promos.Manager.GetPromo("by_coins", allowUnavailable: true)!.SaveData is PurchasablePromoSaveData { Purchased: false });
        Assert.Contains("by_product", File.ReadAllText(SaveFile));
        Assert.Contains(promos.Host.LogSink.Entries, static e => e.Message.Contains("by_product was bought (store receipt for test_promo_product)"));
    }

    [Fact]
    public void Deleting_all_data_empties_the_records()
    {
        using var promos = new PromoFixture(null, dataFolder: _data);
        // Two additions give the file an earlier version that could survive as a backup, which the
        // checks after the delete rule out.
        AllPromoSaveData.Instance.AddPurchaseablePromoData("x", true);
        AllPromoSaveData.Instance.AddPurchaseablePromoData("y", true);
        Assert.True(File.Exists(SaveFile));

        AllPromoSaveData.DeleteAllData();

        Assert.False(File.Exists(SaveFile));
        Assert.False(File.Exists(SaveFile + Engine.Storage.AtomicFileWriter.BackupSuffix), "no backup brings the records back");
        Assert.Empty(AllPromoSaveData.Instance.PromoDataList);
    }
}
