using Common;

namespace Game.Tests.Core.Ui.Support;

/// <summary>A reward presentation that lands a coin burst as five equal shares, one per frame, and stars at once; a busy key
/// refuses the burst without completing, as the real presentation does.</summary>
public sealed class LandingRewards : Component, IRewardUIManager
{
    private readonly Queue<Action> _landings = new();

    public bool RefuseCoins { get; set; }

    protected override void Awake() => Runtime.Singletons.Register<IRewardUIManager>(this);

    public void SpawnCoinReward(string key, int amount, Action<int>? onCoinCollectAction, Action? onCompleteAction, System.Numerics.Vector2? pos,
        Transform? rewardParent, bool showText, Transform? destination)
    {
        if (RefuseCoins)
            return;
        for (var coin = 0; coin < 5; coin++)
            _landings.Enqueue(() => onCoinCollectAction?.Invoke(amount / 5));
        _landings.Enqueue(() => onCompleteAction?.Invoke());
    }

    public void SpawnReward(string key, IRewardUIManager.RewardType rewardType, int amount, Action? onComplete) => onComplete?.Invoke();

    public RewardItemUI? SpawnReward(string key, IRewardUIManager.RewardType rewardType, int amount, int numKey, System.Numerics.Vector2? position,
        Engine.UI.RectTransform? rewardParent, Action? onCompleteAction, bool ignoreSounds)
    {
        onCompleteAction?.Invoke();
        return null;
    }

    protected override void Update()
    {
        if (_landings.TryDequeue(out var landing))
            landing();
    }
}
