namespace Match3;

/// <summary>A swap without a match going back: the piece returns to its own cell.</summary>
public sealed class ErrorMatchState : PieceState
{
    public float SwapSpeed { get; set; } = 5f;

    public override void OnEnter()
    {
        var sounds = Match3Services.Require<ISoundManager>();
        sounds.Stop(SoundDictionary.SWAP_BACK_ID);
        sounds.Play(SoundDictionary.SWAP_BACK_ID, false);
    }

    public override void OnStateUpdate()
    {
        if (Piece.Tile is { } tile && Mover.MoveTowards(Mover.Position, tile.RestPos, SwapSpeed * DeltaTime))
            Piece.OnReachedRest();
    }
}
