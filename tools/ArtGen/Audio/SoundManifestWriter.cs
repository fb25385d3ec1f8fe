/*
 * Serialises the sounds to indented UTF-8 JSON in memory, in the order given, and returns the
 * bytes for the caller to save. An empty sequence still yields a valid object with an empty array.
 */
using System.Text;
using System.Text.Json;

namespace ArtGen.Audio;

/// <summary>Writes sounds.json, the list of every sound with how it should be played.</summary>
public static class SoundManifestWriter
{
    public const string FileName = "sounds.json";

    public static byte[] Write(IEnumerable<Sound> sounds)
    {
        using var buffer = new MemoryStream();
        // The fixed newline keeps the bytes the same on every platform.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, NewLine = "\n" }))
        {
            json.WriteStartObject();
            json.WriteStartArray("sounds");
            foreach (var sound in sounds)
            {
                json.WriteStartObject();
                json.WriteString("id", sound.Id);
                json.WriteString("file", sound.FileName);
                json.WriteString("type", sound.Kind.ToString());
                json.WriteNumber("clipVolume", sound.ClipVolume);
                json.WriteBoolean("loop", sound.Loop);
                json.WriteNumber("sampleRate", sound.Rate);
                json.WriteNumber("seconds", Math.Round(sound.Seconds, 3));
                json.WriteEndObject();
            }

            json.WriteEndArray();
            json.WriteEndObject();
        }

        // Must follow the inner using block: disposing the writer flushes its pending JSON, which
        // would otherwise land after this newline.
        buffer.Write(Encoding.UTF8.GetBytes("\n"));
        return buffer.ToArray();
    }
}
