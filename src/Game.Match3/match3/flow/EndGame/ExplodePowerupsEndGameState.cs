using System.Collections;
using Engine.Routines;

namespace Match3;

/// <summary>Sets off the powerups left on a won board one after another, top row first; each throws its coins into
/// the HUD's coin goal. Once none is left and the board has rested, the level-complete dialog follows.</summary>
public class ExplodePowerupsEndGameState : EndGameState
{
    public const string CoinSound = "end_game_spawn_coin";
    public const float CoinSpread = 0.25f;

    private float _timeUntilExplosion;
    private float _timeToProgress;

    public float TimeBetweenExplosions { get; set; } = 1f;
    public float TimeBeforeProgress { get; set; } = 1f;

    /// <summary>The least time a piece must have held its type before it is set off.</summary>
    public float TimeBeforeExploding { get; set; } = 0.25f;

    public override void OnEnter()
    {
        PieceFactory.Instance?.SetFanfareValidPieceTypes();
        _timeUntilExplosion = TimeBetweenExplosions;
        _timeToProgress = TimeBeforeProgress;
    }

    public override void OnExit()
    {
    }

    public override void OnStateUpdate()
    {
        if (SkippedThisFrame())
            return;
        var next = GetNextPowerupPiece();
        var delta = Runtime.Time.DeltaTime;
        _timeUntilExplosion -= delta;
        if (next is not null)
        {
            _timeToProgress = TimeBeforeProgress;
            if (_timeUntilExplosion <= 0)
            {
                _timeUntilExplosion = TimeBetweenExplosions;
                next.OnBroken(false, Piece.PieceType.NONE, null, null);
            }
        }
        else if (IsAtRest())
        {
            _timeToProgress -= delta;
            if (_timeToProgress <= 0)
                NextState();
        }
        else
        {
            _timeToProgress = TimeBeforeProgress;
        }
    }

    public override void OnMouseClick() => Manager.SkipFanfare();

    public static bool IsAtRest() => WaitForRestEndGameState.IsBoardAtRest();

    /// <summary>The first powerup from the top row down, each row left to right, that has held its type long enough.</summary>
    public Piece? GetNextPowerupPiece()
    {
        if (Board.Instance is not { } board)
            return null;
        var now = (float)Runtime.Time.Time;
        for (var y = board.Height - 1; y >= 0; y--)
            for (var x = 0; x < board.Width; x++)
                if (board.GetTile(x, y)?.Piece is { } piece && piece.IsPowerup() && now - piece.LastPieceTypeChangeTime >= TimeBeforeExploding)
                    return piece;
        return null;
    }

    public void NextState() => GoTo<ShowLevelCompleteEndGameState>();

    public void OnTileExploded(Tile tile)
    {
        if (tile.Piece is { } piece && piece.IsPowerup())
            StartRoutine(SpawnCoins(tile, Manager.GetPowerupCoinValue(piece.GetPieceType())));
    }

    public IEnumerator SpawnCoins(Tile tile, int amount)
    {
        for (var i = 0; i < amount; i++)
        {
            SpawnCoin(tile);
            yield return new WaitForSeconds(0.1f);
        }
    }

    public void SpawnCoin(Tile tile)
    {
        var sounds = SoundManager.SoundManager.Existing;
        sounds?.Stop(CoinSound);
        sounds?.Play(CoinSound, false);
        var random = Runtime.Random;
        var at = tile.Transform.Position + new System.Numerics.Vector3(random.Range(-CoinSpread, CoinSpread), random.Range(-CoinSpread, CoinSpread), 0);
        FlyingCoin.Launch(at, CoinColour);
    }

    private static Piece.PieceType CoinColour => GameModeMatch3.Instance?.GetCoinColorType() ?? Piece.PieceType.NONE;
}
