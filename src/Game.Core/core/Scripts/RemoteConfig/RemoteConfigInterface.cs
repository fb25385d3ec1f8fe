namespace Common;

/// <summary>A system that reads remote configuration and is told when it may have changed.</summary>
public interface RemoteConfigInterface
{
    enum eRefreshSource
    {
        COLD_BOOT = 0,
        REFOCUS = 1,
        REQUESTED = 2,
        OTHER = 3,
    }

    void MarkForRefresh(eRefreshSource RefreshSource);
}
