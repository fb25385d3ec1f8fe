/*
 * Finds out by reflection which of Start, Update and LateUpdate a component type overrides, and
 * caches the answer per type.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Core;

/// <summary>Which per-frame callbacks a component type overrides; only those are scheduled.</summary>
internal readonly record struct LifecycleOverrides(bool Start, bool Update, bool LateUpdate)
{
    private static readonly ConcurrentDictionary<Type, LifecycleOverrides> Cache = new();

    public static LifecycleOverrides For(Type type) => Cache.GetOrAdd(type, static t => new LifecycleOverrides(
        Overrides(t, nameof(Component.Start)),
        Overrides(t, nameof(Component.Update)),
        Overrides(t, nameof(Component.LateUpdate))));

    private static bool Overrides(Type type, string method)
    {
        var found = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // An inherited, untouched method fails the last test; one that hides the base method with
        // "new" is its own base definition and fails the second.
        return found is not null && found.GetBaseDefinition().DeclaringType == typeof(Component) && found.DeclaringType != typeof(Component);
    }
}
