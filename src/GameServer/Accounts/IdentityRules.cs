/*
 * Validates device ids and usernames, and either returns the input unchanged or throws
 * invalid-argument. Nothing is trimmed or case-folded, so callers go on with exactly the text the
 * client sent.
 */
using System.Text;
using GameServer.Http;

namespace GameServer.Accounts;

/// <summary>Checks on device ids and usernames sent by clients.</summary>
public static class IdentityRules
{
    public static string DeviceId(string? id)
    {
        if (string.IsNullOrEmpty(id))
        {
            throw ApiException.InvalidArgument("Device ID is required.");
        }

        if (HasSpaceOrControl(id))
        {
            throw ApiException.InvalidArgument("Device ID invalid, no spaces or control characters allowed.");
        }

        // The limit counts UTF-8 bytes, not characters: nine ASCII letters fail, while four euro
        // signs of three bytes each make 12 and pass.
        return Encoding.UTF8.GetByteCount(id) is < 10 or > 128
            ? throw ApiException.InvalidArgument("Device ID invalid, must be 10-128 bytes.")
            : id;
    }

    /// <summary>A username that is absent stays null; a present one must be 1-128 bytes without spaces, control, zero-width or
    /// direction characters.</summary>
    public static string? Username(string? username)
    {
        if (username is null)
        {
            return null;
        }

        // Empty is an error here, unlike null, which means that no username was sent.
        if (username.Length == 0 || Encoding.UTF8.GetByteCount(username) > ServerLimits.MaxUsernameBytes)
        {
            throw ApiException.InvalidArgument($"Username invalid, must be 1-{ServerLimits.MaxUsernameBytes} bytes.");
        }

        return HasSpaceOrControl(username) || VisibleNameRules.ForbiddenCharacter(username) is not null
            ? throw ApiException.InvalidArgument("Username invalid, no spaces, control, zero-width or direction characters allowed.")
            : username;
    }

    /// <summary>
    /// Covers tabs, line breaks and Unicode spaces such as the no-break space, not just the
    /// ordinary blank.
    /// </summary>
    private static bool HasSpaceOrControl(string text) => text.Any(c => char.IsControl(c) || char.IsWhiteSpace(c));
}
