namespace Match3;

/// <summary>Re-skins the HUD for the level's difficulty: every entry of that difficulty puts its sprites on their images.</summary>
public sealed class LevelDifficultyUISwapper : Component
{
    public List<LevelDifficultySpriteLibrary> Library { get; } = [];

    public void SkinForDifficulty(LevelDifficulty levelDifficulty)
    {
        foreach (var entry in Library)
        {
            if (entry.LevelDifficulty != levelDifficulty)
                continue;
            foreach (var pair in entry.ImageSpritePairs)
                Apply(pair);
            if (entry.SettingsButtonPair is { } settings)
                Apply(settings);
        }
    }

    private static void Apply(LevelDifficultySpriteLibraryPair pair)
    {
        if (pair is { GameImage: { } image, SpriteAsset: { } sprite })
            image.Sprite = sprite;
    }
}
