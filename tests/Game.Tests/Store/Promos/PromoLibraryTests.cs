/*
 * Loads libraries through PromoFixture and inspects the ids, definitions and logged errors that
 * result. Most tests write small files with PromoJson, where the order of entries matters because
 * the ids are compared in sequence. No source is registered, so definitions are fetched with
 * allowUnavailable. The last test loads the real Promos.json from the content folder.
 */
using Common;
using static Game.Tests.Store.Promos.PromoJson;

namespace Game.Tests.Store.Promos;

/// <summary>The promo library as the promo manager loads it: the built-in file and the remote ones merge in index order, chains link
/// within a file, and a broken chain or unreadable file is reported while the rest loads.</summary>
public sealed class PromoLibraryTests
{
    [Fact]
    public void A_later_source_replaces_a_definition_in_its_place_and_appends_new_ones()
    {
        using var promos = new PromoFixture(Library(Purchasable("a"), Purchasable("b", "built-in b"), Purchasable("c")),
            Remote(("Promos_One", Library(Purchasable("b", "remote b"), Purchasable("d"))), ("Promos_Two", Library(Purchasable("e"), Purchasable("d", "second d")))));

        // The built-in file gives a, b, c; the first remote file replaces b in place and appends
        // d; the second appends e and replaces d in place. That is why d stays ahead of e,
        // although the second file lists e first.
        Assert.Equal(["a", "b", "c", "d", "e"], promos.Ids);
        Assert.Equal("remote b", ((PurchasablePromoConfig)promos.Manager.GetPromo("b", allowUnavailable: true)!.Config).Title);
        Assert.Equal("second d", ((PurchasablePromoConfig)promos.Manager.GetPromo("d", allowUnavailable: true)!.Config).Title);
        Assert.Equal("b", promos.Manager.GetPromo("b", allowUnavailable: true)!.Config.PromoID);
        Assert.Empty(promos.Errors);
    }

    [Fact]
    public void Without_a_remote_index_the_built_in_file_alone_is_the_library()
    {
        // The remote configuration holds a library under a key, but no index names that key, so it
        // is not merged.
        using var promos = new PromoFixture(Library(Purchasable("only")), """{"Promos_Ignored": {"PromoConfigs": {}}}""");

        Assert.Equal(["only"], promos.Ids);
    }

    [Fact]
    public void A_chain_links_each_promo_to_the_first_child_of_the_same_file_only()
    {
        using var promos = new PromoFixture(Library(Purchasable("look_1"), Purchasable("look_2", parent: "look_1"), Purchasable("look_2b", parent: "look_1")),
            Remote(("Promos_More", Library(Purchasable("look_3", parent: "look_2")))));

        string? Child(string id) => ((PurchasablePromoConfig)promos.Manager.GetPromo(id, allowUnavailable: true)!.Config).ChainChildPromoName;
        // Two entries name look_1 as parent, and the one written first becomes its child. look_3
        // names look_2 from another file, so look_2 gets no child, yet look_3 itself stays in the
        // library.
        Assert.Equal("look_2", Child("look_1"));
        Assert.Null(Child("look_2"));
        Assert.Null(Child("look_3"));
        Assert.Equal(["look_1", "look_2", "look_2b", "look_3"], promos.Ids);
    }

    /// <summary>
    /// Each row gives the entries, the ids that survive and a part of the error text. A broken link
    /// takes its descendants with it: "grandchild" has an existing parent, but goes because
    /// "orphan" goes.
    /// </summary>
    public static TheoryData<string, string[], string[], string> BrokenChains => new()
    {
        { "a chain that loops", [Purchasable("x", parent: "y"), Purchasable("y", parent: "x"), Purchasable("fine")], ["fine"], "loops back to" },
        { "a missing parent", [Purchasable("orphan", parent: "gone"), Purchasable("fine")], ["fine"], "names the chain parent gone, which the library lacks" },
        { "a link under a missing parent", [Purchasable("orphan", parent: "gone"), Purchasable("grandchild", parent: "orphan"), Purchasable("fine")], ["fine"], "which the library lacks" },
        { "a loop of one", [Purchasable("self", parent: "self"), Purchasable("fine")], ["fine"], "loops back to self" },
    };

    [Theory]
    [MemberData(nameof(BrokenChains))]
    public void A_broken_chain_is_reported_at_load_and_the_rest_loads(string name, string[] entries, string[] kept, string reason)
    {
        using var promos = new PromoFixture(Library(entries));

        Assert.Equal(kept, promos.Ids);
        // One and the same message must hold both the reason and the note that the promo was left
        // out.
        Assert.True(promos.Errors.Any(e => e.Contains(reason) && e.Contains("left out of the library")), name + ": " + string.Join("\n", promos.Errors));
    }

    [Fact]
    public void A_file_with_an_unknown_definition_class_is_skipped_and_the_other_files_load()
    {
        // "lost" names a class that does load elsewhere, but shares the file with "odd". Its
        // absence below shows that one unreadable entry drops the whole file, not just itself.
        var bad = """{"PromoConfigs": {"odd": {"Type": "NoSuchPromoConfig", "Object": {}}, "lost": {"Type": "PurchasablePromoConfig", "Object": {}}}}""";
        using var promos = new PromoFixture(Library(Purchasable("kept")), Remote(("Promos_Bad", bad), ("Promos_Good", Library(Purchasable("also")))));

        Assert.Equal(["kept", "also"], promos.Ids);
        Assert.Contains(promos.Errors, static e => e.Contains("odd has no readable definition"));
    }

    [Fact]
    public void The_shipped_library_loads_whole_with_its_outfit_bundles_dressed()
    {
        // Reads the file the game ships, so adding, removing or reordering a promo there means
        // updating the id list below.
        var shipped = File.ReadAllText(Path.Combine(Engine.Data.ContentFolder.Locate(), "BuiltinConfigData", "Promos.json"));
        using var promos = new PromoFixture(shipped);

        Assert.Equal(["glam_chain_1", "glam_chain_2", "season_look_sunset", "season_look_garden", "season_look_winter", "contest_look_gala", "contest_look_beach",
            "contest_look_garden"], promos.Ids);
        // Errors that mention the index key are tolerated, because this fixture supplies no remote
        // index. Any other error fails the test and is printed.
        Assert.True(!promos.Errors.Any(static e => !e.Contains(PromoManager.PROMO_LIBRARY_INDEX_KEY)), string.Join("\n", promos.Errors));
        var sunset = (global::Fashion.PromoConfig_FashionSeason)promos.Manager.GetPromo("season_look_sunset", allowUnavailable: true)!.Config;
        Assert.True(sunset.ContainsExclusiveMakeup, "a lips piece makes the makeup exclusive");
        Assert.Equal(4, sunset.GetDisplayOutfit().PieceSet.GetNumPieces());
        // IsType demands exactly this class, so a definition loaded as a base or derived class
        // fails.
        var gala = Assert.IsType<global::Fashion.PromoConfig_FashionZelpOrZado>(promos.Manager.GetPromo("contest_look_gala", allowUnavailable: true)!.Config);
        Assert.True(gala.ContainsExclusiveMakeup, "an eyes piece makes the makeup exclusive");
        Assert.Equal("glam_chain_2", ((PurchasablePromoConfig)promos.Manager.GetPromo("glam_chain_1", allowUnavailable: true)!.Config).ChainChildPromoName);
    }
}
