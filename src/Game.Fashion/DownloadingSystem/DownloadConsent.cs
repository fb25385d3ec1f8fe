namespace Fashion;

/// <summary>The player's first-run consent to download additional content, a stored preference; nothing is downloaded before it.</summary>
public static class DownloadConsent
{
    public const string Key = "DOWNLOAD_AGREED";

    public static bool Given(Runtime runtime) => runtime.Preferences.GetInt(Key) > 0;
}
