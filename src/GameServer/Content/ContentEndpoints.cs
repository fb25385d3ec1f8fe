using System.Text.RegularExpressions;
using GameServer.Config;
using GameServer.Http;

namespace GameServer.Content;

/// <summary>GET /v1/content/{tag}/entry_by_path/content/?path=NAME: a file of a tagged release of the content folder, as a
/// content-delivery service serves it. Tags and names are single plain file names, so no request reaches outside the folder.</summary>
public static partial class ContentEndpoints
{
    public const string Route = "/v1/content/{tag}/entry_by_path/content/";

    private static readonly Dictionary<string, string> MediaTypes = new(StringComparer.OrdinalIgnoreCase)
    {
        [".json"] = "application/json",
        [".png"] = "image/png",
    };

    public static void Map(IEndpointRouteBuilder routes) =>
        routes.MapGet(Route, (string tag, HttpRequest request, GameServerOptions options) =>
        {
            var name = request.Query["path"].ToString();
            if (!PlainName().IsMatch(tag) || !PlainName().IsMatch(name) || !MediaTypes.TryGetValue(Path.GetExtension(name), out var mediaType))
                throw ApiException.InvalidArgument("A content file is named by a release tag and a plain .json or .png file name.");
            var file = options.ContentPath is { } root ? Path.GetFullPath(Path.Combine(root, tag, name)) : null;
            if (file is null || !File.Exists(file))
                throw ApiException.NotFound("No such content file.");
            return Results.File(file, mediaType);
        });

    [GeneratedRegex(@"^[A-Za-z0-9_-][A-Za-z0-9_.-]{0,63}$")]
    private static partial Regex PlainName();
}
