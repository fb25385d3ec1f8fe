using Microsoft.AspNetCore.Http.Features;

namespace GameServer.Http;

/// <summary>Bounds one route's request body below the server-wide limit: a body announced larger is refused at once, one that grows
/// larger while it is read is cut off by the server; both answer 413 with an error body.</summary>
public static class RequestBodyLimit
{
    public static void Apply(HttpRequest request, long maxBytes)
    {
        if (request.ContentLength > maxBytes)
            throw ApiException.TooLarge($"The request body holds at most {maxBytes} bytes; {request.ContentLength} were sent.");
        if (request.HttpContext.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } limit)
            limit.MaxRequestBodySize = maxBytes;
    }
}
