namespace Match3;

/// <summary>The HUD's sprites for one level difficulty, the settings button's apart.</summary>
public sealed class LevelDifficultySpriteLibrary : Common.NamedElement
{
    public LevelDifficulty LevelDifficulty { get; init; }
    public List<LevelDifficultySpriteLibraryPair> ImageSpritePairs { get; init; } = [];
    public LevelDifficultySpriteLibraryPair? SettingsButtonPair { get; init; }
}
