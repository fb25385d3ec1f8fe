namespace Common;

/// <summary>The sign-in service of the game-server facade.</summary>
public interface IAuthenticationService
{
    AuthTypes AuthType { get; set; }

    AuthStatus AuthStatus { get; set; }

    Task AuthenticateAsync(AuthTypes authType, string loginData);

    string GetDeviceId();

    void AddListenerOnAuth(AuthTypes authType, Action callback);

    void RemoveListenerOnAuth(AuthTypes authType, Action callback);

    void SetLoginData(AuthTypes authType, string loginData);

    string GetLoginData();

    void ResetData();

    LinkedAuthTypes GetLinkedAuthTypes();

    void SetLinkedAuthTypes(LinkedAuthTypes? data);

    /// <summary>Deletes the player's account on the game server; when done, "AccountDeletionStatus" is 2.</summary>
    void DeleteAccount();
}
