using Engine.Logging;
using Platform.DeepLinks;

namespace Common;

/// <summary>Hands each link the application is opened through to the registered listeners; a link none accepts waits for a later one.</summary>
[InstantiateDefault]
public sealed class DeepLinkManager : MonoBehaviourSingleton<DeepLinkManager>
{
    /// <summary>Links kept waiting at most; the oldest goes first.</summary>
    public const int MaxPendingDeepLinks = 16;

    /// <summary>Takes the full link and answers whether it handled it.</summary>
    public delegate bool DeepLinkListener(string url);

    private readonly List<DeepLinkListener> _listeners = [];
    private List<string> _pendingDeepLinks = [];
    private IDeepLinkSource? _source;

    public IReadOnlyList<string> PendingDeepLinks => _pendingDeepLinks;

    protected override void Awake()
    {
        if (!SetInstance())
            return;
        _source = Runtime.Singletons.Get<IDeepLinkSource>();
        if (_source is null)
            return;
        _source.DeepLinkActivated += FollowDeepLink;
        if (!string.IsNullOrEmpty(_source.AbsoluteURL))
            FollowDeepLink(_source.AbsoluteURL);
    }

    protected override void OnDestroy()
    {
        if (_source is not null)
            _source.DeepLinkActivated -= FollowDeepLink;
        base.OnDestroy();
    }

    /// <summary>Appends the listener and offers it, and only it, the pending links.</summary>
    public void RegisterListener(DeepLinkListener listener)
    {
        _listeners.Add(listener);
        if (_pendingDeepLinks.Count > 0)
            _pendingDeepLinks = _pendingDeepLinks.Where(url => !listener(url)).ToList();
    }

    public void UnregisterListener(DeepLinkListener listener) => _listeners.Remove(listener);

    public void FollowDeepLink(string url)
    {
        foreach (var listener in _listeners.ToArray())
        {
            if (listener(url))
                return;
        }
        if (_pendingDeepLinks.Count >= MaxPendingDeepLinks)
        {
            Log.Warning("[DeepLinkManager] too many links wait; the oldest is dropped");
            _pendingDeepLinks.RemoveAt(0);
        }
        _pendingDeepLinks.Add(url);
    }
}
