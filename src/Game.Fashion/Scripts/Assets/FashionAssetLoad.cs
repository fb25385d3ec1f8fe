using Engine.Assets;
using Engine.Logging;

namespace Fashion;

/// <summary>A typed clothing load over one engine load: the result is the engine's asset, or a value made from it
/// (a piece template made from the piece's sprite). Releasing it releases the engine load once.</summary>
public sealed class FashionAssetLoad<T> : IFashionAssetHandle where T : class
{
    private readonly TaskCompletionSource<T?> _completion = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Action? _release;
    private bool _released;

    private FashionAssetLoad(string address, Action? release)
    {
        Address = address;
        this._release = release;
    }

    public string Address { get; }
    public T? Result { get; private set; }
    public string? Error { get; private set; }
    public bool IsDone => _completion.Task.IsCompleted;
    public float PercentComplete => IsDone ? 1f : Progress?.Invoke() ?? 0f;
    public Task<T?> Task => _completion.Task;

    private Func<float>? Progress { get; init; }

    /// <summary>Follows an engine load; <paramref name="make"/> turns its asset into the result.</summary>
    public static FashionAssetLoad<T> Over<TAsset>(AssetHandle<TAsset> handle, Func<TAsset, T> make) where TAsset : class
    {
        var load = new FashionAssetLoad<T>(handle.Address, handle.Release) { Progress = () => handle.PercentComplete };
        handle.Completed += done =>
        {
            if (done.Status == AssetStatus.Succeeded && done.Result is { } asset)
                load.Finish(make(asset), null);
            else
                load.Finish(null, done.Error ?? $"'{done.Address}' did not load");
        };
        return load;
    }

    /// <summary>A load that failed before it started.</summary>
    public static FashionAssetLoad<T> Failed(string address, string error)
    {
        var load = new FashionAssetLoad<T>(address, null);
        load.Finish(null, error);
        return load;
    }

    public void Release()
    {
        if (_released)
        {
            Log.Warning($"[Fashion] The load of '{Address}' was released twice");
            return;
        }
        _released = true;
        _release?.Invoke();
    }

    private void Finish(T? result, string? error)
    {
        Result = result;
        Error = error;
        _completion.TrySetResult(result);
    }
}
