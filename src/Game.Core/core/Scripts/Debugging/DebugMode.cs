namespace Common;

/// <summary>Whether the developer tools are in this game: only when the composition registered the <see cref="DebugSwitch"/>.</summary>
public static class DebugMode
{
    public static bool IsDebugMode() => Runtime.CurrentOrNull is { } runtime && IsDebugMode(runtime);

    public static bool IsDebugMode(Runtime runtime) => runtime.Singletons.Get<DebugSwitch>() is not null;
}
