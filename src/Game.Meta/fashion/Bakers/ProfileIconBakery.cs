/*
 * Turns outfit requests into portraits by sharing one puppet and one atlas among all proxies. A
 * proxy comes from GetProfileIconInstance, and RequestNode then takes a tile for it, queues its
 * bake and passes the tile to the callback. The BakingProcess coroutine, started in Awake, takes
 * queued proxies in turn, dresses the puppet, aims the passes at the proxy's tile, waits and
 * renders. RelinquishNode gives the tile back to the pool. The static methods work on the current
 * instance, so without one they return null, call back with null or do nothing.
 */
using System.Collections;
using System.Numerics;
using Common;
using Engine;
using Engine.Routines;
using Engine.UI;

namespace Fashion;

/// <summary>
/// Bakes many small portraits with one offscreen dressed avatar (the puppet): it is dressed in each requested outfit in
/// turn and drawn into one tile of a shared 512-pixel atlas of 4 by 4 tiles; each portrait is a UI image of its tile.
/// One bake at a time, in request order; a proxy that was returned or holds no tile when its turn comes is skipped.
/// </summary>
public sealed class ProfileIconBakery : MonoBehaviourSingleton<ProfileIconBakery>
{
    public const int FIRST_PASS_SIZE = 256;
    public const int SECOND_PASS_SIZE = 512;
    public const float BAKE_WAIT_SECONDS = 0.125f;
    public const string TILE_NAME = "AvatarIconBakeNode";

    public delegate void AvatarRequestCallback(BakedNodeInfoBase? renderNode);

    private readonly List<FashionOutfitView> _avatarInstances = [];
    /// <summary>
    /// Holds at most one puppet: RequestNode adds one only when the queue is empty, and the baking
    /// coroutine peeks without removing it. Sharing it works because the coroutine finishes one
    /// proxy before it dresses the puppet for the next.
    /// </summary>
    private readonly Queue<FashionOutfitView> _availableAvatarInstancesQueue = new();
    private readonly BakeryProxies<BakedProfileIconProxy> _proxies = new();
    private GameObject? _avatarRoot;
    private BakedTilePool? _tiles;
    private BakeryPasses? _passes;

    public static ProfileIconBakery? CurrentProfileIconBakeryInstance => Existing;

    public BakeryPasses? Passes => _passes;

    public int BakesCompleted { get; private set; }

    public IReadOnlyList<BakedProfileIconProxy> BakeRequestQueue => _proxies.BakeQueue;

    public static BakedProfileIconProxy? GetProfileIconInstance()
    {
        if (CurrentProfileIconBakeryInstance is not { } bakery)
            return null;
        var proxy = new GameObject(bakery.Runtime, "ProfileIconProxy").AddComponent<BakedProfileIconProxy>();
        proxy.Initialize();
        bakery._proxies.HandOut(proxy);
        return proxy;
    }

    public static void ReturnProfileIconInstance(BakedProfileIconProxy? proxyObj)
    {
        if (CurrentProfileIconBakeryInstance is not { } bakery || proxyObj is null)
            return;
        bakery._proxies.Return(proxyObj);
    }

    public static void RequestNode(BakedProfileIconProxy requester, AvatarRequestCallback? callback)
    {
        // Checked before a tile is taken, since without a callback nobody would receive the tile
        // and it would be lost to the pool.
        if (callback is null)
            return;
        // With no bakery, no pool yet or no free tile, the requester hears null at once and no
        // bake is queued.
        if (CurrentProfileIconBakeryInstance is not { _tiles: { } tiles } bakery || !tiles.TryTake(out var node))
        {
            callback(null);
            return;
        }
        if (bakery._availableAvatarInstancesQueue.Count == 0)
            bakery._availableAvatarInstancesQueue.Enqueue(bakery.CreateAvatarPuppetInstance());
        // Queuing before the callback is harmless to the order of work: the coroutine reads the
        // proxy's OwnedIcon only when its turn comes, after this call has handed the tile over.
        BakeTile(requester);
        callback(node);
    }

    public static void RelinquishNode(ref BakedNodeInfoBase? inNode)
    {
        // Without a bakery or pool the call is short-circuited and the caller's reference stays as
        // it was.
        CurrentProfileIconBakeryInstance?._tiles?.Return(ref inNode);
    }

    public static void BakeTile(BakedProfileIconProxy proxyObj)
    {
        CurrentProfileIconBakeryInstance?._proxies.QueueBake(proxyObj);
    }

    public FashionOutfitView CreateAvatarPuppetInstance() => AvatarBakery.CreatePuppet(_avatarRoot!.Transform, _avatarInstances);

    public static void FixAvatarRenderLayers(GameObject? avatarObjRoot, int bakingLayer) => AvatarBakery.FixAvatarRenderLayers(avatarObjRoot, bakingLayer);

    protected override void Awake()
    {
        // A second bakery stops here and creates no atlas, pool or coroutine. OnDestroy makes the
        // matching check, so only the registered instance releases the passes.
        if (!SetInstance())
            return;
        _avatarRoot = new GameObject(Runtime, "AvatarRoot", Transform);
        _passes = new BakeryPasses(GameObject, new Vector3(0, -40, 0), FIRST_PASS_SIZE, SECOND_PASS_SIZE, SECOND_PASS_SIZE,
            FashionLayers.PROFILE_ICON_PASS_LAYER, new Vector2(0, 2.75f), 1.55f, new Vector2(1.5f, -1.5f), 2f);
        // Must follow the creation of the passes, because the tiles are cut from their atlas.
        _tiles = new BakedTilePool(Transform, _passes.Atlas, BakedProfileNodeInfo.MAX_TILE_INDEX, TILE_NAME, tile => tile.AddComponent<BakedProfileNodeInfo>());
        StartRoutine(BakingProcess());
    }

    protected override void OnDestroy()
    {
        if (Existing == this)
            _passes?.Release(Runtime.Renderer.Device);
        base.OnDestroy();
    }

    private IEnumerator BakingProcess()
    {
        _passes!.SetActive(false);
        yield return WaitForEndOfFrame.Instance;
        while (true)
        {
            BakedProfileIconProxy proxy;
            while (!_proxies.TryTakeNext(out proxy))
                yield return WaitForEndOfFrame.Instance;
            if (!proxy.IsAlive() || proxy.OwnedIcon is not { } tile || !_availableAvatarInstancesQueue.TryPeek(out var puppet))
                continue;
            // Rows count downwards in the atlas while Y grows upwards, hence the minus: a tile
            // with TileX 2 and TileY 1 puts the platter at (2, -1, 0).
            _passes.PlatterNode.Transform.LocalPosition = new Vector3(tile.TileX, -tile.TileY, 0);
            _passes.Pass1Root.SetActive(true);
            // Only the puppet's first bake initializes it, with the requested outfit if there is
            // one and null otherwise. Later bakes just apply the new outfit to the same puppet.
            if (!puppet.IsInitialized())
            {
                puppet.GameObject.SetActive(true);
                yield return AvatarBakery.WaitFor(puppet.Initialize(proxy.SelectedOutfit is { } first ? FashionOutfitData.TryCreate(first) : null));
            }
            if (proxy.SelectedOutfit is { } outfit)
                yield return AvatarBakery.WaitFor(puppet.ApplyAvatarData(outfit, animate: false));
            puppet.Transform.LocalPosition = Vector3.Zero;
            puppet.GameObject.SetActive(true);
            FixAvatarRenderLayers(puppet.GameObject, FashionLayers.PROFILE_ICON_PASS_LAYER);
            _passes.Pass2Root.SetActive(true);
            yield return new WaitForSeconds(BAKE_WAIT_SECONDS);
            // The proxy may have been returned or given another tile during the waits above.
            // Drawing then could overwrite a tile that now belongs to another portrait.
            if (proxy.IsAlive() && proxy.OwnedIcon == tile)
                _passes.RenderNow();
            puppet.GameObject.SetActive(false);
            BakesCompleted++;
            proxy.BakeCompleteCallback();
            // The passes stay on while more requests wait and are switched off after the last one.
            if (_proxies.BakeQueue.Count == 0)
                _passes.SetActive(false);
        }
    }
}
