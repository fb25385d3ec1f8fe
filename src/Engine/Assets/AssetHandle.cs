namespace Engine.Assets;

/// <summary>One load of an address. It completes on the main thread; whoever holds it releases it once,
/// and the asset is unloaded when its last handle is released.</summary>
public sealed class AssetHandle<T>
{
    private readonly TaskCompletionSource<T?> _completion = new();
    private readonly AssetSystem? _owner;
    private Action<AssetHandle<T>>? _completed;

    internal AssetHandle(string address, AssetSystem? owner)
    {
        Address = address;
        this._owner = owner;
    }

    public string Address { get; }
    public AssetStatus Status { get; private set; }
    public T? Result { get; private set; }
    public string? Error { get; private set; }
    public float PercentComplete { get; private set; }
    public bool IsDone => Status != AssetStatus.None;

    /// <summary>False once released.</summary>
    public bool IsValid { get; private set; } = true;

    public Task<T?> Task => _completion.Task;

    /// <summary>Runs when the load ends; at once when it already has.</summary>
    public event Action<AssetHandle<T>> Completed
    {
        add
        {
            if (IsDone)
                value(this);
            else
                _completed += value;
        }
        remove => _completed -= value;
    }

    public void Release() => _owner?.Release(this);

    internal void ReportProgress(float percent) => PercentComplete = Math.Clamp(percent, 0f, 1f);

    internal void Succeed(T result)
    {
        Result = result;
        Finish(AssetStatus.Succeeded);
    }

    internal void Fail(string error)
    {
        Error = error;
        Finish(AssetStatus.Failed);
    }

    internal bool MarkReleased()
    {
        if (!IsValid)
            return false;
        IsValid = false;
        return true;
    }

    private void Finish(AssetStatus status)
    {
        Status = status;
        PercentComplete = 1f;
        _completion.TrySetResult(Result);
        var callbacks = _completed;
        _completed = null;
        callbacks?.Invoke(this);
    }
}
