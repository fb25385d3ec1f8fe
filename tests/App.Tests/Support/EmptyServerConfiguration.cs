namespace App.Tests.Support;

/// <summary>Test data folders start with an empty remote configuration, so that the shipped calendar of events (served while a
/// folder has none) pops nothing up in tests that schedule their own; a test of the default install deletes it.</summary>
public static class EmptyServerConfiguration
{
    public static string PathIn(string dataFolder) => Path.Combine(dataFolder, global::App.EmbeddedGameServer.FolderName, global::App.GameServerConnection.RemoteConfigFile);

    public static void WriteTo(string dataFolder)
    {
        var path = PathIn(dataFolder);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (!File.Exists(path))
            File.WriteAllText(path, "{}");
    }
}
