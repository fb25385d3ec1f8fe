namespace Platform.Browser;

/// <summary>The system browser, for the pages the game links to (help centre, privacy policy).</summary>
public interface IExternalBrowser
{
    void Open(string address);
}
