using Engine;

namespace Common;

/// <summary>Owns the one statistics cache of the process; a second one destroys its object and the first keeps its values.</summary>
public sealed class InGameStats : Component
{
    public static InGameStats? Instance
    {
        get => Runtime.CurrentOrNull?.Singletons.Get<InGameStats>();
        set
        {
            if (value is not null)
                value.Runtime.Singletons.Register(value);
        }
    }

    public StatsCache StatsCache { get; } = new();

    public void ClearCache() => StatsCache.Clear();

    protected override void Awake()
    {
        if (Instance is { } existing && !ReferenceEquals(existing, this))
        {
            Destroy(GameObject);
            return;
        }
        Instance = this;
        Runtime.DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy() => Runtime.Singletons.Unregister(this);
}
