using System.Collections;
using System.Numerics;
using Engine.Routines;

namespace Fashion;

/// <summary>
/// Bakes whole dressed avatars into the four tiles of a small atlas. A STATIC proxy is baked once per request on a shared
/// puppet; a LIVE proxy owns a puppet and takes a turn again and again while on screen, so its tile follows the puppet's
/// animations. A turn draws only when the puppet would look other than at the tile's last bake.
/// </summary>
public sealed class AvatarBakery : PuppetBakery<AvatarBakery, BakedAvatarProxy>
{
    /// <summary>256-pixel tiles: a whole avatar stays legible on the screens that show the tiles.</summary>
    public const int FIRST_PASS_SIZE = 256;
    public const int SECOND_PASS_SIZE = 512;
    public const float BAKE_WAIT_SECONDS = 0.1f;
    public const string TILE_NAME = "AvatarBakeNode";
    public const float FULL_BODY_WORLD_SIZE = 5.4f;
    public static readonly Vector3 LivePuppetRestPosition = new(0, -150, 0);
    private static readonly WaitForSeconds BakeWait = new(BAKE_WAIT_SECONDS);

    public delegate void AvatarRequestCallback(BakedNodeInfoBase? renderNode, FashionOutfitView? avatarNode);

    public static AvatarBakery? CurrentAvatarBakeryInstance => Existing;

    public static BakedAvatarProxy? GetAvatarInstance(BakedAvatarProxy.eRenderType render, BakedAvatarProxy.eProtectionLevel protection) =>
        HandOut("AvatarProxy", proxy => proxy.Initialize(render, protection));

    public static void ReturnAvatarInstance(BakedAvatarProxy? proxyObj) => Return(proxyObj);

    /// <summary>Lends a tile, and to a LIVE proxy a puppet of its own; both none when no tile is free.</summary>
    public static void RequestNode(BakedAvatarProxy requester, AvatarRequestCallback? callback)
    {
        if (callback is null)
            return;
        if (!TryLendTile(out var bakery, out var node))
        {
            callback(null, null);
            return;
        }
        var puppet = requester.RenderType == BakedAvatarProxy.eRenderType.LIVE ? bakery.TakeReadyPuppet() : null;
        BakeTile(requester);
        callback(node, puppet);
    }

    /// <summary>Takes a tile back into the pool and a puppet back among the ready ones; clears both references.</summary>
    public static void RelinquishNode(ref BakedNodeInfoBase? inNode, ref FashionOutfitView? inAvatar)
    {
        if (CurrentAvatarBakeryInstance is not { } bakery)
            return;
        ReturnTile(ref inNode);
        if (inAvatar.IsAlive())
            bakery.MakeReady(inAvatar);
        inAvatar = null;
    }

    protected override BakeryPasses MakePasses() => new(GameObject, new Vector3(0, -40, 0), FIRST_PASS_SIZE, SECOND_PASS_SIZE, SECOND_PASS_SIZE,
        FashionLayers.AVATAR_PASS_LAYER, new Vector2(0, 0.1f), FULL_BODY_WORLD_SIZE, new Vector2(0.5f, -0.5f), 1f);

    protected override BakedTilePool MakeTiles(BakeryPasses passes) =>
        new(Transform, passes.Atlas, BakedAvatarNodeInfo.MAX_TILE_INDEX, TILE_NAME, tile => tile.AddComponent<BakedAvatarNodeInfo>());

    /// <summary>A LIVE proxy's own puppet, else the first ready one.</summary>
    protected override FashionOutfitView? PuppetFor(BakedAvatarProxy proxy) => proxy.OwnedAvatar ?? base.PuppetFor(proxy);

    /// <summary>A proxy is baked while its tile can be seen: its object is active in the hierarchy.</summary>
    protected override bool IsShown(BakedAvatarProxy proxy) => proxy.GameObject.ActiveInHierarchy;

    protected override IEnumerator? Dress(BakedAvatarProxy proxy, BakedNodeInfoBase tile, FashionOutfitView puppet, BakeryPasses passes)
    {
        passes.SetActive(true);
        return proxy.DressForBake(puppet);
    }

    protected override void Pose(BakedNodeInfoBase tile, FashionOutfitView puppet, BakeryPasses passes)
    {
        puppet.Transform.LocalPosition = Vector3.Zero;
        puppet.GameObject.SetActive(true);
        FixAvatarRenderLayers(puppet.GameObject, FashionLayers.AVATAR_PASS_LAYER);
        passes.PlatterNode.Transform.LocalPosition = new Vector3(tile.TileX, -tile.TileY, 0);
    }

    protected override WaitForSeconds SettleWait => BakeWait;

    /// <summary>Draws the passes only when the first would draw other than at the proxy's last bake into this tile; a LIVE proxy
    /// on screen is queued again, so its tile follows the puppet's animations.</summary>
    protected override void Draw(BakedAvatarProxy proxy, BakedNodeInfoBase tile, FashionOutfitView puppet, BakeryPasses passes)
    {
        if (!proxy.IsAlive() || proxy.OwnedIcon != tile)
            return;
        HideOtherPuppets(puppet);
        if (passes.FirstPassCamera.PassChanged(proxy.BakedPass))
            passes.RenderNow();
        Completed(proxy);
        if (proxy.RenderType == BakedAvatarProxy.eRenderType.LIVE)
        {
            if (IsShown(proxy))
                BakeTile(proxy);
            if (proxy.OwnedAvatar.IsAlive())
                proxy.OwnedAvatar.Transform.LocalPosition = LivePuppetRestPosition;
        }
        else
            puppet.GameObject.SetActive(false);
    }

    /// <summary>Other LIVE puppets wait below the first pass's view; a puppet left at the origin by an interrupted bake goes there too.</summary>
    private void HideOtherPuppets(FashionOutfitView baked)
    {
        var puppets = AvatarInstances;
        for (var i = 0; i < puppets.Count; i++)
            if (puppets[i] is var other && other != baked && other.IsAlive() && other.Transform.LocalPosition == Vector3.Zero)
                other.Transform.LocalPosition = LivePuppetRestPosition;
    }
}
