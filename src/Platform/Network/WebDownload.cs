namespace Platform.Network;

/// <summary>How a download ended: on success its bytes, otherwise an empty body and the error.</summary>
public sealed record WebDownload(WebRequestResult Result, byte[] Body, string Error)
{
    public bool Succeeded => Result == WebRequestResult.Success;
}
