using Newtonsoft.Json;

namespace Game.App;

/// <summary>The changes this device made to the balances of the "metadata" record that the server's copy may not hold yet. Each change
/// is numbered; the record carries, for each device, the number of its last change it holds ("LedgerMarks"). A merge adds to the server's
/// balances only the changes after this device's mark, so each change is applied once, also after a lost acknowledgement or a restart.
/// The ledger lives in the progression store under "CLOUD_BALANCE_LEDGER". Its tag belongs to one place (<paramref name="place"/>): a data
/// folder copied elsewhere numbers its new changes under a new tag and keeps pushing the changes it brought under the old one.</summary>
public sealed class BalanceLedger(ProgressionHandler store, Func<string>? place = null) : IBalanceJournal
{
    public const string SAVE_KEY = "CLOUD_BALANCE_LEDGER";
    public const string UNREADABLE_SUFFIX = "_UNREADABLE";

    private string? _pulled;
    private bool _toldForeignMark;
    private bool _arrived;

    /// <summary>This device's tag in the record's marks, made on first use.</summary>
    public string DeviceTag => Read().Device ?? Change(static state => state.Device = Guid.NewGuid().ToString("N")).Device!;

    /// <summary>Logs each change of a balance once, with its cause, and keeps this device's own changes.</summary>
    public void Changed(string key, int? before, int after, string? cause)
    {
        if (StatsRecordBalance.Find(key) is not { } balance)
            return;
        var amount = after - (before ?? balance.Absent(store));
        if (amount == 0)
            return;
        Engine.Logging.Log.Info($"[Balance] {key} {amount:+#;-#} ({_pulled ?? cause ?? "set directly"}): {after}");
        if (_pulled is null)
            Change(state => Add(state, key, amount));
    }

    /// <summary>Runs a write of pulled values that are no change of this device's; <paramref name="cause"/> names them in the log.</summary>
    public void WithoutRecording(string cause, Action write)
    {
        _pulled = cause;
        try
        {
            write();
        }
        finally
        {
            _pulled = null;
        }
    }

    /// <summary>The marks for a record built now: the other devices' as the server's copy last gave them, and this device's last change.
    /// Later changes get entries of their own, so an acknowledgement of this record drops only what it holds.</summary>
    public Dictionary<string, int> Marks()
    {
        var tag = DeviceTag;
        var state = Read();
        var marks = new Dictionary<string, int>(state.OtherMarks, StringComparer.Ordinal);
        foreach (var copied in state.Copied)
            marks[copied.Device] = Math.Max(marks.GetValueOrDefault(copied.Device), copied.Last);
        if (state.Last == 0)
            return marks;
        marks[tag] = state.Last;
        if (state.Sealed != state.Last)
            Change(static s => s.Sealed = s.Last);
        return marks;
    }

    public bool Follows(string accountId) => !string.IsNullOrEmpty(accountId) && Read().Account == accountId;

    /// <summary>The changes of each balance after this device's mark in <paramref name="marks"/>, and those a copy brought after the mark
    /// of the tag it brought them under.</summary>
    public Dictionary<string, int> PendingAfter(IReadOnlyDictionary<string, int>? marks)
    {
        var state = Read();
        var held = MarkOf(marks, state);
        return state.Entries.Where(entry => entry.Number > held)
            .Concat(state.Copied.SelectMany(copied => copied.Entries.Where(entry => entry.Number > MarkOf(marks, copied.Device))))
            .GroupBy(static entry => entry.Key, StringComparer.Ordinal)
            .ToDictionary(static group => group.Key, static group => group.Sum(static entry => entry.Amount), StringComparer.Ordinal);
    }

    /// <summary>A server's copy of <paramref name="accountId"/>'s record was taken in: the changes it holds are dropped (all of them when the
    /// device followed another account), and its other devices' marks are kept to be written back.</summary>
    public void Took(IReadOnlyDictionary<string, int>? marks, string accountId)
    {
        var tag = DeviceTag;
        var held = MarkOf(marks, Read());
        var sameAccount = Follows(accountId);
        Change(state =>
        {
            if (!sameAccount)
            {
                state.Entries.Clear();
                state.Copied.Clear();
            }
            state.Entries.RemoveAll(entry => entry.Number <= held);
            state.Account = accountId;
            state.Last = Math.Max(state.Last, held);
            state.OtherMarks = (marks ?? new Dictionary<string, int>()).Where(mark => mark.Key != tag).ToDictionary(StringComparer.Ordinal);
            DropHeldCopies(state, marks);
        });
    }

    /// <summary>The server acknowledged a record with these marks: the changes it holds are dropped.</summary>
    public void Written(IReadOnlyDictionary<string, int>? marks, string accountId)
    {
        var held = MarkOf(marks, Read());
        Change(state =>
        {
            state.Entries.RemoveAll(entry => entry.Number <= held);
            state.Account = accountId;
            DropHeldCopies(state, marks);
        });
    }

    /// <summary>Drops the brought changes that <paramref name="marks"/> hold; a tag with none left is kept as another device's mark.</summary>
    private static void DropHeldCopies(BalanceLedgerState state, IReadOnlyDictionary<string, int>? marks)
    {
        foreach (var copied in state.Copied)
            copied.Entries.RemoveAll(entry => entry.Number <= MarkOf(marks, copied.Device));
        foreach (var done in state.Copied.Where(static copied => copied.Entries.Count == 0))
            state.OtherMarks[done.Device] = Math.Max(state.OtherMarks.GetValueOrDefault(done.Device), done.Last);
        state.Copied.RemoveAll(static copied => copied.Entries.Count == 0);
    }

    private static int MarkOf(IReadOnlyDictionary<string, int>? marks, string tag) => marks?.GetValueOrDefault(tag) ?? 0;

    /// <summary>This device's mark in <paramref name="marks"/>. A mark ahead of the device's last change is none of its own (another
    /// session wrote it): it counts as absent, and the first in a run is logged.</summary>
    private int MarkOf(IReadOnlyDictionary<string, int>? marks, BalanceLedgerState state)
    {
        var held = MarkOf(marks, DeviceTag);
        if (held <= state.Last)
            return held;
        if (!_toldForeignMark)
            Engine.Logging.Log.Warning($"[STATS] the server's record holds a mark {held} for this device, ahead of this device's last change "
                + $"{state.Last}; it is not this device's and is ignored");
        _toldForeignMark = true;
        return 0;
    }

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

    /// <summary>The stored ledger, as it stands in this run's place.</summary>
    private BalanceLedgerState Read()
    {
        var state = Load();
        if (_arrived)
            return state;
        _arrived = true;
        if (Arrive(state))
            store.SetString(SAVE_KEY, JsonConvert.SerializeObject(state));
        return state;
    }

    /// <summary>The first read of a run: a run never adds to an entry of an earlier run, so a copy of the folder holds each entry as the
    /// original does; a ledger that meets another place than its own was copied there and takes a new tag. Whether it changed.</summary>
    private bool Arrive(BalanceLedgerState state)
    {
        var changed = state.Sealed != state.Last;
        state.Sealed = state.Last;
        if (place?.Invoke() is not { } here || state.Place == here)
            return changed;
        if (state.Device is { } copiedFrom && state.Place is not null)
        {
            Engine.Logging.Log.Info($"[STATS] this data folder was copied from another place: its balance changes are numbered under a new device tag; "
                + $"the {state.Entries.Count} it brought stay under the tag {copiedFrom}");
            if (state.Last > 0)
                state.Copied.Add(new BalanceLedgerHistory { Device = copiedFrom, Last = state.Last, Entries = state.Entries });
            DropHeldCopies(state, null);
            state.Device = Guid.NewGuid().ToString("N");
            (state.Last, state.Sealed, state.Entries) = (0, 0, []);
        }
        state.Place = here;
        return true;
    }

    private BalanceLedgerState Load()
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
