/*
 * The routing methods are thin: they pass a lambda to ForEach, for calls that return at once, or
 * to Each, which awaits one display before it turns to the next. Both take their targets from
 * GetOutfitDisplays, which reads Displays for EVERYTHING and the dictionary built in Awake for a
 * single context, so Displays must be filled before Awake. The first Update starts the fill, and
 * IsInitialized turns true at its end. Body changes for all avatars go through ChangeAllAvatars,
 * which also tells the listeners.
 */
using Engine.Logging;
using Engine.Threading;
using Engine.UI;

namespace Fashion;

/// <summary>
/// The one entry through which screens show and change the avatars that cameras render: it routes each operation to the
/// displays of the context the caller names (EVERYTHING: all of them, one after another) and, when the scene starts,
/// fills every display from the player's fashion save. It lives and dies with its scene.
/// </summary>
public sealed class FashionOutfitViewManager : MonoBehaviourSingleton<FashionOutfitViewManager>
{
    private readonly Dictionary<FashionOutfitViewContext, FashionOutfitViewDisplay> _displaysDict = [];
    private Action? _afterChangeAllAvatarsAction;
    private bool _started;

    public SnapshotConfigScriptableObject SnapshotConfigs { get; } = new();

    public List<FashionOutfitViewDisplay> Displays { get; } = [];

    /// <summary>
    /// Stays false while the fill runs, and also when it fails, since StartFill sets it last.
    /// </summary>
    public bool IsInitialized { get; private set; }

    public override bool SettingDontDestroyOnLoad => false;

    /// <summary>
    /// Null without a manager, without a living display for the context, or while that display has
    /// no view.
    /// </summary>
    public static FashionOutfitView? GetOutfitView(FashionOutfitViewContext context) => Existing?.GetOutfitDisplay(context)?.OutfitView;

    /// <summary>
    /// A destroyed display counts as missing, so callers get null instead of a dead object.
    /// </summary>
    public FashionOutfitViewDisplay? GetOutfitDisplay(FashionOutfitViewContext context) =>
        _displaysDict.TryGetValue(context, out var display) && display.IsAlive() ? display : null;

    /// <summary>
    /// EVERYTHING gives a copy of the list, which can be walked across awaits even if Displays
    /// changes. A context without a display gives an empty list, so operations on it quietly do
    /// nothing.
    /// </summary>
    public List<FashionOutfitViewDisplay> GetOutfitDisplays(FashionOutfitViewContext context) =>
        context == FashionOutfitViewContext.EVERYTHING ? [.. Displays] : GetOutfitDisplay(context) is { } display ? [display] : [];

    public void LoadNewOutfit(FashionOutfitViewContext context)
    {
        var blank = new FashionAvatarData(FashionAvatarSize.S, FashionAvatarTorso.NoBoobs, FashionAvatarHips.NarrowHips, FashionAvatarHair.AfroBuzz,
            0, 0, 0, FashionAvatarStatus.OutOfZazo);
        // The displays return no task here, so the method may end before the blank avatars are
        // ready.
        foreach (var display in GetOutfitDisplays(context))
            display.LoadNewOutfit(blank);
    }

    /// <summary>Each display in turn: the saved avatar in the saved PROFILE look, or (start status OutOfZazo) the bare saved avatar.</summary>
    public async Task LoadOutfitFromData(FashionOutfitViewContext context)
    {
        var save = FashionSaveData.Instance;
        foreach (var display in GetOutfitDisplays(context))
        {
            // Null, as when there is no save, leads to a random outfit below, so a display is not
            // left without one.
            var outfit = save is null
                ? null
                : display.StartStatus == FashionAvatarStatus.InZazo
                    ? save.GetFashionOutfitData(nameof(FashionOutfitSaveContext.PROFILE), FashionAvatarStatus.InZazo)
                    : FashionOutfitData.TryCreate(save.GetAvatarData(), new FashionPieceSetData());
            await display.LoadOutfitFromData(outfit ?? FashionOutfitData.TryCreateRandom());
        }
    }

    /// <summary>
    /// With EVERYTHING the same image is registered at each display, and the one that renders last
    /// decides its texture.
    /// </summary>
    public void RegisterRenderer(object source, RawImage renderer, bool overrideCurrent, FashionOutfitViewContext context) =>
        ForEach(context, d => d.RegisterRenderer(source, renderer, overrideCurrent));

    public void RegisterOutfitView(object source, FashionOutfitView outfitView, bool overrideCurrent, FashionOutfitViewContext context) =>
        ForEach(context, d => d.RegisterOutfitView(source, outfitView, overrideCurrent));

    public void ApplyChange(FashionOutfitViewContext context) => ForEach(context, d => d.ApplyChange());

    /// <summary>
    /// Listeners run after ApplyChangeToAllAvatars has gone through the displays and one more frame
    /// has passed. The manager keeps the delegate until it is removed, so a listener with a shorter
    /// life has to take itself off.
    /// </summary>
    public void AddAfterChangeAllAvatarListener(Action listener) => _afterChangeAllAvatarsAction += listener;

    public void RemoveAfterChangeAllAvatarListener(Action listener) => _afterChangeAllAvatarsAction -= listener;

    /// <summary>
    /// Returns before the change is done; a caller that needs to know the end registers through
    /// AddAfterChangeAllAvatarListener.
    /// </summary>
    public void ApplyChangeToAllAvatars(AvatarChange change, FashionOutfitViewContext context) => ChangeAllAvatars(change, context).Forget("[Fashion] avatar change");

    public Task ChangeAvatarStatus(FashionAvatarStatus status, FashionOutfitViewContext context) => Each(context, d => d.ChangeAvatarStatus(status));

    public Task ChangeAvatarStatusAndOutfit(FashionAvatarStatus status, FashionPieceSetData pieces, FashionOutfitViewContext context) =>
        Each(context, d => d.ChangeAvatarStatusAndOutfit(status, pieces));

    public Task InitializeOutfit(FashionOutfitData outfitData, FashionOutfitViewContext context) => Each(context, d => d.InitializeOutfit(outfitData));

    public Task InitializeOutfitFromString(string? outfitData, FashionOutfitViewContext context) => Each(context, d => d.InitializeOutfitFromString(outfitData));

    /// <summary>
    /// Each display keeps its own saved state, so the later restore has to name a context that
    /// covers the same displays.
    /// </summary>
    public void CachePreviousOutfitData(FashionOutfitViewContext context) => ForEach(context, d => d.CachePreviousOutfitData());

    public Task RestorePreviousOutfitData(FashionOutfitViewContext context) => Each(context, d => d.RestorePreviousOutfitData());

    public void CachePreviousAvatarStatusAndPieces(FashionOutfitViewContext context) => ForEach(context, d => d.CachePreviousAvatarStatusAndPieces());

    public Task RestorePreviousAvatarStatusAndPieces(FashionOutfitViewContext context) => Each(context, d => d.RestorePreviousAvatarStatusAndPieces());

    public void CachePreviousAvatar(FashionOutfitViewContext context) => ForEach(context, d => d.CachePreviousAvatar());

    public Task RestorePreviousAvatar(FashionOutfitViewContext context) => Each(context, d => d.RestorePreviousAvatar());

    public void CachePreviousPieceSet(FashionOutfitViewContext context) => ForEach(context, d => d.CachePreviousPieceSet());

    public Task RestorePreviousPieceSet(FashionOutfitViewContext context) => Each(context, d => d.RestorePreviousPieceSet());

    public Task AssignFashionPieces(FashionPieceSetData pieces, FashionOutfitViewContext context) => Each(context, d => d.AssignFashionPieces(pieces));

    public void EnableCamera(FashionOutfitViewContext context) => ForEach(context, d => d.EnableCamera());

    public void DisableCamera(FashionOutfitViewContext context) => ForEach(context, d => d.DisableCamera());

    public void Zoom(FashionOutfitViewSnapshotType snapshotType, FashionOutfitViewContext context) => ForEach(context, d => d.Zoom(snapshotType));

    public void Zoom(float size, System.Numerics.Vector3 newLocalPosition, FashionOutfitViewContext context) => ForEach(context, d => d.Zoom(size, newLocalPosition));

    public void RestoreZoom(FashionOutfitViewContext context) => ForEach(context, d => d.RestoreZoom());

    protected override void Awake()
    {
        if (!SetInstance())
            return;
        // The first display of a context wins; a second one with the same context is reached only
        // through EVERYTHING. A display added to the list after Awake is not found by its context.
        foreach (var display in Displays)
            _displaysDict.TryAdd(display.Context, display);
    }

    protected override void Update()
    {
        if (_started)
            return;
        // Set before the fill starts, because the fill can span several frames and Update would
        // otherwise start it again.
        _started = true;
        StartFill().Forget("[Fashion] outfit view start-up fill");
    }

    /// <summary>The avatar creation shows its own blank avatar, not the saved one.</summary>
    private async Task StartFill()
    {
        if (!AvatarCreationManager.IsRunning)
            await LoadOutfitFromData(FashionOutfitViewContext.EVERYTHING);
        // Also reached when the avatar creation skipped the load, so the flag says that start-up
        // is over, not that the saved outfit is shown.
        IsInitialized = true;
        Log.Info("[Fashion] Outfit views filled from the fashion save");
    }

    private async Task ChangeAllAvatars(AvatarChange change, FashionOutfitViewContext context)
    {
        // The order matters: the displays finish first, then a frame passes in which the renders
        // they asked for can run, and only then are the listeners called. If a display fails, the
        // listeners are not called.
        await Each(context, d => d.ApplyChangeToAllAvatars(change));
        await FrameWait.NextFrame(Runtime);
        _afterChangeAllAvatarsAction?.Invoke();
    }

    /// <summary>
    /// Runs the operation on the displays within the same call; an exception keeps the remaining
    /// ones from being reached.
    /// </summary>
    private void ForEach(FashionOutfitViewContext context, Action<FashionOutfitViewDisplay> operation)
    {
        foreach (var display in GetOutfitDisplays(context))
            operation(display);
    }

    /// <summary>
    /// With a MAIN and a SECONDARY display, the second operation starts only when the first task
    /// has completed, and a failure of the first keeps it from starting. Without a display the task
    /// completes at once.
    /// </summary>
    private async Task Each(FashionOutfitViewContext context, Func<FashionOutfitViewDisplay, Task> operation)
    {
        foreach (var display in GetOutfitDisplays(context))
            await operation(display);
    }
}
