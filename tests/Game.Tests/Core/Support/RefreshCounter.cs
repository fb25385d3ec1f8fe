/*
 * Keeps the source of each refresh request in arrival order, so tests can check number and cause.
 */
using Common;

namespace Game.Tests.Core.Support;

public sealed class RefreshCounter : RemoteConfigInterface
{
    public List<RemoteConfigInterface.eRefreshSource> Calls { get; } = [];

    public void MarkForRefresh(RemoteConfigInterface.eRefreshSource RefreshSource) => Calls.Add(RefreshSource);
}
