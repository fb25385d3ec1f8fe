using System.Text.Json;
using Engine.Logging;

namespace Platform.CrashReporting;

/// <summary>The crash-reporter stand-in: keeps the last breadcrumbs in memory and in "crash-reports/breadcrumbs.jsonl", and writes
/// each handled report with the breadcrumbs before it to "crash-reports/reports.jsonl" (owner-only files). Error log lines become
/// breadcrumbs. A file that cannot be written is said so on the console once per kind of failure (the console, since an error logged
/// here would leave another breadcrumb), and once more when it is written again. It can be told to fail, and then reports nothing and
/// says so once.</summary>
public sealed class FileCrashReporter : ICrashReporter
{
    public const int BreadcrumbLimit = 50;
    public const string FolderName = "crash-reports";
    public const CrashSeverity DefaultSeverity = CrashSeverity.Warning;

    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private readonly Queue<Breadcrumb> _breadcrumbs = new();
    private readonly object _gate = new();
    private readonly Dictionary<string, FailureStreak> _writeFailures = new(StringComparer.Ordinal);
    private readonly string _folder;
    private readonly TextWriter _console;
    private string _userId = "";
    private bool _failureLogged;

    /// <summary>A reporter keeping its files under <paramref name="dataFolder"/>; its write failures go to <paramref name="console"/>,
    /// standard error unless given.</summary>
    public FileCrashReporter(string dataFolder, TextWriter? console = null)
    {
        _folder = Path.Combine(dataFolder, FolderName);
        _console = console ?? Console.Error;
        Directory.CreateDirectory(_folder);
    }

    public string ProductName => "LocalCrashReporter";

    public string ReportsPath => Path.Combine(_folder, "reports.jsonl");

    public string BreadcrumbsPath => Path.Combine(_folder, "breadcrumbs.jsonl");

    /// <summary>Told to fail, the reporter keeps nothing, as an unreachable service would.</summary>
    public bool Fail { get; set; }

    public IReadOnlyList<Breadcrumb> Breadcrumbs
    {
        get
        {
            lock (_gate)
                return [.. _breadcrumbs];
        }
    }

    /// <summary>Leaves a breadcrumb for every error the logger writes.</summary>
    public void ListenTo(Logger logger) => logger.ErrorLogged += entry =>
        LeaveBreadcrumb(entry.Message, entry.Exception is null ? null : new Dictionary<string, object?> { ["exception"] = entry.Exception.GetType().Name }, BreadcrumbType.Log);

    public void SetUser(string id, string email, string name) => _userId = id;

    public void LeaveBreadcrumb(string name, IReadOnlyDictionary<string, object?>? metadata, BreadcrumbType type)
    {
        var crumb = new Breadcrumb(DateTime.UtcNow, name, type.ToString(), metadata?.ToDictionary(static p => p.Key, static p => p.Value?.ToString()));
        lock (_gate)
        {
            _breadcrumbs.Enqueue(crumb);
            while (_breadcrumbs.Count > BreadcrumbLimit)
                _breadcrumbs.Dequeue();
        }
        Append(BreadcrumbsPath, crumb);
    }

    public void NotifyHandled(string name, string message, string? stackTrace, CrashSeverity? severity = null) =>
        Append(ReportsPath, new Report(DateTime.UtcNow, _userId, name, message, (severity ?? DefaultSeverity).ToString(), stackTrace, Breadcrumbs));

    private void Append<T>(string path, T record)
    {
        if (Fail)
        {
            if (!_failureLogged)
                Log.Warning("[CrashReporter] the crash reporter is unreachable; nothing is kept");
            _failureLogged = true;
            return;
        }
        lock (_gate)
        {
            var failures = _writeFailures.TryGetValue(path, out var known) ? known : _writeFailures[path] = new FailureStreak();
            failures.Write(() =>
                {
                    var created = !File.Exists(path);
                    File.AppendAllText(path, JsonSerializer.Serialize(record) + "\n");
                    if (created && !OperatingSystem.IsWindows())
                        File.SetUnixFileMode(path, OwnerOnly);
                },
                exception => _console.WriteLine($"[CrashReporter] {Path.GetFileName(path)} could not be written: {exception.Message}; further failures of this kind are not shown"),
                failed => _console.WriteLine($"[CrashReporter] {Path.GetFileName(path)} is written again after {failed} failed writes"));
        }
    }

    public sealed record Breadcrumb(DateTime UtcTime, string Name, string Type, Dictionary<string, string?>? Metadata);

    public sealed record Report(DateTime UtcTime, string User, string Name, string Message, string Severity, string? StackTrace, IReadOnlyList<Breadcrumb> Breadcrumbs);
}
