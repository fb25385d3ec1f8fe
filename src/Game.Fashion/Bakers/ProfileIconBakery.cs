/*
 * Supplies the portrait-specific steps of the inherited bake routine and the static calls by which
 * proxies borrow tiles. RequestNode lends a tile, queues the bake and answers with the tile at
 * once, before anything is drawn in it. The routine later takes the proxy from the queue and runs
 * Dress, Pose, the settle wait and Draw in that order. One puppet serves the bakes in turn, so
 * Draw hides it again for the next one.
 */
using System.Collections;
using System.Numerics;
using Engine.Routines;

namespace Fashion;

/// <summary>
/// Bakes many small portraits with one offscreen dressed avatar (the puppet): it is dressed in each requested outfit in
/// turn and drawn into one tile of a shared 512-pixel atlas of 4 by 4 tiles; each portrait is a UI image of its tile.
/// </summary>
public sealed class ProfileIconBakery : PuppetBakery<ProfileIconBakery, BakedProfileIconProxy>
{
    public const int FIRST_PASS_SIZE = 256;
    /// <summary>
    /// Four tiles a side make each portrait 128 pixels square.
    /// </summary>
    public const int SECOND_PASS_SIZE = 512;
    public const float BAKE_WAIT_SECONDS = 0.125f;
    public const string TILE_NAME = "AvatarIconBakeNode";
    private static readonly WaitForSeconds BakeWait = new(BAKE_WAIT_SECONDS);

    public delegate void AvatarRequestCallback(BakedNodeInfoBase? renderNode);

    public static ProfileIconBakery? CurrentProfileIconBakeryInstance => Existing;

    public static BakedProfileIconProxy? GetProfileIconInstance() => HandOut("ProfileIconProxy", static proxy => proxy.Initialize());

    public static void ReturnProfileIconInstance(BakedProfileIconProxy? proxyObj) => Return(proxyObj);

    public static void RequestNode(BakedProfileIconProxy requester, AvatarRequestCallback? callback)
    {
        // Checked before a tile is taken: without a callback nobody would learn of the tile and be
        // able to give it back.
        if (callback is null)
            return;
        if (!TryLendTile(out _, out var node))
        {
            callback(null);
            return;
        }
        // Only queues the proxy; the routine draws it later and only if its OwnedIcon is set by
        // then, so the callback has to lead to the proxy holding the tile.
        BakeTile(requester);
        callback(node);
    }

    public static void RelinquishNode(ref BakedNodeInfoBase? inNode) => ReturnTile(ref inNode);

    /// <summary>
    /// Tile centres lie at x 0 to 3 and y 0 to -3, so the grid's middle is (1.5, -1.5) and 2 is
    /// half its four-unit side.
    /// </summary>
    protected override BakeryPasses MakePasses() => new(GameObject, new Vector3(0, -40, 0), FIRST_PASS_SIZE, SECOND_PASS_SIZE, SECOND_PASS_SIZE,
        FashionLayers.PROFILE_ICON_PASS_LAYER, new Vector2(0, 2.75f), 1.55f, new Vector2(1.5f, -1.5f), 2f);

    protected override BakedTilePool MakeTiles(BakeryPasses passes) =>
        new(Transform, passes.Atlas, BakedProfileNodeInfo.MAX_TILE_INDEX, TILE_NAME, tile => tile.AddComponent<BakedProfileNodeInfo>());

    protected override IEnumerator Dress(BakedProfileIconProxy proxy, BakedNodeInfoBase tile, FashionOutfitView puppet, BakeryPasses passes)
    {
        passes.PlatterNode.Transform.LocalPosition = new Vector3(tile.TileX, -tile.TileY, 0);
        passes.Pass1Root.SetActive(true);
        if (!puppet.IsInitialized())
        {
            puppet.GameObject.SetActive(true);
            // Only a puppet's first bake comes here. WaitFor also ends on a failed task, so a
            // failure does not hold up the queue.
            yield return WaitFor(puppet.Initialize(proxy.SelectedOutfit is { } first ? FashionOutfitData.TryCreate(first) : null));
        }
        // The outfit is read again because it may have changed during the wait above; the newest
        // choice is the one applied.
        if (proxy.SelectedOutfit is { } outfit)
            yield return WaitFor(puppet.ApplyAvatarData(outfit, animate: false));
    }

    protected override void Pose(BakedNodeInfoBase tile, FashionOutfitView puppet, BakeryPasses passes)
    {
        puppet.Transform.LocalPosition = Vector3.Zero;
        puppet.GameObject.SetActive(true);
        // Has to follow the dressing, since the layer reaches only the objects that are under the
        // puppet at this moment.
        FixAvatarRenderLayers(puppet.GameObject, FashionLayers.PROFILE_ICON_PASS_LAYER);
        passes.Pass2Root.SetActive(true);
    }

    protected override WaitForSeconds SettleWait => BakeWait;

    protected override void Draw(BakedProfileIconProxy proxy, BakedNodeInfoBase tile, FashionOutfitView puppet, BakeryPasses passes)
    {
        // During the settle wait the proxy may have been destroyed or have given up its tile;
        // drawing then could overwrite another proxy's portrait.
        if (proxy.IsAlive() && proxy.OwnedIcon == tile)
            passes.RenderNow();
        puppet.GameObject.SetActive(false);
        Completed(proxy);
    }
}
