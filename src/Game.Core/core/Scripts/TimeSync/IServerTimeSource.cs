namespace Common;

/// <summary>The current UTC time as the authenticated game server reports it.</summary>
public interface IServerTimeSource
{
    Task<DateTime> GetServerUtcNowAsync(CancellationToken cancellation);
}
