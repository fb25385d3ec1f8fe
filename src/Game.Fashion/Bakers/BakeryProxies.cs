namespace Fashion;

/// <summary>The proxies a bakery has handed out and its bake queue: proxies in request order, each queued at most once.</summary>
public sealed class BakeryProxies<TProxy> where TProxy : BakedNodeProxyBase
{
    private readonly List<TProxy> _handedOut = [];
    private readonly List<TProxy> _bakeQueue = [];

    public IReadOnlyList<TProxy> BakeQueue => _bakeQueue;

    public void HandOut(TProxy proxy) => _handedOut.Add(proxy);

    /// <summary>Forgets the proxy, gives its tile back (forced) when it was set up, and deactivates and destroys it.</summary>
    public void Return(TProxy proxy)
    {
        _handedOut.Remove(proxy);
        _bakeQueue.Remove(proxy);
        if (proxy.Initialized)
            proxy.RequestGiveBackNode(force: true);
        proxy.GameObject.SetActive(false);
        Component.Destroy(proxy.GameObject);
    }

    public void QueueBake(TProxy proxy)
    {
        if (!_bakeQueue.Contains(proxy))
            _bakeQueue.Add(proxy);
    }

    public bool TryTakeNext(out TProxy proxy)
    {
        proxy = null!;
        if (_bakeQueue.Count == 0)
            return false;
        proxy = _bakeQueue[0];
        _bakeQueue.RemoveAt(0);
        return true;
    }
}
