/*
 * Settles the balance version from two sources. Awake reads a text file under the content root
 * into localBalanceVersion, and GetBalanceVersion compares that number with the A/B test's on each
 * call. With no live instance the local side counts as 0.
 */
using Engine.Logging;

namespace Common;

/// <summary>The balance version sent with every in-house event: the larger of the level-balance test's and the one shipped with the build.</summary>
public class BalanceVersionAnalyticsManager : Common.MonoBehaviourSingleton<BalanceVersionAnalyticsManager>
{
    public const string LocalBalanceVersionFile = "ConfigData/LocalBalanceVersion.txt";

    public int localBalanceVersion;

    public static BalanceVersionAnalyticsManager? CurrentInstance => Existing;

    public static int GetBalanceVersion() =>
        Math.Max(ABTesting_LevelData.GetBalanceVersion(), CurrentInstance?.localBalanceVersion ?? 0);

    protected override void Awake()
    {
        // The file is read only when SetInstance returns true; otherwise localBalanceVersion is
        // left as it was.
        if (SetInstance())
            localBalanceVersion = ReadLocalVersion(Path.Combine(Runtime.ContentRoot, LocalBalanceVersionFile));
    }

    internal static int ReadLocalVersion(string path)
    {
        if (!File.Exists(path))
        {
            Log.Warning("No local balance version file found. Defaulting balance version to 0");
            return 0;
        }
        // A file holding "12" and a line break gives 12, while "1.2" or an empty file falls
        // through to the warning and 0.
        if (int.TryParse(File.ReadAllText(path).Trim(), out var version))
            return version;
        Log.Warning("Could not parse local balance version file. Defaulting balance version to 0");
        return 0;
    }
}
