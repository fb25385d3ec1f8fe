namespace App.Tests.Support;

/// <summary>A test that runs the App on a data folder of its own, removed when the test ends.</summary>
public abstract class DataFolderTest(string prefix) : IDisposable
{
    protected readonly string data = Path.Combine(Path.GetTempPath(), prefix + "-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(data))
            Directory.Delete(data, recursive: true);
    }
}
