namespace GameServer.Contests;

/// <summary>A round's theme as the game reads it: its name, skin keys and promotions.</summary>
public sealed record ContestTheme(string Name, string SkinKey, IReadOnlyList<ContestSkinningKey> SkinningKeys, IReadOnlyList<string> PromoIds, IReadOnlyList<string> AssociatedPromoIds)
{
    public static readonly IReadOnlyList<ContestTheme> BuiltIn =
    [
        Named("Garden Party"), Named("Night at the Gala"), Named("Beach Day"), Named("Winter Chic"), Named("Retro Pop"), Named("City Lights"),
    ];

    /// <summary>A built-in theme, skinned by the game's theme library entry named after it in one capitalised word
    /// ("Night at the Gala" is "NightAtTheGala").</summary>
    public static ContestTheme Named(string name) => new(name, "", [new ContestSkinningKey("Themes", SkinKeyOf(name))], [], []);

    private static string SkinKeyOf(string name) =>
        string.Concat(name.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(static word => char.ToUpperInvariant(word[0]) + word[1..]));
}

/// <summary>One skin of a theme: a skinning library and a key in it.</summary>
public sealed record ContestSkinningKey(string Library, string Key);
