namespace GameServer.Auth;

/// <summary>What one client address may do: at most <see cref="FailedSignIns"/> refused sign-ins a <see cref="FailedSignInPeriod"/>
/// (after that every sign-in from it waits until the allowance refills), and at most <see cref="NewAccounts"/> new accounts a
/// <see cref="NewAccountPeriod"/>. A player who mistypes nothing never meets either; a household or a school behind one address
/// has room for many players.</summary>
public sealed record SignInLimits(int FailedSignIns, TimeSpan FailedSignInPeriod, int NewAccounts, TimeSpan NewAccountPeriod)
{
    public static readonly SignInLimits Default = new(30, TimeSpan.FromMinutes(1), 300, TimeSpan.FromHours(1));
}
