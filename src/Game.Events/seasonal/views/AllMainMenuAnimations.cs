/*
 * Run gathers the animations offered by the registered view managers, groups them by priority and
 * begins the group with the lowest index. From then on Update polls the active group and begins
 * the next once it is done, so the pending list holds only groups not yet begun. With no
 * AllEventViewManagers registered, nothing is gathered and nothing plays.
 */
namespace Events2;

/// <summary>Plays the view managers' main-menu animations one priority group after another; the animations of a group run together.</summary>
public sealed class AllMainMenuAnimations : Component
{
    private readonly List<AnimationGroup> _pendingAnimationGroups = [];
    private AnimationGroup? _activeAnimationGroup;

    public static AllMainMenuAnimations? Instance => Runtime.CurrentOrNull?.Singletons.Get<AllMainMenuAnimations>();

    public IReadOnlyList<AnimationGroup> PendingAnimationGroups => _pendingAnimationGroups;

    protected override void Awake() => Runtime.Singletons.Register(this);

    protected override void OnDestroy() => Runtime.Singletons.Unregister(this);

    public void Run()
    {
        GatherAnimationGroups();
        StartNextAnimationGroup();
    }

    /// <summary>
    /// Stays true until an Update finds the last group done.
    /// </summary>
    public bool IsRunning() => _activeAnimationGroup is not null;

    public void GatherAnimationGroups()
    {
        _pendingAnimationGroups.Clear();
        // Only the waiting ends here; animations already begun are not told to stop.
        _activeAnimationGroup = null;
        foreach (var viewManager in AllEventViewManagers.Instance?.GetViewManagers() ?? [])
        {
            if (viewManager.GetMainMenuAnimation() is { } animation)
                GetAnimationGroup(animation.PriorityIndex).AddAnimation(animation);
        }
        SortAnimationGroups();
    }

    /// <summary>
    /// Creates the group on first request, which keeps one group per priority within a gathering.
    /// </summary>
    public AnimationGroup GetAnimationGroup(int priorityIndex)
    {
        if (_pendingAnimationGroups.Find(g => g.PriotityIndex == priorityIndex) is { } group)
            return group;
        var created = new AnimationGroup(priorityIndex);
        _pendingAnimationGroups.Add(created);
        return created;
    }

    /// <summary>
    /// List.Sort is unstable, which does not matter while no two groups share a priority.
    /// </summary>
    public void SortAnimationGroups() => _pendingAnimationGroups.Sort(static (a, b) => a.PriotityIndex.CompareTo(b.PriotityIndex));

    public void StartNextAnimationGroup()
    {
        // Cleared before the empty check so that IsRunning turns false after the last group.
        _activeAnimationGroup = null;
        if (_pendingAnimationGroups.Count == 0)
            return;
        _activeAnimationGroup = _pendingAnimationGroups[0];
        _pendingAnimationGroups.RemoveAt(0);
        _activeAnimationGroup.Begin();
    }

    protected override void Update()
    {
        if (_activeAnimationGroup is { } group && group.IsDone())
            StartNextAnimationGroup();
    }
}
