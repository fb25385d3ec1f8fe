namespace GameServer.Http;

/// <summary>A failure answered to the client as an error body with the matching HTTP status.</summary>
public sealed class ApiException(ErrorCode code, string message) : Exception(message)
{
    public ErrorCode Code { get; } = code;

    public static ApiException InvalidArgument(string message) => new(ErrorCode.InvalidArgument, message);

    public static ApiException NotFound(string message) => new(ErrorCode.NotFound, message);

    public static ApiException Unauthenticated(string message) => new(ErrorCode.Unauthenticated, message);

    public static ApiException PermissionDenied(string message) => new(ErrorCode.PermissionDenied, message);

    public static ApiException FailedPrecondition(string message) => new(ErrorCode.FailedPrecondition, message);

    public static ApiException AlreadyExists(string message) => new(ErrorCode.AlreadyExists, message);
}
