namespace Common;

/// <summary>A diagnostic of the main-menu update sequence; built and logged, never thrown.</summary>
public class MainMenuMetaControllerException : Exception
{
    public MainMenuMetaControllerException()
    {
    }

    public MainMenuMetaControllerException(string message) : base(message)
    {
    }

    public MainMenuMetaControllerException(string message, Exception innerException) : base(message, innerException)
    {
    }
}
