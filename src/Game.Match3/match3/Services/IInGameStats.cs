namespace Match3;

/// <summary>The in-game statistics cache, applied to the player's progress when the level ends.</summary>
public interface IInGameStats
{
    void Increment(string key, int value);
}
