namespace Dravik.Quenza;

/// <summary>A failure or report of the in-house analytics client.</summary>
public class QuenzaException : Exception
{
    public QuenzaException()
    {
    }

    public QuenzaException(string message)
        : base(message)
    {
    }

    public QuenzaException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
