namespace Match3;

/// <summary>Reads enumeration members by name, ignoring case; numbers and unknown names give no value.</summary>
public static class EnumNames<T> where T : struct, Enum
{
    private static readonly Dictionary<string, T> ByName =
        Enum.GetValues<T>().ToDictionary(v => v.ToString(), v => v, StringComparer.OrdinalIgnoreCase);

    public static bool TryParse(string? name, out T value)
    {
        value = default;
        return !string.IsNullOrEmpty(name) && ByName.TryGetValue(name.Trim(), out value);
    }

    public static T ParseOrDefault(string? name) => TryParse(name, out var value) ? value : default;
}
