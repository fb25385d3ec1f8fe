namespace Common;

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

    private string? _unreadableText;

    private static IAbTestAnalytics? AbTestAnalytics => Runtime.CurrentOrNull?.Singletons.Get<IAbTestAnalytics>();

    public abstract void UpdateTest();

    /// <summary>Parses a remote record; a value already found unreadable is not parsed again, so each unreadable value logs one line.</summary>
    protected bool TryParseRemote<T>(string key, string text, out T? value) where T : class
    {
        value = null;
        if (text == _unreadableText)
            return false;
        try
        {
            value = Newtonsoft.Json.JsonConvert.DeserializeObject<T>(text);
            _unreadableText = null;
            return true;
        }
        catch (Newtonsoft.Json.JsonException exception)
        {
            _unreadableText = text;
            Engine.Logging.Log.Warning($"[{GetType().Name}] {key} could not be read: {exception.Message}");
            return false;
        }
    }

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
        AbTestAnalytics?.SendAbTestInfo(TestData.test_name, TestData.test_group);
    }

    internal static bool ShouldSendABAnalytics(ABTestCommonInfo? previousABInfo, ABTestCommonInfo? currentInfo) =>
        previousABInfo is not null && currentInfo is not null ? !previousABInfo.SameAs(currentInfo) : currentInfo is not null;

    protected static void SendAB_AnalyticExecution(ABTestCommonInfo? TestData)
    {
        if (TestData is null || string.IsNullOrEmpty(TestData.test_name))
            return;
        AbTestAnalytics?.SendAbTestExecutionInfo(TestData.test_name, TestData.test_group);
    }

    protected override void Update() => UpdateTest();

    /// <summary>Registers this holder as the runtime's one instance of <typeparamref name="T"/>; a second one destroys its object.</summary>
    protected bool RegisterInstance<T>() where T : ABTesting_Base
    {
        if (Runtime.Singletons.Get<T>() is { } existing && !ReferenceEquals(existing, this))
        {
            Enabled = false;
            Destroy(GameObject);
            return false;
        }
        Runtime.Singletons.Register((T)this);
        return true;
    }

    protected void UnregisterInstance<T>() where T : ABTesting_Base => Runtime.Singletons.Unregister((T)this);

    /// <summary>The remote JSON of a key without the built-in fall-back; a failure is logged and reads as none.</summary>
    protected static string? ReadRemoteJson(string key, string? defaultValue)
    {
        try
        {
            return RemoteConfigHandler.GetJson(key, defaultValue, false);
        }
        catch (Exception exception)
        {
            Engine.Logging.Log.Warning($"[{typeof(ABTesting_Base).Name}] {key} could not be read: {exception.Message}");
            return null;
        }
    }
}
