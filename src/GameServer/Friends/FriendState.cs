namespace GameServer.Friends;

/// <summary>How a user stands to one of their friends, numbered as the API shows it.</summary>
public enum FriendState
{
    Friend = 0,
    InviteSent = 1,
    InviteReceived = 2,
    Blocked = 3,
}
