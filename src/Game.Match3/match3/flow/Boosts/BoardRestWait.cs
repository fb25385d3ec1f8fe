using System.Collections;

namespace Match3;

/// <summary>Start-of-level gifts that found no plain gem wait here for the next completed move: then for the board to come
/// to rest with its exploding obstacles (checked after every automatcher pass, or once a frame without an automatcher), and
/// for gems to land on.</summary>
public sealed class BoardRestWait
{
    private bool _boardIsAtRest;
    private bool _listening;

    /// <summary>Set while gifts wait for gems; a completed move then starts <see cref="WaitThenDraw"/>.</summary>
    public bool IsWaiting { get; set; }

    /// <summary>Waits for rest, then draws tiles for the gifts: with tiles the wait ends and <paramref name="onTiles"/> runs
    /// (and its routine, when it gives one); without, <paramref name="onNone"/> runs and the wait goes on to the next move.</summary>
    public IEnumerator WaitThenDraw(int count, Func<List<Tile>, IEnumerator?> onTiles, Action onNone)
    {
        _boardIsAtRest = false;
        if (Automatcher.Instance is { } automatcher && !_listening)
        {
            automatcher.AddPostRunListener(Check);
            _listening = true;
        }
        while (!_boardIsAtRest)
            yield return null;
        if (_listening && Automatcher.Instance is { } listened)
            listened.RemovePostRunListener(Check);
        _listening = false;
        if (Board.Instance?.GetRandomTilesWithBasicPiece(count) is not { } tiles)
        {
            onNone();
            yield break;
        }
        IsWaiting = false;
        if (onTiles(tiles) is { } next)
            yield return next;
    }

    /// <summary>The once-a-frame check of a scene without an automatcher.</summary>
    public void LateUpdate()
    {
        if (Automatcher.Instance is null)
            Check();
    }

    private void Check()
    {
        if (IsWaiting)
            _boardIsAtRest = Board.Instance?.IsBoardAtRest(true) ?? false;
    }
}
