/*
 * Checks how the embedded server's keys are made, stored and read again, with each test working in
 * a temporary folder of its own. Errors are collected through the callback given to LoadOrCreate,
 * so a test can tell a quiet load from a reported one.
 */
namespace App.Tests;

public sealed class EmbeddedServerKeysTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "cc-keys-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _errors = [];

    private string KeysFile => Path.Combine(_folder, EmbeddedServerKeys.FileName);

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void An_install_makes_random_keys_once_keeps_them_owner_readable_and_reads_the_same_keys_again()
    {
        var made = EmbeddedServerKeys.LoadOrCreate(_folder, _errors.Add);
        var again = EmbeddedServerKeys.LoadOrCreate(_folder, _errors.Add);
        var otherInstall = EmbeddedServerKeys.LoadOrCreate(_folder + "-other", _errors.Add);
        // Dispose removes only the main folder, so the second install's is deleted here.
        Directory.Delete(_folder + "-other", recursive: true);

        Assert.Equal(made, again);
        Assert.NotEqual(made, otherInstall);
        Assert.Empty(made.NamesOfBuiltInValues());
        Assert.Equal(5, made.All.Distinct().Count());
        // At six bits a character, 43 characters are the fewest that can hold 256 bits: 42 give
        // 252 and 43 give 258.
        Assert.All(made.All, key => Assert.True(key.Length >= 43, "keys carry 256 bits"));
        // Unix file modes do not exist on Windows, so the check is limited to other systems.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(KeysFile));
        Assert.Empty(_errors);
    }

    [Theory]
    [InlineData("{broken")]
    [InlineData("""{"server_key": "only one"}""")]
    [InlineData("")]
    public void An_unreadable_keys_file_is_kept_aside_and_new_keys_are_made(string content)
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(KeysFile, content);

        var keys = EmbeddedServerKeys.LoadOrCreate(_folder, _errors.Add);

        Assert.Empty(keys.NamesOfBuiltInValues());
        Assert.Equal(content, File.ReadAllText(Assert.Single(Directory.GetFiles(_folder, EmbeddedServerKeys.FileName + ".unreadable-*"))));
        // The second load must find the new keys and report nothing, as the next line still
        // expects a single error.
        Assert.Equal(keys, EmbeddedServerKeys.LoadOrCreate(_folder, _errors.Add));
        Assert.Contains("could not be read", Assert.Single(_errors));
        Assert.All(keys.All, key => Assert.DoesNotContain(key, _errors[0]));
    }
}
