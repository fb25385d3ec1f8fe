/*
 * Keeps the pending boosts and completion listeners for subclasses that do the placing, and
 * registers one instance as the shared BoostManager. OnCompleteSpawn ends a placement by running
 * the listeners and then emptying the pending list.
 */
namespace Common;

/// <summary>Places the boosts chosen before a level on the board and then runs its completion listeners, each once.</summary>
public abstract class BoostManager : Component
{
    protected List<string> _allBoosts = [];
    private Action? _onCompleteSpawnAction;

    public static BoostManager? Instance => Runtime.CurrentOrNull?.Singletons.Get<BoostManager>();

    public abstract IReadOnlyDictionary<string, object> BoostDict { get; }

    public IReadOnlyList<string> PendingBoosts => _allBoosts;

    public abstract void StartBoosts(List<string> allBoosts);

    public abstract void DoDelayedBoosts();

    public virtual void OnCompleteSpawn()
    {
        _onCompleteSpawnAction?.Invoke();
        // Replaced after the listeners ran, so they still see the boosts in PendingBoosts; a list
        // reference taken earlier keeps its contents.
        _allBoosts = [];
    }

    public abstract void UseBoost(int boostNum, int numToUse);

    public void OnCompleteSpawnAddListener(Action callback) => _onCompleteSpawnAction += callback;

    protected void ClearCompleteSpawnListeners() => _onCompleteSpawnAction = null;

    protected override void Awake()
    {
        // The first registered manager stays; a later one destroys its own object without
        // registering.
        if (Instance is { } other && !ReferenceEquals(other, this))
        {
            Destroy(GameObject);
            return;
        }
        Runtime.Singletons.Register<BoostManager>(this);
    }

    protected override void OnDestroy()
    {
        // A rejected duplicate is not Instance, so its removal leaves the first registration in
        // place.
        if (Instance == this)
            Runtime.Singletons.Unregister<BoostManager>(this);
    }
}
