namespace Fashion.Services;

/// <summary>The neighbouring services of the current runtime, each absent until registered in its singletons.</summary>
public static class FashionServices
{
    public static IFashionProgression? Progression => Get<IFashionProgression>();

    public static IFashionCrashReporter? CrashReporter => Get<IFashionCrashReporter>();

    public static IFashionAnalytics? Analytics => Get<IFashionAnalytics>();

    public static IRemoteConfigText? RemoteConfig => Get<IRemoteConfigText>();

    /// <summary>The facade's cloud IO service, or one registered on its own in the singletons.</summary>
    public static ICloudIOService? CloudIO => CloudServiceHandler.CurrentCloudIO;

    private static T? Get<T>() where T : class => Runtime.CurrentOrNull?.Singletons.Get<T>();
}
