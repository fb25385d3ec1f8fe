/*
 * Runs a one-hit cover through two states: SPAWN while its visuals grow in, NONE once settled.
 * Matches on the cell and beside it both lead to OnHit, which credits the goal, frees the cells
 * and destroys the object. SpawnIn hands OnFinished to the growth as its callback; OnFinished
 * settles the cover and, if the piece below is mid-match, starts WaitForMatchingPiece, which holds
 * off the matching block until that match ends.
 */
using System.Collections;

namespace Match3;

/// <summary>A cover over the piece: while settled it keeps the piece out of matches; one hit of any kind, a match next to it
/// included, clears it.</summary>
public class HoneyObstacle : Obstacle
{
    public const float SpawnSeconds = 0.3f;

    public enum AnimationState
    {
        NONE = 0,
        SPAWN = 1,
        FINISHED = 2,
    }

    private AnimationState _animationState = AnimationState.NONE;
    /// <summary>
    /// While true, BlocksMatching answers false although the cover is settled, so the match already
    /// running underneath can end.
    /// </summary>
    private bool _blockingMatchingPiece;

    protected GoalsManager.GoalType GoalType { get; set; } = GoalsManager.GoalType.HONEY;
    protected string MatchSfx { get; set; } = SoundDictionary.HONEY_MATCH;

    public AnimationState State => _animationState;

    public override void SetObstacleType(ObstacleType type)
    {
        base.SetObstacleType(type);
        // Both values are reset on each call, so a subclass with its own goal or sound has to set
        // them after calling this.
        GoalType = GoalsManager.GoalType.HONEY;
        MatchSfx = SoundDictionary.HONEY_MATCH;
    }

    public override void OnTileMatched(object source, int numHits)
    {
        if (DefaultCheckForAllowHit(source))
            OnHit(numHits);
    }

    public override void OnAdjacentTileMatched(Match match, int numHits) => StandardAdjacentTileMatched(match, numHits);

    public override bool BlocksFalling() => false;

    public override bool BlocksMatching() => _animationState == AnimationState.NONE && !_blockingMatchingPiece;

    public override ObstacleLayer GetObstacleLayer() => ObstacleLayer.TOP;

    /// <summary>One accepted hit always clears it.</summary>
    public override void OnHit(int numHits)
    {
        // NONE is the settled state, so hits during SPAWN are dropped before anything is credited.
        if (_animationState != AnimationState.NONE)
            return;
        CreditGoal(GoalType);
        PlayRestartSfx(MatchSfx);
        PlayClearedEffect();
        if (Tiles.Count == 0)
            return;
        RemoveFromCells();
        RemoveHelicopterTarget();
        Runtime.Destroy(GameObject);
        OnMatch();
    }

    public override void OnMatch() => CountObstacleMatched();

    public override void SpawnIn()
    {
        _animationState = AnimationState.SPAWN;
        GrowVisualsIn(0.3f, SpawnSeconds, OnFinished);
    }

    /// <summary>Settles; a piece already being matched underneath is let finish first.</summary>
    public void OnFinished()
    {
        _animationState = AnimationState.NONE;
        if (Tiles.Count > 0 && Tiles[0].Piece is { } piece && piece.IsBeingMatched())
        {
            _blockingMatchingPiece = true;
            StartRoutine(WaitForMatchingPiece());
        }
    }

    public IEnumerator WaitForMatchingPiece()
    {
        // The cell is read again each frame, so the wait also ends when the cover loses its cells
        // or the piece is gone.
        while (Tiles.Count > 0 && Tiles[0].Piece is { } piece && piece.IsBeingMatched())
            yield return null;
        _blockingMatchingPiece = false;
    }
}
