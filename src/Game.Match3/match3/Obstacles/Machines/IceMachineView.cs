using System.Numerics;
using Engine.Animation;

namespace Match3;

/// <summary>The picture of an ice machine along its direction: the crusher on the first cell and one block of ice on each other
/// cell. Each shrink crushes the farthest block toward the crusher; shrinks asked for while one plays wait their turn. The last
/// shrink enters the MATCH state, and the crusher's final stamp the DONE state.</summary>
public sealed class IceMachineView : Component
{
    public enum AnimationState
    {
        NONE = 0,
        IDLE = 1,
        HIT = 2,
        MATCH = 3,
        DONE = 4,
    }

    public const string CrusherName = "Crusher";
    public const float MatchSeconds = 0.3f;

    private readonly Queue<Action?> _shrinks = new();
    private readonly List<GameObject> _ice = [];
    private readonly List<Action> _onMatch = [];
    private readonly List<Action> _onFinish = [];
    private GameObject? _crusher;
    private Directions _direction;
    private bool _running;

    public float ShrinkTime { get; set; } = 0.25f;

    public AnimationState State { get; private set; } = AnimationState.IDLE;

    /// <summary>The blocks of ice still standing, nearest the crusher first.</summary>
    public int IceLeft => _ice.Count;

    public int QueuedShrinks => _shrinks.Count + (_running ? 1 : 0);

    /// <summary>Draws the crusher turned to the direction (its drawing faces right) and the ice over the other cells.</summary>
    public void Show(int length, Directions direction, string crusherAddress, string iceAddress, int order)
    {
        _direction = direction;
        var step = direction.ToVector3();
        for (var i = 1; i < length; i++)
            _ice.Add(Part("Ice" + i, iceAddress, order, step * i, TurnOf(direction)));
        _crusher = Part(CrusherName, crusherAddress, order + 1, Vector3.Zero, TurnOf(direction));
    }

    public void AddOnMatchListener(Action action) => _onMatch.Add(action);

    public void AddFinishListener(Action action) => _onFinish.Add(action);

    /// <summary>Queues one block's shrink; <paramref name="then"/> runs when it ends, and without one the machine plays its match.</summary>
    public void Shrink(Action? then)
    {
        _shrinks.Enqueue(then);
        if (!_running)
            StartNext();
    }

    private void StartNext()
    {
        if (!_shrinks.TryDequeue(out var then))
        {
            _running = false;
            return;
        }
        _running = true;
        State = AnimationState.HIT;
        Stamp();
        if (_ice.Count == 0)
        {
            Finish(then);
            return;
        }
        var block = _ice[^1];
        _ice.RemoveAt(_ice.Count - 1);
        var start = block.Transform.LocalPosition;
        var towardCrusher = -_direction.ToVector3() * 0.5f;
        Tweens.To(() => 0f, t =>
        {
            var squash = 1f - t;
            block.Transform.LocalScale = new Vector3(Math.Max(squash, 0.01f), 1, 1);
            block.Transform.LocalPosition = start + towardCrusher * t;
        }, 1f, ShrinkTime, block).OnComplete(() =>
        {
            block.SetActive(false);
            Finish(then);
        });
    }

    private void Finish(Action? then)
    {
        if (then is not null)
        {
            State = AnimationState.IDLE;
            then();
            StartNext();
            return;
        }
        State = AnimationState.MATCH;
        foreach (var listener in _onMatch.ToArray())
            listener();
        if (_crusher is not { } crusher)
        {
            Done();
            return;
        }
        var rest = crusher.Transform.LocalScale;
        Tweens.To(() => 0f, t => crusher.Transform.LocalScale = rest * (1f + 0.35f * MathF.Sin(MathF.PI * t)), 1f, MatchSeconds, crusher)
            .OnComplete(Done);
    }

    private void Done()
    {
        State = AnimationState.DONE;
        _running = false;
        foreach (var listener in _onFinish.ToArray())
            listener();
    }

    /// <summary>The crusher punches toward the ice.</summary>
    private void Stamp()
    {
        if (_crusher is not { } crusher)
            return;
        Tweens.Kill(crusher, complete: true);
        var push = _direction.ToVector3() * 0.12f;
        Tweens.To(() => 0f, t => crusher.Transform.LocalPosition = push * MathF.Sin(MathF.PI * t), 1f, ShrinkTime, crusher)
            .OnComplete(() => crusher.Transform.LocalPosition = Vector3.Zero);
    }

    private GameObject Part(string name, string address, int order, Vector3 offset, float rotation)
    {
        var child = new GameObject(Runtime, name, Transform);
        child.Transform.LocalPosition = offset;
        child.Transform.LocalRotation = rotation;
        child.AddComponent<BoardSprite>(s =>
        {
            s.SpriteAddress = address;
            s.SortingOrder = order;
        });
        return child;
    }

    /// <summary>Counter-clockwise degrees from a drawing that faces right.</summary>
    private static float TurnOf(Directions direction) => direction switch
    {
        Directions.UP => 90f,
        Directions.LEFT => 180f,
        Directions.DOWN => 270f,
        _ => 0f,
    };
}
