namespace Match3.Bench;

/// <summary>Passes the level statistics on and counts the frames in which pieces were matched, so a move's cascades show.</summary>
public sealed class MatchedPieceCounter(IInGameStats inner) : IInGameStats
{
    private const string MatchedPrefix = "PIECE_MATCHED_";

    private bool _matchedThisFrame;

    public int FramesWithMatches { get; private set; }

    public void Increment(string key, int value)
    {
        inner.Increment(key, value);
        if (key.StartsWith(MatchedPrefix, StringComparison.Ordinal))
            _matchedThisFrame = true;
    }

    public void EndFrame()
    {
        if (_matchedThisFrame)
            FramesWithMatches++;
        _matchedThisFrame = false;
    }
}
