/*
 * Keeps two tables of callbacks by state index, one for entering and one for leaving, and runs
 * them when AnimatorState reports a change on the same object. Several states may share an index
 * and then share its listeners. Callbacks run synchronously, in the order they were added.
 */
using System.Buffers;

namespace Common;

/// <summary>Sits beside an animator; code listens here for the animator entering or leaving the states marked with an index.</summary>
public class AnimatorStateHandler : Component
{
    private readonly Dictionary<int, List<Action>> _enterCallbacks = [];
    private readonly Dictionary<int, List<Action>> _exitCallbacks = [];

    public int LastEnteredState { get; private set; }

    public void AddListener(int stateIndex, Action callback) => Add(_enterCallbacks, stateIndex, callback);

    public void AddListenerExit(int stateIndex, Action callback) => Add(_exitCallbacks, stateIndex, callback);

    public void RemoveListener(int stateIndex, Action callback) => Remove(_enterCallbacks, stateIndex, callback);

    public void RemoveListenerExit(int stateIndex, Action callback) => Remove(_exitCallbacks, stateIndex, callback);

    public void OnStateEntered(int stateIndex)
    {
        // Set before the callbacks run, so they already read the new state; leaving a state does
        // not change it.
        LastEnteredState = stateIndex;
        Invoke(_enterCallbacks, stateIndex);
    }

    public void OnStateExited(int stateIndex) => Invoke(_exitCallbacks, stateIndex);

    private static void Add(Dictionary<int, List<Action>> chains, int stateIndex, Action callback)
    {
        if (!chains.TryGetValue(stateIndex, out var chain))
            chains[stateIndex] = chain = [];
        // Duplicates are kept: a callback added twice runs twice and needs two removals.
        chain.Add(callback);
    }

    private static void Remove(Dictionary<int, List<Action>> chains, int stateIndex, Action callback)
    {
        if (!chains.TryGetValue(stateIndex, out var chain))
            return;
        // Takes out only the latest equal entry; an unknown callback is ignored.
        var last = chain.LastIndexOf(callback);
        if (last >= 0)
            chain.RemoveAt(last);
    }

    private static void Invoke(Dictionary<int, List<Action>> chains, int stateIndex)
    {
        if (!chains.TryGetValue(stateIndex, out var chain))
            return;
        // A snapshot, since a callback may add or remove listeners; rented, so that a state change allocates nothing.
        var count = chain.Count;
        // The rented array may be longer than count, so the loop and the clearing stop at count. A
        // listener removed during the round still runs in it, and one added waits for the next.
        var snapshot = ArrayPool<Action>.Shared.Rent(count);
        chain.CopyTo(snapshot);
        try
        {
            for (var i = 0; i < count; i++)
                snapshot[i]();
        }
        finally
        {
            // The shared pool outlives this call, so leftover delegates would keep their targets
            // alive. This also runs when a callback throws, which skips the remaining callbacks.
            Array.Clear(snapshot, 0, count);
            ArrayPool<Action>.Shared.Return(snapshot);
        }
    }
}
