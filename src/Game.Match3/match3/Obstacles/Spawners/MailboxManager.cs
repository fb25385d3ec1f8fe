using Engine.Logging;

namespace Match3;

/// <summary>Per goal, the items the dispensers have sent and those promised but not yet sent.</summary>
public sealed class MailboxManager : Component
{
    private readonly Dictionary<GoalsManager.GoalType, int> _spawnedDict = [];
    private readonly Dictionary<GoalsManager.GoalType, int> _queuedDict = [];

    public static MailboxManager? Instance => Match3Services.Find<MailboxManager>();

    public void AddToQueue(GoalsManager.GoalType goalType) => _queuedDict[goalType] = _queuedDict.GetValueOrDefault(goalType) + 1;

    public void Spawn(GoalsManager.GoalType goalType)
    {
        if (!_queuedDict.TryGetValue(goalType, out var queued))
        {
            Log.Error("Missing queue dict entry for " + goalType);
            return;
        }
        _spawnedDict[goalType] = _spawnedDict.GetValueOrDefault(goalType) + 1;
        _queuedDict[goalType] = queued - 1;
    }

    /// <summary>Items the goal still wants; promised ones count as sent unless only those actually sent are asked for.</summary>
    public int GetRemaining(GoalsManager.GoalType goalType, bool checkForClose)
    {
        if ((GameModeBase.Instance as GameModeMatch3)?.GetGoal(goalType) is not { } goal)
            return 0;
        var sent = _spawnedDict.TryAdd(goalType, 0) ? 0 : _spawnedDict[goalType];
        var promised = _queuedDict.TryAdd(goalType, 0) ? 0 : _queuedDict[goalType];
        return Math.Max(0, goal.Threshold - sent - (checkForClose ? 0 : promised));
    }

    public void Reset()
    {
        _spawnedDict.Clear();
        _queuedDict.Clear();
    }

    protected override void Awake() => Runtime.Singletons.Register(this);

    protected override void OnDestroy() => Runtime.Singletons.Unregister(this);
}
