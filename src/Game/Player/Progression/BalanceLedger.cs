using Newtonsoft.Json;

namespace Game.App;

/// <summary>The changes this device made to the balances of the "metadata" record that the server's copy may not hold yet. Each change
/// is numbered; the record carries, for each device, the number of its last change it holds ("LedgerMarks"). A merge adds to the server's
/// balances only the changes after this device's mark, so each change is applied once, also after a lost acknowledgement or a restart.
/// The ledger lives in the progression store under "CLOUD_BALANCE_LEDGER".</summary>
public sealed class BalanceLedger(ProgressionHandler store) : IBalanceJournal
{
    public const string SAVE_KEY = "CLOUD_BALANCE_LEDGER";
    public const string UNREADABLE_SUFFIX = "_UNREADABLE";

    private bool _recording = true;

    /// <summary>This device's tag in the record's marks, made on first use.</summary>
    public string DeviceTag => Read().Device ?? Change(static state => state.Device = Guid.NewGuid().ToString("N")).Device!;

    public void Changed(string key, int? before, int after)
    {
        if (!_recording || StatsRecordBalance.Find(key) is not { } balance)
            return;
        var amount = after - (before ?? balance.Absent(store));
        if (amount != 0)
            Change(state => Add(state, key, amount));
    }

    /// <summary>Runs a write of pulled values that are no change of this device's.</summary>
    public void WithoutRecording(Action write)
    {
        _recording = false;
        try
        {
            write();
        }
        finally
        {
            _recording = true;
        }
    }

    /// <summary>The marks for a record built now: the other devices' as the server's copy last gave them, and this device's last change.
    /// Later changes get entries of their own, so an acknowledgement of this record drops only what it holds.</summary>
    public Dictionary<string, int> Marks()
    {
        var tag = DeviceTag;
        var state = Read();
        var marks = new Dictionary<string, int>(state.OtherMarks, StringComparer.Ordinal);
        if (state.Last == 0)
            return marks;
        marks[tag] = state.Last;
        if (state.Sealed != state.Last)
            Change(static s => s.Sealed = s.Last);
        return marks;
    }

    public bool Follows(string accountId) => !string.IsNullOrEmpty(accountId) && Read().Account == accountId;

    /// <summary>The changes of each balance after this device's mark in <paramref name="marks"/>.</summary>
    public Dictionary<string, int> PendingAfter(IReadOnlyDictionary<string, int>? marks)
    {
        var held = MarkOf(marks);
        return Read().Entries.Where(entry => entry.Number > held).GroupBy(static entry => entry.Key, StringComparer.Ordinal)
            .ToDictionary(static group => group.Key, static group => group.Sum(static entry => entry.Amount), StringComparer.Ordinal);
    }

    /// <summary>A server's copy of <paramref name="accountId"/>'s record was taken in: the changes it holds are dropped (all of them when the
    /// device followed another account), and its other devices' marks are kept to be written back.</summary>
    public void Took(IReadOnlyDictionary<string, int>? marks, string accountId)
    {
        var tag = DeviceTag;
        var held = MarkOf(marks);
        var sameAccount = Follows(accountId);
        Change(state =>
        {
            if (!sameAccount)
                state.Entries.Clear();
            state.Entries.RemoveAll(entry => entry.Number <= held);
            state.Account = accountId;
            state.Last = Math.Max(state.Last, held);
            state.OtherMarks = (marks ?? new Dictionary<string, int>()).Where(mark => mark.Key != tag).ToDictionary(StringComparer.Ordinal);
        });
    }

    /// <summary>The server acknowledged a record with these marks: the changes it holds are dropped.</summary>
    public void Written(IReadOnlyDictionary<string, int>? marks, string accountId)
    {
        var held = MarkOf(marks);
        Change(state =>
        {
            state.Entries.RemoveAll(entry => entry.Number <= held);
            state.Account = accountId;
        });
    }

    private int MarkOf(IReadOnlyDictionary<string, int>? marks) => marks?.GetValueOrDefault(DeviceTag) ?? 0;

    /// <summary>A change is added to the last entry of its balance while no record built for the server holds that entry.</summary>
    private static void Add(BalanceLedgerState state, string key, int amount)
    {
        if (state.Entries.Count > 0 && state.Entries[^1] is { } last && last.Key == key && last.Number > state.Sealed)
        {
            last.Amount += amount;
            return;
        }
        state.Entries.Add(new BalanceLedgerEntry { Number = ++state.Last, Key = key, Amount = amount });
    }

    private BalanceLedgerState Change(Action<BalanceLedgerState> change)
    {
        var state = Read();
        change(state);
        store.SetString(SAVE_KEY, JsonConvert.SerializeObject(state));
        return state;
    }

    private BalanceLedgerState Read()
    {
        var text = store.GetString(SAVE_KEY, null);
        if (string.IsNullOrEmpty(text))
            return new BalanceLedgerState();
        try
        {
            return JsonConvert.DeserializeObject<BalanceLedgerState>(text) ?? new BalanceLedgerState();
        }
        catch (JsonException exception)
        {
            Engine.Logging.Log.Warning("[STATS] the balance ledger does not read (" + exception.Message + "); it is kept under " + SAVE_KEY
                + UNREADABLE_SUFFIX + " and starts again empty");
            store.SetString(SAVE_KEY + UNREADABLE_SUFFIX, text);
            store.Remove(SAVE_KEY);
            return new BalanceLedgerState();
        }
    }
}
