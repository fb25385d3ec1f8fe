namespace Platform.DeepLinks;

/// <summary>The links the application is opened or re-activated through, as the platform delivers them.</summary>
public interface IDeepLinkSource
{
    /// <summary>The link the application was launched through; empty when none.</summary>
    string AbsoluteURL { get; }

    event Action<string>? DeepLinkActivated;
}
