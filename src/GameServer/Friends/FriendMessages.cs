using GameServer.Accounts;

namespace GameServer.Friends;

/// <summary>One friend of the caller as the API shows it.</summary>
public sealed record ApiFriend(ApiUser User, FriendState State, string? UpdateTime);

/// <summary>Answer of a friends listing: one page and the cursor of the next.</summary>
public sealed record FriendList(IReadOnlyList<ApiFriend> Friends, string? Cursor);

/// <summary>Where a friends listing continues.</summary>
public sealed record FriendPosition(long Position);
