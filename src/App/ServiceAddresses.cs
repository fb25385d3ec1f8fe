namespace App;

/// <summary>Where the game reaches its remote configuration, its content releases and its in-house analytics: each at its own address
/// when one is set ("--remote-config", "--content", "--analytics" or their variables), else at the game server's, which serves the same
/// paths. A game whose server moves to a cluster keeps these beside it.</summary>
public sealed record ServiceAddresses(Uri? RemoteConfig = null, Uri? Content = null, Uri? Analytics = null)
{
    public const string RemoteConfigVariable = "COUTURE_CASCADE_REMOTE_CONFIG";
    public const string ContentVariable = "COUTURE_CASCADE_CONTENT";
    public const string AnalyticsVariable = "COUTURE_CASCADE_ANALYTICS";

    /// <summary>The addresses the variables set; a value that is not an absolute address is left unset.</summary>
    public static ServiceAddresses FromEnvironment(Func<string, string?> environment) =>
        new(Address(environment(RemoteConfigVariable)), Address(environment(ContentVariable)), Address(environment(AnalyticsVariable)));

    /// <summary>These addresses, with <paramref name="fallback"/>'s where these are unset.</summary>
    public ServiceAddresses Over(ServiceAddresses fallback) =>
        new(RemoteConfig ?? fallback.RemoteConfig, Content ?? fallback.Content, Analytics ?? fallback.Analytics);

    public static Uri? Address(string? text) => Uri.TryCreate(text, UriKind.Absolute, out var address) ? address : null;
}
