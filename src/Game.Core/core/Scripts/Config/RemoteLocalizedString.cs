namespace Common;

/// <summary>A display text that remote configuration can set.</summary>
public abstract class RemoteLocalizedString
{
    public abstract string? GetLocalizedString();
}
