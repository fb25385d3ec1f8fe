/*
 * Judges what a killed writer left in its folder, one call of Check per kill. A table names the
 * four files and how to get the counter out of each, and Check compares that counter with the last
 * one the writer acknowledged. Read answers null for a missing file or broken JSON, which counts
 * as corrupt. Findings go into the caller's Tally, which adds up over the rounds.
 */
using System.Text;
using System.Text.Json;

namespace SaveKill.Bench;

/// <summary>Reads the four save files of a killed game-save writer strictly (no recovery): each must parse and hold at least the
/// counter the writer acknowledged; their backups must parse too.</summary>
public static class GameSaveCheck
{
    /// <summary>
    /// The object and progression files hold the counter as a JSON number; preferences and
    /// credentials hold it as text, so those two are parsed from a string.
    /// </summary>
    private static readonly (string File, Func<JsonElement, long> Counter)[] Files =
    [
        (GameSaveWriter.ProgressionFile, json => json.GetProperty(GameSaveWriter.CounterKey).GetInt64()),
        (GameSaveWriter.ObjectFile, json => json.GetProperty("Value").GetInt64()),
        ("prefs.json", json => long.Parse(json.GetProperty("strings").GetProperty(GameSaveWriter.CounterKey).GetString()!)),
        ("credentials.json", json => long.Parse(json.GetProperty(GameSaveWriter.CounterKey).GetString()!)),
    ];

    public static int FileCount => Files.Length;

    /// <summary>Adds this round's findings to <paramref name="tally"/>.</summary>
    public static void Check(string folder, long acknowledged, Tally tally)
    {
        foreach (var (file, counter) in Files)
        {
            var path = Path.Combine(folder, file);
            tally.FilesChecked++;
            if (Read(path) is not { } json)
            {
                tally.Problems.Add($"{file} missing or unreadable after the kill (acknowledged {acknowledged})");
                tally.Corrupt++;
                // Without a readable main file there is no counter to compare, and its backup is
                // not looked at either.
                continue;
            }
            var onDisk = counter(json);
            // The writer saves the four files in turn and prints "ok N" after the last, so a kill
            // during round N+1 leaves some files at N and others at N+1. With 7 acknowledged, 7
            // and 8 pass and 6 is lost; 9 is listed as a problem but adds to neither Lost nor
            // Corrupt.
            if (onDisk < acknowledged)
            {
                tally.Problems.Add($"{file} holds {onDisk}, below the acknowledged {acknowledged}");
                tally.Lost++;
            }
            else if (onDisk > acknowledged + 1)
            {
                tally.Problems.Add($"{file} holds {onDisk}, beyond the write in flight after {acknowledged}");
            }
            if (File.Exists(path + ".bak"))
            {
                // A backup only has to parse; its counter is not compared.
                tally.BackupsChecked++;
                if (Read(path + ".bak") is null)
                {
                    tally.Problems.Add($"{file}.bak unreadable after the kill");
                    tally.Corrupt++;
                }
            }
        }
        tally.StaleTemporaries += Directory.GetFiles(folder, "*.tmp").Length;
    }

    private static JsonElement? Read(string path)
    {
        if (!File.Exists(path))
            return null;
        try
        {
            // The parser rejects a leading byte order mark in a string, so it is trimmed first.
            using var document = JsonDocument.Parse(Encoding.UTF8.GetString(File.ReadAllBytes(path)).TrimStart('\uFEFF'));
            // The clone outlives the document, whose memory is given back when the using ends.
            return document.RootElement.Clone();
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
