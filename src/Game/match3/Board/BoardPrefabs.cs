/*
 * Registers the build functions from which tiles and pieces are made. A piece gets one hidden
 * child per colour gem and powerup type, and its movement, animation and state components sit on
 * the root. The sprites are given as addresses, which BoardSprite loads once it wakes.
 */
using Engine;
using Engine.Data;

namespace Match3;

/// <summary>The default tile and piece templates: a tile with its image, and a piece with one plain variant per colour gem and powerup,
/// its mover, animator and life-cycle states.</summary>
public static class BoardPrefabs
{
    public const string TileSpriteAddress = "Match3/Tiles/tile";
    public const string PieceSpriteFolder = "Match3/Pieces/";

    public static void Register(PrefabRegistry prefabs)
    {
        prefabs.Register(Match3GameSettings.DefaultTilePrefab, BuildTile);
        prefabs.Register(Match3GameSettings.DefaultPiecePrefab, BuildPiece);
    }

    /// <summary>
    /// The lower-cased enum name is the file name, so renaming a PieceType member also changes the
    /// address its picture is looked up under.
    /// </summary>
    public static string SpriteAddressOf(Piece.PieceType type) => PieceSpriteFolder + type.ToString().ToLowerInvariant();

    private static void BuildTile(GameObject root)
    {
        // The picture is a child named by Tile.ImageName, apart from the Tile component on the
        // root.
        var image = new GameObject(root.Runtime, Tile.ImageName, root.Transform);
        image.AddComponent<BoardSprite>(s => s.SpriteAddress = TileSpriteAddress);
        root.AddComponent<Tile>();
    }

    public static void BuildPiece(GameObject root)
    {
        // Types that are neither a colour nor a powerup get no variant here.
        foreach (var type in Enum.GetValues<Piece.PieceType>().Where(t => Piece.IsColorPiece(t) || Piece.IsPowerup(t)))
        {
            var view = new GameObject(root.Runtime, type.ToString(), root.Transform);
            view.AddComponent<BoardSprite>(s => s.SpriteAddress = SpriteAddressOf(type));
            view.AddComponent<PieceVariant>(v =>
            {
                // The variant records its type and the same address its BoardSprite draws, so the
                // two must be kept equal.
                v.PieceType = type;
                v.SpriteAddress = SpriteAddressOf(type);
            });
            // Variants start hidden; otherwise the pictures of the different types would show on
            // top of one another.
            view.SetActive(false);
        }
        root.AddComponent<PieceMover>();
        root.AddComponent<PieceAnimator>();
        // Comes before Piece is added, so the states and their machine already exist on the object
        // by then.
        AddStateMachine(root);
        root.AddComponent<Piece>();
    }

    /// <summary>The eleven life-cycle states on the piece object; the machine starts in the resting state.</summary>
    public static void AddStateMachine(GameObject root)
    {
        // The first entry is the start state passed to the machine below, so RestingPieceState has
        // to stay at the front.
        List<PieceState> states =
        [
            root.AddComponent<RestingPieceState>(), root.AddComponent<FallingPieceState>(), root.AddComponent<SwappingPieceState>(),
            root.AddComponent<ErrorMatchState>(), root.AddComponent<MatchedPieceState>(), root.AddComponent<ExplodingPieceState>(),
            root.AddComponent<FormingPowerupPieceState>(), root.AddComponent<HoldPieceState>(), root.AddComponent<ServingPieceState>(),
            root.AddComponent<SpawningPieceState>(), root.AddComponent<ShufflingPieceState>(),
        ];
        var machine = root.AddComponent<Common.StateMachine>(m => m.Configure(states, states[0], false));
        // Needs a second pass, because the machine is configured with the states and so cannot
        // exist before them.
        foreach (var state in states)
            state.SetStateMachine(machine);
    }
}
