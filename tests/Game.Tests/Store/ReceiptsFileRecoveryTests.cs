/*
 * Plants a receipts file and its ".bak" in the store folder, then builds a LocalStore on them and
 * checks which unfinished receipts it reports and how many unreadable copies it leaves. Both files
 * must be in place before the constructor runs.
 */
using Platform.Store;

namespace Game.Tests.Store;

/// <summary>The local store's receipts file when it cannot be read: its last good backup is used and the unreadable copy kept aside.</summary>
public sealed class ReceiptsFileRecoveryTests : IDisposable
{
    private const string Paid = """[{"Id": "r1", "ProductId": "coins_small", "PurchasedUtc": "2026-03-02T09:00:00Z", "Finished": false}]""";

    private readonly string _data = Path.Combine(Path.GetTempPath(), "cc-receipts-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_data))
            Directory.Delete(_data, recursive: true);
    }

    /// <summary>
    /// An empty file counts as unreadable, just like broken JSON, so both fall back to r1 and leave
    /// one copy aside. When the backup is broken as well, the store starts with no receipts and
    /// sets both files aside, hence 2.
    /// </summary>
    [Theory]
    [InlineData("{bad", Paid, new[] { "r1" }, 1)]
    [InlineData("", Paid, new[] { "r1" }, 1)]
    [InlineData("{bad", "[{bad", new string[0], 2)]
    public void An_unreadable_receipts_file_falls_back_to_its_backup_and_is_kept_aside(string file, string backup, string[] unfinished, int keptAside)
    {
        var folder = Directory.CreateDirectory(Path.Combine(_data, "store")).FullName;
        File.WriteAllText(Path.Combine(folder, LocalStore.ReceiptsFile), file);
        File.WriteAllText(Path.Combine(folder, LocalStore.ReceiptsFile + ".bak"), backup);

        var store = new LocalStore(_data, new NeverConfirms());

        Assert.Equal(unfinished, store.UnfinishedReceipts().Select(static r => r.Id));
        Assert.Equal(keptAside, Directory.GetFiles(folder, "*.unreadable-*").Length);
    }

    /// <summary>
    /// Fills the constructor's confirmer parameter; the test buys nothing, as r1 comes from the
    /// planted backup.
    /// </summary>
    private sealed class NeverConfirms : IPurchaseConfirmer
    {
        public Task<bool> ConfirmAsync(StoreProduct product, CancellationToken cancellation) => Task.FromResult(false);
    }
}
