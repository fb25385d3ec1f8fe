using System.Text.Json;

namespace GameServer.Http;

/// <summary>Writes an error body with the HTTP status that belongs to its code, unless another status is given.</summary>
public static class ErrorWriter
{
    public static Task WriteAsync(HttpResponse response, ErrorCode code, string message, int? status = null)
    {
        response.StatusCode = status ?? ErrorCodeStatus.ToHttpStatus(code);
        response.ContentType = "application/json";
        var body = JsonSerializer.SerializeToUtf8Bytes(new ErrorBody((int)code, message, message), ApiJson.Options);
        return response.Body.WriteAsync(body).AsTask();
    }
}
