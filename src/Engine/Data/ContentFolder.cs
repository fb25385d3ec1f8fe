namespace Engine.Data;

/// <summary>Finds the content/ folder: $COUTURE_CONTENT, else beside the executable, else the nearest one up from it (a source checkout).</summary>
public static class ContentFolder
{
    public const string EnvironmentVariable = "COUTURE_CONTENT";

    public static string Locate()
    {
        var configured = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(configured))
            return Path.GetFullPath(configured);
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(candidate))
                return candidate;
        }
        return Path.Combine(AppContext.BaseDirectory, "content");
    }
}
