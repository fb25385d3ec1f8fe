namespace Game.Tests.Core.Analytics.Support;

/// <summary>A test with its own data folder and an in-house analytics stub service, both gone afterwards.</summary>
public abstract class StubServiceTest : IAsyncLifetime
{
    protected string DataFolder { get; } = Path.Combine(Path.GetTempPath(), "cc-analytics-" + Guid.NewGuid().ToString("N"));

    protected StubAnalyticsService Stub { get; private set; } = null!;

    public Task InitializeAsync()
    {
        Stub = new StubAnalyticsService();
        return Task.CompletedTask;
    }

    public virtual async Task DisposeAsync()
    {
        await Stub.DisposeAsync();
        if (Directory.Exists(DataFolder))
            Directory.Delete(DataFolder, recursive: true);
    }
}
