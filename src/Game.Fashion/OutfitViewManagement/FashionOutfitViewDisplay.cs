/*
 * Each outfit operation changes the avatar through View, waits for it and then calls ApplyChange,
 * which only marks the display as changed. LateUpdate turns the mark into an end-of-frame
 * callback, and RenderIfChanged hands the camera's texture to the registered images, so several
 * changes in one frame share one render. The camera is reached through SnapshotBuilderManager with
 * the context that Start derives; without that manager the camera calls do nothing. The Cache
 * methods store state which the matching Restore methods apply again.
 */
using Engine.UI;

namespace Fashion;

/// <summary>
/// Binds one outfit view context to one dressed avatar and one snapshot camera: carries out the outfit operations the
/// manager routes to it, keeps the UI images that show the camera's texture and re-renders them once at the end of a
/// frame in which the outfit changed, keeps extra outfit views in step with body changes, and remembers states to restore.
/// </summary>
public sealed class FashionOutfitViewDisplay : Component
{
    private readonly Dictionary<object, RawImage> _outfitRenderers = [];
    private readonly Dictionary<object, FashionOutfitView> _outfitViews = [];
    private readonly Stack<FashionOutfitData> _previousOutfitDataStack = new();
    private FashionAvatarData _previousAvatarData;
    /// <summary>
    /// Written by both CachePreviousAvatarStatusAndPieces and CachePreviousPieceSet, so the later
    /// of the two calls decides which pieces either restore applies.
    /// </summary>
    private FashionPieceSetData? _previousPieceSetData;
    private FashionAvatarStatus _previousAvatarStatus = FashionAvatarStatus.InZazo;
    private SnapshotBuilderContext _builderContext = SnapshotBuilderContext.MAIN;
    private bool _applyChange;

    public FashionOutfitViewContext Context { get; set; }
    public FashionOutfitView? OutfitView { get; set; }
    public FashionAvatarStatus StartStatus { get; set; }

    /// <summary>How many times this display rendered its images.</summary>
    public int RenderCount { get; private set; }

    public void LoadNewOutfit(FashionAvatarData avatar) =>
        Run(() => View.Initialize(FashionOutfitData.TryCreate(avatar, new FashionPieceSetData())));

    public Task LoadOutfitFromData(FashionOutfitData outfitData) => After(View.Initialize(outfitData));

    public Task InitializeOutfit(FashionOutfitData outfitData) => After(View.Initialize(outfitData));

    public Task InitializeOutfitFromString(string? outfitData) => After(View.InitializeFromString(outfitData, forceOwnAvatar: false));

    public Task AssignFashionPieces(FashionPieceSetData pieces) => After(View.ApplyPieceSet(pieces, animate: false));

    public Task ChangeAvatarStatus(FashionAvatarStatus status) => After(View.ApplyAvatarChange((ref FashionAvatarData a) => a.Status = status));

    /// <summary>
    /// The pieces are in place before the status changes, and the render request follows both, so
    /// the two steps share one request.
    /// </summary>
    public async Task ChangeAvatarStatusAndOutfit(FashionAvatarStatus status, FashionPieceSetData pieces)
    {
        await View.ApplyPieceSet(pieces, animate: false);
        await View.ApplyAvatarChange((ref FashionAvatarData a) => a.Status = status);
        ApplyChange();
    }

    /// <summary>The extra views follow first, then the display's own; only the body changes, never their pieces.</summary>
    public async Task ApplyChangeToAllAvatars(AvatarChange change)
    {
        // The keys are collected first, so nothing is removed from the dictionary while it is
        // being enumerated.
        foreach (var dead in _outfitViews.Where(p => !p.Value.IsAlive()).Select(p => p.Key).ToList())
            _outfitViews.Remove(dead);
        // Walks a copy, because a view may be registered during an await and adding to the
        // dictionary would break its enumeration.
        foreach (var view in _outfitViews.Values.ToList())
            await view.ApplyAvatarChange(change);
        await View.ApplyAvatarChange(change);
        ApplyChange();
    }

    /// <summary>
    /// A new source gets the camera's present texture at once, or null if there is none. For a
    /// known source the image is replaced only with overrideCurrent, and the replacement receives
    /// its texture at the next render.
    /// </summary>
    public void RegisterRenderer(object source, RawImage renderer, bool overrideCurrent)
    {
        if (!_outfitRenderers.ContainsKey(source))
        {
            _outfitRenderers[source] = renderer;
            renderer.Texture = SnapshotBuilderManager.Existing?.GetRenderTexture(_builderContext)?.Texture;
        }
        else if (overrideCurrent)
            _outfitRenderers[source] = renderer;
    }

    public void RegisterOutfitView(object source, FashionOutfitView outfitView, bool overrideCurrent)
    {
        if (!_outfitViews.ContainsKey(source) || overrideCurrent)
            _outfitViews[source] = outfitView;
    }

    /// <summary>Asks for one re-render at the end of the frame, unless the camera already renders continuously.</summary>
    public void ApplyChange()
    {
        if (SnapshotBuilderManager.Existing is { } snapshots && snapshots.IsCameraEnabled(_builderContext))
            return;
        foreach (var dead in _outfitRenderers.Where(p => !p.Value.IsAlive()).Select(p => p.Key).ToList())
            _outfitRenderers.Remove(dead);
        _applyChange = true;
    }

    /// <summary>
    /// Saved outfits form a stack, so nested calls restore in reverse: after saving A and then B,
    /// the first restore brings back B and the second A. With an empty stack the restore does
    /// nothing.
    /// </summary>
    public void CachePreviousOutfitData() => _previousOutfitDataStack.Push(FashionOutfitData.TryCreate(View.GetOutfitData()));

    public async Task RestorePreviousOutfitData()
    {
        if (_previousOutfitDataStack.Count > 0)
            await InitializeOutfit(_previousOutfitDataStack.Pop());
    }

    public void CachePreviousAvatarStatusAndPieces()
    {
        _previousAvatarStatus = View.GetOutfitData().Avatar.Status;
        _previousPieceSetData = FashionPieceSetData.TryCreate(View.GetOutfitData().PieceSet);
    }

    public async Task RestorePreviousAvatarStatusAndPieces()
    {
        // Copied to a local before the first await, so a cache call made meanwhile cannot change
        // the status being restored.
        var status = _previousAvatarStatus;
        await View.ApplyAvatarChange((ref FashionAvatarData a) => a.Status = status);
        if (_previousPieceSetData is { } pieces)
            await View.ApplyPieceSet(pieces, animate: false);
        ApplyChange();
    }

    public void CachePreviousAvatar() => _previousAvatarData = new FashionAvatarData(View.GetOutfitData().Avatar);

    /// <summary>
    /// Assigning through the ref parameter replaces the whole avatar, not one field.
    /// CachePreviousAvatar has to come first; until then the stored avatar is the type's default.
    /// </summary>
    public Task RestorePreviousAvatar()
    {
        var avatar = _previousAvatarData;
        return After(View.ApplyAvatarChange((ref FashionAvatarData a) => a = avatar));
    }

    public void CachePreviousPieceSet() => (_previousPieceSetData ??= new FashionPieceSetData()).CopyFrom(View.GetOutfitData().PieceSet);

    /// <summary>
    /// With nothing cached the current pieces are applied again, which still ends in a render
    /// request.
    /// </summary>
    public Task RestorePreviousPieceSet() => _previousPieceSetData is { } pieces ? AssignFashionPieces(pieces) : AssignFashionPieces(View.GetOutfitData().PieceSet);

    public void EnableCamera() => SnapshotBuilderManager.Existing?.EnableCamera(_builderContext);

    public void DisableCamera() => SnapshotBuilderManager.Existing?.DisableCamera(_builderContext);

    /// <summary>
    /// A new framing changes the picture although the outfit stays the same, so it needs a render
    /// request too.
    /// </summary>
    public void Zoom(FashionOutfitViewSnapshotType snapshotType)
    {
        SnapshotBuilderManager.Existing?.Zoom(snapshotType, _builderContext);
        ApplyChange();
    }

    public void Zoom(float size, System.Numerics.Vector3 newLocalPosition)
    {
        SnapshotBuilderManager.Existing?.Zoom(size, newLocalPosition, _builderContext);
        ApplyChange();
    }

    public void RestoreZoom()
    {
        SnapshotBuilderManager.Existing?.RestoreZoom(_builderContext);
        ApplyChange();
    }

    /// <summary>
    /// Context is read once here, so it must be set before; any value other than SECONDARY uses the
    /// main camera.
    /// </summary>
    protected override void Start() =>
        _builderContext = Context == FashionOutfitViewContext.SECONDARY ? SnapshotBuilderContext.SECONDARY : SnapshotBuilderContext.MAIN;

    /// <summary>At most one render per frame, and only with an image to show it.</summary>
    protected override void LateUpdate()
    {
        if (_applyChange)
            Runtime.AtEndOfFrame(RenderIfChanged);
    }

    private void RenderIfChanged()
    {
        // The display can be destroyed between LateUpdate and the end of the frame, and a callback
        // that finds the mark already cleared has nothing to do.
        if (!_applyChange || IsDestroyed)
            return;
        // Cleared before the next check, so a request without images or without a camera texture
        // is dropped and not repeated each frame.
        _applyChange = false;
        if (_outfitRenderers.Count == 0 || SnapshotBuilderManager.Existing?.GetCameraRT(_builderContext) is not { } texture)
            return;
        RenderCount++;
        foreach (var image in _outfitRenderers.Values)
            if (image.IsAlive())
                image.Texture = texture.Texture;
    }

    /// <summary>
    /// Operations need OutfitView to be set; otherwise they fail here with the context in the
    /// message instead of a bare null reference.
    /// </summary>
    private FashionOutfitView View => OutfitView ?? throw new InvalidOperationException($"The {Context} outfit display has no outfit view");

    /// <summary>
    /// A failed operation passes its exception on and skips the render request.
    /// </summary>
    private async Task After(Task operation)
    {
        await operation;
        ApplyChange();
    }

    /// <summary>
    /// For methods that return no task: the operation starts at once on the caller's stack, and the
    /// task for the rest goes to Forget.
    /// </summary>
    private void Run(Func<Task> operation) => Engine.Threading.TaskExtensions.Forget(After(operation()), "[Fashion] outfit display");
}
