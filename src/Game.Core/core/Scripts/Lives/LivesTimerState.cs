namespace Common;

/// <summary>The lives state that the lives displays watch; a change with <see cref="Flourish"/> set is shown with a pulse.</summary>
public readonly record struct LivesTimerState(int NumLives, int MaxLives, bool InfiniteLivesRunning, bool Flourish)
{
    public bool LivesRegenRunning => NumLives < MaxLives;
}
