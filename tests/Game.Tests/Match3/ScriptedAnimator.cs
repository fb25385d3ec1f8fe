using Match3;

namespace Game.Tests.Match3;

/// <summary>A piece animator double: it records the booleans it is given, reports the end of a matched animation after
/// <see cref="FramesToExplode"/> frames and a stopped fall on the next frame, and can be told to report any state.</summary>
public sealed class ScriptedAnimator : Component, IPieceAnimator
{
    private readonly Dictionary<int, List<Action>> _listeners = [];
    private int _framesUntilExplode = -1;
    private bool _stopFalling;

    public int FramesToExplode { get; set; } = 2;
    public List<(string Name, bool Value)> Bools { get; } = [];

    public void SetBool(string name, bool value)
    {
        Bools.Add((name, value));
        if (name == Piece.AnimatorParams.MATCHED && value)
            _framesUntilExplode = FramesToExplode;
        else if (name == Piece.AnimatorParams.STOP_FALLING)
            _stopFalling = value;
    }

    public void AddListener(int stateIndex, Action callback)
    {
        if (!_listeners.TryGetValue(stateIndex, out var list))
            _listeners[stateIndex] = list = [];
        list.Add(callback);
    }

    public void Raise(Piece.AnimationState state)
    {
        if (_listeners.TryGetValue((int)state, out var list))
            foreach (var callback in list.ToArray())
                callback();
    }

    protected override void Update()
    {
        if (_stopFalling)
        {
            _stopFalling = false;
            Raise(Piece.AnimationState.STOPPED_FALLING);
        }
        if (_framesUntilExplode < 0 || --_framesUntilExplode > 0)
            return;
        _framesUntilExplode = -1;
        Raise(Piece.AnimationState.EXPLODED);
    }
}
