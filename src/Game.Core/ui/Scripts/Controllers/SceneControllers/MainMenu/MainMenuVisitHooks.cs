namespace Common;

/// <summary>What starts with each main-menu visit, once the classic events are set up and before the visit's update sequence runs;
/// the composition adds the hooks in the order they run.</summary>
public sealed class MainMenuVisitHooks
{
    private readonly List<Action> _hooks = [];

    public void Add(Action hook) => _hooks.Add(hook);

    public void Run()
    {
        foreach (var hook in _hooks)
            hook();
    }
}
