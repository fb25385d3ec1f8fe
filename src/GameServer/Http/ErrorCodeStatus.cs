namespace GameServer.Http;

/// <summary>Maps error codes to HTTP statuses and back.</summary>
public static class ErrorCodeStatus
{
    public static int ToHttpStatus(ErrorCode code) => code switch
    {
        ErrorCode.Ok => StatusCodes.Status200OK,
        ErrorCode.Cancelled => 499,
        ErrorCode.InvalidArgument or ErrorCode.FailedPrecondition or ErrorCode.OutOfRange => StatusCodes.Status400BadRequest,
        ErrorCode.DeadlineExceeded => StatusCodes.Status504GatewayTimeout,
        ErrorCode.NotFound => StatusCodes.Status404NotFound,
        ErrorCode.AlreadyExists or ErrorCode.Aborted => StatusCodes.Status409Conflict,
        ErrorCode.PermissionDenied => StatusCodes.Status403Forbidden,
        ErrorCode.ResourceExhausted => StatusCodes.Status429TooManyRequests,
        ErrorCode.Unimplemented => StatusCodes.Status501NotImplemented,
        ErrorCode.Unavailable => StatusCodes.Status503ServiceUnavailable,
        ErrorCode.Unauthenticated => StatusCodes.Status401Unauthorized,
        _ => StatusCodes.Status500InternalServerError,
    };

    public static ErrorCode FromHttpStatus(int status) => status switch
    {
        StatusCodes.Status400BadRequest => ErrorCode.InvalidArgument,
        StatusCodes.Status401Unauthorized => ErrorCode.Unauthenticated,
        StatusCodes.Status403Forbidden => ErrorCode.PermissionDenied,
        StatusCodes.Status404NotFound => ErrorCode.NotFound,
        StatusCodes.Status405MethodNotAllowed => ErrorCode.NotFound,
        StatusCodes.Status409Conflict => ErrorCode.Aborted,
        StatusCodes.Status413PayloadTooLarge => ErrorCode.InvalidArgument,
        StatusCodes.Status429TooManyRequests => ErrorCode.ResourceExhausted,
        StatusCodes.Status501NotImplemented => ErrorCode.Unimplemented,
        StatusCodes.Status503ServiceUnavailable => ErrorCode.Unavailable,
        StatusCodes.Status504GatewayTimeout => ErrorCode.DeadlineExceeded,
        _ => ErrorCode.Internal,
    };
}
