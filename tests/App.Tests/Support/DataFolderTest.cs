namespace App.Tests.Support;

/// <summary>A test that runs the App on a data folder of its own (with an empty server configuration), removed when the test ends.</summary>
public abstract class DataFolderTest(string prefix) : IDisposable
{
    protected readonly string data = NewFolder(prefix);

    private static string NewFolder(string prefix)
    {
        var folder = Path.Combine(Path.GetTempPath(), prefix + "-" + Guid.NewGuid().ToString("N"));
        EmptyServerConfiguration.WriteTo(folder);
        return folder;
    }

    public void Dispose()
    {
        if (Directory.Exists(data))
            Directory.Delete(data, recursive: true);
    }
}
