using System.Numerics;
using Engine.Logging;

namespace Common;

/// <summary>Makes the floating "+N" pops of event rewards; one factory lives for the whole run and serves every scene.</summary>
public class EventDingDongFactory : Component, Match3.IEventGoalPops
{
    public const int PopStateIndex = 0;

    private readonly ComponentPool<EventDingDong> _worldPops = new();
    private bool _registered;

    public static EventDingDongFactory? Instance => Runtime.CurrentOrNull?.Singletons.Get<EventDingDongFactory>();

    public Func<Transform, EventDingDong_UI>? DingDongPrefab_UI { get; set; }
    public Func<Runtime, Vector3, EventDingDong>? DingDongPrefab_GameObject { get; set; }
    public string DingDongSFX { get; set; } = "";
    public bool UseCommaInAmounts { get; set; } = true;
    public List<Reward> DingDongRewards { get; set; } = [];

    /// <summary>The classic events, which say whether a goal is collected; handed in before the factory wakes.</summary>
    public EventManager Events { get; set; } = null!;

    /// <summary>The events' pictures of goals and rewards; handed in before the factory wakes.</summary>
    public EventPresentation Presentation { get; set; } = null!;

    protected override void Awake()
    {
        if (Runtime.Singletons.Get<EventDingDongFactory>() is not null)
        {
            Destroy(GameObject);
            return;
        }
        Runtime.Singletons.Register(this);
        Runtime.Singletons.Register<Match3.IEventGoalPops>(this);
        _registered = true;
    }

    protected override void OnDestroy()
    {
        if (!_registered)
            return;
        Runtime.Singletons.Unregister(this);
        Runtime.Singletons.Unregister<Match3.IEventGoalPops>(this);
    }

    /// <summary>A world pop with the goal's picture where a piece counted, when a running collection event collects that goal.</summary>
    public virtual EventDingDong? CreateDingDong(string goalType, int amount, Vector3 position, bool playSFX)
    {
        EventDingDong? pop = null;
        if (Events.IsGoalTypeInRunningCollectionEvent(goalType) && DingDongPrefab_GameObject is not null)
        {
            var address = Presentation.GoalIconDictionary.GetGoalIconParameter(goalType, "")?.GoalIconAddress;
            var sprite = string.IsNullOrEmpty(address) ? null : Engine.Assets.GameAssets.For(Runtime).LoadSprite(address, out _);
            pop = WorldPop(DingDongPrefab_GameObject, position);
            pop.SetUpDingDong(sprite, amount);
        }
        if (playSFX && !string.IsNullOrEmpty(DingDongSFX))
            SoundManager.SoundManager.TryPlay(DingDongSFX);
        return pop;
    }

    /// <summary>A faded pop taken again at <paramref name="position"/>, else a new one that goes back to the pool once it has faded.</summary>
    private EventDingDong WorldPop(Func<Runtime, Vector3, EventDingDong> template, Vector3 position)
    {
        if (_worldPops.Take(null) is { } reused)
        {
            reused.Transform.Position = position;
            reused.Replay();
            return reused;
        }
        var created = template(Runtime, position);
        created.Pool = _worldPops;
        return created;
    }

    /// <summary>The goal's name, or nothing for an unknown goal.</summary>
    public virtual void CreateDingDong(Match3EventGoalTypes goalType, int amount, Vector3 position, bool playSFX)
    {
        if (goalType != Match3EventGoalTypes.Unknown)
            CreateDingDong(Enum.GetName(goalType) ?? goalType.ToString(), amount, position, playSFX);
    }

    public bool IsRewardDingDongable(Reward reward) => DingDongRewards.Any(r => r.GetRewardType() == reward.GetRewardType());

    /// <summary>A pop of a reward of the reward model, when its kind is one the factory pops.</summary>
    public EventDingDong_UI? CreateDingDongUI(Reward rewardData, Transform parentTransform, bool playSFX, Action? onDingDongDestroyed)
    {
        if (!IsRewardDingDongable(rewardData))
            return null;
        var record = rewardData.GetEventRewardParameter();
        return Pop(record, rewardData.GetRewardType() == "ExtraMaxLivesReward", parentTransform, playSFX, onDingDongDestroyed);
    }

    /// <summary>A pop of an event reward with the picture of its reward icon; none when the reward has no icon.</summary>
    public EventDingDong_UI? CreateDingDongUI_Events1(EventRewardParameter rewardParameter, Transform parentTransform, bool playSFX, Action? onDingDongDestroyed) =>
        Pop(rewardParameter, rewardParameter.EventReward == EventRewardType.ExtraMaxLives, parentTransform, playSFX, onDingDongDestroyed);

    private EventDingDong_UI? Pop(EventRewardParameter reward, bool hideAmount, Transform parent, bool playSFX, Action? onDestroyed)
    {
        var sprite = Presentation.RewardIconDictionary.GetRewardIconParameter(reward)?.RewardIconPrefab?.LoadSprite(Runtime);
        if (sprite is null || DingDongPrefab_UI is null)
        {
            Log.Warning("[EventDingDongFactory] No picture to pop for " + reward.EventReward);
            return null;
        }
        var pop = DingDongPrefab_UI(parent);
        pop.SetUpDingDong(sprite, reward.RewardQuantity, EventRewardKinds.IsInfinite(reward.EventReward), hideAmount, onDestroyed, UseCommaInAmounts);
        if (playSFX && !string.IsNullOrEmpty(DingDongSFX))
            SoundManager.SoundManager.TryPlay(DingDongSFX);
        return pop;
    }
}
