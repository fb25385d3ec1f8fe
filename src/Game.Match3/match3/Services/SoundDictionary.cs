/*
 * Holds the ids by which game code names its sounds, plus two lists built from them: a short one
 * for the sounds common to all levels and a full one. Callers pass an id to ISoundManager;
 * BoardSoundService then swaps a few ids for the name of another clip and hands the rest on
 * unchanged. The ids are compile-time constants, so the list above them can use them before their
 * declaration. Both lists are kept by hand: a new id belongs in AllIds at the same place as its
 * declaration, and in EveryLevel only if its clip should be loaded for all levels.
 */
namespace Match3;

/// <summary>The sound ids played by the board, pieces, obstacles and goals.</summary>
public static class SoundDictionary
{
    /// <summary>The sounds of moves, matches, powerups and goals, which any level plays; its build loads their clips.</summary>
    public static readonly string[] EveryLevel =
    [
        SWAP_ID, SWAP_BACK_ID, NORMAL_MATCH_ID, AUTO_MATCH, BURST_FORM1, BURST_FORM2, BURST_FORM3, POWERUP_FORMED_ID,
        ROCKET_BURST_FORMED, BOMB_BURST_FORMED, HELICOPTER_BURST_FORMED, DISCO_BURST_FORMED, ROCKET_ID, BOMB_ID, HELICOPTER_START,
        HELICOPTER_FLYING_ID, HELICOPTER_CRASH_ID, DISCO_START, DISCO_LINE_ID, DISCO_EXPLODE_ID, GOAL_COMPLETED, LAST_GOAL_COMPLETED,
    ];

    /// <summary>
    /// Not the name that reaches the mixer: BoardSoundService turns it into "match". Playing,
    /// stopping and preloading share that lookup, so callers use this id for all of them.
    /// </summary>
    public const string NORMAL_MATCH_ID = "normal_match";
    /// <summary>
    /// Plays "bomb_burst_formed", the same clip as BOMB_BURST_FORMED, so stopping either id through
    /// BoardSoundService addresses the same sound.
    /// </summary>
    public const string POWERUP_FORMED_ID = "powerup_formed";
    /// <summary>
    /// The three burst forms become "match_3", "match_4" and "match_5" in BoardSoundService;
    /// "match" and "match_2" go to NORMAL_MATCH_ID and AUTO_MATCH.
    /// </summary>
    public const string BURST_FORM1 = "burst_form1";
    public const string BURST_FORM2 = "burst_form2";
    public const string BURST_FORM3 = "burst_form3";
    /// <summary>
    /// Handed on unchanged, unlike the general POWERUP_FORMED_ID, which borrows the bomb's clip.
    /// </summary>
    public const string ROCKET_BURST_FORMED = "rocket_burst_formed";
    public const string BOMB_BURST_FORMED = "bomb_burst_formed";
    /// <summary>
    /// This value is also the clip that HELICOPTER_START is mapped to, so renaming it here alone
    /// would leave the table in BoardSoundService pointing at the old name.
    /// </summary>
    public const string HELICOPTER_BURST_FORMED = "helicopter_burst_formed";
    public const string DISCO_BURST_FORMED = "disco_burst_formed";
    public const string ROCKET_ID = "rocket";
    /// <summary>
    /// Shared with HELICOPTER_CRASH_ID, which BoardSoundService maps to "bomb". EveryLevel names
    /// both, so preloading that list asks for this clip twice.
    /// </summary>
    public const string BOMB_ID = "bomb";
    /// <summary>
    /// Absent from EveryLevel, unlike BOMB_ID, so preloading that list does not cover the big
    /// bomb's clip.
    /// </summary>
    public const string BIG_BOMB_ID = "big_bomb";
    public const string DISCO_LINE_ID = "disco_line";
    public const string DISCO_EXPLODE_ID = "disco_explode";
    /// <summary>
    /// The disco-and-bomb ids are outside EveryLevel, while the plain disco's start, line and
    /// explosion are in it.
    /// </summary>
    public const string DISCO_BOMB_ID = "disco_bomb";
    public const string SUPER_DISCO_BOMB_ID = "super_disco_bomb";
    /// <summary>
    /// Mapped to "helicopter_combo_flying", so a lone helicopter and HELICOPTER_COMBO_FLYING sound
    /// alike.
    /// </summary>
    public const string HELICOPTER_FLYING_ID = "helicopter_flying";
    /// <summary>
    /// Heard as "bomb"; a separate crash clip would need its entry in BoardSoundService removed or
    /// changed, not just a new file under this name.
    /// </summary>
    public const string HELICOPTER_CRASH_ID = "helicopter_crash";
    /// <summary>
    /// Not listed in EveryLevel itself, yet preloading that list through BoardSoundService covers
    /// its clip, because HELICOPTER_FLYING_ID resolves to the same name.
    /// </summary>
    public const string HELICOPTER_COMBO_FLYING = "helicopter_combo_flying";
    public const string ROCKETXBOMB_COMBO_SPIN = "rocketxbomb_combo_spin";
    public const string SWAP_ID = "swap";
    public const string SWAP_BACK_ID = "swap_back";
    /// <summary>
    /// Mapped to "match_2", which sets automatic matches apart from the "match" of NORMAL_MATCH_ID.
    /// </summary>
    public const string AUTO_MATCH = "auto_match";
    /// <summary>
    /// Mapped to "helicopter_burst_formed", so take-off repeats the sound of the helicopter being
    /// formed.
    /// </summary>
    public const string HELICOPTER_START = "helicopter_start";
    public const string DISCO_START = "disco_start";
    /// <summary>
    /// Only DISCO_START is in EveryLevel; this super variant is not.
    /// </summary>
    public const string SUPER_DISCO_START = "super_disco_start";
    /// <summary>
    /// From here down, EveryLevel takes in only GOAL_COMPLETED and LAST_GOAL_COMPLETED; clips for
    /// the other ids need loading by some other way or at first play.
    /// </summary>
    public const string HAMMER_SHOW = "hammer_show";
    public const string HAMMER_HIT = "hammer_hit";
    public const string HAMMER_REMOVE = "hammer_remove";
    /// <summary>
    /// Obstacle ids have no entry in BoardSoundService's table, so the string reaches the sound
    /// manager exactly as written here.
    /// </summary>
    public const string HIT_CRATE = "hit_crate";
    public const string MATCH_CRATE = "match_crate";
    public const string MATCH_GRASS = "match_grass";
    public const string MATCH_BALLOON = "match_balloon";
    public const string HIT_PLATE = "hit_plate";
    public const string OPEN_CUPBOARD = "open_cupboard";
    public const string MATCH_CUPBOARD = "match_cupboard";
    public const string MAILBOX_HIT = "mailbox_hit";
    public const string MAILBOX_CLOSE = "mailbox_close";
    public const string POTIONS_HIT = "potions_hit";
    public const string POTIONS_MATCH = "potions_match";
    public const string DUCK_MATCH = "duck_match";
    public const string END_GAME_SPAWN_COIN = "end_game_spawn_coin";
    public const string END_GAME_SPAWN_POWERUP = "end_game_spawn_powerup";
    public const string BOW_SHOW = "bow_show";
    public const string BOW_SWEEP = "bow_sweep";
    public const string CANNON_SHOW = "cannon_show";
    public const string CANNON_SWEEP = "cannon_sweep";
    public const string GRINDER_SHOW = "grinder_show";
    public const string VASE_HIT = "vase_hit";
    public const string VASE_MATCH = "vase_match";
    public const string OWL_STATUE_HIT = "owl_statue_hit";
    public const string OWL_STATUE_MATCH = "owl_statue_match";
    public const string BUSH_HIT = "bush_hit";
    public const string BUSH_MATCH = "bush_match";
    public const string HONEY_MATCH = "honey_match";
    public const string SAFE_HIT = "safe_hit";
    public const string SAFE_MATCH = "safe_match";
    /// <summary>
    /// Sits among the obstacle ids but belongs to EveryLevel, as does LAST_GOAL_COMPLETED below it.
    /// </summary>
    public const string GOAL_COMPLETED = "goal_completed";
    public const string LAST_GOAL_COMPLETED = "last_goal_completed";
    public const string ICE_MACHINE_HIT = "ice_machine_hit";
    public const string ICE_MACHINE_MATCH = "ice_machine_match";
    public const string PIGGY_BANK_MATCH = "piggy_bank_match";
    public const string CURTAIN_HIT = "curtain_hit";
    public const string CURTAIN_MATCH = "curtain_match";
    public const string OYSTER_HIT = "oyster_hit";
    public const string OYSTER_MATCH = "oyster_match";
    public const string POTTED_PLANT_HIT = "potted_plant_hit";
    public const string POTTED_PLANT_MATCH = "potted_plant_match";
    public const string HONEY_POT_HIT = "honey_pot_hit";
    public const string HONEY_POT_MATCH = "honey_pot_match";
    public const string DYNAMITE_BOX_HIT = "dynamite_box_hit";
    public const string DYNAMITE_BOX_MATCH = "dynamite_box_match";
    public const string DYNAMITE_BOX_EXPLOSION = "dynamite_box_explosion";
    public const string TEACUP_SHELF_HIT = "teacup_shelf_hit";
    public const string TEACUP_SHELF_MATCH = "teacup_shelf_match";
    public const string BIRDHOUSE_HIT = "birdhouse_hit";
    public const string BIRDHOUSE_MATCH = "birdhouse_match";
    public const string ROCK_GEM_HIT = "rock_gem_hit";
    public const string ROCK_GEM_MATCH = "rock_gem_match";
    public const string SOIL_HIT = "soil_hit";
    public const string SOIL_MATCH = "soil_match";
    public const string DRILL_HIT = "drill_hit";
    public const string DRILL_MATCH = "drill_match";
    public const string LIGHTBULB_HIT = "lightbulb_hit";
    public const string LIGHTBULB_MATCH = "lightbulb_match";
    public const string FROG_JUMP = "frog_jump";
    public const string FROG_MATCH = "frog_match";
    public const string STEEL_PIPE_HIT = "steel_pipe_hit";
    public const string STEEL_PIPE_MATCH = "steel_pipe_match";
    public const string COOKIE_JAR_HIT = "cookie_jar_hit";
    public const string COOKIE_JAR_MATCH = "cookie_jar_match";
    public const string BOW_TIE_OPEN = "bow_tie_open";
    public const string BOW_TIE_CLOSE = "bow_tie_close";
    public const string BOW_TIE_MATCH = "bow_tie_match";
    public const string PUMPKIN_HIT = "pumpkin_hit";
    public const string PUMPKIN_MATCH = "pumpkin_match";
    public const string CHAIN_HIT = "chain_hit";
    public const string CHAIN_MATCH = "chain_match";
    public const string POUCH_HIT = "pouch_hit";
    public const string POUCH_MATCH = "pouch_match";
    public const string LANTERN_HIT = "lantern_hit";
    public const string LANTERN_MATCH = "lantern_match";
    public const string LANTERN_REVERT = "lantern_revert";
    public const string BOWLING_BOX_OPEN = "bowling_box_open";
    public const string BOWLING_BOX_HIT = "bowling_box_hit";
    public const string BOWLING_BOX_MATCH = "bowling_box_match";
    public const string ROOF_TILE_MATCH = "roof_tile_match";
    public const string GUMMY_MAKER_HIT = "gummy_maker_hit";
    public const string GUMMY_MAKER_MATCH = "gummy_maker_match";
    public const string GUMMY_CONTAINER_LAND = "gummy_container_land";
    public const string GUMMY_CONTAINER_HIT = "gummy_container_hit";
    public const string GUMMY_CONTAINER_MATCH = "gummy_container_match";
    public const string GUMMY_CRATE_LAND = "gummy_crate_land";
    public const string GUMMY_CRATE_MATCH = "gummy_crate_match";
    /// <summary>
    /// UfoLauncherObstacle puts this and the match id below into the sound properties it inherits
    /// from CookieJarObstacle.
    /// </summary>
    public const string UFO_LAUNCHER_HIT = "ufo_launcher_hit";
    public const string UFO_LAUNCHER_MATCH = "ufo_launcher_match";
    public const string JELLY_SPREAD = "jelly_spread";
    public const string SOAP_HIT = "soap_hit";
    public const string SOAP_MATCH = "soap_match";
    public const string MOLE_HIT = "mole_hit";
    public const string MOLE_SHOW = "mole_show";
    public const string MOLE_BOX_MATCH = "mole_box_match";
    public const string TREASURE_BOTTLE_HIT = "treasure_bottle_hit";
    public const string TREASURE_BOTTLE_MATCH = "treasure_bottle_match";
    /// <summary>
    /// TreasureMapObstacle plays this once its closing run is over, just before the goal item flies
    /// off; the two bottle ids above are separate sounds.
    /// </summary>
    public const string TREASURE_MAP_MATCH = "treasure_map_match";

    /// <summary>Every id, in table order.</summary>
    public static readonly IReadOnlyList<string> AllIds =
    [
        NORMAL_MATCH_ID,
        POWERUP_FORMED_ID,
        BURST_FORM1,
        BURST_FORM2,
        BURST_FORM3,
        ROCKET_BURST_FORMED,
        BOMB_BURST_FORMED,
        HELICOPTER_BURST_FORMED,
        DISCO_BURST_FORMED,
        ROCKET_ID,
        BOMB_ID,
        BIG_BOMB_ID,
        DISCO_LINE_ID,
        DISCO_EXPLODE_ID,
        DISCO_BOMB_ID,
        SUPER_DISCO_BOMB_ID,
        HELICOPTER_FLYING_ID,
        HELICOPTER_CRASH_ID,
        HELICOPTER_COMBO_FLYING,
        ROCKETXBOMB_COMBO_SPIN,
        SWAP_ID,
        SWAP_BACK_ID,
        AUTO_MATCH,
        HELICOPTER_START,
        DISCO_START,
        SUPER_DISCO_START,
        HAMMER_SHOW,
        HAMMER_HIT,
        HAMMER_REMOVE,
        HIT_CRATE,
        MATCH_CRATE,
        MATCH_GRASS,
        MATCH_BALLOON,
        HIT_PLATE,
        OPEN_CUPBOARD,
        MATCH_CUPBOARD,
        MAILBOX_HIT,
        MAILBOX_CLOSE,
        POTIONS_HIT,
        POTIONS_MATCH,
        DUCK_MATCH,
        END_GAME_SPAWN_COIN,
        END_GAME_SPAWN_POWERUP,
        BOW_SHOW,
        BOW_SWEEP,
        CANNON_SHOW,
        CANNON_SWEEP,
        GRINDER_SHOW,
        VASE_HIT,
        VASE_MATCH,
        OWL_STATUE_HIT,
        OWL_STATUE_MATCH,
        BUSH_HIT,
        BUSH_MATCH,
        HONEY_MATCH,
        SAFE_HIT,
        SAFE_MATCH,
        GOAL_COMPLETED,
        LAST_GOAL_COMPLETED,
        ICE_MACHINE_HIT,
        ICE_MACHINE_MATCH,
        PIGGY_BANK_MATCH,
        CURTAIN_HIT,
        CURTAIN_MATCH,
        OYSTER_HIT,
        OYSTER_MATCH,
        POTTED_PLANT_HIT,
        POTTED_PLANT_MATCH,
        HONEY_POT_HIT,
        HONEY_POT_MATCH,
        DYNAMITE_BOX_HIT,
        DYNAMITE_BOX_MATCH,
        DYNAMITE_BOX_EXPLOSION,
        TEACUP_SHELF_HIT,
        TEACUP_SHELF_MATCH,
        BIRDHOUSE_HIT,
        BIRDHOUSE_MATCH,
        ROCK_GEM_HIT,
        ROCK_GEM_MATCH,
        SOIL_HIT,
        SOIL_MATCH,
        DRILL_HIT,
        DRILL_MATCH,
        LIGHTBULB_HIT,
        LIGHTBULB_MATCH,
        FROG_JUMP,
        FROG_MATCH,
        STEEL_PIPE_HIT,
        STEEL_PIPE_MATCH,
        COOKIE_JAR_HIT,
        COOKIE_JAR_MATCH,
        BOW_TIE_OPEN,
        BOW_TIE_CLOSE,
        BOW_TIE_MATCH,
        PUMPKIN_HIT,
        PUMPKIN_MATCH,
        CHAIN_HIT,
        CHAIN_MATCH,
        POUCH_HIT,
        POUCH_MATCH,
        LANTERN_HIT,
        LANTERN_MATCH,
        LANTERN_REVERT,
        BOWLING_BOX_OPEN,
        BOWLING_BOX_HIT,
        BOWLING_BOX_MATCH,
        ROOF_TILE_MATCH,
        GUMMY_MAKER_HIT,
        GUMMY_MAKER_MATCH,
        GUMMY_CONTAINER_LAND,
        GUMMY_CONTAINER_HIT,
        GUMMY_CONTAINER_MATCH,
        GUMMY_CRATE_LAND,
        GUMMY_CRATE_MATCH,
        UFO_LAUNCHER_HIT,
        UFO_LAUNCHER_MATCH,
        JELLY_SPREAD,
        SOAP_HIT,
        SOAP_MATCH,
        MOLE_HIT,
        MOLE_SHOW,
        MOLE_BOX_MATCH,
        TREASURE_BOTTLE_HIT,
        TREASURE_BOTTLE_MATCH,
        TREASURE_MAP_MATCH,
    ];
}
