using System.Runtime.InteropServices;
using App.Tests.Support;

namespace App.Tests.Install;

/// <summary>The App published once for a test class as a player gets it: `dotnet publish` self-contained for this machine, built
/// apart from the repository's own build and published into a folder outside the repository, removed at the end.</summary>
public sealed class PublishedGame : IDisposable
{
    public const string ProgramName = "CoutureCascade";

    /// <summary>The publish ends by itself in a minute or two; the bound (doubled by the hang guard) only stops a hung one.</summary>
    private static readonly TimeSpan PublishBound = TimeSpan.FromMinutes(5);

    public PublishedGame()
    {
        Directory.CreateDirectory(Root);
        var result = AppProcess.RunProgram("dotnet", RepositoryPaths.Root(), PublishBound, new Dictionary<string, string?>(),
            "publish", "src/App", "-c", "Release", "-r", RuntimeInformation.RuntimeIdentifier, "--self-contained", "-o", Folder,
            "--artifacts-path", Path.Combine(Root, "build"), "-nologo", "-v", "quiet");
        if (result.ExitCode != 0)
            throw new InvalidOperationException($"dotnet publish failed with exit code {result.ExitCode}:\n{result.Output}");
    }

    /// <summary>A temporary folder outside the repository that holds the published game and whatever the tests put beside it.</summary>
    public string Root { get; } = Path.Combine(Path.GetTempPath(), "cc-publish-" + Guid.NewGuid().ToString("N"));

    public string Folder => Path.Combine(Root, "published");

    /// <summary>Copies the published folder to <paramref name="destination"/>, leaving out the files and folders that
    /// <paramref name="leaveOut"/> names (relative to it); answers the program's path there.</summary>
    public string CopyTo(string destination, params string[] leaveOut)
    {
        var skipped = leaveOut.Select(path => Path.GetFullPath(Path.Combine(Folder, path))).ToHashSet(StringComparer.Ordinal);
        Copy(new DirectoryInfo(Folder), destination, skipped);
        return Path.Combine(destination, ProgramName);
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);

    private static void Copy(DirectoryInfo from, string to, HashSet<string> skipped)
    {
        Directory.CreateDirectory(to);
        foreach (var file in from.EnumerateFiles().Where(file => !skipped.Contains(file.FullName)))
            file.CopyTo(Path.Combine(to, file.Name));
        foreach (var folder in from.EnumerateDirectories().Where(folder => !skipped.Contains(folder.FullName)))
            Copy(folder, Path.Combine(to, folder.Name), skipped);
    }
}
