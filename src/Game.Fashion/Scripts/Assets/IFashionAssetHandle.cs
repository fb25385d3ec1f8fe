namespace Fashion;

/// <summary>One load of a clothing asset, whatever its type. Whoever receives it owns it and releases it exactly once.</summary>
public interface IFashionAssetHandle
{
    string Address { get; }
    bool IsDone { get; }
    float PercentComplete { get; }
    string? Error { get; }
    void Release();
}
