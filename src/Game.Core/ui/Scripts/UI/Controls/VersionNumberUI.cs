using Engine.UI;

namespace Common;

/// <summary>A label with the application's version and, in brackets, the build number of the shipped build-number file when there is one.</summary>
public sealed class VersionNumberUI : Component
{
    public const string BuildNumberFile = "ConfigData/BuildNumber.txt";

    public TextElement? VersionText { get; set; }

    /// <summary>The content path of the build-number file; without one the label shows the version alone.</summary>
    public string? BuildNumberAsset { get; set; } = BuildNumberFile;

    protected override void Awake()
    {
        if (VersionText is not null)
            VersionText.Text = Line(ApplicationVersion(), ReadBuildNumber(Runtime, BuildNumberAsset));
    }

    /// <summary>"1.2.3 (456)", or "1.2.3" without a build number.</summary>
    public static string Line(string version, string? buildNumber) =>
        string.IsNullOrWhiteSpace(buildNumber) ? version : $"{version} ({buildNumber.Trim()})";

    /// <summary>The version every assembly of the game carries, so a test host or the tours' driver shows the one the game does.</summary>
    public static string ApplicationVersion() => typeof(VersionNumberUI).Assembly.GetName().Version!.ToString(3);

    public static string? ReadBuildNumber(Runtime runtime, string? asset)
    {
        if (string.IsNullOrEmpty(asset))
            return null;
        var path = Path.Combine(runtime.ContentRoot, asset);
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }
}
