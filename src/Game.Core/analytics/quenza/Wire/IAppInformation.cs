/*
 * Supplies the platform and version strings, plus two platform checks.
 */
namespace Dravik.Quenza;

public interface IAppInformation
{
    string GetPlatform();

    string GetVersion();

    bool IsAndroid();

    bool IsIOS();
}
