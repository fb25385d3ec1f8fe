using Engine;

namespace Match3;

/// <summary>The effects of one template whose parts have all ended, kept inactive so the next burst reuses one instead of
/// building a new tree. An effect is reused only in a later frame than the one it ended in, and rejoins the frame's update
/// lists behind everything, as a new one would; one destroyed with its parent meanwhile is skipped.</summary>
public sealed class MatchEffectPool
{
    private readonly Queue<(MatchEffect Effect, int Frame)> _idle = new();

    public void Release(MatchEffect effect)
    {
        effect.GameObject.SetActive(false);
        _idle.Enqueue((effect, effect.Runtime.Time.FrameCount));
    }

    /// <summary>The effect that ended longest ago, active under <paramref name="parent"/>; none when none may be reused now.</summary>
    public MatchEffect? Take(Transform? parent)
    {
        while (_idle.TryPeek(out var entry))
        {
            var (effect, frame) = entry;
            if (!effect.IsAlive())
            {
                _idle.Dequeue();
                continue;
            }
            if (frame >= effect.Runtime.Time.FrameCount)
                return null;
            _idle.Dequeue();
            var gameObject = effect.GameObject;
            gameObject.Transform.SetParent(parent, false);
            gameObject.SetActive(true);
            gameObject.Runtime.Reschedule(gameObject);
            effect.OnReuse();
            return effect;
        }
        return null;
    }
}
