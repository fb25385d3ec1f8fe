/*
 * Turns the JSON text of an atlas sidecar into sprite records, in array order. Bad JSON or a
 * sprite without a file fails the whole parse with InvalidDataException, while absent numbers fall
 * back to defaults through Number. No state is kept between calls.
 */
using System.Drawing;
using System.Numerics;
using Engine.Rendering;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Engine.Assets;

/// <summary>Reads "*.atlas.json": a "sprites" array of { name, file, rect {x,y,w,h}, pivot {x,y}, pixelsPerUnit, border {l,r,t,b} }.
/// Long key names (width, left, ...) are accepted too; a missing rect means the whole image.</summary>
public static class AtlasSidecar
{
    public const string Suffix = ".atlas.json";

    public static List<AtlasSprite> Parse(string json, string sourceName)
    {
        JToken root;
        try
        {
            root = JToken.Parse(json);
        }
        catch (JsonException exception)
        {
            throw new InvalidDataException($"atlas sidecar {sourceName} is not JSON: {exception.Message}", exception);
        }
        // A bare top-level array is taken as the sprite list itself, without the "sprites"
        // wrapper.
        var sprites = root is JArray array ? array : root["sprites"] as JArray
            ?? throw new InvalidDataException($"atlas sidecar {sourceName} has no \"sprites\" array");
        var result = new List<AtlasSprite>();
        // Elements that are not objects are skipped without an error.
        foreach (var item in sprites.OfType<JObject>())
        {
            var file = (string?)item["file"] ?? throw new InvalidDataException($"atlas sidecar {sourceName}: a sprite has no \"file\"");
            // An unnamed sprite takes its file's name: "art/hero.png" gives "hero".
            var name = (string?)item["name"] ?? Path.GetFileNameWithoutExtension(file);
            result.Add(new AtlasSprite(
                name,
                file,
                ReadRect(item["rect"]),
                item["pivot"] is JObject pivot ? new Vector2(Number(pivot, 0.5f, "x"), Number(pivot, 0.5f, "y")) : new Vector2(0.5f, 0.5f),
                Number(item, 100f, "pixelsPerUnit", "ppu"),
                item["border"] is JObject border
                    ? new SpriteBorder(Number(border, 0, "l", "left"), Number(border, 0, "r", "right"), Number(border, 0, "t", "top"), Number(border, 0, "b", "bottom"))
                    : SpriteBorder.None));
        }
        return result;
    }

    /// <summary>
    /// Null stands for no rect at all; an object lacking "w" gives width 0 instead, which
    /// CroppedSprite.Cut also treats as the whole image.
    /// </summary>
    private static RectangleF? ReadRect(JToken? token) => token is JObject rect
        ? new RectangleF(Number(rect, 0, "x"), Number(rect, 0, "y"), Number(rect, 0, "w", "width"), Number(rect, 0, "h", "height"))
        : null;

    /// <summary>
    /// The first key holding a JSON number wins, whatever its case; a quoted number is passed over,
    /// so { "w": "64", "width": 32 } gives 32.
    /// </summary>
    private static float Number(JObject obj, float fallback, params string[] keys)
    {
        foreach (var key in keys)
            if (obj.TryGetValue(key, StringComparison.OrdinalIgnoreCase, out var value) && value.Type is JTokenType.Integer or JTokenType.Float)
                return value.Value<float>();
        return fallback;
    }
}
