using Engine.Threading;

namespace OstraNakama;

public partial class NakamaDataManager
{
    private SaveQueue? _held;
    private bool _holdingForReload;

    /// <summary>Raised as a reload begins, once the cloud save is closed and before any record is read.</summary>
    public event Action? ReloadStarted;

    /// <summary>The saves held through a reload; when it is full, saves of the same objects are combined, as in the save queue.</summary>
    private SaveQueue _heldForReload => _held ??= new SaveQueue(_saveOperationLimit);

    /// <summary>Keeps a save asked for while the reload after a version conflict runs; false when no such reload runs.</summary>
    private bool HoldForReload(QueuedSave save)
    {
        if (!_holdingForReload)
            return false;
        _heldForReload.Enqueue(save);
        Log.Info("Reload in progress. Holding the save of " + Summary(save.Infos) + " until it ends. Num held: " + _heldForReload.Count);
        return true;
    }

    /// <summary>Ends the refused run and keeps the refused save and those queued behind it, to be written after the reload like those
    /// asked for during it, each with its data as the reload's merge leaves it.</summary>
    private void HoldQueueForReload(QueuedSave refused)
    {
        _saveInProgress = false;
        _forceSave = false;
        _holdingForReload = true;
        var again = new QueuedSave(refused.Infos, refused.ReloadIfSaveFails, refused.IgnoreVersions);
        refused.HandWaitersTo(again);
        _heldForReload.Enqueue(again);
        foreach (var queued in _saveQueue.TakeAll())
            _heldForReload.Enqueue(queued);
        if (_heldForReload.Count > 0)
            Log.Info("Reload after a refused save. Holding the " + _heldForReload.Count + " queued saves until it ends.");
    }

    /// <summary>Opens the cloud save and writes the saves held during a reload, each object with its data as it stands after the reload.</summary>
    private void MarkLoaded()
    {
        _isLoaded = true;
        _holdingForReload = false;
        foreach (var save in _heldForReload.TakeAll())
        {
            save.Refresh(info => FindSubscriber(info.SubscriberKey)?.GetSingleStorageObjectInfo(info.Key, true) ?? info);
            SaveAsync(save).Forget("NakamaDataManager save held for the reload");
        }
    }
}
