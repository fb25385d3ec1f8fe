namespace Engine.Logging;

/// <summary>Marks an exception that reports refused input (a bad file, a refused request): the log shows its message, not its stack trace.</summary>
public interface IRefusal;
