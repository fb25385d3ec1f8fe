namespace GameServer.Http;

/// <summary>Turns failures and empty error answers into JSON error bodies.</summary>
public sealed class ErrorResponseMiddleware(RequestDelegate next, ILogger<ErrorResponseMiddleware> logger)
{
    /// <summary>What stock Nakama answers, with 404 and code 5, for a path it does not serve.</summary>
    public const string UnservedRoute = "Requested resource was not found.";

    public async Task InvokeAsync(HttpContext context)
    {
        try
        {
            await next(context);
        }
        catch (ApiException exception) when (!context.Response.HasStarted)
        {
            await ErrorWriter.WriteAsync(context.Response, exception.Code, exception.Message, exception.HttpStatus);
            return;
        }
        catch (OperationCanceledException) when (context.RequestAborted.IsCancellationRequested)
        {
            logger.LogInformation("{Method} {Path} cancelled by the client", context.Request.Method, context.Request.Path);
            return;
        }
        catch (BadHttpRequestException exception) when (!context.Response.HasStarted)
        {
            await ErrorWriter.WriteAsync(context.Response, ErrorCodeStatus.FromHttpStatus(exception.StatusCode), exception.Message, exception.StatusCode);
            return;
        }
        catch (Exception exception) when (!context.Response.HasStarted)
        {
            logger.LogError(exception, "{Method} {Path} failed", context.Request.Method, context.Request.Path);
            await ErrorWriter.WriteAsync(context.Response, ErrorCode.Internal, "Internal server error.");
            return;
        }

        if (context.Response.StatusCode >= StatusCodes.Status400BadRequest && !context.Response.HasStarted)
        {
            var code = ErrorCodeStatus.FromHttpStatus(context.Response.StatusCode);
            await ErrorWriter.WriteAsync(context.Response, code, code == ErrorCode.NotFound ? UnservedRoute : "Request failed.");
        }
    }
}
