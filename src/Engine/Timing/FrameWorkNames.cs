using System.Runtime.CompilerServices;

namespace Engine.Timing;

/// <summary>Readable names of the units of frame work a <see cref="FrameWorkWatch"/> measures: "PromoManager.Start",
/// "InitializationSequencer.AwaitWave (routine)", "ApiClient.ReadStorageObjectsAsync (continuation)", "building MainMenuScene" (a scene's build step or a manager of the composition).</summary>
public static class FrameWorkNames
{
    public const string Routine = "routine";
    public const string Continuation = "continuation";
    public const string Building = "building";

    public static string Describe(string kind, object? subject) => kind switch
    {
        Routine => MethodOf(subject?.GetType()) + " (routine)",
        Continuation => MethodOf(StateMachineOf(subject)) + " (continuation)",
        Building => "building " + subject,
        _ => (subject?.GetType().Name ?? "?") + "." + kind,
    };

    /// <summary>"Owner.Method" for a compiler-made iterator or async state machine ("Owner+&lt;Method&gt;d__7"), else the type's name.</summary>
    private static string MethodOf(Type? type)
    {
        if (type is null)
            return "?";
        var name = type.Name;
        var open = name.IndexOf('<', StringComparison.Ordinal);
        var close = name.IndexOf('>', StringComparison.Ordinal);
        if (open != 0 || close < 0 || type.DeclaringType is not { } owner)
            return name;
        return OwnerName(owner) + "." + name[1..close];
    }

    private static string OwnerName(Type owner)
    {
        var name = owner.Name;
        var tick = name.IndexOf('`', StringComparison.Ordinal);
        return tick < 0 ? name : name[..tick];
    }

    /// <summary>The async method a posted continuation resumes: the state machine inside the runtime's box, when it is one.</summary>
    private static Type? StateMachineOf(object? posted)
    {
        var type = (posted as Delegate)?.Target?.GetType() ?? posted?.GetType();
        if (type is null)
            return null;
        foreach (var argument in type.IsGenericType ? type.GetGenericArguments() : [])
            if (typeof(IAsyncStateMachine).IsAssignableFrom(argument))
                return argument;
        return type;
    }
}
