/*
 * Reads optional query parameters; a missing and an empty value both come back as null, which
 * leaves the default to the caller.
 */
using System.Globalization;

namespace GameServer.Http;

/// <summary>Parses typed query-string values, answering malformed ones with an invalid-argument error.</summary>
public static class QueryValues
{
    public static T? Value<T>(HttpRequest request, string name)
        where T : struct, IParsable<T>
    {
        var text = request.Query[name].ToString();
        if (text.Length == 0)
        {
            return null;
        }

        // The invariant culture keeps parsing independent of the server's locale; a number outside
        // T's range fails like malformed text.
        return T.TryParse(text, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw ApiException.InvalidArgument($"Invalid value for '{name}'.");
    }

    public static string? String(HttpRequest request, string name)
    {
        var text = request.Query[name].ToString();
        return text.Length == 0 ? null : text;
    }
}
