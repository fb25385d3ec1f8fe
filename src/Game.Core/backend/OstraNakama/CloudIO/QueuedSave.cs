namespace OstraNakama;

/// <summary>One save request: its descriptions, its flags, and whoever waits to learn whether its objects reached the server. A save
/// that checks for differences writes only the objects the server does not already hold as they are.</summary>
public sealed class QueuedSave(List<StorageObjectInfo> infos, bool reloadIfSaveFails, bool ignoreVersions, bool checkDiff = false)
{
    private readonly List<TaskCompletionSource<bool>> _waiting = [];

    public List<StorageObjectInfo> Infos { get; private set; } = infos;

    public bool ReloadIfSaveFails { get; } = reloadIfSaveFails;

    public bool IgnoreVersions { get; } = ignoreVersions;

    public bool CheckDiff { get; } = checkDiff;

    public bool SameFlags(QueuedSave other) =>
        ReloadIfSaveFails == other.ReloadIfSaveFails && IgnoreVersions == other.IgnoreVersions && CheckDiff == other.CheckDiff;

    /// <summary>A task that completes true once the server acknowledged the objects, false for any other end.</summary>
    public Task<bool> Acknowledgement()
    {
        var waiting = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        _waiting.Add(waiting);
        return waiting.Task;
    }

    public void Complete(bool acknowledged)
    {
        foreach (var waiting in _waiting)
            waiting.TrySetResult(acknowledged);
        _waiting.Clear();
    }

    /// <summary>Replaces each description with the one <paramref name="latest"/> gives for it.</summary>
    public void Refresh(Func<StorageObjectInfo, StorageObjectInfo> latest) =>
        Infos = [.. Infos.Where(info => info is not null).Select(latest)];

    /// <summary>Drops the descriptions of objects that a later request writes anew; true when none is left.</summary>
    public bool RemoveSupersededBy(QueuedSave later)
    {
        var newer = later.Identities();
        Infos = [.. Infos.Where(info => info is null || !newer.Contains(Identity(info)))];
        return Infos.Count == 0;
    }

    /// <summary>Takes a later request in: its descriptions replace those of the same objects, and its waiters wait here.</summary>
    public void Absorb(QueuedSave later)
    {
        RemoveSupersededBy(later);
        Infos = [.. Infos, .. later.Infos];
        _waiting.AddRange(later._waiting);
        later._waiting.Clear();
    }

    /// <summary>Hands this request's waiters to the request that now writes its objects.</summary>
    public void HandWaitersTo(QueuedSave successor)
    {
        successor._waiting.AddRange(_waiting);
        _waiting.Clear();
    }

    private HashSet<string> Identities() =>
        [.. Infos.Where(info => info is not null).Select(Identity)];

    private static string Identity(StorageObjectInfo info) => NakamaDataManager.GetCommaCombinedString(info.Collection, info.Key);
}
