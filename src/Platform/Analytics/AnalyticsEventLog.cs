using System.Text;
using System.Text.Json;
using Engine.Logging;

namespace Platform.Analytics;

/// <summary>A local event log a developer can read: one JSON line per event in "{name}.log" under the given folder. When the file
/// passes <see cref="MaxBytes"/> it is renamed to "{name}.1.log" (older ones move up) and at most <see cref="KeptFiles"/> old files stay.
/// A file that cannot be written is one error line per kind of failure and one line when it is written again.</summary>
public sealed class AnalyticsEventLog
{
    public const long DefaultMaxBytes = 512 * 1024;
    public const int DefaultKeptFiles = 3;

    private static readonly UTF8Encoding Utf8WithoutMark = new(encoderShouldEmitUTF8Identifier: false);

    private readonly object _gate = new();
    private readonly string _folder;
    private readonly string _name;
    private readonly FailureStreak _writeFailures = new();

    public AnalyticsEventLog(string folder, string name, long maxBytes = DefaultMaxBytes, int keptFiles = DefaultKeptFiles)
    {
        this._folder = folder;
        this._name = name;
        MaxBytes = maxBytes;
        KeptFiles = keptFiles;
    }

    public long MaxBytes { get; }
    public int KeptFiles { get; }
    public string CurrentPath => Path.Combine(_folder, _name + ".log");

    /// <summary>Appends one line {"time", "event", "params"}; values keep their JSON kind (text, number, bool).</summary>
    public void Append(DateTime utcNow, string eventName, IEnumerable<KeyValuePair<string, object?>> parameters)
    {
        var line = Format(utcNow, eventName, parameters);
        lock (_gate)
        {
            _writeFailures.Write(() =>
                {
                    Directory.CreateDirectory(_folder);
                    RotateIfFull(line.Length);
                    File.AppendAllText(CurrentPath, line + "\n", Utf8WithoutMark);
                },
                exception => Log.Error($"[AnalyticsEventLog] {CurrentPath} could not be written: {exception.Message}; further failures of this kind are not logged"),
                failed => Log.Info($"[AnalyticsEventLog] {CurrentPath} is written again after {failed} failed writes"));
        }
    }

    public string RotatedPath(int index) => Path.Combine(_folder, $"{_name}.{index}.log");

    private void RotateIfFull(int incoming)
    {
        var current = new FileInfo(CurrentPath);
        if (!current.Exists || current.Length + incoming <= MaxBytes)
            return;
        File.Delete(RotatedPath(KeptFiles));
        for (var i = KeptFiles - 1; i >= 1; i--)
        {
            if (File.Exists(RotatedPath(i)))
                File.Move(RotatedPath(i), RotatedPath(i + 1));
        }
        File.Move(CurrentPath, RotatedPath(1));
    }

    private static string Format(DateTime utcNow, string eventName, IEnumerable<KeyValuePair<string, object?>> parameters)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", utcNow.ToString("O"));
            json.WriteString("event", eventName);
            json.WriteStartObject("params");
            foreach (var (key, value) in parameters)
            {
                json.WritePropertyName(key);
                JsonSerializer.Serialize(json, value, value?.GetType() ?? typeof(object));
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
