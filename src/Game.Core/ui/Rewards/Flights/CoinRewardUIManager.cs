using System.Collections;
using System.Numerics;
using Engine.Routines;
using Engine.UI;

namespace Common;

/// <summary>One coin burst: the amount split over several coins that fly one after another; each arrival reports its share,
/// and when all have landed the completion runs and the burst removes itself. A burst taken away before its coins have landed
/// (its scene unloading) still runs its completion once, so nothing waits for coins that will never arrive.</summary>
public class CoinRewardUIManager : Component
{
    private readonly List<FlyToTargetUI> _coins = [];
    private int[] _amountsEarned = [];
    private int _collectedIndex;
    private bool _running;
    private RectTransform? _flyToDestination;
    private Func<RectTransform, GameObject>? _coinPrefab;
    private RewardUIEarnedText? _earnedText;
    private Action? _onCompleteAction;
    private Action<int>? _onCoinCollectAction;
    private Vector2 _origin;

    public int NumCoinsToSpawn { get; set; } = 10;
    public Vector2 SpawnPossibleOffsetValues { get; set; } = new(40, 40);
    public float DelayBetweenCoins { get; set; } = 0.1f;
    public bool OnlyOneWithThisKey { get; set; }
    public bool RequiresMainMenu { get; set; } = true;
    public string CoinsAppearSoundId { get; set; } = "";
    public string CoinCollectedSoundId { get; set; } = "";
    public RectTransform? CoinParent { get; set; }

    public bool IsActive() => _running;

    /// <summary>The shares of the coins: the amount divided evenly, the first coins taking one more each until it adds up.</summary>
    public static int[] SplitAmount(int amount, int coins)
    {
        var shares = new int[Math.Max(1, coins)];
        for (var i = 0; i < shares.Length; i++)
            shares[i] = amount / shares.Length + (i < amount % shares.Length ? 1 : 0);
        return shares;
    }

    public void Init(RectTransform destination, Func<RectTransform, GameObject> coinPrefab, int coinsEarned, Vector2? position, RewardUIEarnedText? earnedText)
    {
        if (_running)
        {
            Engine.Logging.Log.Warning("CoinRewardUIManager already running. Cannot have concurrent runs");
            return;
        }
        _flyToDestination = destination;
        _coinPrefab = coinPrefab;
        _origin = position ?? Vector2.Zero;
        _earnedText = earnedText;
        _amountsEarned = SplitAmount(coinsEarned, NumCoinsToSpawn);
        _collectedIndex = 0;
    }

    public void SetOnCompleteAction(Action? callback) => _onCompleteAction = callback;

    public void SetOnCoinCollectAction(Action<int>? callback) => _onCoinCollectAction = callback;

    public void Begin()
    {
        _running = true;
        _earnedText?.Animate();
        StartRoutine(SpawnCoins());
    }

    protected override void Update()
    {
        if (!_running || _collectedIndex < _amountsEarned.Length)
            return;
        Complete();
        Destroy(GameObject);
    }

    protected override void OnDestroy() => Complete();

    private void Complete()
    {
        if (!_running)
            return;
        _running = false;
        var onComplete = _onCompleteAction;
        _onCompleteAction = null;
        onComplete?.Invoke();
    }

    private IEnumerator SpawnCoins()
    {
        PlaySound(CoinsAppearSoundId);
        var parent = CoinParent ?? GetComponent<RectTransform>()!;
        for (var i = 0; i < _amountsEarned.Length; i++)
        {
            var coin = _coinPrefab!(parent).GetComponent<FlyToTargetUI>()!;
            var offset = new Vector2(Runtime.Random.Range(-1f, 1f), Runtime.Random.Range(-1f, 1f)) * SpawnPossibleOffsetValues;
            coin.Rect.AnchoredPosition = _origin + offset;
            coin.Init(_flyToDestination!);
            coin.SetCompleteCallback(OnCoinArrived);
            _coins.Add(coin);
            coin.StartAnimation();
            yield return new WaitForSeconds(DelayBetweenCoins);
        }
    }

    /// <summary>Counts a landed coin; without the main menu that needs it, the coin reports no share but still lands.</summary>
    private void OnCoinArrived()
    {
        if (!RequiresMainMenu || MainMenuMetaController.Instance is not null)
        {
            PlaySound(CoinCollectedSoundId);
            _onCoinCollectAction?.Invoke(_amountsEarned[_collectedIndex]);
        }
        _collectedIndex++;
    }

    private static void PlaySound(string id)
    {
        if (!string.IsNullOrEmpty(id))
            SoundManager.SoundManager.TryPlay(id);
    }
}
