/*
 * Holds a table from piece type to a function that builds that type's variant under a piece's root
 * object. Build only attaches a DeferredPieceVariants component pointing at this table, so no
 * variant exists until a piece asks for one. Nearly all the work goes through Add, which makes the
 * view, gives it a sprite and a variant component, and then lets the caller adjust that component.
 * The table is filled once, when the class is initialised, and is shared by the pieces, which is
 * why each builder receives its root as an argument and keeps no piece state.
 */
namespace Match3;

/// <summary>The special-piece variants of the default piece template: balloons, piggy banks, the two-hit vase and pumpkin, the ducks and frogs,
/// bow ties, lanterns, coins and the two-cell gummy containers; a piece builds each the first time it takes its type.</summary>
public static class SpecialPiecePrefabs
{
    public const string BalloonSpriteAddress = "art/obstacles/balloon";
    public const string VaseSpriteAddress = "art/obstacles/vase";
    public const string CrackedVaseSpriteAddress = "art/obstacles/vase_cracked";
    public const string PumpkinSpriteAddress = "art/obstacles/pumpkin";
    public const string BittenPumpkinSpriteAddress = "art/obstacles/pumpkin_bitten";
    public const string PiggyBankSpriteAddress = "art/obstacles/piggy_bank";
    public const string TreasureBottleSpriteAddress = "art/obstacles/treasure_bottle";
    public const string CrackedTreasureBottleSpriteAddress = "art/obstacles/treasure_bottle_cracked";

    /// <summary>The special piece types this build can place; a level naming another is refused. The duck variant also
    /// serves the big duck.</summary>
    public static readonly IReadOnlySet<Piece.PieceType> BuiltTypes = new HashSet<Piece.PieceType>
    {
        Piece.PieceType.BALLOON, Piece.PieceType.PIGGYBANK, Piece.PieceType.VASE, Piece.PieceType.PUMPKIN, Piece.PieceType.DUCK,
        Piece.PieceType.TREASUREBOTTLE,
        Piece.PieceType.BOWTIE, Piece.PieceType.LANTERN, Piece.PieceType.FROG, Piece.PieceType.BIGDUCK, Piece.PieceType.COIN,
        Piece.PieceType.GUMMY_CONTAINER_HORIZONTAL, Piece.PieceType.GUMMY_CONTAINER_VERTICAL,
    }.Union(MultiHitPiecePrefabs.BuiltTypes).ToHashSet();

    /// <summary>The builder of each special variant by type; a piece builds one the first time it takes that type.</summary>
    public static readonly IReadOnlyDictionary<Piece.PieceType, Func<GameObject, PieceVariant>> Builders = CreateBuilders();

    /// <summary>Lets the piece on <paramref name="root"/> build its special variants when it first needs them.</summary>
    public static void Build(GameObject root) => root.AddComponent<DeferredPieceVariants>(d => d.Builders = Builders);

    /// <summary>
    /// Filling the table creates no game objects; the lambdas run later, once per request.
    /// BuiltTypes is a separate list, so a builder added here does not by itself put its type among
    /// the placeable ones.
    /// </summary>
    private static Dictionary<Piece.PieceType, Func<GameObject, PieceVariant>> CreateBuilders()
    {
        var builders = new Dictionary<Piece.PieceType, Func<GameObject, PieceVariant>>
        {
            [Piece.PieceType.BALLOON] = root =>
            {
                // Add runs this callback after its own assignments, so the address set here
                // replaces the one Add gave the variant, while the BoardSprite keeps the address
                // passed as the argument.
                var balloon = Add<BalloonPieceVariant>(root, Piece.PieceType.BALLOON, "", v =>
                {
                    v.MatchOnAdjacent = true;
                    v.SpriteAddress = BalloonSpriteAddress;
                });
                // The swapper goes on the object Add has just made, so the balloon must be built
                // first; this is why the builder has a body instead of returning Add directly.
                BoardSpriteLibraries.Swapped<PieceTypeSpriteLibrarySwapper, Piece.PieceType>(balloon.GameObject, BalloonPieceVariant.LibraryCategory,
                    BalloonPieceVariant.LibraryLabel, BalloonPieceVariant.Looks());
                return balloon;
            },
            [Piece.PieceType.VASE] = root => Add<VasePieceVariant>(root, Piece.PieceType.VASE, VaseSpriteAddress, v =>
            {
                v.MatchOnAdjacent = true;
                // The looks run from whole to damaged, and the first entry repeats the address
                // given to Add, so the starting sprite and the list agree. Keep the two in step
                // when changing either.
                v.VisualsList = [VaseSpriteAddress, CrackedVaseSpriteAddress];
            }),
            [Piece.PieceType.PUMPKIN] = root => Add<PumpkinPieceVariant>(root, Piece.PieceType.PUMPKIN, PumpkinSpriteAddress, v =>
            {
                v.MatchOnAdjacent = true;
                v.VisualsList = [PumpkinSpriteAddress, BittenPumpkinSpriteAddress];
            }),
            [Piece.PieceType.PIGGYBANK] = root =>
                Add<PiggyBankPieceVariant>(root, Piece.PieceType.PIGGYBANK, PiggyBankSpriteAddress, v => v.MatchOnAdjacent = true),
            [Piece.PieceType.TREASUREBOTTLE] = root => Add<TreasureBottlePieceVariant>(root, Piece.PieceType.TREASUREBOTTLE, TreasureBottleSpriteAddress, v =>
            {
                v.MatchOnAdjacent = true;
                v.VisualsList = [TreasureBottleSpriteAddress, CrackedTreasureBottleSpriteAddress];
            }),
            [Piece.PieceType.DUCK] = root => Add<DuckPieceVariant>(root, Piece.PieceType.DUCK, DuckPieceVariant.SpriteAddressSmall, _ => { }),
            [Piece.PieceType.BOWTIE] = root =>
                Add<BowTiePieceVariant>(root, Piece.PieceType.BOWTIE, BowTiePieceVariant.ClosedSpriteAddress, v => v.MatchOnAdjacent = true),
            [Piece.PieceType.LANTERN] = root =>
                Add<LanternPieceVariant>(root, Piece.PieceType.LANTERN, LanternPieceVariant.LitSpriteAddress, v => v.MatchOnAdjacent = true),
            [Piece.PieceType.FROG] = root => Add<FrogPieceVariant>(root, Piece.PieceType.FROG, FrogPieceVariant.SpriteAddressFrog, _ => { }),
            [Piece.PieceType.COIN] = root => Add<CoinPieceVariant>(root, Piece.PieceType.COIN, CoinPieceVariant.SpriteAddressCoin, v => v.MatchOnAdjacent = true),
        };
        // The multi-hit builders go into this same dictionary. The gummy entries are assigned
        // after them by indexer, so they would replace an entry of the same type rather than
        // throw.
        MultiHitPiecePrefabs.AddBuilders(builders);
        // Each pass of the loop has its own type variable, so each lambda keeps its own
        // orientation even though it runs long after the loop has ended.
        foreach (var type in new[] { Piece.PieceType.GUMMY_CONTAINER_HORIZONTAL, Piece.PieceType.GUMMY_CONTAINER_VERTICAL })
            builders[type] = root => AddGummyContainer(root, type);
        return builders;
    }

    /// <summary>
    /// One method serves both orientations: the type picks the sprite, the upright flag and the
    /// damaged look, whose address is the whole look's address plus the shared hit suffix.
    /// MatchOnAdjacent is not set here, so the variant keeps its own default.
    /// </summary>
    private static GummyContainerPieceVariant AddGummyContainer(GameObject root, Piece.PieceType type)
    {
        var whole = GummyContainerSprite(type);
        return Add<GummyContainerPieceVariant>(root, type, whole, v =>
        {
            v.SetOrientation(upright: type == Piece.PieceType.GUMMY_CONTAINER_VERTICAL);
            v.VisualsList = [whole, whole + MultiHitPiecePrefabs.HitSuffix];
        });
    }

    /// <summary>The look of a whole gummy container, two cells long.</summary>
    public static string GummyContainerSprite(Piece.PieceType type) =>
        type == Piece.PieceType.GUMMY_CONTAINER_VERTICAL ? "art/obstacles/gummy_container_vertical" : "art/obstacles/gummy_container_horizontal";

    /// <summary>
    /// The order matters: the sprite component is added before the variant, and configure comes
    /// last so that a caller can override the type or address set just before it. An address
    /// overridden there changes only the variant, not the BoardSprite added above.
    /// </summary>
    private static T Add<T>(GameObject root, Piece.PieceType type, string spriteAddress, Action<T> configure) where T : PieceVariant, new()
    {
        var view = BoardPrefabs.InactiveVariantView(root, type);
        view.AddComponent<BoardSprite>(s => s.SpriteAddress = spriteAddress);
        return view.AddComponent<T>(v =>
        {
            v.PieceType = type;
            v.SpriteAddress = spriteAddress;
            configure(v);
        });
    }
}
