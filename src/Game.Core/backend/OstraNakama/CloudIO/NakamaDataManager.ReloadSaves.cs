using Engine.Threading;

namespace OstraNakama;

public partial class NakamaDataManager
{
    private readonly List<QueuedSave> _heldForReload = [];
    private bool _reloading;

    /// <summary>Keeps a save asked for while a reload runs; false when no reload runs.</summary>
    private bool HoldForReload(QueuedSave save)
    {
        if (!_reloading)
            return false;
        _heldForReload.Add(save);
        Log.Info("Reload in progress. Holding the save of " + Summary(save.Infos) + " until it ends. Num held: " + _heldForReload.Count);
        return true;
    }

    /// <summary>Ends the refused run and keeps the saves queued behind it, to be written after the reload like those asked for during it.</summary>
    private void HoldQueueForReload()
    {
        _saveInProgress = false;
        _forceSave = false;
        _heldForReload.AddRange(_saveQueue.TakeAll());
        if (_heldForReload.Count > 0)
            Log.Info("Reload after a refused save. Holding the " + _heldForReload.Count + " queued saves until it ends.");
    }

    /// <summary>Opens the cloud save and writes the saves held during a reload, each object with its data as it stands after the reload.</summary>
    private void MarkLoaded()
    {
        _isLoaded = true;
        _reloading = false;
        var held = _heldForReload.ToList();
        _heldForReload.Clear();
        foreach (var save in held)
        {
            save.Refresh(info => FindSubscriber(info.SubscriberKey)?.GetSingleStorageObjectInfo(info.Key, true) ?? info);
            SaveAsync(save).Forget("NakamaDataManager save held for the reload");
        }
    }
}
