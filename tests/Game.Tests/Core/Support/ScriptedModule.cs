using Common;

namespace Game.Tests.Core.Support;

/// <summary>A module that records when it starts and completes when the test says so, or at once with a fixed result.</summary>
public sealed class ScriptedModule(string name, List<string> log, InitializationModule.Result? immediate = InitializationModule.Result.Initialized,
    IEnumerable<string>? dependencies = null, bool rerunable = false, Exception? throws = null)
    : InitializationModule(name, dependencies, rerunable)
{
    private TaskCompletionSource<Result>? _pending;

    public void Complete(Result result) => _pending!.SetResult(result);

    protected override Task<Result> InitializeInternal()
    {
        log.Add("start " + Name);
        if (throws is not null)
            throw throws;
        if (immediate is { } result)
            return Task.FromResult(result);
        _pending = new TaskCompletionSource<Result>();
        return _pending.Task;
    }
}
