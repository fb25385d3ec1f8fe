using System.Text.Json.Nodes;
using GameServer.Auth;

namespace GameServer.Tests.Auth;

public sealed class HmacJwtTests
{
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
        var twin = token[..^1] + Alphabet[last ^ paddingBits];

        Assert.NotNull(HmacJwt.Verify(token, Key));
        Assert.Null(HmacJwt.Verify(twin, Key));
    }
}
