namespace Engine.Tests.Window;

public static class RepositoryRoot
{
    /// <summary>The folder holding CoutureCascade.sln, walking up from the test binaries.</summary>
    public static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "CoutureCascade.sln")))
                return dir.FullName;
        throw new DirectoryNotFoundException("CoutureCascade.sln not found above " + AppContext.BaseDirectory);
    }
}
