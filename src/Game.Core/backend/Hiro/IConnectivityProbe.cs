namespace Hiro;

/// <summary>Answers whether something the game needs can be reached.</summary>
public interface IConnectivityProbe
{
    Task<bool> ProbeAsync(CancellationToken cancellationToken);
}
