using System.Collections;
using Engine.Logging;
using Engine.Routines;

namespace Events2;

public sealed partial class VotingEvent
{
    private Engine.Routines.Routine? _botRetry;

    public BotRetryPolicy BotRetry { get; set; } = BotRetryPolicy.Default;

    /// <summary>Whether the bot request is being retried now.</summary>
    public bool IsRetryingBotContestants => _botRetry is { IsRunning: true };

    /// <summary>Starts the retry; <paramref name="firstAttempt"/> 0 asks at once, 1 after the first wait (a request just failed).</summary>
    private void StartBotRetry(int firstAttempt)
    {
        if (_botRetry is { IsRunning: true })
            return;
        _botRetry = StartRoutine(TryGenerateBotContestants(firstAttempt));
    }

    /// <summary>Retries the bot request, one attempt at a time, with a doubling wait on the game clock, until the server confirms
    /// enough contestants, the attempts run out or the entered round ends.</summary>
    private IEnumerator TryGenerateBotContestants(int firstAttempt)
    {
        for (var attempt = firstAttempt; !_hasEnoughContestants; attempt++)
        {
            if (attempt >= BotRetry.MaxAttempts)
            {
                Log.Warning(Tag + EventType + ": gave up asking for contestants after " + BotRetry.MaxAttempts + " attempts");
                yield break;
            }
            var due = EventClock.Now + BotRetry.DelayBefore(attempt);
            yield return new WaitUntil(() => EventClock.Now >= due || EnteredRoundEnded());
            if (EnteredRoundEnded())
                yield break;
            Log.Info("Start check for enough contestants");
            var request = GenerateBotContestants();
            yield return new WaitUntil(() => request.IsCompleted);
            Log.Info("Has enough contestants? " + (_hasEnoughContestants ? "True" : "False"));
        }
    }

    private bool EnteredRoundEnded() =>
        _data?.EnteredWindowEndTime is not { } end || end.Problem() is not null || EventClock.Now >= end.GetDateTime();
}
