using Nakama;

namespace OstraNakama;

/// <summary>The server retires sessions by its own clock, so a device whose clock runs behind the server's can hold a session it still
/// thinks valid that the server refuses: on that refusal the session is renewed and the call made once more with the current one.</summary>
public static class RefusedSessionRetry
{
    public const int UnauthenticatedCode = 16;

    public static async Task<T> CallAsync<T>(BackendLog log, string id, Func<ISession> current, Func<ISession, Task> renew, Func<ISession, Task<T>> call)
    {
        var session = current();
        try
        {
            return await call(session);
        }
        catch (ApiResponseException refused) when (refused.GrpcStatusCode == UnauthenticatedCode)
        {
            log.Warning("The server refused the session for \"" + id + "\" (" + refused.Message + "); renewing it and calling once more");
            await renew(session);
            return await call(current());
        }
    }
}
