namespace Events2;

/// <summary>How the bot request is retried: the wait doubles from <see cref="FirstDelay"/> up to <see cref="MaxDelay"/>, and
/// <see cref="MaxAttempts"/> attempts at most, on the game clock.</summary>
public sealed record BotRetryPolicy(TimeSpan FirstDelay, TimeSpan MaxDelay, int MaxAttempts)
{
    public static readonly BotRetryPolicy Default = new(TimeSpan.FromSeconds(5), TimeSpan.FromMinutes(5), 10);

    /// <summary>The wait before attempt <paramref name="attempt"/>: none before attempt 0, <see cref="FirstDelay"/> before attempt 1.</summary>
    public TimeSpan DelayBefore(int attempt)
    {
        if (attempt <= 0)
            return TimeSpan.Zero;
        var delay = FirstDelay * Math.Pow(2, Math.Min(30, attempt - 1));
        return delay > MaxDelay ? MaxDelay : delay;
    }
}
