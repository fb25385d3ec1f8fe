using System.Collections;
using Engine.Assets;
using Engine.Logging;
using Newtonsoft.Json;

namespace Common;

/// <summary>Level files: text assets at "{mode}/Levels/Level{n}.ovconfig" or "{mode}_{variant}/Levels/Level{n}.ovconfig",
/// read by field name into a record derived from <see cref="ConfigFile"/>.</summary>
public static class LoadLevelConfig
{
    public const string LevelFileExtension = ".ovconfig";

    private const string Tag = "[LoadLevelConfig] ";

    public static string GetLevelAddressableKey(string gameMode, int levelIndex, string? gameModeVariant)
    {
        if (string.IsNullOrEmpty(gameModeVariant))
            return $"{gameMode}/Levels/Level{levelIndex}{LevelFileExtension}";
        if (!gameModeVariant.All(static c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-'))
            throw new ArgumentException($"game-mode variant '{gameModeVariant}' is not a plain name", nameof(gameModeVariant));
        return $"{gameMode}_{gameModeVariant}/Levels/Level{levelIndex}{LevelFileExtension}";
    }

    /// <summary>Loads and parses a level file at once; none when it is missing, unreadable or refused (each logged with its address).</summary>
    public static T? LoadLevel<T>(string gameMode, int levelIndex, string? gameModeVariant) where T : ConfigFile, new()
    {
        if (AddressOrNone(gameMode, levelIndex, gameModeVariant) is not { } address)
            return null;
        var handle = GameAssets.Current.Load<string>(CatalogueAddress(address));
        try
        {
            return ReadLoaded<T>(handle, address);
        }
        finally
        {
            handle.Release();
        }
    }

    /// <summary>Loads a level file over frames on <paramref name="runner"/>; the callback is not called when there is no usable file.</summary>
    public static void LoadLevelCoroutine<T>(string gameMode, int levelIndex, string? gameModeVariant, Component runner, Action<T> callback) where T : ConfigFile, new() =>
        runner.StartRoutine(LoadOverFrames(gameMode, levelIndex, gameModeVariant, callback));

    /// <summary>Whether the level's file is listed, without loading it or logging a missing one.</summary>
    public static bool IsListed(string gameMode, int levelIndex) =>
        levelIndex >= 1 && GameAssets.Current.Catalogue.Contains(CatalogueAddress(GetLevelAddressableKey(gameMode, levelIndex, null)));

    /// <summary>Whether the level is shipped and reads; past the last shipped level is an expected answer, so it logs nothing.</summary>
    public static bool HasLevel(string gameMode, int levelIndex) => IsListed(gameMode, levelIndex) && LoadLevel<ConfigFile>(gameMode, levelIndex, null) is not null;

    public static bool HasPreviousLevel(string gameMode, int levelIndex) => HasLevel(gameMode, levelIndex - 1);

    public static bool HasNextLevel(string gameMode, int levelIndex) => HasLevel(gameMode, levelIndex + 1);

    /// <summary>Reads level text into a record and validates it; a malformed file throws <see cref="ConfigFileException"/> naming the line and position.</summary>
    public static T Parse<T>(string text, string levelName) where T : ConfigFile, new()
    {
        T? record;
        try
        {
            record = JsonConvert.DeserializeObject<T>(text);
        }
        catch (JsonReaderException exception)
        {
            throw new ConfigFileException($"{levelName}: not readable at line {exception.LineNumber}, position {exception.LinePosition}: {exception.Message}", exception);
        }
        catch (JsonSerializationException exception)
        {
            throw new ConfigFileException($"{levelName}: {exception.Message}", exception);
        }
        if (record is null)
            throw new ConfigFileException($"{levelName}: the level file is empty");
        record.Validate(levelName);
        return record;
    }

    private static IEnumerator LoadOverFrames<T>(string gameMode, int levelIndex, string? gameModeVariant, Action<T> callback) where T : ConfigFile, new()
    {
        if (AddressOrNone(gameMode, levelIndex, gameModeVariant) is not { } address)
            yield break;
        var handle = GameAssets.Current.LoadAsync<string>(CatalogueAddress(address));
        while (!handle.IsDone)
            yield return null;
        T? record;
        try
        {
            record = ReadLoaded<T>(handle, address);
        }
        finally
        {
            handle.Release();
        }
        if (record is not null)
            callback(record);
    }

    /// <summary>The key of an existing level file, or none with an error naming the key.</summary>
    private static string? AddressOrNone(string gameMode, int levelIndex, string? gameModeVariant)
    {
        try
        {
            var address = GetLevelAddressableKey(gameMode, levelIndex, gameModeVariant);
            if (GameAssets.Current.Catalogue.Contains(CatalogueAddress(address)))
                return address;
            Log.Error(Tag + "No level file at " + address);
            return null;
        }
        catch (ArgumentException exception)
        {
            Log.Error(Tag + exception.Message);
            return null;
        }
    }

    /// <summary>The catalogue addresses files without their extension.</summary>
    private static string CatalogueAddress(string address) => address[..^LevelFileExtension.Length];

    private static T? ReadLoaded<T>(AssetHandle<string> handle, string address) where T : ConfigFile, new()
    {
        if (handle.Result is not { } text)
        {
            Log.Error(Tag + "Level file " + address + " could not be loaded: " + handle.Error);
            return null;
        }
        try
        {
            return Parse<T>(text, address);
        }
        catch (ConfigFileException exception)
        {
            Log.Error(Tag + exception.Message, exception);
            return null;
        }
    }
}
