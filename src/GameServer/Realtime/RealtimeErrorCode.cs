namespace GameServer.Realtime;

/// <summary>Error codes of the real-time socket, numbered as the client reads them.</summary>
public enum RealtimeErrorCode
{
    RuntimeException = 0,
    UnrecognizedPayload = 1,
    MissingPayload = 2,
    BadInput = 3,
    MatchNotFound = 4,
    MatchJoinRejected = 5,
    RuntimeFunctionNotFound = 6,
    RuntimeFunctionException = 7,
}
