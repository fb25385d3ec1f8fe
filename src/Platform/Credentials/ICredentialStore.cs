namespace Platform.Credentials;

/// <summary>Protected storage for credentials: put, get and remove a text by entry name.</summary>
public interface ICredentialStore
{
    void Put(string name, string value);

    /// <summary>The stored text, or null when the entry is missing.</summary>
    string? Get(string name);

    void Remove(string name);
}
