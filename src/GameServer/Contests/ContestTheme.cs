namespace GameServer.Contests;

/// <summary>A round's theme as the game reads it: its name, skin keys and promotions.</summary>
public sealed record ContestTheme(string Name, string SkinKey, IReadOnlyList<ContestSkinningKey> SkinningKeys, IReadOnlyList<string> PromoIds, IReadOnlyList<string> AssociatedPromoIds)
{
    public static readonly IReadOnlyList<ContestTheme> BuiltIn =
    [
        Offering("Garden Party", "contest_look_garden"), Offering("Night at the Gala", "contest_look_gala"), Offering("Beach Day", "contest_look_beach"),
        Offering("Winter Chic", "contest_look_gala"), Offering("Retro Pop", "contest_look_garden"), Offering("City Lights", "contest_look_beach"),
    ];

    public static ContestTheme Named(string name) => new(name, "", [], [], []);

    /// <summary>A theme whose rounds make one of the game's contest looks live.</summary>
    public static ContestTheme Offering(string name, string promoId) => new(name, "", [], [promoId], []);
}

/// <summary>One skin of a theme: a skinning library and a key in it.</summary>
public sealed record ContestSkinningKey(string Library, string Key);
