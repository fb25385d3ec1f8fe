using System.Collections;
using System.Numerics;
using Engine.Routines;

namespace Fashion;

/// <summary>
/// What the two avatar bakeries share: offscreen dressed avatars (puppets) drawn through two render passes into the tiles of an
/// atlas, the proxies that borrow the tiles, and the bake routine that takes the queued proxies one at a time, in request order.
/// A proxy that was returned or holds no tile when its turn comes is skipped and never called back.
/// </summary>
public abstract class PuppetBakery<TSelf, TProxy> : MonoBehaviourSingleton<TSelf>
    where TSelf : PuppetBakery<TSelf, TProxy> where TProxy : BakedNodeProxyBase, new()
{
    private readonly List<FashionOutfitView> _avatarInstances = [];
    private readonly List<FashionOutfitView> _availableAvatarInstancesQueue = [];
    private readonly BakeryProxies<TProxy> _proxies = new();
    private GameObject? _avatarRoot;
    private BakedTilePool? _tiles;
    private BakeryPasses? _passes;

    public BakeryPasses? Passes => _passes;

    public int BakesCompleted { get; private set; }

    public IReadOnlyList<FashionOutfitView> AvatarInstances => _avatarInstances;

    /// <summary>The puppets ready to be dressed for a bake, the first one used first.</summary>
    public IReadOnlyList<FashionOutfitView> AvailableAvatarInstances => _availableAvatarInstancesQueue;

    public IReadOnlyList<TProxy> BakeRequestQueue => _proxies.BakeQueue;

    public int FreeTileCount => _tiles?.FreeCount ?? 0;

    /// <summary>Queues the proxy's bake unless it is queued already.</summary>
    public static void BakeTile(TProxy proxyObj) => Existing?._proxies.QueueBake(proxyObj);

    public static void FixAvatarRenderLayers(GameObject? avatarObjRoot, int bakingLayer)
    {
        if (avatarObjRoot is not null)
            FashionLayers.SetLayerRecursively(avatarObjRoot, bakingLayer);
    }

    /// <summary>Waits, testing once a frame, until a puppet's task has finished; an error counts as finished.</summary>
    public static IEnumerator WaitFor(Task task)
    {
        while (!task.IsCompleted)
            yield return null;
    }

    /// <summary>A new proxy handed out by the live bakery; none without one.</summary>
    protected static TProxy? HandOut(string name, Action<TProxy> initialize)
    {
        if (Existing is not { } bakery)
            return null;
        var proxy = new GameObject(bakery.Runtime, name).AddComponent<TProxy>();
        initialize(proxy);
        bakery._proxies.HandOut(proxy);
        return proxy;
    }

    protected static void Return(TProxy? proxyObj)
    {
        if (Existing is { } bakery && proxyObj is not null)
            bakery._proxies.Return(proxyObj);
    }

    /// <summary>Lends a free tile and makes sure a puppet is ready; false without a bakery or a free tile.</summary>
    protected static bool TryLendTile(out TSelf bakery, out BakedNodeInfoBase node)
    {
        node = null!;
        if (Existing is not { _tiles: { } tiles } existing || !tiles.TryTake(out node))
        {
            bakery = null!;
            return false;
        }
        bakery = existing;
        if (bakery._availableAvatarInstancesQueue.Count == 0)
            bakery._availableAvatarInstancesQueue.Add(bakery.CreateAvatarPuppetInstance());
        return true;
    }

    protected static void ReturnTile(ref BakedNodeInfoBase? inNode) => Existing?._tiles?.Return(ref inNode);

    /// <summary>Takes the first ready puppet for a proxy of its own; a new one when it is the only one left.</summary>
    protected FashionOutfitView TakeReadyPuppet()
    {
        if (_availableAvatarInstancesQueue.Count <= 1)
            return CreateAvatarPuppetInstance();
        var puppet = _availableAvatarInstancesQueue[0];
        _availableAvatarInstancesQueue.RemoveAt(0);
        return puppet;
    }

    /// <summary>Puts a puppet back among the ready ones, inactive, unless it is there already.</summary>
    protected void MakeReady(FashionOutfitView puppet)
    {
        if (_availableAvatarInstancesQueue.Contains(puppet))
            return;
        puppet.GameObject.SetActive(false);
        _availableAvatarInstancesQueue.Add(puppet);
    }

    /// <summary>A new inactive puppet "Avatar-N" under the avatar root, N counting the puppets made before it.</summary>
    public FashionOutfitView CreateAvatarPuppetInstance()
    {
        var puppet = FashionAvatarTemplates.BuildOutfitView(Runtime, "Avatar-" + _avatarInstances.Count, _avatarRoot!.Transform, Vector3.Zero);
        puppet.GameObject.SetActive(false);
        _avatarInstances.Add(puppet);
        return puppet;
    }

    protected abstract BakeryPasses MakePasses();

    protected abstract BakedTilePool MakeTiles(BakeryPasses passes);

    protected override void Awake()
    {
        if (!SetInstance())
            return;
        _avatarRoot = new GameObject(Runtime, "AvatarRoot", Transform);
        _passes = MakePasses();
        _tiles = MakeTiles(_passes);
        StartRoutine(BakingProcess());
    }

    protected override void OnDestroy()
    {
        if (Existing == this)
            _passes?.Release(Runtime.Renderer.Device);
        base.OnDestroy();
    }

    /// <summary>Takes the queued proxies in turn: dresses the puppet, poses it, lets it settle and draws it. One routine and one
    /// wait serve every bake, so a bake whose puppet needs no dressing allocates nothing.</summary>
    private IEnumerator BakingProcess()
    {
        _passes!.SetActive(false);
        yield return WaitForEndOfFrame.Instance;
        while (true)
        {
            TProxy proxy;
            while (!_proxies.TryTakeNext(out proxy))
                yield return WaitForEndOfFrame.Instance;
            if (proxy.IsAlive() && proxy.OwnedIcon is { } tile && IsShown(proxy) && PuppetFor(proxy) is { } puppet && puppet.IsAlive())
            {
                if (Dress(proxy, tile, puppet, _passes) is { } dressing)
                    yield return dressing;
                Pose(tile, puppet, _passes);
                yield return SettleWait;
                Draw(proxy, tile, puppet, _passes);
            }
            if (_proxies.BakeQueue.Count == 0)
                _passes.SetActive(false);
        }
    }

    /// <summary>Whether the proxy's tile is on screen now; a proxy that is not is passed over when its turn comes.</summary>
    protected virtual bool IsShown(TProxy proxy) => true;

    /// <summary>The puppet dressed for the proxy's bake; none skips it.</summary>
    protected virtual FashionOutfitView? PuppetFor(TProxy proxy) => _availableAvatarInstancesQueue.FirstOrDefault();

    /// <summary>Readies the passes and dresses <paramref name="puppet"/> for the proxy; answers what to wait for, none when the
    /// puppet already wears the proxy's look.</summary>
    protected abstract IEnumerator? Dress(TProxy proxy, BakedNodeInfoBase tile, FashionOutfitView puppet, BakeryPasses passes);

    /// <summary>Places the dressed puppet before the first pass's camera and the platter at the tile.</summary>
    protected abstract void Pose(BakedNodeInfoBase tile, FashionOutfitView puppet, BakeryPasses passes);

    /// <summary>How long a posed puppet settles before it is drawn.</summary>
    protected abstract WaitForSeconds SettleWait { get; }

    /// <summary>Draws the settled puppet into the proxy's tile, unless the proxy is gone or holds another tile by now.</summary>
    protected abstract void Draw(TProxy proxy, BakedNodeInfoBase tile, FashionOutfitView puppet, BakeryPasses passes);

    /// <summary>Counts a finished bake and tells its proxy.</summary>
    protected void Completed(TProxy proxy)
    {
        BakesCompleted++;
        proxy.BakeCompleteCallback();
    }
}
