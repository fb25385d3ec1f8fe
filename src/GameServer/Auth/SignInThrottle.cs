using System.Net;
using System.Net.Sockets;
using GameServer.Config;
using GameServer.Http;

namespace GameServer.Auth;

/// <summary>Holds each client address to its <see cref="SignInLimits"/>: a refused sign-in uses one of its failures, a new account one
/// of its accounts, and an address with none left is answered 429 with code 8 until they refill. An IPv6 client counts by its /64
/// network, which one household or machine holds whole.</summary>
public sealed class SignInThrottle(GameServerOptions options, ILogger<SignInThrottle> logger)
{
    private readonly KeyedAllowance _failures = new(options.SignInLimits.FailedSignIns, options.SignInLimits.FailedSignInPeriod, options.Clock);
    private readonly KeyedAllowance _accounts = new(options.SignInLimits.NewAccounts, options.SignInLimits.NewAccountPeriod, options.Clock);

    /// <summary>Refuses a sign-in from an address that has used up its failures.</summary>
    public void RequireSignInAllowed(IPAddress? client)
    {
        if (!_failures.Has(Key(client), 1))
            throw ApiException.ResourceExhausted("Too many failed sign-ins from this address; try again later.");
    }

    public void NoteFailedSignIn(IPAddress? client)
    {
        var key = Key(client);
        if (_failures.Has(key, 1) && _failures.Take(key, 1) < 1)
            logger.LogWarning("{Client} used up its {Count} failed sign-ins; its sign-ins are refused until they refill", key, options.SignInLimits.FailedSignIns);
    }

    /// <summary>Takes one new account of the address's allowance, refusing when none is left; <see cref="CancelNewAccount"/> returns it.</summary>
    public void BeginNewAccount(IPAddress? client)
    {
        var key = Key(client);
        if (!_accounts.TryTake(key, 1))
            throw ApiException.ResourceExhausted("Too many new accounts from this address; try again later.");
        if (!_accounts.Has(key, 1))
            logger.LogWarning("{Client} made its {Count} new accounts; it makes no more until they refill", key, options.SignInLimits.NewAccounts);
    }

    public void CancelNewAccount(IPAddress? client) => _accounts.GiveBack(Key(client), 1);

    private static string Key(IPAddress? client) => client switch
    {
        null => "unknown",
        { IsIPv4MappedToIPv6: true } => client.MapToIPv4().ToString(),
        { AddressFamily: AddressFamily.InterNetworkV6 } => new IPAddress([.. client.GetAddressBytes()[..8], .. new byte[8]]) + "/64",
        _ => client.ToString(),
    };
}
