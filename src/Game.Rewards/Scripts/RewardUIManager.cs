/*
 * Spawns reward visuals under a UI parent and sends them to destinations looked up by key.
 * SpawnReward creates one item from a template, while SpawnCoinReward builds a burst object,
 * starts it and records it under its key until it completes. That record is the shared state:
 * CanAddCoinManager reads it to refuse a second burst where a key allows only one. The keyed lists
 * and parents must be filled in before a spawn, since a failed lookup shows nothing.
 */
using System.Numerics;
using Engine.Logging;
using Engine.UI;

namespace Common;

/// <summary>Shows granted rewards flying to their counters: single items (stars, currency 2, boosts, powerups) and coin bursts
/// that count the coin counter up as each coin lands. Destinations and templates are configured per key. A burst that cannot
/// fly still completes at once, so its caller never waits for it.</summary>
public class RewardUIManager : Component, IRewardUIManager
{
    /// <summary>
    /// Holds the recorded bursts by key, matched with letter case. RemoveCoinManager drops a key
    /// with its last burst, so removal leaves no empty list behind.
    /// </summary>
    private readonly Dictionary<string, List<CoinRewardUIManager>> _coinRewardUIManagers = [];

    public static RewardUIManager? Instance => Runtime.CurrentOrNull?.Singletons.Get<RewardUIManager>();

    public List<RewardTypeInfoWithKey> RewardTypeKeyedInfos { get; set; } = [];
    public List<CoinRewardManagerWithKey> CoinRewardKeyedManagers { get; set; } = [];
    public Func<RectTransform, RewardUIEarnedText>? RewardUIEarnedTextPrefab { get; set; }
    public RectTransform? ActiveFlyingRewardsTransform { get; set; }
    public RectTransform? DefaultCoinParent { get; set; }

    /// <summary>The box visual sets of the event chests, by set key.</summary>
    public List<GachaBoxComponentSet> GachaBoxComponentSets { get; set; } = [];

    /// <summary>Registers as the scene's reward presentation unless another one already serves.</summary>
    protected override void Awake()
    {
        Runtime.Singletons.Register(this);
        // The concrete type is registered unconditionally, but the interface only when it is still
        // free, so a presentation registered earlier keeps answering interface lookups.
        if (!Runtime.Singletons.TryGet<IRewardUIManager>(out _))
            Runtime.Singletons.Register<IRewardUIManager>(this);
    }

    protected override void OnDestroy()
    {
        Runtime.Singletons.Unregister(this);
        Runtime.Singletons.Unregister<IRewardUIManager>(this);
    }

    public void SpawnReward(string key, IRewardUIManager.RewardType rewardType, int amount, Action? onComplete) =>
        SpawnReward(key, rewardType, amount, 1, null, null, onComplete, false);

    /// <summary>
    /// Returns the spawned item so that the caller can follow it, or null when nothing usable was
    /// spawned. Currency 2 also returns null although its item does fly, so null alone doesn't mean
    /// failure; onCompleteAction is handed to the item in both cases.
    /// </summary>
    public RewardItemUI? SpawnReward(string key, IRewardUIManager.RewardType rewardType, int amount, int numKey, Vector2? position,
        RectTransform? rewardParent, Action? onCompleteAction, bool ignoreSounds)
    {
        if (rewardType == IRewardUIManager.RewardType.COIN)
        {
            Log.Warning("Called SpawnReward for rewardType Coin. Please call SpawnCoinReward instead");
            return null;
        }
        // Only the first set with this key is searched, ignoring letter case. If two sets share a
        // key and just the second lists the reward type, nothing is found.
        var info = RewardTypeKeyedInfos.FirstOrDefault(k => string.Equals(k.Key, key, StringComparison.OrdinalIgnoreCase))
            ?.RewardTypeInfos.FirstOrDefault(i => i.RewardType == rewardType);
        var parent = rewardParent ?? ActiveFlyingRewardsTransform;
        if (info is null || parent is null)
        {
            Log.Warning("No info for reward of " + rewardType + " found");
            return null;
        }
        var created = info.Prefab(parent);
        var item = created.GetComponent<RewardItemUI>();
        // Without a position the item stays where its template places it.
        if (position is { } at && created.GetComponent<RectTransform>() is { } rect)
            rect.AnchoredPosition = at;
        if (item is null)
            return null;
        item.SetCompleteAction(onCompleteAction);
        // The caller's wish to mute counts for currency 2 alone; other reward types get false
        // here.
        item.SetIgnoreSounds(ignoreSounds && rewardType == IRewardUIManager.RewardType.CURRENCY_2);
        // Only boosts and powerups pass numKey on; a star requested with numKey 3 is initialised
        // with 1.
        item.Init(info.Destination, amount, rewardType is IRewardUIManager.RewardType.BOOST or IRewardUIManager.RewardType.POWERUP ? numKey : 1);
        if (rewardType == IRewardUIManager.RewardType.CURRENCY_2)
            EarnedText(parent, position, amount, true);
        return rewardType == IRewardUIManager.RewardType.CURRENCY_2 ? null : item;
    }

    /// <summary>
    /// Plays a burst for the amount. When it is refused or not configured, onCompleteAction runs
    /// before this method returns and no per-coin callback is made, so code waiting for completion
    /// still continues.
    /// </summary>
    public void SpawnCoinReward(string key, int amount, Action<int>? onCoinCollectAction, Action? onCompleteAction, Vector2? pos,
        Engine.Core.Transform? rewardParent, bool showText, Engine.Core.Transform? destination)
    {
        if (!CanAddCoinManager(key))
        {
            Log.Warning("Can only have one coin manager with key " + key + "; the coins count as landed");
            onCompleteAction?.Invoke();
            return;
        }
        var set = CoinRewardKeyedManagers.FirstOrDefault(k => string.Equals(k.Key, key, StringComparison.OrdinalIgnoreCase));
        var parent = rewardParent?.GameObject.GetComponent<RectTransform>() ?? DefaultCoinParent;
        if (set is null || parent is null)
        {
            Log.Warning("No coin manager found for key " + key + "; the coins count as landed");
            onCompleteAction?.Invoke();
            return;
        }
        // Without a position the burst starts at half the parent's size: (200, 150) for a 400 by
        // 300 parent.
        var start = pos ?? parent.Size / 2;
        var text = showText ? EarnedText(parent, start, amount, false) : null;
        var burstObject = new GameObject(Runtime, "CoinBurst", parent.Transform);
        burstObject.AddComponent<RectTransform>().Stretch();
        var burst = burstObject.AddComponent<CoinRewardUIManager>(b =>
        {
            b.NumCoinsToSpawn = set.NumCoinsToSpawn;
            b.OnlyOneWithThisKey = set.OnlyOneWithThisKey;
            b.CoinCollectedSoundId = set.CoinCollectedSoundId;
        });
        // A destination given by the caller wins over the configured one if it has a
        // RectTransform.
        var target = destination?.GameObject.GetComponent<RectTransform>() ?? set.CoinRewardUIInfo.Destination;
        burst.Init(target, set.CoinRewardUIInfo.Prefab, amount, start, text);
        burst.SetOnCoinCollectAction(onCoinCollectAction);
        burst.SetOnCompleteAction(() =>
        {
            // The caller's callback runs while this burst is still recorded, so a new burst
            // started inside it under a single-burst key is refused.
            onCompleteAction?.Invoke();
            RemoveCoinManager(key, burst);
        });
        burst.Begin();
        AddCoinManager(key, burst);
    }

    /// <summary>The visual sets of the set named <paramref name="setKey"/> (any letter case); none when it holds no such set.</summary>
    public List<GachaBoxComponents>? GetGachaBoxComponents(string setKey) =>
        GachaBoxComponentSets.FirstOrDefault(set => string.Equals(set.SetKey, setKey, StringComparison.OrdinalIgnoreCase))?.GachaBoxData;

    public bool HasActiveRewards() => ActiveFlyingRewardsTransform is { } flying && flying.Transform.ChildCount > 0 && _coinRewardUIManagers.Count > 0;

    /// <summary>
    /// Checking the first burst is enough when a key's bursts copy their flag from the same set.
    /// With the flag on, one running burst blocks the key until it is removed.
    /// </summary>
    public bool CanAddCoinManager(string key) => !_coinRewardUIManagers.TryGetValue(key, out var running) || running.Count == 0 || !running[0].OnlyOneWithThisKey;

    public void AddCoinManager(string key, CoinRewardUIManager manager)
    {
        if (!_coinRewardUIManagers.TryGetValue(key, out var list))
            _coinRewardUIManagers[key] = list = [];
        list.Add(manager);
    }

    /// <summary>
    /// An unknown key is ignored, so removing a burst that was not recorded does no harm.
    /// </summary>
    public void RemoveCoinManager(string key, CoinRewardUIManager manager)
    {
        if (!_coinRewardUIManagers.TryGetValue(key, out var list))
            return;
        list.Remove(manager);
        if (list.Count == 0)
            _coinRewardUIManagers.Remove(key);
    }

    /// <summary>
    /// Creates the floating label, such as "+25" for 25, or returns null when no label template is
    /// set. Bursts pass animateNow as false and receive the label themselves; currency 2 items
    /// animate it at once.
    /// </summary>
    private RewardUIEarnedText? EarnedText(RectTransform parent, Vector2? position, int amount, bool animateNow)
    {
        if (RewardUIEarnedTextPrefab is null)
            return null;
        var text = RewardUIEarnedTextPrefab(parent);
        text.Init(position ?? parent.Size / 2, "+" + amount, animateNow);
        return text;
    }
}
