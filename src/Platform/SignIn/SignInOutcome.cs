/*
 * How a social sign-in attempt ended; an unanswered sheet counts as Failed, not Cancelled.
 */
namespace Platform.SignIn;

public enum SignInOutcome
{
    Approved,
    Cancelled,
    Failed,
}
