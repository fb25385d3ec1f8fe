namespace Hiro;

/// <summary>One meta-game system of the container.</summary>
public interface IHiroSystem
{
    Task InitializeAsync(CancellationToken cancellationToken);

    Task ShutdownAsync();
}
