using Engine.Logging;
using Engine.Threading;

namespace Gacha;

/// <summary>Opens boxes for the player and keeps, per box, how often each prize was received ("ALL_GACHA_SAVE_DATA").</summary>
public sealed class GachaManager : MonoBehaviourSingleton<GachaManager>
{
    public const string SAVE_KEY = "ALL_GACHA_SAVE_DATA";

    private AllGachaSaveData _saveData = new();
    private bool _loaded;
    private bool _unreadable;

    public GachaWhatsInsideLibrary WhatsInsideDialogs { get; } = new();

    /// <summary>The progression store that keeps the received counts; handed in before the manager wakes.</summary>
    public ProgressionHandler Progression { get; set; } = null!;

    protected override void Awake()
    {
        GachaTypes.Register();
        base.Awake();
    }

    protected override void Update()
    {
        if (!_loaded)
        {
            _loaded = true;
            Load();
        }
    }

    public void Load()
    {
        var text = Progression.GetString(SAVE_KEY, "") ?? "";
        var loaded = text.Length == 0 ? new AllGachaSaveData() : ProgressionHandler.FromJson<AllGachaSaveData>(text);
        _unreadable = loaded is null;
        _saveData = loaded ?? new AllGachaSaveData();
    }

    /// <summary>Stores the counts; a stored record that could not be read is kept as it is rather than replaced.</summary>
    public void Save()
    {
        if (_unreadable)
        {
            Log.Warning($"[Gacha] {SAVE_KEY} could not be read when loaded; it is left as stored and the new counts are not saved");
            return;
        }
        Progression.SetString(SAVE_KEY, ProgressionHandler.ToJson(_saveData));
    }

    public void IncrementRewardCount(Reward reward, string gachaName)
    {
        EnsureLoaded();
        _saveData.GetSaveData(gachaName).IncrementItemCount(reward);
        Save();
    }

    public int GetRewardCount(Reward reward, string gachaName)
    {
        EnsureLoaded();
        return _saveData.GetSaveData(gachaName).GetItemCount(reward);
    }

    /// <summary>Opens the box of <paramref name="reward"/>: grants it (which grants every prize), counts the prizes and starts the
    /// cloud save of the records they changed. A box the configuration lacks grants nothing.</summary>
    public void Open(GachaReward reward, string source, string subsource, string details, int count = 1, bool combineRewards = false)
    {
        EnsureLoaded();
        if (count == 1)
            reward.Purchase(source, subsource, "", 0, details, "");
        else
            reward.MultiPurchase(source, subsource, count, "", details, "", combineRewards);
        foreach (var prize in reward.RolledRewards)
            _saveData.GetSaveData(reward.GachaBoxName).IncrementItemCount(prize);
        if (reward.RolledRewards.Count > 0)
            Save();
        if (reward.GetRemoteSaveKeyDict() is { Count: > 0 } keys && CloudServiceHandler.CurrentCloudIO is { } cloud)
            cloud.SaveDataByKeysAsync(keys, reloadIfSaveFails: true, ignoreVersions: false, checkDiff: true).Forget("the cloud save of a " + reward.GachaBoxName + " opening");
    }

    public GachaWhatsInsideDialog.Factory? GetDialog(string key) => WhatsInsideDialogs.GetDialogPrefab(key);

    private void EnsureLoaded()
    {
        if (_loaded)
            return;
        _loaded = true;
        Load();
    }
}
