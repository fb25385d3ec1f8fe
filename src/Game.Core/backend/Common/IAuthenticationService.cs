namespace Common;

/// <summary>The sign-in service of the game-server facade.</summary>
public interface IAuthenticationService
{
    AuthTypes AuthType { get; set; }

    AuthStatus AuthStatus { get; set; }

    Task AuthenticateAsync(AuthTypes authType, string loginData);

    string GetDeviceId();

    /// <summary>Signs in with a Facebook identity, linking it to this account or switching to the account that owns it.</summary>
    Task<bool> TryLinkFacebook(string? accessToken, bool importFriends = true);

    /// <summary>Signs in with an Apple identity, linking it to this account or switching to the account that owns it.</summary>
    Task<bool> TryLinkApple(string? token);

    /// <summary>Saves, switches back to this device's own account and reloads.</summary>
    Task LogOutOfThirdPartyServiceAsync();

    void AddListenerOnAuth(AuthTypes authType, Action callback);

    void RemoveListenerOnAuth(AuthTypes authType, Action callback);

    void SetLoginData(AuthTypes authType, string loginData);

    string GetLoginData();

    void ResetData();

    LinkedAuthTypes GetLinkedAuthTypes();

    void SetLinkedAuthTypes(LinkedAuthTypes? data);

    /// <summary>Deletes the player's account on the game server; when done, "AccountDeletionStatus" is 2.</summary>
    void DeleteAccount();

    /// <summary>True after a deletion that did not reach the server, until the next one starts.</summary>
    bool DeletionFailed { get; }
}
