namespace Common;

/// <summary>The menu-button event of the analytics hub, registered in the runtime's singletons by the hub while it exists.</summary>
public interface IMenuAnalytics
{
    void SendMenuButtonClicked(string source, string subSource, string details);
}
