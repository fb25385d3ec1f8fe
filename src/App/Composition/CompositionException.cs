namespace App.Composition;

/// <summary>The composition cannot run the game: a required service is missing, a manager failed to provide what it declared, a name is taken twice.</summary>
public sealed class CompositionException(string message) : Exception(message);
