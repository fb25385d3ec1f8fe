/*
 * Queues navigation nodes and runs them in order, with StartNext passed to each node as its
 * completion callback so that the chain drives itself.
 */
namespace Common;

/// <summary>Runs navigation nodes one after another, each starting when the one before has completed.</summary>
public class AutoNavigation : Component
{
    private readonly List<NavigationNode> _pendingNavigations = [];
    private NavigationNode? _current;

    public static AutoNavigation? Instance => Runtime.CurrentOrNull?.Singletons.Get<AutoNavigation>();

    protected override void Awake() => Runtime.Singletons.Register(this);

    public void Navigate(IEnumerable<NavigationNode> navigations)
    {
        _pendingNavigations.AddRange(navigations);
        if (_current is null)
            StartNext();
    }

    private void StartNext()
    {
        // Cleared before the empty check, so that a drained queue reads as idle and the next
        // Navigate call starts at once.
        _current = null;
        if (_pendingNavigations.Count == 0)
            return;
        _current = _pendingNavigations[0];
        _pendingNavigations.RemoveAt(0);
        _current.Navigate(StartNext);
    }
}
