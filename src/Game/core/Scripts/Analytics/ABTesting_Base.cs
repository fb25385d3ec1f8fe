using Engine;

namespace Common;

/// <summary>Base of the scene holders of remote-configured A/B tests; each frame it lets the holder update its test.</summary>
public abstract class ABTesting_Base : Component
{
    /// <summary>The A/B test fields every testable configuration carries.</summary>
    public class ABTestCommonInfo
    {
        public string test_name = "";
        public string test_group = "A";
    }

    public abstract void UpdateTest();

    /// <summary>Sends the test's name and group when the record names a test and the hub exists.</summary>
    public static void SendAB_Analytic(ABTestCommonInfo? info)
    {
        if (info is null || string.IsNullOrEmpty(info.test_name))
            return;
        Common.AnalyticsManager.Existing?.SendAbTestInfo(info.test_name, info.test_group);
    }

    protected override void Update() => UpdateTest();
}
