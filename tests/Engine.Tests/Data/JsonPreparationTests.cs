/*
 * Runs JsonPreparation.PrepareBeside over factories of small types and checks what it leaves
 * behind: that its task ends, how many warnings reach the host's log, and that Json.NET still
 * reads a prepared type correctly. The nested types are the inputs, each shaped for one case:
 * nested containers, a type that refers to itself, and a getter that throws.
 */
using Engine.Data;
using Engine.Hosting;
using Engine.Logging;
using Newtonsoft.Json;

namespace Engine.Tests.Data;

public sealed class JsonPreparationTests
{
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(30);

    public static TheoryData<string, Func<object>, int> Cases => new()
    {
        { "nested lists, maps and records", static () => new Outfit(), 0 },
        { "a type that holds itself", static () => new Folder(), 0 },
        { "a type that does not write", static () => new Unwritable(), 1 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task Preparing_ends_and_logs_one_warning_only_for_a_type_that_fails(string what, Func<object> make, int warnings)
    {
        using var host = new HeadlessHost();

        // WaitAsync turns a preparation that never ends into a TimeoutException after 30 seconds,
        // so the endless case fails instead of hanging the run.
        await JsonPreparation.PrepareBeside([make]).WaitAsync(Bound);

        Assert.True(warnings == host.LogSink.Entries.Count(e => e.Level == LogLevel.Warning), what);
    }

    [Fact]
    public async Task A_prepared_type_reads_as_before()
    {
        await JsonPreparation.PrepareBeside([static () => new Outfit()]).WaitAsync(Bound);

        var read = JsonConvert.DeserializeObject<Outfit>("{\"Pieces\":[{\"Colour\":\"red\"}],\"Layers\":{\"top\":[2,3]}}")!;

        Assert.Equal("red", Assert.Single(read.Pieces).Colour);
        Assert.Equal([2, 3], read.Layers["top"]);
    }

    public sealed class Outfit
    {
        public List<Piece> Pieces = [];
        public Dictionary<string, int[]> Layers = [];
        public Piece Favourite = new();
    }

    public sealed class Piece
    {
        public string Colour = "";
    }

    public sealed class Folder
    {
        public List<Folder> Children = [];
        public Folder? Parent;
    }

    public sealed class Unwritable
    {
        /// <summary>
        /// Throws as soon as a serializer reads it, which is what the single warning of the third
        /// case comes from.
        /// </summary>
        public int Broken => throw new InvalidOperationException("not written");
    }
}
