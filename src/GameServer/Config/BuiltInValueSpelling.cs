using System.Text.Json;

namespace GameServer.Config;

/// <summary>The fields of a remote value that its built-in value does not have but spells almost alike ("featureAvailible" beside
/// "featureAvailable"): the game skips a field it does not know and keeps its default, so such a field is a typo that does nothing.
/// A field is compared with the fields the built-in value shows at the same place (a list's items with its first item).</summary>
public static class BuiltInValueSpelling
{
    private const int ShortestCompared = 5;
    private const int MostEdits = 2;

    public static IEnumerable<string> Problems(JsonElement remote, JsonElement builtIn, string path = "")
    {
        if (remote.ValueKind == JsonValueKind.Object && builtIn.ValueKind == JsonValueKind.Object)
        {
            foreach (var field in remote.EnumerateObject())
            {
                var name = path + field.Name;
                if (builtIn.TryGetProperty(field.Name, out var known))
                {
                    foreach (var inner in Problems(field.Value, known, name + "."))
                        yield return inner;
                }
                else if (builtIn.EnumerateObject().Select(static p => p.Name).FirstOrDefault(n => IsNear(n, field.Name)) is { } meant)
                {
                    yield return $"names field \"{name}\", which the built-in value does not have (it has \"{path}{meant}\"); the game skips a field it does not know";
                }
            }
        }
        else if (remote.ValueKind == JsonValueKind.Array && builtIn.ValueKind == JsonValueKind.Array && builtIn.GetArrayLength() > 0)
        {
            var index = 0;
            foreach (var item in remote.EnumerateArray())
            {
                foreach (var inner in Problems(item, builtIn[0], $"{path.TrimEnd('.')}[{index}]."))
                    yield return inner;
                index++;
            }
        }
    }

    private static bool IsNear(string known, string written) =>
        string.Equals(known, written, StringComparison.OrdinalIgnoreCase)
        || (Math.Min(known.Length, written.Length) >= ShortestCompared && Edits(known, written) <= MostEdits);

    /// <summary>The edit distance of two names: letters put in, taken out or changed.</summary>
    private static int Edits(string a, string b)
    {
        var previous = Enumerable.Range(0, b.Length + 1).ToArray();
        for (var i = 1; i <= a.Length; i++)
        {
            var current = new int[b.Length + 1];
            current[0] = i;
            for (var j = 1; j <= b.Length; j++)
                current[j] = Math.Min(Math.Min(current[j - 1], previous[j]) + 1, previous[j - 1] + (a[i - 1] == b[j - 1] ? 0 : 1));
            previous = current;
        }
        return previous[b.Length];
    }
}
