/*
 * Holds the theme reply, where any field may be null; VotingThemeConfig.FromServer replaces null
 * with empty values and leaves SkinKey unread.
 */
using Common.Skinning;

namespace Events2;

/// <summary>Reply of "GetTournamentTheme".</summary>
public sealed class TournamentTheme
{
    public string? Name;
    public string? SkinKey;
    public List<SkinningKey>? SkinningKeys;
    public List<string>? PromoIds;
    public List<string>? AssociatedPromoIds;
}
