namespace Engine.Animation;

/// <summary>Advances the running tweens of one runtime once a frame, after LateUpdate. A tween made during a frame first advances in the next one.</summary>
public sealed class TweenRunner : IFrameSystem
{
    private readonly List<Tween> _tweens = [];
    private readonly List<Tween> _snapshot = [];
    private Runtime? _runtime;

    public FramePhase Phase => FramePhase.PostLateUpdate;
    public int Count => _tweens.Count;

    public static TweenRunner For(Runtime runtime) => runtime.GetOrAddSystem(static r => new TweenRunner { _runtime = r });

    public T Add<T>(T tween) where T : Tween
    {
        _tweens.Add(tween);
        return tween;
    }

    public int FrameOfCreation => _runtime?.Time.FrameCount ?? 0;

    /// <summary>Kills every tween of the target; with <paramref name="complete"/> they jump to their ends first.</summary>
    public int Kill(EngineObject target, bool complete = false)
    {
        var killed = 0;
        foreach (var tween in _tweens.ToArray())
        {
            if (tween.Target != target || tween.IsKilled)
                continue;
            tween.Kill(complete);
            killed++;
        }
        _tweens.RemoveAll(static t => t.IsKilled);
        return killed;
    }

    /// <summary>True while a live tween targets <paramref name="root"/>, an object under it or one of their components.</summary>
    public bool HasTweensUnder(GameObject root)
    {
        for (var i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsKilled)
                continue;
            var target = tween.Target switch
            {
                GameObject gameObject => gameObject.Transform,
                Component component => component.Transform,
                _ => null,
            };
            for (; target is not null; target = target.Parent)
                if (target == root.Transform)
                    return true;
        }
        return false;
    }

    public void KillAll()
    {
        foreach (var tween in _tweens.ToArray())
            tween.Kill();
        _tweens.Clear();
    }

    public void Run(Runtime runtime)
    {
        var frame = runtime.Time.FrameCount;
        _snapshot.Clear();
        _snapshot.AddRange(_tweens);
        foreach (var tween in _snapshot)
            if (tween.CreatedFrame != frame)
                tween.Advance(runtime.Time.UnscaledDeltaTime, runtime.Time.DeltaTime);
        _tweens.RemoveAll(static t => t.IsKilled);
    }

    internal void Detach(Tween tween) => _tweens.Remove(tween);
}
