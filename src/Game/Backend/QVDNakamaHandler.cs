using System.Collections;
using Engine.Routines;
using OstraNakama;

namespace Game.Backend;

/// <summary>The game's server handler: a resume waits briefly for the Facebook glue to store its token, and a new name reaches
/// the player's public profile record.</summary>
public sealed class QVDNakamaHandler : NakamaHandler
{
    public const int SERVICE_WAIT_LIMIT = 50;
    public const float SERVICE_WAIT_SECONDS = 0.025f;

    /// <summary>Until the Facebook glue has initialised again, for at most 51 waits of 25 ms; no glue, no wait.</summary>
    protected override Task WaitForServices()
    {
        if (Game.App.FacebookHandler.Instance is not { } glue || glue.HasCompletedInit())
            return Task.CompletedTask;
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        StartRoutine(WaitForGlue(glue, done));
        return done.Task;
    }

    /// <summary>The profile record carries the display name: the account is read again so the saved stats records hold the new one.</summary>
    public override async Task OnUpdateUsername()
    {
        if (ProgressionHandler.Existing is not { } store || CloudIOService is null)
            return;
        await RefreshSessionAsync(null);
        await store.SaveStatsToCloud();
    }

    private static IEnumerator WaitForGlue(Game.App.FacebookHandler glue, TaskCompletionSource done)
    {
        for (var waits = 0; waits <= SERVICE_WAIT_LIMIT && !glue.HasCompletedInit(); waits++)
            yield return new WaitForSeconds(SERVICE_WAIT_SECONDS);
        done.TrySetResult();
    }
}
