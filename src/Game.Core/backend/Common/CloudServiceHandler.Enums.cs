/*
 * Types the handler's OnlineStatus, which starts at UNKNOWN, and the first argument of RpcAsync.
 */
namespace Common;

public abstract partial class CloudServiceHandler
{
    public enum OnlineState
    {
        UNKNOWN = 0,
        ONLINE = 1,
        OFFLINE = 2,
    }

    public enum RpcSignature
    {
        NONE = 0,
        HTTP = 1,
        SESSION = 2,
        OTHER = 3,
    }
}
