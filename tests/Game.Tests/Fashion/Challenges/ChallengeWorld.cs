/*
 * Sets up the world the challenge tests run in and offers short ways to own and wear pieces. The
 * constructor first prepares the content files and services, then the challenge catalogue, then
 * starts the manager and loads the save, and last builds the collections and the optional chooser.
 * The collection table is generated from the same dictionary as the wardrobe, so collections and
 * pieces agree unless a table is passed in. State is kept in the wrapped FashionWorld, which
 * Dispose closes.
 */
using System.Text;
using Collection;
using Common;
using Fashion;
using Game.Tests.Core.Support;
using Game.Tests.Fashion.Support;
using Platform.Network;
using Platform.RemoteConfig;

namespace Game.Tests.Fashion.Challenges;

/// <summary>A fashion world with a challenge catalogue, the collection tree built from the piece dictionary (one nested
/// collection "couture" over one collection per slot, "couture_top" and so on), the random piece chooser and stars in hand.</summary>
public sealed class ChallengeWorld : IDisposable
{
    public const string ConfigTable = "BuiltinConfigData/RemoteConfig/Prod/config.csv";
    public const string CatalogueFile = "DataAssets/FashionChallenges.json";

    /// <summary>With <paramref name="challenges"/> the catalogue is those; without, it is read from <paramref name="catalogueJson"/>.
    /// The collections come from <paramref name="configTable"/> when given, else from the dictionary.</summary>
    public ChallengeWorld(IEnumerable<FashionChallengeData>? challenges, string dictionary = FashionWorld.SmallDictionary, bool withChooser = true,
        int stars = 0, string? catalogueJson = null, string? configTable = null)
    {
        // The config table is always supplied; the catalogue file is added only when its text is
        // given.
        var files = new Dictionary<string, string> { [ConfigTable] = configTable ?? CollectionTable(dictionary) };
        if (catalogueJson is not null)
            files[CatalogueFile] = catalogueJson;
        Fashion = new FashionWorld(dictionary, contentFiles: files);
        var runtime = Fashion.Host.Runtime;
        runtime.Singletons.Register<INetworkStatus>(new NetworkStatusStandIn { Reachability = NetworkReachability.NotReachable });
        runtime.Singletons.Register<IRemoteConfigService>(new FakeRemoteConfigService());
        new GameObject(runtime, "RemoteConfig").AddComponent<RemoteConfigHandler>().EnableChecking(true);
        // Replaces the catalogue before the manager starts. An empty sequence still replaces it;
        // only null leaves the file in use.
        if (challenges is not null)
            runtime.DataAssets.Override(FashionChallengesScriptableObject.AssetName, new FashionChallengesScriptableObject { Challenges = [.. challenges] });
        Manager = Fashion.StartManager();
        Save = Fashion.LoadSave();
        Tree = new GameObject(runtime, "AllCollections").AddComponent<AllCollectionsManager>();
        // The callback hands the records their progression and the tree, which is why the tree is
        // created first. It is filled only afterwards, by Initialize.
        Records = new GameObject(runtime, "Collections").AddComponent<QVDCollectionManager>(records =>
        {
            records.Progression = Fashion.Progression;
            records.Catalogue = Tree;
        });
        Tree.Initialize();
        if (withChooser)
            new GameObject(runtime, "ChooseItem").AddComponent<FashionChallengeChooseItem>();
        // Set last, so the test starts with exactly the stars it asked for.
        Fashion.Progression.Stars = stars;
    }

    public FashionWorld Fashion { get; }
    public FashionManager Manager { get; }
    public FashionSaveData Save { get; }
    public AllCollectionsManager Tree { get; }
    public CollectionManager Records { get; }
    public FakeProgression Progression => Fashion.Progression;

    /// <summary>
    /// Asked of the manager at each reading, so it follows the save to the next challenge. It
    /// expects an active challenge to exist.
    /// </summary>
    public FashionChallengeData Active => Manager.GetActiveChallenge()!;

    /// <summary>
    /// The path runs from the outer collection to the slot's own, for example "couture" then
    /// "couture_top", and must match the IDs written by CollectionTable.
    /// </summary>
    public static CollectionDescription CollectionOf(FashionPieceSlot slot) => new() { Collection = ["couture", SlotCollection(slot)] };

    /// <summary>Owns the piece at the level (each level pays its crowns).</summary>
    public void Own(string stringId, int level)
    {
        // Raises the level this many times from where it stands, so owning 1 and then 3 ends at 4.
        for (var i = 0; i < level; i++)
            Save.UpgradeFashionPieceLevel(FashionWorld.Id(stringId));
    }

    /// <summary>
    /// Puts the pieces on the saved challenge look itself, not a copy, at the level owned now. Call
    /// Own first; a later level does not pass through here.
    /// </summary>
    public void Wear(params string[] stringIds)
    {
        foreach (var stringId in stringIds)
            Save.GetPieceSet("CHALLENGE", copy: false).ApplyPiece(new FashionPieceData(FashionWorld.Id(stringId), Save.GetFashionPieceLevel(FashionWorld.Id(stringId))));
    }

    public void Dispose() => Fashion.Dispose();

    private static string SlotCollection(FashionPieceSlot slot) => "couture_" + slot.ToString().ToLowerInvariant();

    /// <summary>
    /// Writes the config as CSV with JSON values: the key list names Col_Couture, which names one
    /// Col_ record per slot, which lists that slot's pieces.
    /// </summary>
    private static string CollectionTable(string dictionary)
    {
        // Skips the header and empty lines and groups the IDs in the first column by slot. A slot
        // without pieces gets no collection, and an ID that cannot be parsed throws here.
        var slots = dictionary.Split('\n').Skip(1).Where(line => line.Length > 0).Select(line => line.Split(',')[0])
            .GroupBy(id => FashionPieceIdentifier.FromStringID(id)!.Value.Slot).ToList();
        var records = new Dictionary<string, string>
        {
            ["AllCollectionKeys"] = """{"ShowGoButtons": true, "ShowWhereToFind": true, "CollectionKeys": ["Col_Couture"]}""",
            ["Col_Couture"] = Tagged("NestedCollectionConfig", "\"DisplayName\": \"Couture\", \"CollectionID\": \"couture\", \"CollectionKeys\": ["
                + string.Join(", ", slots.Select(s => $"\"Col_{s.Key}\"")) + "]"),
        };
        foreach (var slot in slots)
        {
            var items = slot.Select(id => $$"""{"Reward": {{Tagged("FashionPieceReward", $"\"Identifier\": \"{id}\"")}}, "Sources": [{{Tagged("ChallengeRewardSource", "")}}]}""");
            records["Col_" + slot.Key] = Tagged("SingleCollectionConfig",
                $"\"DisplayName\": \"{slot.Key}\", \"CollectionID\": \"{SlotCollection(slot.Key)}\", \"Items\": [{string.Join(", ", items)}]");
        }
        var table = new StringBuilder("KEY,TYPE,NOTE,VALUE\n");
        // Quotes inside the JSON are doubled, as CSV demands within a quoted field; otherwise its
        // first quote or comma would break the row.
        foreach (var (key, json) in records)
            table.Append(key).Append(",JSON,,\"").Append(json.Replace("\"", "\"\"", StringComparison.Ordinal)).Append("\"\n");
        return table.ToString();
    }

    /// <summary>
    /// Wraps the fields in an object with its type name beside it. The fields come without outer
    /// braces, so an empty text gives an empty object.
    /// </summary>
    private static string Tagged(string type, string fields) => "{\"Type\": \"" + type + "\", \"Object\": {" + fields + "}}";
}
