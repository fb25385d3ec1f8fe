/*
 * Fills an icon manager's root library with key and address pairs and hangs four child libraries
 * below it. A lookup reads the root's own entries first and then the children in the order they
 * are added here, so a key repeated in a later library would be hidden by the earlier one.
 * Configure appends without clearing, so a second call on the same manager would add every entry
 * again.
 */
namespace Common;

/// <summary>The game's pictures by key: boosters in the root library, currencies and panels in child libraries.</summary>
public static class GameIconLibrary
{
    private static readonly string[] ChallengeIconNames = ["GardenParty", "CityChic", "BeachDay", "RunwayDebut", "ParisSoiree", "RoyalGala", "LooksDone", "AllStar"];

    public static void Configure(IconManager manager)
    {
        var currencies = new IconLibrary();
        currencies.Icons.AddRange([new("coins", "art/icons/coin"), new("stars", "art/icons/star"), new("lives", "art/icons/life"), new("keys", "art/icons/key"), new("cash", "art/icons/cash")]);
        var root = manager.IconLibrary;
        root.Icons.AddRange([new("hammer", "art/icons/booster_hammer"), new("glove", "art/icons/booster_glove"), new("shuffle", "art/icons/booster_shuffle"),
            new("extra_moves", "art/icons/booster_extra_moves"), new("bomb", "art/icons/boost_bomb"), new("rocket", "art/icons/boost_rocket"), new("disco", "art/icons/boost_disco")]);
        root.ChildLibraries.Add(currencies);
        var panels = new IconLibrary();
        panels.Icons.AddRange([new("tutorial_panel", "art/ui/panel"), new("dialog_frame", "art/ui/dialog_frame")]);
        root.ChildLibraries.Add(panels);
        var heroes = new IconLibrary();
        heroes.Icons.AddRange([new("hero_stylist", "art/tutorial/stylist"), new("hero_winter", "art/tutorial/hero_winter")]);
        root.ChildLibraries.Add(heroes);
        var challenges = new IconLibrary();
        // One name yields both halves of the entry: "AllStar" becomes the key "challenge_AllStar"
        // at "art/challenge_icons/Icon_AllStar", so renaming one here changes the key and the
        // picture's address together.
        challenges.Icons.AddRange(ChallengeIconNames.Select(static name => new IconInfo("challenge_" + name, "art/challenge_icons/Icon_" + name)));
        root.ChildLibraries.Add(challenges);
    }
}
