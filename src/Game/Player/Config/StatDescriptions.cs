namespace Game.App.Config;

/// <summary>The game's named constants: its one game mode, item counts, tutorial levels, name rules and a few store keys.
/// The store's own key names are <see cref="Common.StatDescriptions"/>.</summary>
public static class StatDescriptions
{
    public const string GAME_MODE = "Match3";
    public const string BONUS_LEVEL_GAME_MODE_VARIANT = Match3.StatDescriptions.BONUS_LEVEL_GAME_MODE_VARIANT;
    public const int NUM_TYPES_OF_BOOSTS = Match3.StatDescriptions.NUM_TYPES_OF_BOOSTS;
    public const int NUM_TYPES_OF_POWERUPS = 4;
    public const int PROFILE_TUTORIAL_LEVEL = 10;
    public const int MIN_USERNAME_LENGTH = Common.QVDChangeNameDialogController.ShortestName;
    public const int WIN_STREAK_GIFT_TUTORIAL_LEVEL = 32;
    public const string LAST_PLAYERSURVEY_SEEN_KEY = "LAST_PLAYERSURVEY_SEEN";
    public const string PROFILE_STAT_DATA = "PROFILE_STAT_DATA";
    public const string REGISTERED_NAKAMA_ID_TO_QUENZA = "REGISTERED_NAKAMA_ID_TO_QUENZA";
}
