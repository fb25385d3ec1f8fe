namespace Platform.Network;

/// <summary>A plain GET whose content is ignored; only how it ended matters.</summary>
public interface IWebProbe
{
    Task<WebRequestResult> GetAsync(Uri address, TimeSpan timeout);
}
