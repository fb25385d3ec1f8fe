using Engine.Rendering;
using Fashion;

namespace Events2;

/// <summary>Shows another player's profile from the events' screens (a leaderboard row's player, a contestant); the game's popup
/// factory provides it while the main menu is loaded.</summary>
public interface IPlayerProfileViews
{
    /// <summary>Opens the profile of a leaderboard row's player as the server keeps it, or a made-up one when the player has none.</summary>
    Task OpenLeaderboardProfile(LeaderboardInfo entry);

    /// <summary>Opens a profile in hand with its look drawn into <paramref name="tex"/>, themed by <paramref name="votingEvent"/>
    /// when one is given.</summary>
    void InstantiateProfileViewDialog(ProfileStatData profileStatData, FashionOutfitData outfitData, RenderTexture? tex, Action? onCloseDialog,
        VotingEvent? votingEvent);
}
