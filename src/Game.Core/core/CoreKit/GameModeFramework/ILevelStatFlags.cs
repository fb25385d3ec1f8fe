namespace CoreKit;

/// <summary>Flags kept in the running level's statistics cache, registered in the runtime's singletons by the cache.</summary>
public interface ILevelStatFlags
{
    bool GetFlag(string key);

    void SetFlag(string key, bool value);
}
