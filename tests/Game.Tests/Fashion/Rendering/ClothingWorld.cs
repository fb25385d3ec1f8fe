using Engine.Assets;
using Engine.Data;
using Engine.Hosting;
using Engine.Logging;
using Fashion;

namespace Game.Tests.Fashion.Rendering;

/// <summary>A headless game over the shipped content: the content host as remote content (downloads take
/// <paramref name="downloadSeconds"/> of game time into the test's own cache), the fashion save and the fashion manager
/// with the shipped piece dictionary and, once the player has consented to downloads (<paramref name="downloadConsent"/>, given
/// before the manager starts unless told otherwise), the clothing catalogue.</summary>
public sealed class ClothingWorld : IDisposable
{
    public ClothingWorld(float downloadSeconds = 0.1f, bool downloadConsent = true)
    {
        Host = new HeadlessHost(contentRoot: ContentFolder.Locate());
        Remote = new RemoteContent(Path.Combine(Host.Runtime.ContentRoot, AssetCatalogue.ContentHostFolder), Path.Combine(Host.DataFolder, "cache"))
        {
            DelaySeconds = downloadSeconds,
        };
        Assets.Remote = Remote;
        FashionLayers.EnsureSortingLayer(Host.Runtime.Renderer.SortingLayers);
        FashionSaveData.LoadAndMigrate([]);
        if (downloadConsent)
            Host.Runtime.Preferences.SetInt(DownloadConsent.Key, 1);
        Manager = new Engine.Core.GameObject(Host.Runtime, "FashionManager").AddComponent<FashionManager>();
        Host.RunUntil(() => Manager.Initialized, timeout: HeadlessHost.HangBound, because: "the piece dictionary and the clothing catalogue load");
    }

    public HeadlessHost Host { get; }
    public RemoteContent Remote { get; }
    public FashionManager Manager { get; }
    public AssetSystem Assets => GameAssets.For(Host.Runtime);
    public MemoryLogSink Logs => Host.LogSink;

    public static FashionPieceData Piece(string stringId, int level = 1) => new(FashionPieceIdentifier.FromStringID(stringId)!.Value, level);

    /// <summary>An outfit of the given pieces on a medium body.</summary>
    public static FashionOutfitData Outfit(params string[] pieces)
    {
        var set = new FashionPieceSetData();
        foreach (var piece in pieces)
            set.ApplyPiece(Piece(piece));
        return FashionOutfitData.TryCreate(new FashionAvatarData(FashionAvatarSize.M, FashionAvatarTorso.Boobs, FashionAvatarHips.WideHips,
            FashionAvatarHair.Long, 0.3f, 0.4f, 0.5f, FashionAvatarStatus.InZazo), set);
    }

    /// <summary>Starts an operation of the game on its main thread (its continuations come back to the frame loop) and
    /// steps frames until it ends.</summary>
    public T Await<T>(Func<T> start, string because) where T : Task
    {
        var task = OnMainThread(start);
        Host.RunUntil(() => task.IsCompleted, timeout: HeadlessHost.HangBound, because: because);
        task.GetAwaiter().GetResult();
        return task;
    }

    /// <summary>The result of an operation of the game, run to its end as <see cref="Await"/> does.</summary>
    public T Result<T>(Func<Task<T>> start, string because) => Await(start, because).GetAwaiter().GetResult();

    /// <summary>Calls into the game as a frame would: with the runtime's main-thread context current.</summary>
    public T OnMainThread<T>(Func<T> call)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Host.Runtime.MainThread);
        try
        {
            return call();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    public void Dispose() => Host.Dispose();
}
