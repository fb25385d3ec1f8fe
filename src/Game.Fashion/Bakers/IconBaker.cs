/*
 * Lends atlas cells for clothing icons and steers each request from loading to baking. RequestIcon
 * takes a free container, opens the oven if needed, lists the request in _iconRequests and starts
 * LoadClothing. Once loading ends, ProcessIcon moves the request to the oven's queue, and the oven
 * draws it and calls back. ReturnIcon may come at either stage, so it clears both the list and the
 * oven's queue.
 */
using System.Collections;
using System.Numerics;
using Engine.Logging;
using Engine.UI;

namespace Fashion;

/// <summary>
/// Renders icons of single clothing pieces at run time into one 2048 by 4096 atlas: a requester gets an icon container at
/// once (a UI image of its atlas cell) and its callback fires once the piece has been drawn there. 64 small and 4 large
/// containers are pooled; a container given back drops its waiting request, whose callback then never fires.
/// </summary>
public sealed class IconBaker : MonoBehaviourSingleton<IconBaker>
{
    public const int MAX_SMALL_ICON_COUNT = 64;
    public const int MAX_LARGE_ICON_COUNT = 4;
    public const int SMALL_MATRIX_COLS = 8;
    public const int SMALL_MATRIX_ROWS = 8;
    public const int LARGE_MATRIX_COLS = 2;
    public const int LARGE_MATRIX_ROWS = 2;
    public const int SMALL_ICON_SIZE = 256;
    public const int LARGE_ICON_SIZE = 1024;
    public const int FIRST_PASS_SIZE = 1024;
    /// <summary>
    /// Two 2048-pixel squares stacked give 2048 by 4096: 8 by 8 small cells of 256 in the upper
    /// one, 2 by 2 large cells of 1024 in the lower one.
    /// </summary>
    public const int SECOND_PASS_SIZE_X = 2048;
    public const int SECOND_PASS_SIZE_Y = 4096;

    public delegate void IconBakeCompleteCallback();

    private readonly Queue<BakedIconContainer> _smallIconAvalibilityList = new();
    private readonly Queue<BakedIconContainer> _largeIconAvalibilityList = new();
    /// <summary>
    /// Requests whose piece is still loading; being listed here is what tells LoadClothing that the
    /// icon is still wanted.
    /// </summary>
    private readonly List<IconRequestInfo> _iconRequests = [];
    private GameObject? _bakedIconPoolRoot;

    public IconBakeOven? BakeryOven { get; private set; }
    public BakeryPasses? Passes { get; private set; }

    public IReadOnlyList<IconRequestInfo> IconRequests => _iconRequests;

    public static BakedIconContainer? RequestIcon(FashionPieceData piece, FashionAvatarData body, bool smallSize, IconBakeCompleteCallback? bakeCompleteCallback) =>
        Existing?._RequestIcon(piece, body, smallSize, bakeCompleteCallback);

    /// <summary>
    /// Dropping the request matters because the container is free again at once: a request left
    /// behind would draw its piece into a cell that may by then be lent to someone else.
    /// </summary>
    public static void ReturnIcon(BakedIconContainer? oldIcon)
    {
        if (Existing is not { } baker || oldIcon is null)
            return;
        baker._ReturnIcon(oldIcon);
        var waiting = baker._iconRequests.FirstOrDefault(r => r.DestinationIcon == oldIcon);
        if (waiting is not null)
            baker._iconRequests.Remove(waiting);
        baker.BakeryOven?.UnqueueIcon(oldIcon);
    }

    protected override void Awake()
    {
        if (!SetInstance())
            return;
        _bakedIconPoolRoot = new GameObject(Runtime, "IconPool", Transform);
        // The inactive root keeps free containers hidden; _RequestIcon takes a lent one out from
        // under it.
        _bakedIconPoolRoot.SetActive(false);
        for (var i = 0; i < MAX_SMALL_ICON_COUNT; i++)
            MakeContainer(i, large: false);
        for (var i = 0; i < MAX_LARGE_ICON_COUNT; i++)
            MakeContainer(i, large: true);
    }

    protected override void OnDestroy()
    {
        if (Existing == this)
            Passes?.Release(Runtime.Renderer.Device);
        base.OnDestroy();
    }

    private BakedIconContainer? _RequestIcon(FashionPieceData piece, FashionAvatarData body, bool smallSize, IconBakeCompleteCallback? callback)
    {
        var free = smallSize ? _smallIconAvalibilityList : _largeIconAvalibilityList;
        // The sizes do not stand in for each other: with 64 small icons out, the next small
        // request gets null even if large cells are free, and its callback is not kept.
        if (!free.TryDequeue(out var container))
            return null;
        Log.Info("ICON BAKER> New Icon Request = " + piece.Identifier.StringID);
        // Must run before ProcessIcon, which silently passes over a missing oven, and before the
        // container leaves the pool below, since OpenOven finds the images to texture by searching
        // the pool root.
        OpenOven();
        var request = new IconRequestInfo(this, piece, body, smallSize, container, callback);
        _iconRequests.Add(request);
        StartAssetRequestProcess(request);
        container.Transform.SetParent(null, keepWorldPose: false);
        return container;
    }

    private void StartAssetRequestProcess(IconRequestInfo request)
    {
        if (request.DressAssetObj is not null)
        {
            ProcessIcon(request);
            return;
        }
        Log.Info("ICON BAKER> Request Info: starting request for '" + request + "'");
        StartRoutine(LoadClothing(request));
    }

    /// <summary>Loads the piece's view, builds it on the baking layer (inactive) and hands it to the oven; a piece that
    /// cannot be loaded is baked as an empty cell.</summary>
    private IEnumerator LoadClothing(IconRequestInfo request)
    {
        GameObject? instance = null;
        // The request's text, identifier plus "_" plus body size, completes the address; a piece
        // that is not addressable skips the loading and leaves the instance null.
        var address = FashionAssetAddresses.IsAddressable(request.FashionPiece.Identifier) ? FashionAssetAddresses.ITEMS_FOLDER + request : null;
        if (address is not null && FashionManager.Instance is { } manager)
        {
            var load = manager.RequestAssetFromDatabase<FashionItemTemplate>(address);
            while (!load.IsDone)
                yield return null;
            if (load.Result is { } template)
            {
                instance = template.Instantiate(Transform);
                // The load is handed to a component on the instance; a load without a result has
                // no instance to carry it and is released below.
                instance.GetOrAddComponent<AsyncAsset>().Initialize(load);
                FashionLayers.SetLayerRecursively(instance, FashionLayers.CLOTHING_ICON_BAKER_PASS_LAYER);
                instance.SetActive(false);
            }
            else
                load.Release();
        }
        if (instance is null)
            Log.Warning("ICON BAKER> Request Info: NOT FOUND '" + request + "'");
        request.DressAssetObj = instance;
        // ReturnIcon may have dropped the request while the load was waiting; the piece then has
        // no taker and is destroyed. A wanted request goes on even with a null piece, so its
        // requester still hears back.
        if (_iconRequests.Contains(request))
            ProcessIcon(request);
        else if (instance is not null)
            Destroy(instance);
        Log.Info("ICON BAKER> Request Info: Icon object = " + (instance?.Name ?? "none"));
    }

    private void ProcessIcon(IconRequestInfo request)
    {
        // Leaves the list as it enters the oven's queue, so a request waits in only one of the
        // two.
        _iconRequests.Remove(request);
        BakeryOven?.QueueIconForBaking(request);
    }

    /// <summary>Builds the render passes and the oven at the first request: the atlas is a large render texture that a run
    /// without icons never needs.</summary>
    private void OpenOven()
    {
        if (Passes is not null)
            return;
        // The oven places small cells over x 0 to 8 and y 0 to -8, and large ones below them down
        // to y -16; (4, -8) is the middle of that area and 8 is half its height.
        Passes = new BakeryPasses(GameObject, new Vector3(0, -60, 0), FIRST_PASS_SIZE, SECOND_PASS_SIZE_X, SECOND_PASS_SIZE_Y,
            FashionLayers.CLOTHING_ICON_BAKER_PASS_LAYER, Vector2.Zero, 4f, new Vector2(4, -8), 8f);
        var oven = new GameObject(Runtime, "BakeryOven", Transform);
        var handler = AvatarIconHandler.Build(Passes.Pass1Root);
        BakeryOven = oven.AddComponent<IconBakeOven>(o => (o.CurrentAvatar, o.Passes) = (handler, Passes));
        // At the first request all containers still sit under the inactive root, so inactive
        // children must be included for their images to get the atlas.
        foreach (var image in _bakedIconPoolRoot!.GetComponentsInChildren<RawImage>(includeInactive: true))
            image.Texture = Passes.Atlas.Texture;
    }

    private void MakeContainer(int index, bool large)
    {
        var cell = new GameObject(Runtime, (large ? "LargeIcon" : "SmallIcon") + index, _bakedIconPoolRoot!.Transform);
        cell.AddComponent<RectTransform>();
        var image = cell.AddComponent<RawImage>(i => i.RaycastTarget = false);
        var container = cell.AddComponent<BakedIconContainer>(c => c.CurrentRenderer = image);
        // Indexes start at 0 for both sizes, so only the size flag tells the cells apart: the oven
        // centres small cell 0 at (0.5, -0.5) and large cell 0 at (2, -10).
        container.Initialize(index, large);
        container.UpdateUVs();
        _ReturnIcon(container);
    }

    private void _ReturnIcon(BakedIconContainer container)
    {
        container.Transform.SetParent(_bakedIconPoolRoot!.Transform, keepWorldPose: false);
        container.Transform.LocalPosition = Vector3.Zero;
        container.Transform.LocalScale = Vector3.One;
        var free = container.IsLarge() ? _largeIconAvalibilityList : _smallIconAvalibilityList;
        // A container returned twice must not be queued twice, or two requesters would be lent the
        // same cell.
        if (!free.Contains(container))
            free.Enqueue(container);
    }
}
