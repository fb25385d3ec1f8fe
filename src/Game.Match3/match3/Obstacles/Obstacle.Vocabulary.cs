namespace Match3;

public abstract partial class Obstacle
{
    /// <summary>Every obstacle kind; level files name them, ignoring case.</summary>
    public enum ObstacleType
    {
        NONE = 0, GRASS = 1, CRATE = 2, CRATE_2 = 3, CRATE_3 = 4, CRATE_4 = 5, CUPBOARD = 6, GRASS_2 = 7,
        MAILBOX = 8, BUBBLE = 9, POTIONS = 10, OWLSTATUE = 11, BUSH = 12, HONEY = 13, SAFE = 14, ICEMACHINE = 15,
        HELPER = 16, CURTAIN = 17, MAGICHAT = 18, DYNAMITEBOX = 19, TEACUPSHELF = 20, TEACUPHELPER = 21,
        BIRDHOUSE = 22, SOIL = 23, SOILHELPER = 24, DRILL = 25, LIGHTBULB = 26, STEELPIPE = 27, COOKIEJAR = 28,
        CAULDRON = 29, CHAIN = 30, BOWLINGBOX = 31, ROOFTILE = 32, SEEDBOX = 33, GUMMYMAKER = 34, GUMMY_CRATE = 35,
        UFOLAUNCHER = 36, JELLY = 37, MOLEBOX = 38, TREASUREMAP = 39, TREASUREMAPHELPER = 40, HONEYPOT = 41,
    }

    /// <summary>NONE occupies the cell instead of a piece, BOTTOM lies under it, TOP covers it.</summary>
    public enum ObstacleLayer
    {
        NONE = 0,
        BOTTOM = 1,
        TOP = 2,
    }

    public enum DamageStates
    {
        NONE = 0,
        HIT = 1,
        MATCH = 2,
    }
}
