using Engine;
using Match3;

namespace Game.Tests.Match3;

/// <summary>A piece animator double: it records the booleans it is given, reports the end of a matched animation after
/// <see cref="FramesToExplode"/> frames and a stopped fall on the next frame, and can be told to report any state.</summary>
public sealed class ScriptedAnimator : Component, IPieceAnimator
{
    private readonly Dictionary<int, List<Action>> listeners = [];
    private int framesUntilExplode = -1;
    private bool stopFalling;

    public int FramesToExplode { get; set; } = 2;
    public List<(string Name, bool Value)> Bools { get; } = [];

    public void SetBool(string name, bool value)
    {
        Bools.Add((name, value));
        if (name == Piece.AnimatorParams.MATCHED && value)
            framesUntilExplode = FramesToExplode;
        else if (name == Piece.AnimatorParams.STOP_FALLING)
            stopFalling = value;
    }

    public void AddListener(int stateIndex, Action callback)
    {
        if (!listeners.TryGetValue(stateIndex, out var list))
            listeners[stateIndex] = list = [];
        list.Add(callback);
    }

    public void Raise(Piece.AnimationState state)
    {
        if (listeners.TryGetValue((int)state, out var list))
            foreach (var callback in list.ToArray())
                callback();
    }

    protected override void Update()
    {
        if (stopFalling)
        {
            stopFalling = false;
            Raise(Piece.AnimationState.STOPPED_FALLING);
        }
        if (framesUntilExplode < 0 || --framesUntilExplode > 0)
            return;
        framesUntilExplode = -1;
        Raise(Piece.AnimationState.EXPLODED);
    }
}
