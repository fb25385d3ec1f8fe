using Engine.Hosting;
using Engine.Storage;
using Engine.Tests.Support;

namespace Engine.Tests.Storage;

/// <summary>A file written on a pool thread behind a gate the test holds: the caller goes on while the write waits, the last state
/// handed over is the last written, a failure waits for its caller, and a pause or a quit returns only once the file is written.</summary>
public sealed class LatestStateWriterTests : IDisposable
{
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(10);

    private readonly TemporaryFolder _temporary = new("cc-latest-");
    private readonly ManualResetEventSlim _gate = new();
    private readonly ManualResetEventSlim _started = new();
    private readonly List<string> _written = [];
    private int _writerThread;

    private string SavePath => Path.Combine(_temporary.Path, "Progression.json");

    public void Dispose()
    {
        _gate.Set();
        _temporary.Dispose();
    }

    [Fact]
    public void The_caller_goes_on_while_the_write_waits_and_the_latest_state_is_written_last_off_its_thread()
    {
        var writer = GatedWriter();

        writer.Write("first");
        Assert.True(_started.Wait(Bound), "the first write started");
        writer.Write("second");
        writer.Write("third");

        Assert.False(File.Exists(SavePath));
        Assert.False(writer.WaitUntilWritten(TimeSpan.Zero));
        _gate.Set();
        Assert.True(writer.WaitUntilWritten(Bound));
        Assert.Equal(["first", "third"], _written);
        Assert.Equal("third", File.ReadAllText(SavePath));
        Assert.Equal("first", File.ReadAllText(SavePath + AtomicFileWriter.BackupSuffix));
        Assert.NotEqual(Environment.CurrentManagedThreadId, _writerThread);
    }

    [Fact]
    public void A_failed_write_waits_for_its_caller_and_a_later_write_that_succeeds_is_told_as_such()
    {
        _gate.Set();
        var writer = GatedWriter();
        Directory.CreateDirectory(SavePath);

        writer.Write("blocked by a folder");
        Assert.True(writer.WaitUntilWritten(Bound));
        Assert.True(writer.HasUntakenFailure);
        Assert.True(writer.TryTakeOutcome(out var failure));
        Assert.IsType<IOException>(failure, exactMatch: false);
        Assert.False(writer.HasUntakenFailure);
        Assert.False(writer.TryTakeOutcome(out _));

        Directory.Delete(SavePath);
        writer.Write("written");
        Assert.True(writer.WaitUntilWritten(Bound));
        Assert.True(writer.TryTakeOutcome(out failure));
        Assert.Null(failure);
        Assert.Equal("written", File.ReadAllText(SavePath));
    }

    public static TheoryData<string, Action<Runtime>> Ends => new()
    {
        { "quit", static runtime => runtime.Quit() },
        { "pause", static runtime => runtime.NotifyPause(true) },
    };

    /// <summary>The gate opens only when the runtime starts waiting for its writers, so a pause or a quit that did not wait would
    /// return before the file exists.</summary>
    [Theory]
    [MemberData(nameof(Ends))]
    public void A_pause_and_a_quit_return_once_the_last_write_is_on_disk(string end, Action<Runtime> act)
    {
        using var host = new HeadlessHost();
        host.Runtime.Writes.Add(new GateOpenedByTheWait(_gate));
        var writer = GatedWriter(host.Runtime.Writes);
        host.Step();
        writer.Write("last");

        act(host.Runtime);

        Assert.True(File.Exists(SavePath), end);
        Assert.Equal(["last"], _written);
    }

    private LatestStateWriter<string> GatedWriter(AwaitedWrites? awaited = null) => new(state =>
    {
        _writerThread = Environment.CurrentManagedThreadId;
        _started.Set();
        if (!_gate.Wait(Bound))
            throw new TimeoutException("the test never opened the gate");
        AtomicFileWriter.WriteAllText(SavePath, state);
        _written.Add(state);
    }, awaited: awaited);

    private sealed class GateOpenedByTheWait(ManualResetEventSlim gate) : IAwaitedWriter
    {
        public bool WaitUntilWritten(TimeSpan timeout)
        {
            gate.Set();
            return true;
        }
    }
}
