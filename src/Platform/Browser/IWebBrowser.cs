namespace Platform.Browser;

/// <summary>Opens a web address in the device's browser.</summary>
public interface IWebBrowser
{
    /// <summary>False, with nothing opened, for an address that is not an absolute http or https address.</summary>
    bool Open(string? address);
}
