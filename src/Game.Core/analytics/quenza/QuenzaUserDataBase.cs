namespace Dravik;

/// <summary>The user data every event carries: id, level, level version, asset version and balance version, in that order.</summary>
public class QuenzaUserDataBase : IQuenzaUserData
{
    public const string ID_KEY = "userId";
    public const string LEVEL_KEY = "level";
    public const string LEVEL_VERSION_KEY = "levelVersion";
    public const string ASSET_VERSION_KEY = "assetVersion";
    public const string BALANCE_VERSION_KEY = "balanceVersion";

    protected string _id = "";
    protected int _level;
    protected int _levelVersion;
    protected string _assetVersion = "";
    protected int _balanceVersion;

    public virtual OrderedDictionary<string, object?> GetUserData() => new()
    {
        [ID_KEY] = _id,
        [LEVEL_KEY] = _level,
        [LEVEL_VERSION_KEY] = _levelVersion,
        [ASSET_VERSION_KEY] = _assetVersion,
        [BALANCE_VERSION_KEY] = _balanceVersion,
    };
}
