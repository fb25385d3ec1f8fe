/*
 * Brings up the clothing data at start and answers the game's questions about pieces, scores and
 * challenges from it. Awake registers the one instance and begins reading the challenge catalogue;
 * the first Update starts an asynchronous load that reads the configuration and then the piece
 * dictionary, which needs it. Look-ups work on the live per-slot dictionaries and add an implicit
 * definition when a piece has none, so a read can change shared state. Changes to the save are
 * written at the end of the frame, and again on pause and quit.
 */
using System.Text.RegularExpressions;
using Engine.Logging;
using Fashion.Services;

namespace Fashion;

/// <summary>The one component through which the game reaches the clothing vocabulary: the piece dictionary with the
/// "FashionConfig" defaults, definition look-ups, random pieces, crown scores, outfit analytics and the challenge accessors.
/// It saves the fashion save at the end of every frame in which it changed.</summary>
public sealed partial class FashionManager : Component
{
    public const string REMOTE_CONFIG_KEY = "FashionConfig";
    public const string REMOTE_PIECE_DICTIONARY_ADDRESS = "ConfigData/FashionPieceDictionary.csv";
    public const string BUILTIN_PIECE_DICTIONARY_ADDRESS = "BuiltinConfigData/FashionPieceDictionary.csv";
    public const string CHALLENGE_BACKGROUND_CATEGORY = "Challenge";

    /// <summary>
    /// Order is priority: the built-in table is tried only when the remote one is missing,
    /// malformed or without a usable row.
    /// </summary>
    private static readonly string[] PieceDictionaryAddresses = [REMOTE_PIECE_DICTIONARY_ADDRESS, BUILTIN_PIECE_DICTIONARY_ADDRESS];

    private FashionConfigData? _config;
    private bool _downloaderInitialized;
    /// <summary>
    /// Means that loading has ended, not that it succeeded; it also turns true after a failure.
    /// </summary>
    private bool _definitionsInitialized;
    private FashionPieceDefinitions _fashionPieceDefinitions = new();
    // The challenge catalogue, parsed on a pool thread from Awake and taken at its first use.
    private Func<FashionChallengesScriptableObject>? _challengeReading;
    private FashionChallengesScriptableObject? _challengeCatalogue;
    private bool _started;

    public static FashionManager? Instance => Runtime.CurrentOrNull?.Singletons.Get<FashionManager>();

    /// <summary>
    /// True does not promise any pieces, so callers must still expect null from the look-ups.
    /// </summary>
    public bool Initialized => _downloaderInitialized && _definitionsInitialized;

    public FashionConfigData? Config => _config;

    /// <summary>How many levels the view template of a piece has; 0 when it has none. Filled by the clothing asset loading.</summary>
    public Func<FashionPieceIdentifier, int> ViewTemplateLevelCount { get; set; } = static _ => 0;

    public int GetDefaultCrownReward(FashionPieceSlot slot, FashionPieceRarity rarity) => FashionConfigData.GetDefaultCrownReward(_config, slot, rarity);

    public int GetDefaultUnwornBonus(FashionPieceSlot slot, FashionPieceRarity rarity) => FashionConfigData.GetDefaultUnwornBonus(_config, slot, rarity);

    /// <summary>The dictionary's definition, else an implicit one built from the piece's view template, else none.</summary>
    public FashionPieceDefinition? GetFashionPieceDefinition(FashionPieceIdentifier identifier)
    {
        // This is the live dictionary, handed on below so that an implicit definition can be
        // stored in it.
        var slotDefinitions = SlotDefinitions(identifier.Slot);
        if (slotDefinitions.TryGetValue(identifier, out var definition))
            return definition;
        // A stored implicit definition ends the reports for that piece; a null result is not
        // remembered, so each later look-up reports again.
        NotifyBug("[Fashion] Missing Piece Definition", identifier.StringID);
        return CreateImplicitFashionPieceDefinition(identifier, slotDefinitions);
    }

    public IEnumerable<FashionPieceIdentifier> GetAllFashionPiecesWithDefinition()
    {
        // Runs lazily over the live dictionaries. Looking up an undefined piece inside the loop
        // can add an entry and make the enumeration throw, so copy the sequence first in that
        // case.
        foreach (var slotDefinitions in _fashionPieceDefinitions.Definitions.Values)
        {
            foreach (var identifier in slotDefinitions.Keys)
                yield return identifier;
        }
    }

    public FashionPieceIdentifier? GetRandomFashionPieceIdentifier(FashionPieceSlot slot)
    {
        // Before loading ends, a slot could hold nothing but implicit definitions, and the draw
        // would be made from those alone.
        if (!_definitionsInitialized)
            return null;
        var keys = SlotDefinitions(slot).Keys;
        // Next gives 0 to Count - 1, so each key is equally likely. Implicit definitions stored by
        // earlier look-ups take part in the draw.
        return keys.Count == 0 ? null : keys.ElementAt(Runtime.Random.Next(keys.Count));
    }

    /// <summary>A random piece of the slot at the level the player's next grant of it would give.</summary>
    public FashionPieceData? GetRandomFashionPieceData(FashionPieceSlot slot)
    {
        var identifier = GetRandomFashionPieceIdentifier(slot);
        if (identifier is null)
            return null;
        var level = FashionSaveData.Instance?.GetUpgradedOrMaxFashionPieceLevel(identifier.Value) ?? 1;
        return new FashionPieceData(identifier.Value, level);
    }

    public void GiveFashionPiece(FashionPieceIdentifier identifier, bool saveImmediately)
    {
        var save = FashionSaveData.Instance;
        if (save is null)
        {
            Log.Error($"[FashionManager] Cannot give {identifier.StringID}: the fashion save is not loaded");
            return;
        }
        // Without saveImmediately the change waits for the end-of-frame save queued by LateUpdate.
        save.UpgradeFashionPieceLevel(identifier);
        if (saveImmediately)
            save.SaveIfDirty();
    }

    public int GetCrownScoreOfFashionPiece(FashionPieceData piece)
    {
        var definition = GetFashionPieceDefinition(piece.Identifier);
        // Level 3 with a crown reward of 2 scores 6; a piece without a definition scores its
        // level, as if the reward were 1.
        return definition is null ? piece.Level : piece.Level * definition.CrownReward;
    }

    /// <summary>Sends one outfit event per slot and returns the summary id that ties them together.</summary>
    public string SendOutfitAnalytic(FashionOutfitData outfit, string source, string summaryId, string subsource, string details)
    {
        if (string.IsNullOrEmpty(summaryId))
            summaryId = NewSummaryId();
        var analytics = FashionServices.Analytics;
        foreach (var slot in FashionPieceSlotExtensions.Enumerate())
        {
            var piece = outfit.PieceSet.GetPieceInSlot(slot);
            // An empty slot still sends its event, with empty name and rarity and null levels, so
            // an outfit yields one event for each slot.
            var definition = piece.HasValue ? GetFashionPieceDefinition(piece.Value.Identifier) : null;
            analytics?.SendPlayerOutfitsEvent(summaryId, source, slot.GetName().ToLowerInvariant(), subsource,
                piece?.Identifier.Name ?? string.Empty,
                definition?.Rarity.ToString().ToLowerInvariant() ?? string.Empty,
                piece?.Level, definition?.GetLevelMax(), details);
        }
        return summaryId;
    }

    /// <summary>
    /// One plus the step costs of the challenges before the index: with costs 5 and 7, index 0
    /// gives 1, index 1 gives 6 and index 2 gives 13. Take accepts an index past the end and then
    /// sums the whole list.
    /// </summary>
    public int GetLevelForChallengeStart(int challengeIndex) =>
        1 + ChallengeCatalogue.Challenges.Take(challengeIndex).Sum(challenge => challenge.GetTotalStepCost());

    public int GetChallengeCount() => ChallengeCatalogue.GetChallengeCount();

    public FashionChallengeData? GetActiveChallenge() => ChallengeCatalogue.GetActiveChallenge();

    public FashionChallengeData? GetChallenge(int challengeIndex) => ChallengeCatalogue.GetChallenge(challengeIndex);

    public int GetAllStarChestCost() => ChallengeCatalogue.GetAllStarChestCost();

    public bool IsActiveChallengeCompleteOrCompletable()
    {
        var challenge = GetActiveChallenge();
        if (challenge is null || challenge.IsEndOfChallenges())
            return false;
        return challenge.AreAllStepsComplete() || challenge.AreAllStepsCompletable();
    }

    public bool WrongChoiceWarningAllowed() => ChallengeCatalogue.WrongChoiceWarningAllowed();

    /// <summary>
    /// The first access collects the parsed result and keeps it. If there was no reading, or it
    /// gave null, an empty catalogue is kept instead, so callers need no null check.
    /// </summary>
    private FashionChallengesScriptableObject ChallengeCatalogue => _challengeCatalogue ??= _challengeReading?.Invoke() ?? new();

    protected override void Awake()
    {
        // A second instance removes its whole GameObject and returns before it can replace the
        // registered one or start another reading.
        if (Instance is { } existing && existing != this)
        {
            Destroy(GameObject);
            return;
        }
        Runtime.Singletons.Register(this);
        Runtime.DontDestroyOnLoad(GameObject);
        // A challenge's chest can be a gacha box.
        Gacha.GachaTypes.Register();
        _challengeReading = Runtime.DataAssets.LoadBeside<FashionChallengesScriptableObject>(FashionChallengesScriptableObject.AssetName);
        ViewTemplateLevelCount = LoadFashionPieceMaxLevel;
    }

    protected override void Update()
    {
        if (_started)
            return;
        // Set before the call so that later frames do not start a second load while the first is
        // still awaiting.
        _started = true;
        // The task is discarded, so nobody observes its exceptions; StartAsync has to catch them
        // itself.
        _ = StartAsync();
    }

    protected override void LateUpdate()
    {
        _useHistory?.Update();
        // The lambda looks the save up when it runs, not when it is queued, and does nothing if
        // none is loaded then.
        Runtime.AtEndOfFrame(static () => FashionSaveData.Instance?.SaveIfDirty());
    }

    /// <summary>A change of the last frame is written before the process ends.</summary>
    protected override void OnApplicationQuit()
    {
        FashionSaveData.Instance?.SaveAndAwaitWrites();
        _useHistory?.SaveAndAwaitWrites();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
            return;
        FashionSaveData.Instance?.SaveAndAwaitWrites();
        _useHistory?.SaveAndAwaitWrites();
    }

    protected override void OnDestroy()
    {
        ReleaseBuiltInSprites();
        Runtime.Singletons.Unregister(this);
    }

    private async Task StartAsync()
    {
        try
        {
            InitializeDownloader();
            // Must come before the definitions: rows without a crown reward or unworn bonus take
            // it from this configuration while they are read.
            _config = LoadConfig();
            await InitializePieceDefinitions();
        }
        catch (Exception exception)
        {
            Log.Error($"[FashionManager] Start failed: {exception.Message}", exception);
            // Ends the loading state after a failure too; otherwise Initialized could never become
            // true.
            _definitionsInitialized = true;
        }
    }

    private static FashionConfigData? LoadConfig()
    {
        var text = FashionServices.RemoteConfig?.GetJson(REMOTE_CONFIG_KEY);
        if (string.IsNullOrEmpty(text))
        {
            Log.Error("String is null or empty: " + REMOTE_CONFIG_KEY);
            // With a null configuration the default crown reward and unworn bonus are both 1.
            return null;
        }
        var config = ProgressionHandler.FromJson<FashionConfigData>(text);
        if (config is null)
            Log.Error($"Unable to parse: {text} for key: {REMOTE_CONFIG_KEY}");
        return config;
    }

    /// <summary>The first dictionary source that loads and yields pieces becomes the dictionary.</summary>
    private async Task InitializePieceDefinitions()
    {
        var loaded = false;
        foreach (var address in PieceDictionaryAddresses)
        {
            var text = await ContentText.LoadAsync(address);
            if (text is null)
                continue;
            FashionPieceDefinitions definitions;
            try
            {
                // Only a FormatException moves on to the next address; any other exception leaves
                // the loop and ends in StartAsync's handler.
                definitions = FashionPieceDefinitions.LoadFromCSV(text, _config);
            }
            catch (FormatException exception)
            {
                Log.Error($"[AddressableConfigData] Unable to parse {address}: {exception.Message}");
                continue;
            }
            // Bad rows are skipped without an exception, so a table in which every row failed
            // shows up only as a count of zero.
            if (definitions.Count == 0)
            {
                Log.Error($"[AddressableConfigData] Unable to parse {address}: no piece could be read");
                continue;
            }
            // Replaces the whole object, which drops implicit definitions created while loading
            // was under way.
            _fashionPieceDefinitions = definitions;
            loaded = true;
            break;
        }
        if (!loaded)
            Log.Error("[Fashion] Failed to load piece definitions");
        _definitionsInitialized = true;
    }

    private Dictionary<FashionPieceIdentifier, FashionPieceDefinition> SlotDefinitions(FashionPieceSlot slot)
    {
        // A slot without a dictionary gets an empty one that is stored at once, so entries added
        // by the caller are kept.
        if (!_fashionPieceDefinitions.Definitions.TryGetValue(slot, out var slotDefinitions))
            _fashionPieceDefinitions.Definitions[slot] = slotDefinitions = [];
        return slotDefinitions;
    }

    private FashionPieceDefinition? CreateImplicitFashionPieceDefinition(FashionPieceIdentifier identifier,
        Dictionary<FashionPieceIdentifier, FashionPieceDefinition> slotDefinitions)
    {
        // A piece that is not addressable never reaches the template look-up; it counts as 0
        // levels and gets no definition.
        var levelMax = FashionAssetAddresses.IsAddressable(identifier) ? ViewTemplateLevelCount(identifier) : 0;
        if (levelMax == 0)
            return null;
        // Rarity follows the level count: 2 or fewer give 0, 3 gives 1, 4 gives 2, and 5 or more
        // give 3.
        var rarity = (FashionPieceRarity)Math.Clamp(levelMax - 2, 0, 3);
        var definition = new FashionPieceDefinition(identifier, rarity, SplitAtCapitals().Replace(identifier.Name, " $1"),
            levelMax, GetDefaultCrownReward(identifier.Slot, rarity));
        // Stored so that the next look-up finds it; from here on it also appears in the full
        // listing and in random draws.
        slotDefinitions[identifier] = definition;
        return definition;
    }

    private static void NotifyBug(string name, string message)
    {
        if (ProgressionHandler.Existing is { } progression)
            progression.NotifyBug(name, message);
        else
            Log.Error(name + ": " + message);
    }

    /// <summary>A random GUID's bytes in Base64 without "=", "+" and "/".</summary>
    private string NewSummaryId()
    {
        var bytes = new byte[16];
        for (var i = 0; i < bytes.Length; i++)
            bytes[i] = (byte)Runtime.Random.Next(256);
        var guid = new Guid(bytes);
        // 16 bytes make 24 Base64 characters, the last two being "=", so the id has at most 22
        // characters and fewer when "+" or "/" occurred.
        return Convert.ToBase64String(guid.ToByteArray()).Replace("=", "").Replace("+", "").Replace("/", "");
    }

    /// <summary>
    /// Matches a capital that does not begin a word, so "RedHat" becomes "Red Hat"; capitals in a
    /// row are split too, "ABHat" becoming "A B Hat".
    /// </summary>
    [GeneratedRegex(@"(\B[A-Z])")]
    private static partial Regex SplitAtCapitals();
}
