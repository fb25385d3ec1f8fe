/*
 * How a web request ended; HttpWebProbe answers only Success, ConnectionError or ProtocolError.
 */
namespace Platform.Network;

public enum WebRequestResult
{
    InProgress,
    Success,
    ConnectionError,
    ProtocolError,
    DataProcessingError,
}
