/*
 * Holds the names, drawing orders and builders of the obstacle templates. Register stores one
 * build callback per name in the registry, and Defaults pairs obstacle types with those names, so
 * that ObstacleFactory can go from a type to a prefab. A callback gets an empty root, usually adds
 * a Visuals child through VisualsOf, hangs drawings on it with Sprite or Part, and adds the
 * behaviour component last. Other groups of the same class add their own templates at the end of
 * Register and their own entries to Defaults.
 */
using System.Numerics;
using Engine.Data;
using Engine.Rendering;
using Engine.Text;

namespace Match3;

/// <summary>The obstacle templates of this build: each object carries its obstacle and, under "Visuals", the drawings of its
/// body and layers. The game settings name them per type; a type without one is refused when a level is read.</summary>
public static partial class ObstacleTemplates
{
    /// <summary>
    /// These names are the keys that Register and Defaults must share. Several types may use one
    /// template: GRASS and GRASS_2 both use this one, and CRATE to CRATE_4 all use Crate.
    /// </summary>
    public const string Grass = "Match3/Obstacles/Grass";
    public const string Honey = "Match3/Obstacles/Honey";
    public const string RoofTile = "Match3/Obstacles/RoofTile";
    public const string Jelly = "Match3/Obstacles/Jelly";
    public const string Crate = "Match3/Obstacles/Crate";
    public const string Bush = "Match3/Obstacles/Bush";
    public const string Chain = "Match3/Obstacles/Chain";
    public const string OwlStatue = "Match3/Obstacles/OwlStatue";
    public const string Safe = "Match3/Obstacles/Safe";
    public const string Potions = "Match3/Obstacles/Potions";
    public const string Cupboard = "Match3/Obstacles/Cupboard";
    public const string BowlingBox = "Match3/Obstacles/BowlingBox";
    public const string Helper = "Match3/Obstacles/Helper";
    public const string Curtain = "Match3/Obstacles/Curtain";
    public const string Drill = "Match3/Obstacles/Drill";
    public const string MagicHat = "Match3/Obstacles/MagicHat";
    /// <summary>
    /// Registered by name only, as is FlyingPiece: neither has an entry in Defaults, because no
    /// obstacle type is created from them.
    /// </summary>
    public const string FlyingGem = "Match3/Obstacles/FlyingGem";
    public const string Mailbox = "Match3/Obstacles/Mailbox";
    public const string CookieJar = "Match3/Obstacles/CookieJar";
    public const string UfoLauncher = "Match3/Obstacles/UfoLauncher";
    public const string FlyingPiece = "Match3/Obstacles/FlyingPiece";
    public const string TeacupShelf = "Match3/Obstacles/TeacupShelf";
    public const string TeacupHelper = "Match3/Obstacles/TeacupHelper";
    public const string Soil = "Match3/Obstacles/Soil";
    public const string SoilHelper = "Match3/Obstacles/SoilHelper";
    /// <summary>
    /// Well above the orders of the resting obstacles, whose highest is the curtain's count at
    /// CoverOrder + 7 = 15.
    /// </summary>
    public const int FlyingOrder = 30;
    public const string BadgeFont = "fonts/Quicksand-Bold";

    /// <summary>
    /// Base orders for three bands: layers at the bottom, bodies that fill a cell, and covers.
    /// Templates add small offsets to stack their own parts. The drill's count at SolidOrder + 6
    /// already equals CoverOrder, so a larger offset on a solid part would rise into the cover
    /// band.
    /// </summary>
    public const int BottomLayerOrder = -8;
    public const int SolidOrder = 2;
    public const int CoverOrder = 8;

    /// <summary>The folder of the obstacles' art.</summary>
    public const string Art = "art/obstacles/";

    /// <summary>The most hits a template can show, for the types whose hits come from the level entry.</summary>
    public static readonly IReadOnlyDictionary<Obstacle.ObstacleType, int> LayerCounts = new Dictionary<Obstacle.ObstacleType, int>
    {
        [Obstacle.ObstacleType.CHAIN] = 3,
        [Obstacle.ObstacleType.OWLSTATUE] = 3,
        [Obstacle.ObstacleType.GUMMY_CRATE] = 1,
    };

    /// <summary>Every type with a template here, and the template's name.</summary>
    public static List<ObstaclePrefabDescription> Defaults() =>
    [
        new() { ObstacleType = Obstacle.ObstacleType.GRASS, Prefab = Grass },
        new() { ObstacleType = Obstacle.ObstacleType.GRASS_2, Prefab = Grass },
        new() { ObstacleType = Obstacle.ObstacleType.HONEY, Prefab = Honey },
        new() { ObstacleType = Obstacle.ObstacleType.ROOFTILE, Prefab = RoofTile },
        new() { ObstacleType = Obstacle.ObstacleType.JELLY, Prefab = Jelly },
        new() { ObstacleType = Obstacle.ObstacleType.CRATE, Prefab = Crate },
        new() { ObstacleType = Obstacle.ObstacleType.CRATE_2, Prefab = Crate },
        new() { ObstacleType = Obstacle.ObstacleType.CRATE_3, Prefab = Crate },
        new() { ObstacleType = Obstacle.ObstacleType.CRATE_4, Prefab = Crate },
        new() { ObstacleType = Obstacle.ObstacleType.BUSH, Prefab = Bush },
        new() { ObstacleType = Obstacle.ObstacleType.CHAIN, Prefab = Chain },
        new() { ObstacleType = Obstacle.ObstacleType.OWLSTATUE, Prefab = OwlStatue },
        new() { ObstacleType = Obstacle.ObstacleType.SAFE, Prefab = Safe },
        new() { ObstacleType = Obstacle.ObstacleType.POTIONS, Prefab = Potions },
        new() { ObstacleType = Obstacle.ObstacleType.CUPBOARD, Prefab = Cupboard },
        new() { ObstacleType = Obstacle.ObstacleType.BOWLINGBOX, Prefab = BowlingBox },
        new() { ObstacleType = Obstacle.ObstacleType.HELPER, Prefab = Helper },
        new() { ObstacleType = Obstacle.ObstacleType.CURTAIN, Prefab = Curtain },
        new() { ObstacleType = Obstacle.ObstacleType.DRILL, Prefab = Drill },
        new() { ObstacleType = Obstacle.ObstacleType.MAGICHAT, Prefab = MagicHat },
        new() { ObstacleType = Obstacle.ObstacleType.MAILBOX, Prefab = Mailbox },
        new() { ObstacleType = Obstacle.ObstacleType.COOKIEJAR, Prefab = CookieJar },
        new() { ObstacleType = Obstacle.ObstacleType.UFOLAUNCHER, Prefab = UfoLauncher },
        .. FeederDefaults,
        new() { ObstacleType = Obstacle.ObstacleType.TEACUPSHELF, Prefab = TeacupShelf },
        new() { ObstacleType = Obstacle.ObstacleType.TEACUPHELPER, Prefab = TeacupHelper },
        new() { ObstacleType = Obstacle.ObstacleType.SOIL, Prefab = Soil },
        new() { ObstacleType = Obstacle.ObstacleType.SOILHELPER, Prefab = SoilHelper },
        .. MachineDefaults,
        .. GummyDefaults,
    ];

    /// <summary>
    /// Each callback creates its children before it adds the behaviour component. Keep that order,
    /// so that a component which looks for its children while being added can find them.
    /// </summary>
    public static void Register(PrefabRegistry prefabs)
    {
        prefabs.Register(Grass, root =>
        {
            var visuals = VisualsOf(root);
            // The layers sit at orders -7 and -6, with the top one drawn over the lower.
            Part<BreakablePiece>(visuals, "Layer0", Art + "grass", BottomLayerOrder + 1);
            Part<BreakablePiece>(visuals, "Layer1", Art + "grass_top", BottomLayerOrder + 2);
            GrassColours.Dress(visuals, Art);
            root.AddComponent<GrassObstacle>();
        });
        prefabs.Register(Honey, root =>
        {
            // White leaves the picture's own colours alone, and alpha 235 of 255 makes it about
            // 92% opaque, so what lies beneath shows faintly.
            Sprite(VisualsOf(root), "Body", Art + "honey", CoverOrder, colour: new Color(255, 255, 255, 235));
            root.AddComponent<HoneyObstacle>();
        });
        prefabs.Register(RoofTile, root =>
        {
            Sprite(VisualsOf(root), "Body", Art + "roof_tile", CoverOrder);
            root.AddComponent<RoofTileObstacle>();
        });
        prefabs.Register(Jelly, root =>
        {
            var visuals = VisualsOf(root);
            Sprite(visuals, JellyObstacle.FillName, Art + "jelly", BottomLayerOrder, colour: new Color(255, 255, 255, 215));
            // The outline goes one order above the fill, so that the translucent jelly does not
            // cover its own border.
            CellEdgeOutline.AddTo(visuals, BottomLayerOrder + 1, JellyBorder);
            root.AddComponent<JellyObstacle>();
        });
        prefabs.Register(Crate, BuildCrate);
        prefabs.Register(Bush, root =>
        {
            Sprite(VisualsOf(root), BushObstacle.BodyName, Art + "bush", SolidOrder);
            root.AddComponent<BushObstacle>();
        });
        prefabs.Register(Chain, root =>
        {
            var visuals = VisualsOf(root);
            (float Rotation, float Scale)[] links = [(0, 1f), (90, 0.86f), (45, 0.74f)];
            // Three links, matching the 3 that LayerCounts gives CHAIN. Link0 is full size at
            // order 8, Link1 is turned 90 degrees at order 9, and Link2 is turned 45 degrees at
            // order 10. Adding or removing a link means changing LayerCounts too.
            for (var i = 0; i < links.Length; i++)
                Part<ChainBreakablePiece>(visuals, "Link" + i, Art + "chain", CoverOrder + i, links[i].Scale, links[i].Rotation);
            root.AddComponent<ChainObstacle>();
        });
        prefabs.Register(OwlStatue, root =>
        {
            var visuals = VisualsOf(root);
            // The statue and its two collars make the three parts that LayerCounts promises for
            // OWLSTATUE. The upper collar is smaller, raised by 0.24 and drawn last.
            Part<BreakablePiece>(visuals, "Statue", Art + "owl_statue", SolidOrder);
            Part<BreakablePiece>(visuals, "Collar0", Art + "stone_collar", SolidOrder + 1);
            Part<BreakablePiece>(visuals, "Collar1", Art + "stone_collar", SolidOrder + 2, 0.84f, offset: new Vector3(0, 0.24f, 0));
            root.AddComponent<OwlStatueObstacle>();
        });
        // Has no Visuals child and no drawing. A helper only stands for its parent obstacle, which
        // CreateHelperObstacle assigns after creation.
        prefabs.Register(Helper, root => root.AddComponent<HelperObstacle>());
        prefabs.Register(TeacupShelf, root =>
        {
            // Creates the empty Visuals child alone; the shelf template has no pictures of its
            // own.
            VisualsOf(root);
            root.AddComponent<TeacupShelfObstacle>();
        });
        prefabs.Register(TeacupHelper, root => root.AddComponent<TeacupHelperObstacle>());
        prefabs.Register(Soil, root =>
        {
            VisualsOf(root);
            root.AddComponent<SoilObstacle>();
        });
        prefabs.Register(SoilHelper, root => root.AddComponent<SoilHelperObstacle>());
        prefabs.Register(Curtain, BuildCurtain);
        prefabs.Register(Drill, BuildDrill);
        prefabs.Register(MagicHat, root =>
        {
            var visuals = VisualsOf(root);
            Sprite(visuals, "Body", Art + "magic_hat", SolidOrder);
            Sprite(visuals, SpawnerObstacle.LidName, Art + "magic_hat_lid", SolidOrder + 1).SetActive(false);
            root.AddComponent<GemSpawnObstacle>();
        });
        prefabs.Register(Mailbox, root => BuildDispenser<MailboxObstacle>(root, "mailbox"));
        prefabs.Register(CookieJar, root => BuildDispenser<CookieJarObstacle>(root, "cookie_jar"));
        prefabs.Register(UfoLauncher, root => BuildDispenser<UfoLauncherObstacle>(root, "ufo_launcher"));
        prefabs.Register(FlyingGem, root =>
        {
            Sprite(root.Transform, "Gem", BoardPrefabs.SpriteAddressOf(Piece.PieceType.PURPLE), FlyingOrder, 0.8f);
            root.AddComponent<ObstacleSpawnedFlyingGem>(f => f.Pattern = FlyingGemToTile.CurvePattern.OVERARCH);
        });
        prefabs.Register(FlyingPiece, root =>
        {
            // Makes six children at the same place and order, five named after their colour's enum
            // member and one after TREASUREBOTTLE. All are active as built, so showing a single
            // piece depends on the others being hidden.
            foreach (var (colour, _) in BottleColours)
                Sprite(root.Transform, colour.ToString(), BoardPrefabs.SpriteAddressOf(colour), FlyingOrder, 0.6f);
            Sprite(root.Transform, nameof(Piece.PieceType.TREASUREBOTTLE), SpecialPiecePrefabs.TreasureBottleSpriteAddress, FlyingOrder, 0.6f);
            root.AddComponent<FlyingPiece>(f => f.DipAmount = 1.5f);
        });
        prefabs.Register(Potions, BuildPotions);
        // Two rows of three plates. BuildCupboard derives the hits from the number of places, so
        // these six give 7 and the four pins of the bowling box give 5.
        prefabs.Register(Cupboard, root => BuildCupboard<CupboardObstacle>(root, "cupboard", "plate_2",
            [new(-0.22f, 0.14f, 0), new(0, 0.14f, 0), new(0.22f, 0.14f, 0), new(-0.22f, -0.16f, 0), new(0, -0.16f, 0), new(0.22f, -0.16f, 0)],
            0.2f, Color.White));
        prefabs.Register(BowlingBox, root => BuildCupboard<BowlingBoxCupboardObstacle>(root, "bowling_box", "bowling_pin",
            [new(-0.27f, -0.08f, 0), new(-0.09f, -0.08f, 0), new(0.09f, -0.08f, 0), new(0.27f, -0.08f, 0)], 0.3f, Color.FromHex("#9FD3FF")));
        prefabs.Register(Safe, root =>
        {
            var visuals = VisualsOf(root);
            // Follows the birdhouse's numbering: with 4 hits, Picture0 to Picture2 would carry
            // crack_3, crack_2 and crack_1, and Picture3 would stay undamaged.
            for (var i = 0; i < SafeObstacle.Hits; i++)
            {
                var picture = Sprite(visuals, "Picture" + i, Art + "safe", SolidOrder);
                if (i < SafeObstacle.Hits - 1)
                    Sprite(picture.Transform, "Dents", Art + "crack_" + (SafeObstacle.Hits - 1 - i), SolidOrder + 1);
            }
            root.AddComponent<SafeObstacle>();
        });
        // The groups register into the same registry. Leaving one out would keep its types in
        // Defaults with no template behind them.
        RegisterFeeders(prefabs);
        RegisterMachines(prefabs);
        RegisterGummies(prefabs);
        RegisterPieceEffects(prefabs);
    }

    /// <summary>
    /// The five gem colours shared by the curtain badge, the flying piece and the potions. Name is
    /// the lower-case ending of the potion picture's file name, so it must match the art; the other
    /// two use only Colour.
    /// </summary>
    private static readonly (Piece.PieceType Colour, string Name)[] BottleColours =
    [
        (Piece.PieceType.RED, "red"), (Piece.PieceType.GREEN, "green"), (Piece.PieceType.BLUE, "blue"),
        (Piece.PieceType.YELLOW, "yellow"), (Piece.PieceType.PURPLE, "purple"),
    ];

    /// <summary>The cloth, stretched over the footprint when placed, and a badge in the gem colour with the count on it.</summary>
    private static void BuildCurtain(GameObject root)
    {
        Sprite(VisualsOf(root), CurtainObstacle.ClothName, Art + "curtain", CoverOrder + 4);
        // The badge hangs on the root and not under Visuals, so stretching the cloth's branch
        // leaves its shape alone. Order 14 puts it over the cloth at 12.
        var badge = Sprite(root.Transform, "Badge", "", CoverOrder + 6);
        badge.AddComponent<CurtainBadge>(b =>
        {
            b.WidthAdd = 0.75f;
            b.HeightAdd = 0.75f;
            // Maps each of the five colours to its gem picture. A colour outside BottleColours has
            // no entry here.
            b.ColorSpriteInfos.AddRange(BottleColours.Select(c => new PieceTypeSpriteAddress(c.Colour, BoardPrefabs.SpriteAddressOf(c.Colour))));
        });
        // A child of the badge, so it moves with it, one order higher to stay readable.
        CountLabel(badge.Transform, CoverOrder + 7);
        root.AddComponent<CurtainObstacle>();
    }

    /// <summary>A drill along its footprint, pointing down until it is turned, with its counter on top.</summary>
    private static void BuildDrill(GameObject root)
    {
        Sprite(VisualsOf(root), "Drill", Art + "drill", SolidOrder);
        // Placed on the root, so that a turn applied to Visuals would not tilt the number.
        CountLabel(root.Transform, SolidOrder + 6);
        root.AddComponent<DrillObstacle>();
    }

    /// <summary>
    /// The dispensers differ only in component and picture name. The constraint keeps T to
    /// MailboxObstacle or a class derived from it.
    /// </summary>
    private static void BuildDispenser<T>(GameObject root, string art) where T : MailboxObstacle, new()
    {
        Sprite(VisualsOf(root), "Body", Art + art, SolidOrder);
        root.AddComponent<T>();
    }

    /// <summary>The white outlined number a collecting obstacle shows.</summary>
    private static void CountLabel(Transform parent, int order) => OutlinedNumber(parent, "Count", BoardSprite.PieceLayer, order, new Vector2(1, 1));

    /// <summary>White outlined board text in a box of world units, on a sorting layer and order.</summary>
    public static TextRenderer OutlinedNumber(Transform parent, string name, string layer, int order, Vector2 box)
    {
        var runtime = parent.GameObject.Runtime;
        return new GameObject(runtime, name, parent).AddComponent<TextRenderer>(t =>
        {
            t.SortingLayerName = layer;
            t.SortingOrder = order;
            t.BoxSize = box;
            var assets = Engine.Assets.GameAssets.For(runtime);
            // The catalogue is asked first, so a missing font gives null and no load is attempted.
            // Result is read on the spot, without awaiting, so the text has its settings before
            // this method returns.
            var font = assets.Catalogue.Contains(BadgeFont) ? assets.Load<FontFace>(BadgeFont).Result : null;
            // The with expression replaces only the listed settings and keeps the rest of the
            // component's defaults. Sizes are in world units like the box, and Size must stay
            // between MinSize and MaxSize.
            t.Settings = t.Settings with
            {
                Font = font,
                Size = 0.5f,
                MinSize = 0.2f,
                MaxSize = 0.6f,
                Color = Color.White,
                OutlineColor = Color.FromHex("#4A2D5E"),
                OutlineWidth = 0.05f,
                Horizontal = HorizontalAlignment.Center,
                Vertical = VerticalAlignment.Middle,
                Wrap = false,
            };
        });
    }

    /// <summary>An empty cabinet with two bottles on each shelf.</summary>
    private static void BuildPotions(GameObject root)
    {
        var visuals = VisualsOf(root);
        Sprite(visuals, "Body", Art + "potion_cabinet_empty", SolidOrder);
        // Listed row by row from the top left, so Bottle0 and Bottle1 stand on the upper shelf and
        // Bottle2 and Bottle3 on the lower.
        Vector3[] places = [new(-0.19f, 0.2f, 0), new(0.19f, 0.2f, 0), new(-0.19f, -0.17f, 0), new(0.19f, -0.17f, 0)];
        for (var i = 0; i < places.Length; i++)
            Sprite(visuals, "Bottle" + i, "", SolidOrder + 1, 0.34f, offset: places[i]).AddComponent<PotionBottle>();
        // Gives the obstacle one picture address per colour, for example
        // art/obstacles/potion_bottle_red for RED.
        root.AddComponent<PotionsObstacle>(p => p.PotionSpriteLib.AddRange(
            BottleColours.Select(c => new PieceTypeSpriteAddress(c.Colour, Art + "potion_bottle_" + c.Name))));
    }

    /// <summary>Open shelves with their plates or pins, and the closed front over them.</summary>
    private static void BuildCupboard<T>(GameObject root, string cover, string item, Vector3[] places, float itemScale, Color inside)
        where T : CupboardObstacle, new()
    {
        var visuals = VisualsOf(root);
        // Both cupboards share the open-shelf picture; inside tints only that picture, not the
        // items or the front.
        Sprite(visuals, "Body", Art + "cupboard_open", SolidOrder, colour: inside);
        for (var i = 0; i < places.Length; i++)
            Sprite(visuals, "Item" + i, Art + item, SolidOrder + 1, itemScale, offset: places[i]).AddComponent<CupboardPlate>();
        // Order 5 hides the items at 3 until the front is gone.
        Sprite(visuals, CupboardObstacle.CoverName, Art + cover, SolidOrder + 3);
        // One hit more than there are items, which leaves one for the closed front.
        root.AddComponent<T>(c => c.MaxHits = places.Length + 1);
    }

    /// <summary>A body, a colour badge and three straps, outermost last: a crate of h hits wears straps 0 to h - 2.</summary>
    private static void BuildCrate(GameObject root)
    {
        var visuals = VisualsOf(root);
        Sprite(visuals, CrateObstacle.BodyName, Art + "crate_2", SolidOrder, 0.8f);
        // Three straps allow for up to 4 hits under the rule above: a crate of 2 hits wears only
        // Strap0, one of 4 wears all three. More hits would need another scale here, and a fourth
        // strap would take order 6, just below the badge at 7.
        float[] strapScales = [0.9f, 1f, 1.1f];
        for (var i = 0; i < strapScales.Length; i++)
            Sprite(visuals, "Strap" + i, Art + "crate_strap", SolidOrder + 1 + i, strapScales[i]).AddComponent<BreakablePhysicsPiece>(p => p.Force = 150f);
        // Starts hidden and without a picture.
        Sprite(visuals, CrateObstacle.BadgeName, "", SolidOrder + 5, 0.4f).SetActive(false);
        root.AddComponent<CrateObstacle>();
    }

    /// <summary>
    /// Each call makes a new child named Obstacle.VisualsName. Call it once per template and keep
    /// the result, or the drawings end up split between two children with the same name.
    /// </summary>
    private static Transform VisualsOf(GameObject root) => new GameObject(root.Runtime, Obstacle.VisualsName, root.Transform).Transform;

    /// <summary>
    /// Adds one child with a BoardSprite and returns it, so that callers can attach a component,
    /// nest another picture or switch it off. Scale applies to x and y only, and rotation is in
    /// degrees. Colour is nullable because a default argument must be a constant; null becomes
    /// white, which means no tint.
    /// </summary>
    private static GameObject Sprite(Transform parent, string name, string address, int order, float scale = 1f, float rotation = 0f,
        Vector3 offset = default, Color? colour = null)
    {
        var child = new GameObject(parent.GameObject.Runtime, name, parent);
        child.Transform.LocalScale = new Vector3(scale, scale, 1);
        child.Transform.LocalRotation = rotation;
        child.Transform.LocalPosition = offset;
        child.AddComponent<BoardSprite>(s =>
        {
            s.SpriteAddress = address;
            s.SortingOrder = order;
            s.Color = colour ?? Color.White;
        });
        return child;
    }

    /// <summary>
    /// A sprite that can break off by itself. It returns nothing, so use Sprite where the child is
    /// needed afterwards.
    /// </summary>
    private static void Part<T>(Transform parent, string name, string address, int order, float scale = 1f, float rotation = 0f,
        Vector3 offset = default) where T : BreakablePiece, new() =>
        Sprite(parent, name, address, order, scale, rotation, offset).AddComponent<T>();
}
