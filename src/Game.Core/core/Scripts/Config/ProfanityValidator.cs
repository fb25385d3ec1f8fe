/*
 * Checks a text against three word lists that Load takes from BlockedWords or, when that is null,
 * from the data asset. Awake keeps a single registered instance per runtime, and only that
 * instance loads. HasProfanity lowers the text's case and stops at the first hit of three passes:
 * the text as typed, the text without whitespace, then its space-separated parts. Until the lists
 * are loaded it reports no profanity.
 */
using System.Text.RegularExpressions;

namespace Common;

/// <summary>The word filter of player names: hard words are found anywhere (also spaced out), soft words only as whole words.
/// The lists come from the data asset "BlockedWords" and are compared in lower case.</summary>
public sealed partial class ProfanityValidator : Component
{
    public const string BlockedWordsAssetName = "BlockedWords";

    private List<string> _hardWordsWithSpaces = [];
    private List<string> _hardWords = [];
    private List<string> _softWords = [];
    private bool _loaded;

    public static ProfanityValidator? Instance => Runtime.CurrentOrNull?.Singletons.Get<ProfanityValidator>();

    /// <summary>
    /// Takes effect only if set before Awake, since Load runs only there.
    /// </summary>
    public BlockedWordsData? BlockedWords { get; set; }

    protected override void Awake()
    {
        if (Instance is { } existing && existing != this)
        {
            Destroy(GameObject);
            return;
        }
        Runtime.Singletons.Register(this);
        Runtime.DontDestroyOnLoad(GameObject);
        Load();
    }

    protected override void OnDestroy()
    {
        // A duplicate destroyed in Awake also comes through here; the check keeps it from
        // unregistering the surviving instance.
        if (Instance == this)
            Runtime.Singletons.Unregister(this);
    }

    public bool HasProfanity(string? stringToCheck)
    {
        if (string.IsNullOrEmpty(stringToCheck) || !_loaded)
            return false;
        var lower = stringToCheck.ToLowerInvariant();
        // Only the input is lowered and the comparison is ordinal, so list entries must already be
        // in lower case to match.
        if (_hardWordsWithSpaces.Exists(word => lower.Contains(word, StringComparison.Ordinal)))
            return true;
        // Turns "b a d" into "bad". Neighbouring words are joined too, which is why this pass has
        // its own list.
        var joined = WhiteSpace().Replace(lower, "");
        if (_hardWords.Exists(word => joined.Contains(word, StringComparison.Ordinal)))
            return true;
        return lower.Split(' ').Any(part => _softWords.Contains(part, StringComparer.Ordinal));
    }

    private void Load()
    {
        if (_loaded)
            return;
        var words = BlockedWords;
        if (words is null && !Runtime.DataAssets.TryLoad(BlockedWordsAssetName, out words))
        {
            Engine.Logging.Log.Warning($"[ProfanityValidator] No data asset \"{BlockedWordsAssetName}\": names are not filtered.");
            return;
        }
        _hardWordsWithSpaces = words.HardWordsWithSpaces;
        _hardWords = words.HardWords;
        _softWords = words.SoftWords;
        _loaded = true;
    }

    [GeneratedRegex(@"\s+")]
    private static partial Regex WhiteSpace();
}
