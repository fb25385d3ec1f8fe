namespace Dravik.Quenza;

/// <summary>The in-house client's debug logger: errors reach the engine log; the crash-reporter hooks are the game's to fill.</summary>
public class QuenzaDebugLogger : InGameDebugLogPosterBase<QuenzaDebugLogger>;
