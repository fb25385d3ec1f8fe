using Events2;
using Fashion;

namespace Collection;

/// <summary>Once per life, in the first frame after the seasonal events finished their start-up, pre-loads the clothing piece of
/// every item of the season collection, then of every collection.</summary>
public sealed class DebugLoadAllAssets : Component
{
    public bool _ran;

    public int Loaded { get; private set; }

    public Action? Ran { get; set; }

    protected override void Update()
    {
        if (_ran || EventInitialization.Instance is not { IsInitialized: true })
            return;
        _ran = true;
        Run();
        Ran?.Invoke();
    }

    public int Run()
    {
        var season = EventsManager.Instance?.GetEvent<SeasonCollection2Event>()?.SeasonCollection?.GetCollections() ?? [];
        var all = AllCollectionsManager.Existing?.GetCollections() ?? [];
        var pieces = season.SelectMany(static c => c.GetItems()).Concat(all.SelectMany(static c => c.GetItems())).Select(static i => i.Reward).OfType<FashionPieceReward>().ToList();
        foreach (var piece in pieces)
            piece.PreLoad();
        Loaded += pieces.Count;
        return pieces.Count;
    }
}
