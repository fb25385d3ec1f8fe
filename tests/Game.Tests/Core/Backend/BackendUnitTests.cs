using Common;
using Engine.Hosting;
using Engine.Logging;
using OstraNakama;
using Platform.Credentials;

namespace Game.Tests.Core.Backend;

public sealed class BackendUnitTests
{
    public static TheoryData<string[]?, string[]?, bool> LinkedPairs => new()
    {
        { ["DEVICE", "FACEBOOK"], ["DEVICE", "FACEBOOK"], true },
        { ["FACEBOOK", "DEVICE"], ["DEVICE", "FACEBOOK"], false },
        { null, [], false },
        { null, null, true },
    };

    [Theory]
    [MemberData(nameof(LinkedPairs))]
    public void Linked_kinds_are_equal_when_their_lists_match_in_order(string[]? left, string[]? right, bool equal)
    {
        LinkedAuthTypes? Make(string[]? list) => list is null ? null : new LinkedAuthTypes { LinkedAuthTypesList = [.. list] };

        Assert.Equal(equal, Make(left) == Make(right));
        Assert.Equal(!equal, Make(left) != Make(right));
    }

    [Fact]
    public void Each_line_reaches_the_engine_log_at_its_level_as_code_and_message()
    {
        using var host = new HeadlessHost();
        var logger = new GameObject("Logger").AddComponent<NakamaLogger>();
        var second = new GameObject("Logger2").AddComponent<NakamaLogger>();
        host.Step();

        logger.LogMessage("[A] ", "quiet", MessageType.NONE);
        logger.LogMessage("[A] ", "careful", MessageType.WARNING);
        logger.LogMessage("[A] ", "", MessageType.ERROR);

        Assert.Same(logger, NakamaLogger.Existing);
        Assert.True(second.IsDestroyed);
        Assert.Equal([(LogLevel.Debug, "[A] quiet"), (LogLevel.Warning, "[A] careful"), (LogLevel.Error, "[A] ")],
            host.LogSink.Entries.Where(e => e.Message.StartsWith("[A]", StringComparison.Ordinal)).Select(e => (e.Level, e.Message)));
    }

    [Fact]
    public void The_client_log_drops_request_bodies_and_masks_tokens()
    {
        const string token = "eyJhbGciOiJIUzI1NiJ9.eyJ1aWQiOiIxMjM0NTY3OCJ9.c2lnbmF0dXJlLXNpZ25hdHVyZQ";

        var masked = NakamaClientLog.Mask("Request failed: uri='{0}', body='{1}'", ["http://x/v2?t=" + token, "{\"id\":\"device-123\"}"]);

        Assert.DoesNotContain(token, masked);
        Assert.DoesNotContain("device-123", masked);
        Assert.StartsWith("Request failed: uri='http://x/v2?t=…'", masked);
    }

    [Fact]
    public void The_credential_store_keeps_entries_across_instances_reads_its_backup_and_keeps_each_unreadable_copy_aside()
    {
        var folder = Path.Combine(Path.GetTempPath(), "cc-credentials-" + Guid.NewGuid().ToString("N"));
        try
        {
            var store = new FileCredentialStore(folder);
            store.Put("a", "1");
            store.Put("b", "2");
            store.Remove("b");
            Assert.Equal(("1", (string?)null), (new FileCredentialStore(folder).Get("a"), new FileCredentialStore(folder).Get("b")));

            using var host = new HeadlessHost();
            File.WriteAllText(store.FilePath, "{not json");
            Assert.Equal("1", new FileCredentialStore(folder).Get("a"));
            var first = Assert.Single(Directory.GetFiles(folder, FileCredentialStore.FileName + ".unreadable-*"));

            File.WriteAllText(store.FilePath, "{second");
            File.WriteAllText(store.FilePath + ".bak", "{third");
            Assert.Null(new FileCredentialStore(folder).Get("a"));
            Assert.Equal(3, Directory.GetFiles(folder, FileCredentialStore.FileName + "*.unreadable-*").Length);
            Assert.Equal("{not json", File.ReadAllText(first));
            Assert.Equal(2, host.LogSink.Count(LogLevel.Error, "could not be read"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
