/*
 * Derives the platform name from the operating system and the version from the entry assembly,
 * with a fallback for each.
 */
using System.Reflection;
using System.Runtime.InteropServices;

namespace Dravik.Quenza;

/// <summary>The "platform" and "version" values of every request.</summary>
public class AppInformation : IAppInformation
{
    public static readonly string PLATFORM_IOS = "ios";
    public static readonly string PLATFORM_ANDROID = "android";
    public const string ANDROID_KEY = "Android";
    public const string IPHONE_KEY = "IPhonePlayer";
    public const string IOS_KEY = "Ios";

    private readonly Dictionary<string, string> _platformAnalyticsNames = new()
    {
        [ANDROID_KEY] = PLATFORM_ANDROID,
        [IPHONE_KEY] = PLATFORM_IOS,
        [IOS_KEY] = PLATFORM_IOS,
    };

    /// <summary>
    /// Whatever is neither Windows nor macOS counts as "LinuxPlayer".
    /// </summary>
    public static string RunningPlatform =>
        RuntimeInformation.IsOSPlatform(OSPlatform.Windows) ? "WindowsPlayer"
        : RuntimeInformation.IsOSPlatform(OSPlatform.OSX) ? "OSXPlayer"
        : "LinuxPlayer";

    /// <summary>
    /// A name missing from the table goes out as it is, capitals included, such as "WindowsPlayer".
    /// </summary>
    public string GetPlatform() =>
        _platformAnalyticsNames.TryGetValue(RunningPlatform, out var name) ? name.ToLowerInvariant() : RunningPlatform;

    public string GetVersion() => Assembly.GetEntryAssembly()?.GetName().Version?.ToString(3) ?? "0.0.0";

    public bool IsAndroid() => RunningPlatform == ANDROID_KEY;

    public bool IsIOS() => RunningPlatform == IPHONE_KEY;
}
