/*
 * Builds a folder's JSON sidecar in memory, with one entry per sprite in input order. Placements
 * decide whether an entry points into a sheet or to the sprite's own file. Write touches no disk:
 * the caller saves the bytes under the name from FileNameFor.
 */
using System.Text;
using System.Text.Json;

namespace ArtGen.Atlas;

/// <summary>Writes the sidecar that lists every sprite of one folder: a packed sprite names its sheet and its box there.</summary>
public static class AtlasWriter
{
    public static string FileNameFor(string folder) => folder + ".atlas.json";

    public static byte[] Write(string folder, IEnumerable<Sprite> sprites, IReadOnlyDictionary<string, AtlasPlacement> placements)
    {
        using var buffer = new MemoryStream();
        // The fixed newline keeps the bytes equal across platforms. This block must close before
        // the buffer is read, because disposing the writer flushes it.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, NewLine = "\n" }))
        {
            json.WriteStartObject();
            json.WriteString("folder", folder);
            json.WriteStartArray("sprites");
            foreach (var sprite in sprites)
            {
                WriteSprite(json, sprite, placements.GetValueOrDefault(sprite.Name));
            }

            json.WriteEndArray();
            json.WriteEndObject();
        }

        buffer.Write(Encoding.UTF8.GetBytes("\n"));
        return buffer.ToArray();
    }

    private static void WriteSprite(Utf8JsonWriter json, Sprite sprite, AtlasPlacement? placement)
    {
        json.WriteStartObject();
        json.WriteString("name", sprite.Name);
        // For a grouped folder the sheet path can lead into a sibling folder, such as
        // ../board/board_sheet0.png.
        json.WriteString("file", placement?.SheetFile ?? sprite.FileName);
        json.WriteStartObject("rect");
        // An unplaced sprite starts at 0,0 and its box covers its whole file.
        json.WriteNumber("x", placement?.X ?? 0);
        json.WriteNumber("y", placement?.Y ?? 0);
        json.WriteNumber("w", sprite.Image.Width);
        json.WriteNumber("h", sprite.Image.Height);
        json.WriteEndObject();
        json.WriteStartObject("pivot");
        json.WriteNumber("x", 0.5);
        json.WriteNumber("y", 0.5);
        json.WriteEndObject();
        json.WriteNumber("pixelsPerUnit", sprite.PixelsPerUnit);
        // A missing border is written as four zeros, so the field is present in every entry.
        var border = sprite.Border ?? NineSlice.Uniform(0);
        json.WriteStartObject("border");
        json.WriteNumber("l", border.Left);
        json.WriteNumber("r", border.Right);
        json.WriteNumber("t", border.Top);
        json.WriteNumber("b", border.Bottom);
        json.WriteEndObject();
        // Sprites without a wardrobe tag get none of these fields.
        if (sprite.Wardrobe is { } tag)
        {
            json.WriteString("slot", tag.Slot);
            json.WriteString("style", tag.Style);
            json.WriteString("colour", tag.Colour);
            if (sprite.IconFileName is { } icon)
            {
                json.WriteString("icon", icon);
            }
        }

        json.WriteEndObject();
    }
}
