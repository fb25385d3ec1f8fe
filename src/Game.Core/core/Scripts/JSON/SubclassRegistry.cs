using System.Collections.Concurrent;

namespace Common;

/// <summary>The classes that type tags may name, by short class name. Only registered classes resolve; nothing scans the program.
/// The table describes the program's types, not game state, so one table serves every runtime of the process.</summary>
internal static class SubclassRegistry
{
    private static readonly ConcurrentDictionary<string, Type> Types = new(StringComparer.Ordinal);

    public static void Add(Type type) => Types.TryAdd(SubclassConverter.StripNamespace(type.FullName ?? type.Name), type);

    /// <summary>The class for a tag as read; a namespaced tag resolves through its short name and is then kept under the text as read.</summary>
    public static Type? Find(string typeName)
    {
        if (Types.TryGetValue(typeName, out var found))
            return found;
        if (!Types.TryGetValue(SubclassConverter.StripNamespace(typeName), out found))
            return null;
        Types.TryAdd(typeName, found);
        return found;
    }
}
