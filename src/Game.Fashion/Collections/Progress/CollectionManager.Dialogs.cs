namespace Collection;

/// <summary>The collection dialogs the manager opens; each is made for one use and destroyed when it closes.</summary>
public abstract partial class CollectionManager
{
    /// <summary>The item info dialog's layout; the running game's shows clothing pieces.</summary>
    public Func<Runtime, CollectionItemInfoDialog>? InfoDialogPrefab { get; set; }

    /// <summary>The item's info dialog, showing the given currencies; none when the info dialog does not show that kind of item.</summary>
    public CollectionItemInfoDialog? ShowCollectionItemInfoDialog(CollectionItem item, List<CurrencyType> visibleCurrencies, string? rewardSource = null)
    {
        if (InfoDialogPrefab?.Invoke(Runtime) is not { } dialog)
            return null;
        if (!dialog.IsForItem(item))
        {
            Destroy(dialog.GameObject);
            return null;
        }
        dialog.Show(item, rewardSource);
        dialog.ShowCurrency(visibleCurrencies);
        dialog.OpenDialog();
        return dialog;
    }

    /// <summary>The pages that show some nested collections their own way, asked in order.</summary>
    public List<Func<Runtime, CustomCollectionDialog>> CustomCollectionDialogPrefabs { get; } = [];

    /// <summary>The page of a nested collection: the first custom page that accepts it, else the plain collection page.</summary>
    public CollectionPageDialog ShowNestedCollectionDialog(NestedCollection collection)
    {
        foreach (var prefab in CustomCollectionDialogPrefabs)
        {
            var custom = prefab(Runtime);
            if (!custom.IsForCollection(collection))
            {
                Destroy(custom.GameObject);
                continue;
            }
            custom.Initialize(collection);
            custom.OpenDialog();
            return custom;
        }
        var dialog = CollectionPageDialog.Create(Runtime);
        dialog.Show(collection);
        dialog.OpenDialog();
        return dialog;
    }

    public CollectionsInstructionDialog ShowInstructionsDialog()
    {
        var dialog = CollectionsInstructionDialog.Create(Runtime);
        dialog.OpenDialog();
        return dialog;
    }

    /// <summary>Shows an already granted reward: a gacha box or a chest opens in its own dialog, anything else in the plain reward dialog.</summary>
    public void ShowRewardDialog(Reward? reward)
    {
        switch (reward)
        {
            case Gacha.GachaReward gacha:
                ShowGachaRewardDialog(gacha);
                break;
            case ChestReward chest:
                ShowChestRewardDialog(chest);
                break;
            default:
                ShowRewardDialog(reward is null ? [] : [reward]);
                break;
        }
    }

    /// <summary>The plain reward dialog for already granted rewards, flying them to the current page's counters; its title is hidden.</summary>
    public IPlainRewardDialog ShowRewardDialog(List<Reward> rewards)
    {
        var dialog = Runtime.Singletons.Require<IPlainRewardDialogs>().Open(rewards, null, null);
        dialog.HideTitle();
        return dialog;
    }

    public RewardDialog? ShowChestRewardDialog(ChestReward chestReward, Action? onComplete = null) => ShowOwnDialog(chestReward, onComplete);

    public RewardDialog? ShowGachaRewardDialog(Gacha.GachaReward gachaReward, Action? onComplete = null) => ShowOwnDialog(gachaReward, onComplete);

    /// <summary>The dialog the reward-dialog registry gives for the reward; none, logged, when it has none.</summary>
    private RewardDialog? ShowOwnDialog(Reward reward, Action? onComplete)
    {
        if (AllRewardDialogs.Instance?.GetRewardDialog(reward)?.Instantiate(Runtime) is not { } dialog)
        {
            Engine.Logging.Log.Error($"{LogPrefix}No dialog shows {reward.GetName()}; it was granted without being shown");
            onComplete?.Invoke();
            return null;
        }
        dialog.Initialize(reward, onComplete);
        dialog.OpenDialog();
        return dialog;
    }
}
