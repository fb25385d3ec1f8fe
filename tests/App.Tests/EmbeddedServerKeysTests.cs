using App;
using GameServer.Config;

namespace App.Tests;

public sealed class EmbeddedServerKeysTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "cc-keys-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> errors = [];

    private string KeysFile => Path.Combine(folder, EmbeddedServerKeys.FileName);

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void An_install_makes_random_keys_once_keeps_them_owner_readable_and_reads_the_same_keys_again()
    {
        var made = EmbeddedServerKeys.LoadOrCreate(folder, errors.Add);
        var again = EmbeddedServerKeys.LoadOrCreate(folder, errors.Add);
        var otherInstall = EmbeddedServerKeys.LoadOrCreate(folder + "-other", errors.Add);
        Directory.Delete(folder + "-other", recursive: true);

        Assert.Equal(made, again);
        Assert.NotEqual(made, otherInstall);
        Assert.Empty(made.NamesOfBuiltInValues());
        Assert.Equal(5, made.All.Distinct().Count());
        Assert.All(made.All, key => Assert.True(key.Length >= 43, "keys carry 256 bits"));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(KeysFile));
        Assert.Empty(errors);
    }

    [Theory]
    [InlineData("{broken")]
    [InlineData("""{"server_key": "only one"}""")]
    [InlineData("")]
    public void An_unreadable_keys_file_is_kept_aside_and_new_keys_are_made(string content)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(KeysFile, content);

        var keys = EmbeddedServerKeys.LoadOrCreate(folder, errors.Add);

        Assert.Empty(keys.NamesOfBuiltInValues());
        Assert.Equal(content, File.ReadAllText(Assert.Single(Directory.GetFiles(folder, EmbeddedServerKeys.FileName + ".unreadable-*"))));
        Assert.Equal(keys, EmbeddedServerKeys.LoadOrCreate(folder, errors.Add));
        Assert.Contains("could not be read", Assert.Single(errors));
        Assert.All(keys.All, key => Assert.DoesNotContain(key, errors[0]));
    }
}
