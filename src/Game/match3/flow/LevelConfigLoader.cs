using Newtonsoft.Json;

namespace Match3;

/// <summary>Reads and checks the level file of ("Match3", level number, variant) from the content folder.</summary>
public static class LevelConfigLoader
{
    public const string GameName = "Match3";

    /// <summary>"Match3/Levels/Level{n}.ovconfig", or "Match3_{variant}/Levels/Level{n}.ovconfig" for a game-mode variant.</summary>
    public static string AddressOf(int levelNumber, string? variant = null)
    {
        if (string.IsNullOrEmpty(variant))
            return $"{GameName}/Levels/Level{levelNumber}.ovconfig";
        if (!variant.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-'))
            throw new ArgumentException($"game-mode variant '{variant}' is not a plain name", nameof(variant));
        return $"{GameName}_{variant}/Levels/Level{levelNumber}.ovconfig";
    }

    public static LevelConfigFile Load(string contentRoot, int levelNumber, GridPos maxBoardSize, string? variant = null)
    {
        var address = AddressOf(levelNumber, variant);
        var path = Path.Combine(contentRoot, address);
        if (!File.Exists(path))
            throw new FileNotFoundException($"level file {address} not found under {contentRoot}", path);
        return Parse(File.ReadAllText(path), address, maxBoardSize);
    }

    /// <summary>Parses and validates; a file that cannot be read or played throws <see cref="LevelFileException"/>.</summary>
    public static LevelConfigFile Parse(string json, string levelName, GridPos maxBoardSize)
    {
        LevelConfigFile config;
        try
        {
            config = LevelConfigFile.FromJson(json);
        }
        catch (JsonException exception)
        {
            throw new LevelFileException(levelName, "Level", "json", exception.Message, exception);
        }
        new LevelConfigValidator(levelName, maxBoardSize).Validate(config);
        return config;
    }
}
