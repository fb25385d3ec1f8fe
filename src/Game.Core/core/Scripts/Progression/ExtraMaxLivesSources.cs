namespace Common;

/// <summary>The one lives-cap source the progression reads: the sum of every system that raises the cap, such as a bought
/// season pass of either event system.</summary>
public sealed class ExtraMaxLivesSources : IExtraMaxLivesSource
{
    private readonly List<IExtraMaxLivesSource> _sources = [];

    /// <summary>The runtime's sum, made and registered on first use.</summary>
    public static ExtraMaxLivesSources Of(SingletonRegistry singletons) =>
        singletons.Get<IExtraMaxLivesSource>() as ExtraMaxLivesSources ?? Register(singletons);

    public void Add(IExtraMaxLivesSource source)
    {
        if (!_sources.Contains(source))
            _sources.Add(source);
    }

    public void Remove(IExtraMaxLivesSource source) => _sources.Remove(source);

    public int GetExtraMaxLives()
    {
        var total = 0;
        foreach (var source in _sources)
            if (source is not EngineObject { IsDestroyed: true })
                total += source.GetExtraMaxLives();
        return total;
    }

    private static ExtraMaxLivesSources Register(SingletonRegistry singletons)
    {
        var sources = new ExtraMaxLivesSources();
        singletons.Register<IExtraMaxLivesSource>(sources);
        return sources;
    }
}
