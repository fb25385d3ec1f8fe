using Nakama;

namespace Game.Tests.Core.Backend.Support;

/// <summary>An HTTP adapter whose server answers garbage: a non-JSON success body, or a 4xx error without a JSON body.</summary>
public sealed class MalformedAnswers(bool asError) : IHttpAdapter
{
    public ILogger Logger { get; set; } = null!;

    public TransientExceptionDelegate TransientExceptionDelegate => _ => false;

    public Task<string> SendAsync(string method, Uri uri, IDictionary<string, string> headers, byte[] body, int timeoutSec, CancellationToken? userCancelToken) =>
        asError
            ? Task.FromException<string>(new HttpRequestException("<html>bad gateway</html>", null, System.Net.HttpStatusCode.BadRequest))
            : Task.FromResult("<html>not json</html>");
}
