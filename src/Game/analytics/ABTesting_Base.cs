using Engine;

/// <summary>Base of the scene holders of remote-configured A/B tests: each frame the holder updates its test; the static operations
/// report a test's name and group to analytics.</summary>
public abstract class ABTesting_Base : Component
{
    /// <summary>The A/B test fields every testable configuration carries.</summary>
    public class ABTestCommonInfo
    {
        public string test_name = "";
        public string test_group = "A";

        public bool SameAs(ABTestCommonInfo other) => test_name == other.test_name && test_group == other.test_group;
    }

    public abstract void UpdateTest();

    public static void SendABAnalyticsIfChanged(ABTestCommonInfo? previousABInfo, ABTestCommonInfo? currentInfo)
    {
        if (ShouldSendABAnalytics(previousABInfo, currentInfo))
            SendAB_Analytic(currentInfo);
    }

    /// <summary>Sends the test's name and group when the record names a test and the hub exists.</summary>
    public static void SendAB_Analytic(ABTestCommonInfo? TestData)
    {
        if (TestData is null || string.IsNullOrEmpty(TestData.test_name))
            return;
        Common.AnalyticsManager.Existing?.SendAbTestInfo(TestData.test_name, TestData.test_group);
    }

    internal static bool ShouldSendABAnalytics(ABTestCommonInfo? previousABInfo, ABTestCommonInfo? currentInfo) =>
        previousABInfo is not null && currentInfo is not null ? !previousABInfo.SameAs(currentInfo) : currentInfo is not null;

    protected static void SendAB_AnalyticExecution(ABTestCommonInfo? TestData)
    {
        if (TestData is null || string.IsNullOrEmpty(TestData.test_name))
            return;
        Common.AnalyticsManager.Existing?.SendAbTestExecutionInfo(TestData.test_name, TestData.test_group);
    }

    protected override void Update() => UpdateTest();
}
