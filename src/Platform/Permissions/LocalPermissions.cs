using Engine.Logging;
using Engine.Storage;
using Newtonsoft.Json;

namespace Platform.Permissions;

/// <summary>The local stand-in for the device's permissions: a request shows the prompt once; the answer is kept in
/// "permissions.json" in the data folder, so a granted permission stays granted and a refused one is refused for good
/// without asking again. An answer can be forced for tests.</summary>
public sealed class LocalPermissions : IPermissions
{
    public const string AnswersFile = "permissions.json";

    private readonly string _path;
    private readonly IPermissionPrompt _prompt;
    private readonly Dictionary<string, bool> _answers;

    public LocalPermissions(string dataFolder, IPermissionPrompt prompt)
    {
        _path = Path.Combine(dataFolder, AnswersFile);
        _prompt = prompt;
        _answers = Load(_path);
    }

    /// <summary>When set, every request answers this instead of showing the prompt.</summary>
    public PermissionAnswer? ForcedAnswer { get; set; }

    /// <summary>How long the prompt may stay unanswered; then the request counts as refused this time and is asked again later.</summary>
    public TimeSpan Timeout { get; set; } = TimeSpan.FromMinutes(10);

    public int Prompts { get; private set; }

    public bool IsGranted(string permission) => _answers.GetValueOrDefault(permission);

    public async Task<PermissionAnswer> RequestAsync(string permission)
    {
        if (ForcedAnswer is { } forced)
            return Answer(permission, forced, "set to " + forced);
        if (_answers.TryGetValue(permission, out var known))
            return known ? PermissionAnswer.Granted : Answer(permission, PermissionAnswer.DeniedAndDontAskAgain, "refused before");
        Prompts++;
        using var cancellation = new CancellationTokenSource(Timeout);
        bool granted;
        try
        {
            granted = await _prompt.AskAsync(permission, cancellation.Token).ConfigureAwait(true);
        }
        catch (OperationCanceledException)
        {
            return Answer(permission, PermissionAnswer.Denied, "the prompt was not answered");
        }
        if (cancellation.IsCancellationRequested)
            return Answer(permission, PermissionAnswer.Denied, "the prompt was not answered");
        _answers[permission] = granted;
        Save();
        return granted ? Answer(permission, PermissionAnswer.Granted, "allowed by the player") : Answer(permission, PermissionAnswer.Denied, "refused by the player");
    }

    /// <summary>Stores an answer as if the player had given it (a device that was set up before).</summary>
    public void Remember(string permission, bool granted)
    {
        _answers[permission] = granted;
        Save();
    }

    private static PermissionAnswer Answer(string permission, PermissionAnswer answer, string why)
    {
        Log.Info($"[Permissions] {permission}: {answer} ({why})");
        return answer;
    }

    private void Save() => AtomicFileWriter.WriteAllText(_path, JsonConvert.SerializeObject(_answers, Formatting.Indented));

    private static Dictionary<string, bool> Load(string path)
    {
        if (!File.Exists(path))
            return new(StringComparer.Ordinal);
        try
        {
            return new(JsonConvert.DeserializeObject<Dictionary<string, bool>>(File.ReadAllText(path)) ?? [], StringComparer.Ordinal);
        }
        catch (JsonException exception)
        {
            Log.Warning($"[Permissions] {path} could not be read ({exception.Message}); every permission will be asked again");
            return new(StringComparer.Ordinal);
        }
    }
}
