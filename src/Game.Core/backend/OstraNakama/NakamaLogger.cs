namespace OstraNakama;

/// <summary>The one logger of the game-server client: every line reaches the engine log; crash-reporter hooks for the game to fill.</summary>
public class NakamaLogger : InGameDebugLogPosterBase<NakamaLogger>;
