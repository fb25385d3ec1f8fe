/*
 * Each LateUpdate queues one pass for the end of the frame, which calls Run and then the post-run
 * listeners. Run passes automatic matches to the match handler, releases them, and then either
 * reshuffles or runs hints. The two lists are reused between passes, so their contents last only
 * for one Run.
 */
namespace Match3;

/// <summary>The board's end-of-frame driver: clears the matches that formed by themselves, reshuffles a board without moves,
/// runs the hints when the board is quiet, then tells the post-run listeners.</summary>
public sealed class Automatcher : Component
{
    private readonly List<Match> _matches = [];
    private readonly List<Tile> _noTiles = [];
    private Action? _postRunAction;
    private Action? _endOfFrame;

    public static Automatcher? Instance => Match3Services.Find<Automatcher>();

    public int SHUFFLE_ATTEMPTS { get; set; } = 100;

    public void AddPostRunListener(Action action) => _postRunAction += action;

    public void RemovePostRunListener(Action action) => _postRunAction -= action;

    /// <summary>While goals remain; after that the game setting decides.</summary>
    public static bool ShouldWaitForLargerMatches() =>
        Match3Services.Require<IMatch3GameMode>().HasGoalsRemaining() || Match3GameSettings.Current.WaitForMatchesInPostGame;

    public void Run()
    {
        _matches.Clear();
        _noTiles.Clear();
        if (MatchCalculator.Instance is { } calculator && Board.Instance is { } board && calculator.HasAutomatch(board))
            calculator.FindAutoMatches(ShouldWaitForLargerMatches(), _matches);
        // Called even when the search was skipped or found nothing; the handler then gets an empty
        // match list.
        MatchHandler.Instance?.HandleMatches(_matches, _noTiles, true);
        // Releasing must wait until HandleMatches has returned, since it reads these same objects.
        foreach (var match in _matches)
            match.Release();
        _matches.Clear();
        if (NoMovesRemainingCalculator.Instance is { } moves && moves.NeedsReshuffle())
        {
            moves.Shuffle(SHUFFLE_ATTEMPTS, false, true, false);
            // Skips hints for this pass only; EndOfFrame still notifies the listeners.
            return;
        }
        Match3Services.Find<IHintManager>()?.RunHints();
    }

    public void OnPieceReachedRest()
    {
    }

    public void OnPieceChangedTile()
    {
    }

    protected override void Awake() => Runtime.Singletons.Register(this);

    /// <summary>
    /// Caching the delegate avoids allocating a new one every frame.
    /// </summary>
    protected override void LateUpdate() => Runtime.AtEndOfFrame(_endOfFrame ??= EndOfFrame);

    private void EndOfFrame()
    {
        // The component may be destroyed between queuing and this callback.
        if (IsDestroyed || Match3Services.Find<IEndGameManager>()?.DoSkip == true)
            return;
        Run();
        _postRunAction?.Invoke();
    }
}
