namespace Common;

/// <summary>The navigation nodes of the open dialogs, oldest first; callers unwind it by peeking the top and undoing it.</summary>
public class NavigationStack : Component
{
    private readonly List<NavigationNode> _stack = [];

    public static NavigationStack? Instance => Runtime.CurrentOrNull?.Singletons.Get<NavigationStack>();

    public int Count => _stack.Count;

    protected override void Awake() => Runtime.Singletons.Register(this);

    protected override void OnDestroy() => Runtime.Singletons.Unregister(this);

    public void OnNavigated(NavigationNode node) => _stack.Add(node);

    /// <summary>A dialog closed: the textures only it drew are let go of once the screen under it has settled.</summary>
    public void OnUndone(NavigationNode node)
    {
        if (_stack.Remove(node))
            Runtime.GetSystem<Engine.Assets.TextureResidency>()?.ScreenLeft();
    }

    public NavigationNode? Peek() => _stack.Count == 0 ? null : _stack[^1];
}
