using System.Collections;
using System.Numerics;
using Common;
using Engine;
using Engine.Routines;

namespace Fashion;

/// <summary>
/// Bakes whole dressed avatars into the four tiles of a small atlas. A STATIC proxy is baked once per request on a shared
/// puppet; a LIVE proxy owns a puppet and is baked again every turn, so its tile follows the puppet's animations. One bake
/// at a time; a proxy that was returned or holds no tile when its turn comes is skipped and never called back.
/// </summary>
public sealed class AvatarBakery : MonoBehaviourSingleton<AvatarBakery>
{
    /// <summary>256-pixel tiles: a whole avatar stays legible on the screens that show the tiles.</summary>
    public const int FIRST_PASS_SIZE = 256;
    public const int SECOND_PASS_SIZE = 512;
    public const float BAKE_WAIT_SECONDS = 0.1f;
    public const string TILE_NAME = "AvatarBakeNode";
    public const float FULL_BODY_WORLD_SIZE = 5.4f;
    public static readonly Vector3 LivePuppetRestPosition = new(0, -150, 0);

    public delegate void AvatarRequestCallback(BakedNodeInfoBase? renderNode, FashionOutfitView? avatarNode);

    private readonly List<FashionOutfitView> _avatarInstances = [];
    private readonly List<FashionOutfitView> _availableAvatarInstancesQueue = [];
    private readonly BakeryProxies<BakedAvatarProxy> _proxies = new();
    private GameObject? _avatarRoot;
    private BakedTilePool? _tiles;
    private BakeryPasses? _passes;

    public static AvatarBakery? CurrentAvatarBakeryInstance => Existing;

    public BakeryPasses? Passes => _passes;

    public int BakesCompleted { get; private set; }

    public IReadOnlyList<FashionOutfitView> AvatarInstances => _avatarInstances;

    public IReadOnlyList<FashionOutfitView> AvailableAvatarInstances => _availableAvatarInstancesQueue;

    public IReadOnlyList<BakedAvatarProxy> BakeRequestQueue => _proxies.BakeQueue;

    public int FreeTileCount => _tiles?.FreeCount ?? 0;

    public static BakedAvatarProxy? GetAvatarInstance(BakedAvatarProxy.eRenderType render, BakedAvatarProxy.eProtectionLevel protection)
    {
        if (CurrentAvatarBakeryInstance is not { } bakery)
            return null;
        var proxy = new GameObject(bakery.Runtime, "AvatarProxy").AddComponent<BakedAvatarProxy>();
        proxy.Initialize(render, protection);
        bakery._proxies.HandOut(proxy);
        return proxy;
    }

    public static void ReturnAvatarInstance(BakedAvatarProxy? proxyObj)
    {
        if (CurrentAvatarBakeryInstance is not { } bakery || proxyObj is null)
            return;
        bakery._proxies.Return(proxyObj);
    }

    public static void RequestNode(BakedAvatarProxy requester, AvatarRequestCallback? callback)
    {
        if (callback is null)
            return;
        if (CurrentAvatarBakeryInstance is not { _tiles: { } tiles } bakery || !tiles.TryTake(out var node))
        {
            callback(null, null);
            return;
        }
        if (bakery._availableAvatarInstancesQueue.Count == 0)
            bakery._availableAvatarInstancesQueue.Add(bakery.CreateAvatarPuppetInstance());
        FashionOutfitView? puppet = null;
        if (requester.RenderType == BakedAvatarProxy.eRenderType.LIVE)
        {
            if (bakery._availableAvatarInstancesQueue.Count > 1)
            {
                puppet = bakery._availableAvatarInstancesQueue[0];
                bakery._availableAvatarInstancesQueue.RemoveAt(0);
            }
            else
                puppet = bakery.CreateAvatarPuppetInstance();
        }
        BakeTile(requester);
        callback(node, puppet);
    }

    /// <summary>Takes a tile back into the pool and a puppet back among the ready ones; clears both references.</summary>
    public static void RelinquishNode(ref BakedNodeInfoBase? inNode, ref FashionOutfitView? inAvatar)
    {
        if (CurrentAvatarBakeryInstance is not { } bakery)
            return;
        bakery._tiles?.Return(ref inNode);
        if (inAvatar.IsAlive() && !bakery._availableAvatarInstancesQueue.Contains(inAvatar))
        {
            inAvatar.GameObject.SetActive(false);
            bakery._availableAvatarInstancesQueue.Add(inAvatar);
        }
        inAvatar = null;
    }

    public static void BakeTile(BakedAvatarProxy proxyObj)
    {
        CurrentAvatarBakeryInstance?._proxies.QueueBake(proxyObj);
    }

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

    public FashionOutfitView CreateAvatarPuppetInstance() => CreatePuppet(_avatarRoot!.Transform, _avatarInstances);

    /// <summary>A new inactive puppet "Avatar-N" under a bakery's avatar root, N counting the puppets made before it.</summary>
    public static FashionOutfitView CreatePuppet(Transform avatarRoot, List<FashionOutfitView> made)
    {
        var puppet = FashionAvatarTemplates.BuildOutfitView(avatarRoot.GameObject.Runtime, "Avatar-" + made.Count, avatarRoot, Vector3.Zero);
        puppet.GameObject.SetActive(false);
        made.Add(puppet);
        return puppet;
    }

    protected override void Awake()
    {
        if (!SetInstance())
            return;
        _avatarRoot = new GameObject(Runtime, "AvatarRoot", Transform);
        _passes = new BakeryPasses(GameObject, new Vector3(0, -40, 0), FIRST_PASS_SIZE, SECOND_PASS_SIZE, SECOND_PASS_SIZE,
            FashionLayers.AVATAR_PASS_LAYER, new Vector2(0, 0.1f), FULL_BODY_WORLD_SIZE, new Vector2(0.5f, -0.5f), 1f);
        _tiles = new BakedTilePool(Transform, _passes.Atlas, BakedAvatarNodeInfo.MAX_TILE_INDEX, TILE_NAME, tile => tile.AddComponent<BakedAvatarNodeInfo>());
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
            BakedAvatarProxy proxy;
            while (!_proxies.TryTakeNext(out proxy))
                yield return WaitForEndOfFrame.Instance;
            var puppet = proxy.IsAlive() ? proxy.OwnedAvatar ?? _availableAvatarInstancesQueue.FirstOrDefault() : null;
            if (!proxy.IsAlive() || proxy.OwnedIcon is not { } tile || !puppet.IsAlive())
                continue;
            _passes.SetActive(true);
            yield return proxy.ApplyFashionItemsForBake(puppet);
            puppet.Transform.LocalPosition = Vector3.Zero;
            puppet.GameObject.SetActive(true);
            FixAvatarRenderLayers(puppet.GameObject, FashionLayers.AVATAR_PASS_LAYER);
            _passes.PlatterNode.Transform.LocalPosition = new Vector3(tile.TileX, -tile.TileY, 0);
            yield return new WaitForSeconds(BAKE_WAIT_SECONDS);
            if (!proxy.IsAlive() || proxy.OwnedIcon != tile)
                continue;
            HideOtherPuppets(puppet);
            _passes.RenderNow();
            BakesCompleted++;
            proxy.BakeCompleteCallback();
            if (proxy.RenderType == BakedAvatarProxy.eRenderType.LIVE)
            {
                BakeTile(proxy);
                if (proxy.OwnedAvatar.IsAlive())
                    proxy.OwnedAvatar.Transform.LocalPosition = LivePuppetRestPosition;
            }
            else
                puppet.GameObject.SetActive(false);
            if (_proxies.BakeQueue.Count == 0)
                _passes.SetActive(false);
        }
    }

    /// <summary>Other LIVE puppets wait below the first pass's view; a puppet left at the origin by an interrupted bake goes there too.</summary>
    private void HideOtherPuppets(FashionOutfitView baked)
    {
        foreach (var other in _avatarInstances)
            if (other != baked && other.IsAlive() && other.Transform.LocalPosition == Vector3.Zero)
                other.Transform.LocalPosition = LivePuppetRestPosition;
    }
}
