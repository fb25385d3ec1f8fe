using Engine.Data;
using Engine.Physics2D;

namespace Match3;

/// <summary>The default tile and piece templates: a tile with its image and hint glow, and a piece with one plain variant per colour gem and powerup,
/// the special variants it builds when first needed, its mover, animator, hint animations and life-cycle states.</summary>
public static class BoardPrefabs
{
    public const string LightTileSpriteAddress = "art/board/tile_light";
    public const string DarkTileSpriteAddress = "art/board/tile_dark";
    public const int TileLayer = 8;
    public const int TileImageOrder = -10;
    public const int HintGlowOrder = -9;
    public const string FormAnimationName = "PowerupFormAnimation";

    /// <summary>The colour gems and powerups, each with a plain variant on every piece.</summary>
    private static readonly Piece.PieceType[] PlainVariantTypes =
        Enum.GetValues<Piece.PieceType>().Where(t => Piece.IsColorPiece(t) || Piece.IsPowerup(t)).ToArray();

    public static void Register(PrefabRegistry prefabs)
    {
        prefabs.Register(Match3GameSettings.DefaultTilePrefab, BuildTile);
        prefabs.Register(Match3GameSettings.DefaultPiecePrefab, BuildPiece);
        TileBorderPrefab.Register(prefabs);
    }

    /// <summary>The art of a gem or powerup type; other types have none in the default template.</summary>
    public static string SpriteAddressOf(Piece.PieceType type) => type switch
    {
        Piece.PieceType.BLUE => "art/gems/gem_blue",
        Piece.PieceType.GREEN => "art/gems/gem_green",
        Piece.PieceType.YELLOW => "art/gems/gem_yellow",
        Piece.PieceType.RED => "art/gems/gem_red",
        Piece.PieceType.PURPLE => "art/gems/gem_purple",
        Piece.PieceType.ROCKET_VERTICAL => "art/powerups/rocket_vertical",
        Piece.PieceType.ROCKET_HORIZONTAL => "art/powerups/rocket_horizontal",
        Piece.PieceType.BOMB => "art/powerups/bomb",
        Piece.PieceType.HELICOPTER => "art/powerups/helicopter",
        Piece.PieceType.DISCO => "art/powerups/disco_ball",
        Piece.PieceType.SUPER_DISCO => "art/powerups/disco_ball_super",
        _ => "",
    };

    /// <summary>Cells alternate light and dark like a checker board.</summary>
    public static string TileSpriteAddressOf(GridPos position) =>
        (position.X + position.Y) % 2 == 0 ? LightTileSpriteAddress : DarkTileSpriteAddress;

    private static void BuildTile(GameObject root)
    {
        var image = new GameObject(root.Runtime, Tile.ImageName, root.Transform);
        image.AddComponent<BoardSprite>(s =>
        {
            s.SpriteAddress = LightTileSpriteAddress;
            s.SortingOrder = TileImageOrder;
        });
        var glow = new GameObject(root.Runtime, TileHintAnimator.GlowName, root.Transform);
        glow.AddComponent<BoardSprite>(s =>
        {
            s.SpriteAddress = LightTileSpriteAddress;
            s.SortingOrder = HintGlowOrder;
            s.Visible = false;
        });
        root.Layer = TileLayer;
        root.AddComponent<BoxCollider2D>();
        TileBorderPrefab.Build(root);
        root.AddComponent<TileHintAnimator>();
        root.AddComponent<TileHintController>();
        root.AddComponent<Tile>();
    }

    /// <summary>A piece variant's object, inactive from the start: its components wake when the piece first shows that
    /// variant, so a piece pays only for the variants it shows.</summary>
    public static GameObject InactiveVariantView(GameObject root, Piece.PieceType type)
    {
        var view = new GameObject(root.Runtime, type.ToString(), root.Transform);
        view.SetActive(false);
        return view;
    }

    public static void BuildPiece(GameObject root)
    {
        foreach (var type in PlainVariantTypes)
        {
            var view = InactiveVariantView(root, type);
            view.AddComponent<BoardSprite>(s => s.SpriteAddress = SpriteAddressOf(type));
            view.AddComponent<PieceVariant>(v =>
            {
                v.PieceType = type;
                v.SpriteAddress = SpriteAddressOf(type);
            });
        }
        SpecialPiecePrefabs.Build(root);
        var forming = new GameObject(root.Runtime, FormAnimationName, root.Transform);
        forming.AddComponent<PowerupFormAnimator>();
        forming.AddComponent<PowerupFormAnimationController>();
        root.AddComponent<PieceMover>();
        root.AddComponent<PieceAnimator>();
        root.AddComponent<Common.AnimatorStateHandler>();
        root.AddComponent<PieceHintAnimator>();
        root.AddComponent<PieceHintController>();
        AddStateMachine(root);
        root.AddComponent<Piece>();
    }

    /// <summary>The eleven life-cycle states on the piece object; the machine starts in the resting state.</summary>
    public static void AddStateMachine(GameObject root)
    {
        List<PieceState> states =
        [
            root.AddComponent<RestingPieceState>(), root.AddComponent<FallingPieceState>(), root.AddComponent<SwappingPieceState>(),
            root.AddComponent<ErrorMatchState>(), root.AddComponent<MatchedPieceState>(), root.AddComponent<ExplodingPieceState>(),
            root.AddComponent<FormingPowerupPieceState>(), root.AddComponent<HoldPieceState>(), root.AddComponent<ServingPieceState>(),
            root.AddComponent<SpawningPieceState>(), root.AddComponent<ShufflingPieceState>(),
        ];
        var machine = root.AddComponent<Common.StateMachine>(m => m.Configure(states, states[0], false));
        foreach (var state in states)
            state.SetStateMachine(machine);
    }
}
