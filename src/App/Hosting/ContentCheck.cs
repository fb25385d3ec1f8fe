using Engine.Data;

namespace App.Hosting;

/// <summary>Whether the content folder can run the game: it is there, and each part the game loads from it holds files of its
/// kind. A folder that lacks one is incomplete, as a published game copied without its content/ or with part of it would be.</summary>
public static class ContentCheck
{
    private static readonly (string Folder, string Files, string What)[] Parts =
    [
        ("Match3/Levels", "Level*.ovconfig", "the levels"),
        ("Match3_Bonus/Levels", "*.ovconfig", "the bonus levels"),
        ("ConfigData", "*.csv", "the catalogues"),
        ("BuiltinConfigData", "*.json", "the built-in configuration"),
        ("DataAssets", "*.json", "the data assets"),
        ("Localization", "*.csv", "the texts"),
        ("fonts", "*.ttf", "the fonts"),
        ("art", "*.png", "the art"),
        ("sounds", "*.wav", "the sounds"),
        ("ContentHost", "*.png", "the downloadable clothing art"),
    ];

    /// <summary>What is wrong with the content folder at <paramref name="root"/>, for the player; null when nothing is.</summary>
    public static string? Problem(string root)
    {
        var configured = !string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable(ContentFolder.EnvironmentVariable));
        var remedy = configured
            ? $"set {ContentFolder.EnvironmentVariable} to a complete content folder, or unset it to use the one beside the program"
            : $"reinstall the game with its content/ folder beside the program, or set {ContentFolder.EnvironmentVariable} to a content folder";
        if (!Directory.Exists(root))
            return $"its content is missing: there is no content folder at {root}; {remedy}";
        var missing = Parts.Where(part => !HasFiles(Path.Combine(root, part.Folder), part.Files)).ToList();
        if (missing.Count == Parts.Length)
            return $"its content is missing: the folder {root} holds none of it; {remedy}";
        return missing.Count == 0 ? null
            : $"its content at {root} is incomplete, missing {string.Join(", ", missing.Select(static part => $"{part.Folder} ({part.What})"))}; {remedy}";
    }

    private static bool HasFiles(string folder, string pattern) =>
        Directory.Exists(folder) && Directory.EnumerateFiles(folder, pattern, SearchOption.AllDirectories).Any();
}
