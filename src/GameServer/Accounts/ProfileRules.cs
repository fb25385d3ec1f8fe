/*
 * Checks the fields in turn, throws at the first bad one, and returns the same object so the call
 * can sit inside the repository call. Username is not examined here; the account endpoint sends it
 * through IdentityRules first.
 */
using GameServer.Http;

namespace GameServer.Accounts;

/// <summary>Checks on the profile fields a player sets: lengths, and a display name free of hidden or direction characters.</summary>
public static class ProfileRules
{
    public static ProfileUpdate Check(ProfileUpdate update)
    {
        CheckLength("Display name", update.DisplayName, ServerLimits.MaxDisplayNameLength);
        CheckLength("Avatar URL", update.AvatarUrl, ServerLimits.MaxAvatarUrlLength);
        CheckLength("Lang tag", update.LangTag, ServerLimits.MaxLangTagLength);
        CheckLength("Location", update.Location, ServerLimits.MaxLocationLength);
        CheckLength("Timezone", update.Timezone, ServerLimits.MaxTimezoneLength);
        if (update.DisplayName is { } name && VisibleNameRules.ForbiddenCharacter(name) is { } rune)
        {
            throw ApiException.InvalidArgument($"Display name invalid, character {VisibleNameRules.Describe(rune)} is not allowed.");
        }

        return update;
    }

    private static void CheckLength(string field, string? value, int max)
    {
        // Null does not match the pattern, so an absent field passes. Length counts UTF-16 units,
        // so most emoji count as two, and a value of exactly max is accepted.
        if (value is { Length: var length } && length > max)
        {
            throw ApiException.InvalidArgument($"{field} invalid, must be at most {max} characters.");
        }
    }
}
