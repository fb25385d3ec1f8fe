/*
 * Sells products from a catalogue held in memory and keeps a receipt list that is written to disk
 * after each change. PurchaseAsync turns a forced outcome or the confirmer's answer into a result,
 * and only an approval adds a receipt, unfinished at first. The caller then delivers the goods and
 * passes the receipt's id to FinishTransaction. A receipt that never got that far is loaded again
 * by the next instance on the same data folder and shows up in UnfinishedReceipts.
 */
using Engine.Logging;
using Engine.Storage;
using Newtonsoft.Json;

namespace Platform.Store;

/// <summary>The local stand-in for the app store: each purchase shows the confirm sheet, which the player approves or
/// cancels; a failure can be set for tests. Receipts live in "store/receipts.json" in the data folder, so a purchase paid
/// but not delivered is finished after a restart, exactly once.</summary>
public sealed class LocalStore : IStore
{
    public const string ReceiptsFile = "receipts.json";

    private readonly string _path;
    private readonly IPurchaseConfirmer _confirmer;
    private readonly Func<DateTime> _utcNow;
    private readonly List<StoreReceipt> _receipts;
    private readonly Dictionary<string, StoreProduct> _products;

    public LocalStore(string dataFolder, IPurchaseConfirmer confirmer, Func<DateTime>? utcNow = null, IEnumerable<StoreProduct>? catalogue = null)
    {
        // Ids are matched by exact case, and a catalogue with the same id twice makes the
        // constructor throw. Without a catalogue every lookup answers null.
        _products = (catalogue ?? []).ToDictionary(static p => p.Id, StringComparer.Ordinal);
        var folder = Path.Combine(dataFolder, "store");
        Directory.CreateDirectory(folder);
        _path = Path.Combine(folder, ReceiptsFile);
        this._confirmer = confirmer;
        this._utcNow = utcNow ?? (() => DateTime.UtcNow);
        _receipts = Load(_path);
    }

    /// <summary>When set, every purchase answers this instead of asking the sheet (a store outage, a declined card).</summary>
    public PurchaseOutcome? ForcedOutcome { get; set; }

    /// <summary>How long the sheet may stay unanswered before the purchase counts as timed out.</summary>
    public TimeSpan Timeout { get; set; } = TimeSpan.FromMinutes(5);

    public bool IsPurchasing { get; private set; }

    public StoreProduct? GetProduct(string productId) => _products.GetValueOrDefault(productId);

    public async Task<PurchaseResult> PurchaseAsync(StoreProduct product)
    {
        // This refusal returns before the try block, so its exit does not clear the flag that the
        // running purchase still holds.
        if (IsPurchasing)
            return Answer(product, PurchaseOutcome.Failed, "another purchase is in progress");
        IsPurchasing = true;
        try
        {
            // A forced approval still goes through Approve, so it leaves a real receipt to finish;
            // other forced outcomes leave none.
            if (ForcedOutcome is { } forced)
                return forced == PurchaseOutcome.Approved ? Approve(product) : Answer(product, forced, "set to " + forced);
            using var cancellation = new CancellationTokenSource(Timeout);
            var confirm = _confirmer.ConfirmAsync(product, cancellation.Token);
            // The token asks the sheet to stop at the timeout, while the delay of equal length
            // ends the wait even if the confirmer ignores the token. WhenAny does not throw for a
            // cancelled task, so a delay that ends first is reported as timed out, and an approval
            // arriving later creates no receipt.
            var finished = await Task.WhenAny(confirm, Task.Delay(Timeout, cancellation.Token)).ConfigureAwait(true);
            if (finished != confirm)
                return Answer(product, PurchaseOutcome.TimedOut, "the confirm sheet was not answered");
            return await confirm.ConfigureAwait(true) ? Approve(product) : Answer(product, PurchaseOutcome.Cancelled, "cancelled by the player");
        }
        catch (OperationCanceledException)
        {
            // Reached when the confirmer itself ends by cancellation before the delay is seen to
            // finish.
            return Answer(product, PurchaseOutcome.TimedOut, "the confirm sheet was not answered");
        }
        finally
        {
            IsPurchasing = false;
        }
    }

    public IReadOnlyList<StoreReceipt> UnfinishedReceipts() => _receipts.Where(r => !r.Finished).ToList();

    public IReadOnlyList<StoreReceipt> Receipts() => _receipts.ToList();

    public void FinishTransaction(string receiptId)
    {
        var index = _receipts.FindIndex(r => r.Id == receiptId);
        // Finishing an unknown id or the same receipt twice only warns and leaves the file
        // untouched.
        if (index < 0 || _receipts[index].Finished)
        {
            Log.Warning($"[Store] No unfinished receipt {receiptId} to finish");
            return;
        }
        // The receipt is replaced by a changed copy, so lists handed out earlier still show it as
        // unfinished.
        _receipts[index] = _receipts[index] with { Finished = true };
        Save();
        Log.Info($"[Store] Finished receipt {receiptId} ({_receipts[index].ProductId})");
    }

    private PurchaseResult Approve(StoreProduct product)
    {
        var receipt = new StoreReceipt(Guid.NewGuid().ToString("N"), product.Id, _utcNow(), false);
        _receipts.Add(receipt);
        // Saved before the result is returned, so a stop between payment and delivery still leaves
        // the receipt on disk.
        Save();
        Log.Info($"[Store] Purchase of {product.Id} for {product.Price} approved; receipt {receipt.Id}");
        return new PurchaseResult(PurchaseOutcome.Approved, receipt, "approved");
    }

    private static PurchaseResult Answer(StoreProduct product, PurchaseOutcome outcome, string why)
    {
        Log.Warning($"[Store] Purchase of {product.Id} {outcome.ToString().ToLowerInvariant()}: {why}");
        return new PurchaseResult(outcome, null, why);
    }

    private void Save() => AtomicFileWriter.WriteAllText(_path, JsonConvert.SerializeObject(_receipts, Formatting.Indented));

    private static List<StoreReceipt> Load(string path)
    {
        // Empty text or a bare JSON null deserializes to null, which is thrown as a JSON error so
        // that it counts as unreadable, like malformed text.
        var read = SaveFileRecovery.Read(path, static text => JsonConvert.DeserializeObject<List<StoreReceipt>>(text) ?? throw new JsonSerializationException("the file is empty"),
            static exception => exception is JsonException, DateTime.UtcNow);
        if (read.Recovered)
            Log.Error($"[Store] {ReceiptsFile} could not be read ({read.Error?.Message ?? "missing"}); kept aside as "
                + string.Join(", ", read.KeptAside.Select(Path.GetFileName)) + (read.Source == SaveFileSource.Backup ? "; using the last good backup" : "; starting with no receipts"));
        return read.Value ?? [];
    }
}
