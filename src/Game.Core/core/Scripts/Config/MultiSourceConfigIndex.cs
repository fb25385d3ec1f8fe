namespace Common;

/// <summary>Which assets and remote keys make up a configuration, and whether the first that loads wins or all are merged.</summary>
public sealed class MultiSourceConfigIndex
{
    public enum LoadBehavior
    {
        First = 0,
        Merge = 1,
    }

    public LoadBehavior Behavior = LoadBehavior.Merge;
    public List<string> AddressableKeys = [];
    public List<string> RemoteConfigKeys = [];
}
