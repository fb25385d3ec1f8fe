/*
 * Plays goods that were already granted as a fly-in over the menu; it changes no balances itself.
 * Callers queue records with AddRewardParameter, may set OnCompleteAction, then call
 * DistributeRewards, which locks menu input and starts the FlyIn routine. FlyIn sends coins
 * through RewardUIManager, pops the other goods up one by one and starts a Fly routine for each
 * icon. Coin bursts and icons report through Arrive, and FlyIn waits for that count or a time
 * limit. End then resets the shared state, unlocks input and runs the completion action.
 */
using System.Collections;
using System.Numerics;
using Engine.Rendering;
using Engine.Routines;
using Engine.UI;

namespace Common;

/// <summary>The reward fly-in of the main menu: after goods were granted, coins burst into the coin counter and the other goods
/// pop up as icons at the spawn points and fly to their counters. An icon with no target on the page counts as arrived, so a
/// fly-in always ends.</summary>
public sealed class IAPPurchaseRewardAnimationManager : Component
{
    public const float IconSize = 192;
    public const float FlightSeconds = 0.5f;
    /// <summary>
    /// The limit on the final wait, so that an arrival that is never reported can't keep the menu's
    /// input locked.
    /// </summary>
    public const float MaxArrivalWaitSeconds = 10f;

    private readonly List<EventRewardParameter> _queue = [];
    private readonly List<(RectTransform Icon, EventRewardType Type)> _spawned = [];
    /// <summary>
    /// Arrivals so far in this run, from coin bursts and icons alike; FlyIn compares it with the
    /// number it started.
    /// </summary>
    private int _finished;
    private Action? _onComplete;

    /// <summary>
    /// Null when there is no current runtime or no live manager, since Awake registers the instance
    /// and OnDestroy removes it.
    /// </summary>
    public static IAPPurchaseRewardAnimationManager? Instance => Runtime.CurrentOrNull?.Singletons.Get<IAPPurchaseRewardAnimationManager>();

    public RectTransform? Layer { get; set; }
    /// <summary>
    /// Positions from the layer's bottom left corner. Their number also caps how many icons one
    /// fly-in shows.
    /// </summary>
    public List<Vector2> SpawnPoints { get; set; } = [];
    public string? PopupSoundId { get; set; }
    public float DelayAfterCoins { get; set; } = 0.8f;
    public float IconSpawnDelay { get; set; } = 0.2f;
    public float DelayAfterSpawns { get; set; } = 0.4f;
    public float IconCollectDelay { get; set; } = 0.2f;

    /// <summary>Where each kind of goods flies; a kind without a target arrives where it appeared.</summary>
    public Func<EventRewardType, RectTransform?> TargetOf { get; set; } = static _ => null;

    public bool IsAnimatingReward { get; private set; }
    public IReadOnlyList<EventRewardParameter> Queued => _queue;

    /// <summary>
    /// Kept for one fly-in: End clears it as it runs it.
    /// </summary>
    public Action? OnCompleteAction
    {
        set => _onComplete = value;
    }

    public static IAPPurchaseRewardAnimationManager Build(Canvas canvas, Func<EventRewardType, RectTransform?> targetOf)
    {
        var layer = UiParts.Stretched("PurchaseFlyIn", canvas);
        return layer.GameObject.AddComponent<IAPPurchaseRewardAnimationManager>(m =>
        {
            m.Layer = layer;
            m.TargetOf = targetOf;
            m.PopupSoundId = "token_arrive";
            m.SpawnPoints = [new(MainMenuLayout.Width / 2 - 150, 520), new(MainMenuLayout.Width / 2, 560), new(MainMenuLayout.Width / 2 + 150, 520)];
        });
    }

    protected override void Awake() => Runtime.Singletons.Register(this);

    protected override void OnDestroy() => Runtime.Singletons.Unregister(this);

    /// <summary>
    /// Only stores the record. Queue everything before DistributeRewards, because End empties the
    /// whole list.
    /// </summary>
    public void AddRewardParameter(EventRewardParameter record) => _queue.Add(record);

    /// <summary>Flies the queued rewards in on the home page, or on the page the player is on (a purchase in the shop stays there).</summary>
    public void DistributeRewards(bool onCurrentPage = false)
    {
        // A call during a running fly-in, or with nothing queued, does nothing and doesn't run the
        // completion action.
        if (IsAnimatingReward || _queue.Count == 0)
            return;
        IsAnimatingReward = true;
        if (!onCurrentPage)
            MainMenuInputController.Instance?.GoToHomePageImmediate();
        // Held under this component as the key until End releases it.
        MainMenuInputController.Instance?.AddInputDisabler(this);
        StartRoutine(FlyIn());
    }

    private IEnumerator FlyIn()
    {
        // Coins go first and as a group: they burst straight into their counter and take up no
        // spawn point.
        var coins = _queue.Where(static r => r.EventReward == EventRewardType.Coins).ToList();
        foreach (var record in coins)
        {
            if (RewardUIManager.Instance is { } rewards)
                rewards.SpawnCoinReward(MainMenuRewards.Key, record.RewardQuantity, x => MainMenuMetaController.Instance?.AddToCoinText(x, true), Arrive, null, null, true, null);
            else
            {
                // With no reward manager to show a burst, the counter is refreshed and the record
                // counts as arrived at once.
                MainMenuMetaController.Instance?.UpdateCoinsText();
                Arrive();
            }
        }
        if (coins.Count > 0)
            yield return new WaitForSeconds(DelayAfterCoins);
        // Works on a copy, because the loop pauses between icons and a record added meanwhile
        // would break enumeration of the live list.
        foreach (var record in _queue.Where(static r => r.EventReward != EventRewardType.Coins).ToList())
        {
            // Goods beyond the spawn points get no icon: with three points and five records, the
            // last two are cleared with the queue.
            if (_spawned.Count >= SpawnPoints.Count || Layer is null)
                break;
            _spawned.Add((SpawnIcon(record, SpawnPoints[_spawned.Count]), record.EventReward));
            if (PopupSoundId is not null)
                SoundManager.SoundManager.TryPlay(PopupSoundId);
            yield return new WaitForSeconds(IconSpawnDelay);
        }
        if (_spawned.Count > 0)
            yield return new WaitForSeconds(DelayAfterSpawns);
        // The icon that popped up last leaves first. Flights run as their own routines, so with
        // the default 0.2 s gap and a 0.5 s flight they overlap.
        for (var i = _spawned.Count - 1; i >= 0; i--)
        {
            StartRoutine(Fly(_spawned[i].Icon, TargetOf(_spawned[i].Type)));
            yield return new WaitForSeconds(IconCollectDelay);
        }
        // One arrival per coin record and one per icon, so one coin record and three icons make
        // four.
        var expected = coins.Count + _spawned.Count;
        for (var waited = 0f; _finished < expected && waited < MaxArrivalWaitSeconds; waited += Runtime.Time.UnscaledDeltaTime)
            yield return null;
        End();
    }

    private RectTransform SpawnIcon(EventRewardParameter record, Vector2 at)
    {
        var icon = UiParts.Rect("FlyIn" + record.EventReward, Layer!, 0, 0, IconSize, IconSize);
        // Anchoring to the bottom left corner puts the spawn point and the target's canvas
        // position in the same coordinates, which Fly needs to interpolate between them.
        icon.AnchorMin = icon.AnchorMax = Vector2.Zero;
        icon.AnchoredPosition = at;
        var image = UiParts.Art(icon, IconAddress(record.EventReward), ImageType.Simple);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        UiParts.Label(UiParts.Rect("Amount", icon, 0, -IconSize / 2 + 10, IconSize, 44), AmountText(record), 34, colour: Color.White);
        return icon;
    }

    private IEnumerator Fly(RectTransform icon, RectTransform? target)
    {
        // A missing, destroyed or inactive target skips the flight, but the icon is still removed
        // and counted below.
        if (target is not null && target.IsAlive() && target.GameObject.ActiveInHierarchy)
        {
            var from = icon.AnchoredPosition;
            // Read once at the start, so a target that moves during the flight is not followed.
            var to = target.CanvasPivot;
            for (var t = 0f; t < FlightSeconds; t += Runtime.Time.UnscaledDeltaTime)
            {
                icon.AnchoredPosition = Vector2.Lerp(from, to, t / FlightSeconds);
                // Shrinks towards 40 percent of full size: 192 at the start, 134.4 halfway and
                // close to 76.8 at the end.
                icon.SizeDelta = new Vector2(IconSize, IconSize) * (1 - 0.6f * t / FlightSeconds);
                yield return null;
            }
        }
        Destroy(icon.GameObject);
        Arrive();
    }

    private void Arrive() => _finished++;

    private void End()
    {
        IsAnimatingReward = false;
        _finished = 0;
        _queue.Clear();
        foreach (var (icon, _) in _spawned.Where(static s => s.Icon.IsAlive()))
            Destroy(icon.GameObject);
        _spawned.Clear();
        MainMenuInputController.Instance?.RemoveInputDisabler(this);
        MainMenuMetaController.Instance?.UpdateCoinsText();
        // The action is taken out and cleared before it runs, after all other state is reset, so
        // it may queue new rewards, set a new action and start another fly-in.
        var done = _onComplete;
        _onComplete = null;
        done?.Invoke();
    }

    /// <summary>
    /// Timed and counted goods of a kind share a picture; the amount text tells them apart.
    /// </summary>
    public static string IconAddress(EventRewardType type) => type switch
    {
        EventRewardType.Coins => "art/icons/coin",
        EventRewardType.Lives or EventRewardType.InfiniteLives => "art/icons/life",
        EventRewardType.Rockets or EventRewardType.InfiniteRockets => "art/icons/boost_rocket",
        EventRewardType.Bombs or EventRewardType.InfiniteBombs => "art/icons/boost_bomb",
        EventRewardType.DiscoBalls or EventRewardType.InfiniteDiscoBalls => "art/icons/boost_disco",
        EventRewardType.Hammers => "art/icons/booster_hammer",
        EventRewardType.HorizontalSweepers or EventRewardType.VerticalSweepers => "art/icons/booster_glove",
        EventRewardType.Shufflers => "art/icons/booster_shuffle",
        EventRewardType.GreenCash => "art/icons/cash",
        _ => "art/icons/star",
    };

    /// <summary>
    /// Timed goods carry minutes: 45 gives "45m" and 120 gives "2h". Other goods show a count, such
    /// as "x3".
    /// </summary>
    private static string AmountText(EventRewardParameter record) => record.EventReward switch
    {
        EventRewardType.InfiniteLives or EventRewardType.InfiniteRockets or EventRewardType.InfiniteBombs or EventRewardType.InfiniteDiscoBalls =>
            record.RewardQuantity >= 60 ? $"{record.RewardQuantity / 60}h" : $"{record.RewardQuantity}m",
        _ => "x" + record.RewardQuantity,
    };
}
