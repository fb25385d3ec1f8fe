namespace Common;

/// <summary>The A/B-test reports of the remote-configured tests, served by the analytics hub, which registers itself in the
/// runtime's singletons while it exists.</summary>
public interface IAbTestAnalytics
{
    void SendAbTestInfo(string testName, string testGroup);

    void SendAbTestExecutionInfo(string testName, string testGroup);
}
