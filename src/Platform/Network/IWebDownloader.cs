namespace Platform.Network;

/// <summary>A GET whose body is wanted: the bytes of a successful answer, or how the request failed.</summary>
public interface IWebDownloader
{
    Task<WebDownload> DownloadAsync(Uri address, TimeSpan timeout);
}
