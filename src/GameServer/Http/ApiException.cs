namespace GameServer.Http;

/// <summary>A failure answered to the client as an error body with the HTTP status of its code, or with its own status.</summary>
public sealed class ApiException(ErrorCode code, string message, int? httpStatus = null) : Exception(message)
{
    public ErrorCode Code { get; } = code;

    /// <summary>The status to answer when it is not the one of the code.</summary>
    public int? HttpStatus { get; } = httpStatus;

    /// <summary>A request or a part of it larger than the server takes: 413 with code 3.</summary>
    public static ApiException TooLarge(string message) => new(ErrorCode.InvalidArgument, message, StatusCodes.Status413PayloadTooLarge);

    public static ApiException InvalidArgument(string message) => new(ErrorCode.InvalidArgument, message);

    public static ApiException NotFound(string message) => new(ErrorCode.NotFound, message);

    public static ApiException Unauthenticated(string message) => new(ErrorCode.Unauthenticated, message);

    public static ApiException PermissionDenied(string message) => new(ErrorCode.PermissionDenied, message);

    public static ApiException FailedPrecondition(string message) => new(ErrorCode.FailedPrecondition, message);

    public static ApiException AlreadyExists(string message) => new(ErrorCode.AlreadyExists, message);

    /// <summary>An allowance used up for now: 429 with code 8.</summary>
    public static ApiException ResourceExhausted(string message) => new(ErrorCode.ResourceExhausted, message);
}
