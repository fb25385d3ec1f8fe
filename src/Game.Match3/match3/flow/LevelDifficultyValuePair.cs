/*
 * Pairs a difficulty with a number, as the settings' coin rewards do; the parameterless
 * constructor leaves NONE and 0.
 */
namespace Match3;

public sealed class LevelDifficultyValuePair
{
    public LevelDifficulty LevelDifficulty;
    public int Value;

    public LevelDifficultyValuePair()
    {
    }

    public LevelDifficultyValuePair(LevelDifficulty levelDifficulty, int value)
    {
        LevelDifficulty = levelDifficulty;
        Value = value;
    }
}
