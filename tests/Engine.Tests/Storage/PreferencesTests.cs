/*
 * Checks that preferences outlive their runtime, keep to the type they were stored with and never
 * overwrite a file that cannot be parsed. Hosts are given the test's own folder as data folder, so
 * a second host on it reads what the first one left.
 */
using Engine.Hosting;
using Engine.Logging;
using Engine.Storage;
using Engine.Tests.Support;

namespace Engine.Tests.Storage;

public sealed class PreferencesTests : IDisposable
{
    private readonly TemporaryFolder _temporary = new("cc-prefs-");

    private string Folder => _temporary.Path;

    public void Dispose() => _temporary.Dispose();

    [Fact]
    public void Preferences_survive_a_restart_of_the_runtime()
    {
        using (var first = new HeadlessHost(dataFolder: Folder))
        {
            var prefs = first.Runtime.Preferences;
            prefs.SetInt("music", 1);
            prefs.SetFloat("volume", 0.75f);
            // Quotes and a character outside ASCII have to survive being written and read back.
            prefs.SetString("name", "Ava \"Star\" ✨");
            prefs.SetString("doomed", "x");
            prefs.DeleteKey("doomed");
            // The first runtime ends before the second opens the folder, so the values below come
            // from disk.
            first.Runtime.Quit();
        }

        using var second = new HeadlessHost(dataFolder: Folder);
        var reloaded = second.Runtime.Preferences;
        Assert.Equal(1, reloaded.GetInt("music"));
        Assert.Equal(0.75f, reloaded.GetFloat("volume"));
        Assert.Equal("Ava \"Star\" ✨", reloaded.GetString("name"));
        Assert.False(reloaded.HasKey("doomed"));
        Assert.Equal(7, reloaded.GetInt("missing", 7));
    }

    [Fact]
    public void A_value_of_another_type_reads_as_the_fallback()
    {
        using var host = new HeadlessHost(dataFolder: Folder);
        var prefs = host.Runtime.Preferences;
        prefs.SetString("level", "12");

        // The stored text "12" is not converted to a number; the fallback 0 is returned.
        Assert.Equal(0, prefs.GetInt("level"));
        // A key holds one value of one type: setting the integer removes the text.
        prefs.SetInt("level", 12);
        Assert.Equal("", prefs.GetString("level"));
        Assert.Equal(12, prefs.GetInt("level"));
    }

    [Fact]
    public void An_unreadable_file_is_moved_aside_and_reported_never_overwritten()
    {
        Directory.CreateDirectory(Folder);
        var path = Path.Combine(Folder, Preferences.FileName);
        // The JSON lacks its closing braces, so parsing fails.
        File.WriteAllText(path, "{ \"ints\": { \"music\": 1 ");

        using var host = new HeadlessHost(dataFolder: Folder);
        // Changing a value and quitting gives the runtime something to save, which must not cost
        // the user the old content.
        host.Runtime.Preferences.SetInt("music", 0);
        host.Runtime.Quit();

        var aside = Directory.GetFiles(Folder, Preferences.FileName + ".unreadable-*").Single();
        Assert.Equal("{ \"ints\": { \"music\": 1 ", File.ReadAllText(aside));
        Assert.Equal(1, host.LogSink.Count(LogLevel.Error, "Preferences file could not be read"));
    }
}
