namespace Common;

/// <summary>The wall's reports to the crash reporter: its own errors under "Offer Wall" (while no wall configuration is held, or
/// the held one asks for them), and reward errors under "Offer Wall Reward" always.</summary>
public static class OfferwallReports
{
    public const string Context = "Offer Wall";
    public const string RewardContext = "Offer Wall Reward";

    public static void Error(OfferWallConfig? heldConfig, string text)
    {
        if (heldConfig is null || heldConfig.VerboseBugsnagInfo)
            Send(Context, text);
    }

    public static void RewardError(string text) => Send(RewardContext, text);

    private static void Send(string context, string text) =>
        Runtime.CurrentOrNull?.Singletons.Get<Platform.CrashReporting.ICrashReporter>()?.NotifyHandled(context, text, Environment.StackTrace);
}
