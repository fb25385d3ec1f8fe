/*
 * Each match is handled by its type: plain and burst matches notify their pieces, and a used
 * powerup is handed its swap partner. CreatePowerup is the separate entry that turns a powerup and
 * its partner into effects, choosing between a lone effect, a combo from the pattern table, or
 * both effects side by side. The effects are made by the powerups factory. The order matters
 * throughout, because a spent partner is marked by setting its piece type to NONE, so types must
 * be read before that.
 */
namespace Match3;

/// <summary>The board's match handler: plain matches clear, burst matches gather into a powerup on one tile, swapped powerups
/// fire alone or as the combination their pair names.</summary>
public sealed class Match3MatchHandler : MatchHandler
{
    private List<ComboPattern> _comboPatterns = ComboTable.CreateDefault();

    /// <summary>Designer data, searched in list order; a table that leaves pairs out is reported when set.</summary>
    public List<ComboPattern> ComboPatterns
    {
        get => _comboPatterns;
        // The table is stored before it is checked, so pairs it leaves out resolve to
        // ComboType.NONE and fire both powerups alone.
        set
        {
            _comboPatterns = value;
            ComboTable.Validate(value);
        }
    }

    /// <summary>
    /// Looked up on each use; without a factory the effects are skipped, but partners are still
    /// spent.
    /// </summary>
    private static IPowerupsFactory? Factory => Match3Services.Find<IPowerupsFactory>();

    public override void HandleMatches(List<Match> matches, List<Tile> swappedTiles, bool automatch)
    {
        // Runs before any piece is told of its match, so these actions see the board still
        // unhandled.
        RunPreHandleMatchesActions(matches, swappedTiles, automatch);
        foreach (var match in matches)
            HandleMatch(match, swappedTiles, automatch);
    }

    public void HandleMatch(Match match, List<Tile> swappedTiles, bool automatch)
    {
        switch (match.MyMatchType)
        {
            case Match.MatchType.NORMAL:
                foreach (var tile in match.Tiles)
                    tile.Piece?.OnMatched(null, match, automatch);
                Sounds.TryPlay(automatch ? SoundDictionary.AUTO_MATCH : SoundDictionary.NORMAL_MATCH_ID);
                break;
            case Match.MatchType.POWERUP_USED:
                HandlePowerupUsed(match, swappedTiles, automatch);
                break;
            case var type when Match.IsBurstMatchType(type):
                // The powerup lands where the player swapped, or on the match's first tile when no
                // swapped tile is inside, as in an automatch. The match must hold at least one
                // tile.
                var destTile = GetSwappedTileInMatch(match, swappedTiles) ?? match.Tiles[0];
                foreach (var tile in match.Tiles)
                    tile.Piece?.OnFormedPowerup(match, destTile, automatch);
                // A second pass, so that every piece has been told of the powerup before the first
                // obstacle check runs.
                foreach (var tile in match.Tiles)
                {
                    tile.Piece?.CheckObstacleHitTile(tile);
                    tile.Piece?.CheckObstacleHitsAdjacent(tile);
                }
                break;
        }
    }

    /// <summary>For a POWERUP_USED match the other swapped tile; for any other match the first swapped tile inside it.</summary>
    public static Tile? GetSwappedTileInMatch(Match match, List<Tile> swappedTiles)
    {
        // With tiles A and B swapped, a POWERUP_USED match holding A gives B, while a BOMB match
        // holding A gives A.
        var inside = match.MyMatchType != Match.MatchType.POWERUP_USED;
        foreach (var tile in swappedTiles)
            if (match.Tiles.Contains(tile) == inside)
                return tile;
        return null;
    }

    public override void CreatePowerup(Tile? powerTile, Piece? matchedPiece)
    {
        if (powerTile?.Piece is not { } power || !power.IsPowerup())
            return;
        // No partner counts as NONE, which leads to the lone effect below.
        var partnerType = matchedPiece?.GetPieceType() ?? Piece.PieceType.NONE;
        if (!Piece.IsPowerup(partnerType))
        {
            CreateBasicPowerup(powerTile, matchedPiece);
            return;
        }
        var comboType = FindComboType(new PowerupPair(power.GetPieceType(), partnerType));
        if (comboType == ComboType.NONE)
        {
            FireBothAlone(powerTile, matchedPiece!);
            return;
        }
        CreatePowerupCombo(comboType, powerTile, matchedPiece!);
    }

    /// <summary>
    /// The first entry that fits wins, so list order decides between duplicates.
    /// </summary>
    public ComboType FindComboType(PowerupPair usedPair) =>
        _comboPatterns.Find(p => p.PowerupPair.SortAndComparePairs(usedPair))?.MyComboType ?? ComboType.NONE;

    public void CreatePowerupCombo(ComboType comboType, Tile powerTile, Piece matchedPiece)
    {
        var boardPos = powerTile.BoardPos;
        // Both types are taken now because the partner's is cleared at the end of this method.
        var powerType = powerTile.Piece?.GetPieceType() ?? Piece.PieceType.NONE;
        var partnerType = matchedPiece.GetPieceType();
        var factory = Factory;
        switch (comboType)
        {
            case ComboType.DOUBLE_ROCKET:
                factory?.CreateVerticalRocket(boardPos, null, false);
                factory?.CreateHorizontalRocket(boardPos, null, false);
                break;
            case ComboType.DOUBLE_BOMB:
                factory?.CreateBomb(boardPos, true, false);
                break;
            case ComboType.DOUBLE_HELICOPTER:
                factory?.CreateHelicopter(boardPos, Piece.PieceType.NONE, true, 1);
                factory?.CreateHelicopter(boardPos, Piece.PieceType.NONE, false, 2);
                factory?.CreateHelicopter(boardPos, Piece.PieceType.NONE, false, 3);
                break;
            case ComboType.ROCKET_BOMB:
                factory?.CreateRocketBomb(powerTile, matchedPiece);
                break;
            case ComboType.HELICOPTER_FERRY:
                // The type that is not the helicopter is ferried: BOMB with HELICOPTER gives BOMB,
                // whichever of the two is the partner.
                var ferried = partnerType == Piece.PieceType.HELICOPTER ? powerType : partnerType;
                factory?.CreateHelicopter(boardPos, ferried, true, 0);
                break;
            case ComboType.DISCO_COMBO:
                // The same choice for a disco: with power DISCO and partner ROCKET_VERTICAL the
                // rocket type is carried; swapped round, the result is the same.
                var carried = Piece.IsDiscoType(partnerType) ? powerType : partnerType;
                factory?.CreateDisco(boardPos, Piece.PieceType.NONE, carried, null);
                break;
            case ComboType.DOUBLE_DISCO:
                factory?.CreateDiscoBomb(boardPos);
                break;
        }
        // Clearing the type comes after the effects and before OnBroken, which therefore meets a
        // piece of type NONE.
        matchedPiece.SetPieceType(Piece.PieceType.NONE);
        if (comboType == ComboType.DISCO_COMBO)
            matchedPiece.OnBroken(false, Piece.PieceType.NONE, null, null);
        Match3Services.Require<IPieceCollectionRouting>().NotifyComboFormed(matchedPiece.Transform.Position);
    }

    /// <summary>
    /// The effect is chosen by the type the tile's piece has now, so call this before that type is
    /// cleared; other types do nothing.
    /// </summary>
    public void CreateBasicPowerup(Tile powerTile, Piece? matchedPiece)
    {
        var boardPos = powerTile.BoardPos;
        var factory = Factory;
        switch (powerTile.Piece?.GetPieceType())
        {
            case Piece.PieceType.ROCKET_VERTICAL:
                factory?.CreateVerticalRocket(boardPos, null, false);
                break;
            case Piece.PieceType.ROCKET_HORIZONTAL:
                factory?.CreateHorizontalRocket(boardPos, null, false);
                break;
            case Piece.PieceType.BOMB:
                factory?.CreateBomb(boardPos, false, false);
                break;
            case Piece.PieceType.HELICOPTER:
                factory?.CreateHelicopter(boardPos, Piece.PieceType.NONE, true, 0);
                break;
            case Piece.PieceType.DISCO or Piece.PieceType.SUPER_DISCO:
                // A lone disco gets the partner's type as second argument; a combo leaves that
                // NONE and passes the carried powerup third.
                factory?.CreateDisco(boardPos, matchedPiece?.GetPieceType() ?? Piece.PieceType.NONE, Piece.PieceType.NONE, null);
                break;
        }
    }

    private static void HandlePowerupUsed(Match match, List<Tile> swappedTiles, bool automatch)
    {
        // Two swapped powerups give two matches. Once one has spent the other, the second piece is
        // NONE and stops here.
        if (match.Tiles.Count == 0 || match.Tiles[0].Piece is not { } piece || !piece.IsPowerup())
            return;
        // Null when only one tile was passed as swapped, since the match already holds it.
        var partner = GetSwappedTileInMatch(match, swappedTiles)?.Piece;
        piece.OnMatched(partner, match, automatch);
    }

    /// <summary>A pair the table does not name: each powerup fires its own effect and no combo is reported; the partner is
    /// then typed NONE, as after a combo, so its own swap match does not fire it again.</summary>
    private void FireBothAlone(Tile powerTile, Piece partner)
    {
        CreateBasicPowerup(powerTile, null);
        // The partner must fire before its type is cleared, or CreateBasicPowerup would find
        // nothing to make.
        if (partner.Tile is { } partnerTile)
            CreateBasicPowerup(partnerTile, null);
        partner.SetPieceType(Piece.PieceType.NONE);
    }
}
