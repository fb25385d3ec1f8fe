/*
 * Tests HmacJwt directly, with no server: Sign turns claims and a key into a token, and Verify
 * gives the claims back or null. Most tests sign a good token, spoil one aspect of it and expect
 * null. The expiry used lies far ahead, so a refusal comes from the spoiled aspect and not from
 * age.
 */
using System.Text.Json.Nodes;
using GameServer.Auth;

namespace GameServer.Tests.Auth;

public sealed class HmacJwtTests
{
    /// <summary>
    /// The order matters: a character's index is its base64url value, which lets the padding test
    /// flip chosen bits of a character.
    /// </summary>
    private const string Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789-_";
    private const string Key = "test-signing-key";

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_signature_changed_only_in_the_padding_bits_of_its_last_character_is_refused(int paddingBits)
    {
        var token = HmacJwt.Sign(new JsonObject { ["sub"] = "player", ["exp"] = 4102444800 }, Key);
        var last = Alphabet.IndexOf(token[^1]);
        // A 32-byte signature has 256 bits, but 43 characters hold 258, so the last character ends
        // in two unused bits. XOR with 1, 2 or 3 changes just those: A (0) becomes B, C or D. A
        // lenient decoder would read the same 32 bytes and accept a second spelling of the token.
        var twin = token[..^1] + Alphabet[last ^ paddingBits];

        Assert.NotNull(HmacJwt.Verify(token, Key));
        Assert.Null(HmacJwt.Verify(twin, Key));
    }

    [Fact]
    public void A_signed_token_is_three_unpadded_url_safe_parts_whose_claims_read_back()
    {
        // A run of three tildes encodes to "fn5+" in standard base64 and "fn5-" in the url-safe
        // alphabet. Forty of them make sure that such a group occurs wherever the run starts, so
        // the pattern below would catch the wrong alphabet.
        var claims = new JsonObject { ["sub"] = "player/+?", ["exp"] = 4102444800, ["vrs"] = new string('~', 40) };

        var token = HmacJwt.Sign(claims, Key);

        Assert.Matches("^[A-Za-z0-9_-]+\\.[A-Za-z0-9_-]+\\.[A-Za-z0-9_-]{43}$", token);
        Assert.Equal(claims.ToJsonString(), HmacJwt.Verify(token, Key)!.ToJsonString());
    }

    /// <summary>Each case spoils a good token; "{h}", "{c}" and "{s}" stand for its header, claims and signature.</summary>
    [Theory]
    [InlineData("two parts", "{h}.{c}")]
    [InlineData("four parts", "{h}.{c}.{s}.{s}")]
    [InlineData("a header that is not base64url", "{h}!.{c}.{s}")]
    [InlineData("claims in the other base64 alphabet", "{h}.{c}+/.{s}")]
    [InlineData("a header of one character too many", "{h}A.{c}.{s}")]
    [InlineData("an empty signature", "{h}.{c}.")]
    [InlineData("a padded signature", "{h}.{c}.{s}=")]
    [InlineData("another key's signature", "{h}.{c}.{other}")]
    public void A_malformed_or_foreign_token_is_refused(string why, string shape)
    {
        var token = HmacJwt.Sign(new JsonObject { ["sub"] = "player", ["exp"] = 4102444800 }, Key).Split('.');
        // Same claims under a different key, so only the signature part is foreign.
        var other = HmacJwt.Sign(new JsonObject { ["sub"] = "player", ["exp"] = 4102444800 }, Key + "-other").Split('.')[2];
        var spoiled = shape.Replace("{h}", token[0]).Replace("{c}", token[1]).Replace("{s}", token[2]).Replace("{other}", other);

        // The description of the row is the failure message, as the spoiled token would say
        // little.
        Assert.True(HmacJwt.Verify(spoiled, Key) is null, why);
    }

    [Fact]
    public void A_token_without_an_expiry_or_with_another_algorithm_is_refused()
    {
        // The signature is good here, so the missing exp claim is the sole ground for refusal.
        var withoutExpiry = HmacJwt.Sign(new JsonObject { ["sub"] = "player" }, Key);
        var parts = HmacJwt.Sign(new JsonObject { ["sub"] = "player", ["exp"] = 4102444800 }, Key).Split('.');
        var none = System.Buffers.Text.Base64Url.EncodeToString("""{"alg":"none","typ":"JWT"}"""u8);

        Assert.Null(HmacJwt.Verify(withoutExpiry, Key));
        // The header now names "none" while the claims stay as signed; the token must fail with
        // its old signature and also with an empty one.
        Assert.Null(HmacJwt.Verify($"{none}.{parts[1]}.{parts[2]}", Key));
        Assert.Null(HmacJwt.Verify($"{none}.{parts[1]}.", Key));
    }
}
