/*
 * Loads settings assets by name and finds the booster and powerup library for a mode and variant.
 * GetSettings keeps loaded assets in a cache held by the runtime's singletons, so the cache
 * belongs to one runtime and is shared by all its callers. The library lookups go through
 * LoadLibraries, which asks the resource loader on each call. Failures return null, so callers
 * must handle it.
 */
using Engine.Logging;

namespace Common;

/// <summary>Per-mode settings assets ("Match3GameSettings" for "Match3") and the booster and powerup library of a mode and variant.</summary>
public static class GameModeSettings
{
    public const string BoosterAndPowerupSettingsName = "BoosterAndPowerupSettings";

    public static T? GetSettings<T>(string gameMode) where T : class, new()
    {
        var cache = Cache;
        if (cache.TryGetValue(gameMode, out var cached))
        {
            // The cache key is the mode alone, so one mode can serve only one settings type;
            // asking for another type logs an error and gives null.
            if (cached is T typed)
                return typed;
            Log.Error("Error loading settings for " + gameMode + ": wrong type");
            return null;
        }
        var loaded = ScriptableObjectExtensions.LoadResource<T>(gameMode + "GameSettings");
        // A failed load is not cached, so the next call tries again.
        if (loaded is not null)
            cache[gameMode] = loaded;
        return loaded;
    }

    public static BoosterAndPowerupGameModeLibrary? GetBoosterAndPowerupGameModeSettings(string gamemode, string? variant)
    {
        if (LoadLibraries() is not { } settings)
            return null;
        BoosterAndPowerupGameModeLibrary? fallback = null;
        foreach (var library in settings.BoosterAndPowerupLibraries)
        {
            if (library.GameMode != gamemode)
                continue;
            // Null and empty both mean "no variant", on the asset's side and the caller's.
            if ((library.Variant ?? "") == (variant ?? ""))
                return library;
            // Remembered while the search goes on, since an exact match may follow. With libraries
            // "" and "Hard", asking for "Hard" returns the second and asking for "Easy" falls back
            // to the first.
            if (string.IsNullOrEmpty(library.Variant))
                fallback = library;
        }
        if (fallback is null)
            Log.Error("Could not find settings for game mode: " + gamemode);
        return fallback;
    }

    public static BoosterAndPowerupGameModeLibrary? GetFirstBoosterAndPowerupGameModeSettings()
    {
        var first = LoadLibraries()?.BoosterAndPowerupLibraries.FirstOrDefault();
        if (first is null)
            Log.Error("No BoosterAndPowerupSettings exists.");
        return first;
    }

    private static BoosterAndPowerupSettings? LoadLibraries()
    {
        var settings = ScriptableObjectExtensions.LoadResource<BoosterAndPowerupSettings>(BoosterAndPowerupSettingsName);
        if (settings is null)
            Log.Error("No BoosterAndPowerupSettings exists.");
        return settings;
    }

    private static Dictionary<string, object> Cache
    {
        get
        {
            var runtime = Runtime.Current;
            // Created on first use and registered, so later calls in the same runtime get the same
            // dictionary.
            if (!runtime.Singletons.TryGet<SettingsCache>(out var cache))
                runtime.Singletons.Register(cache = new SettingsCache());
            return cache.ByMode;
        }
    }

    private sealed class SettingsCache
    {
        public Dictionary<string, object> ByMode { get; } = new(StringComparer.Ordinal);
    }
}
