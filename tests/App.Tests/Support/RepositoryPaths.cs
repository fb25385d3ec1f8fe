/*
 * Walks up from the test binaries' folder to the directory that holds the solution file, so
 * screenshots land in one artifacts folder whatever the build output path.
 */
namespace App.Tests.Support;

public static class RepositoryPaths
{
    public static string Root()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "CoutureCascade.sln")))
                return dir.FullName;
        throw new DirectoryNotFoundException("CoutureCascade.sln not found above " + AppContext.BaseDirectory);
    }

    public static string Screenshot(string testName)
    {
        var folder = Path.Combine(Root(), "artifacts", "screenshots");
        // CreateDirectory accepts a folder that already exists, so repeated calls do no harm.
        Directory.CreateDirectory(folder);
        return Path.Combine(folder, testName + ".png");
    }
}
