/*
 * Holds words by stage index, and sprites by graphic key, that replace placeholders while a
 * tutorial's stages are built. Game code fills it and hands it over, for instance through
 * TutorialHook, which passes it to the manager's SetDynamicConfig. The stage code then looks up
 * the words for its stage and gives them to Format with the raw text. Each getter answers null
 * where nothing was added, and Format leaves the text alone for null, so the two combine without a
 * check.
 */
namespace Common.TutorialKit;

/// <summary>Run-time words that game code formats into the target names, popup texts and trigger button names of the running
/// tutorial's stages.</summary>
public sealed class TutorialDynamicConfig
{
    private Dictionary<int, string[]>? _replaceablePopupText;
    private Dictionary<int, string[]>? _replaceableTargetTriggerText;
    private Dictionary<TutorialUIElementType, List<TutorialUIElementTargetConfig>>? _replaceableUIElementTargetWords;
    private Dictionary<string, Engine.Rendering.Sprite>? _configurableGraphics;

    /// <summary>Keeps a copy of the sprites by graphic key, compared without regard to letter case.</summary>
    public void SetConfigurableGraphics(IReadOnlyDictionary<string, Engine.Rendering.Sprite> configurableGraphics) =>
        _configurableGraphics = new Dictionary<string, Engine.Rendering.Sprite>(configurableGraphics, StringComparer.OrdinalIgnoreCase);

    public IReadOnlyDictionary<string, Engine.Rendering.Sprite>? GetConfigurableGraphics() => _configurableGraphics;

    public void AddReplaceablePopupText(int stageIndex, params string[] words) => Append(_replaceablePopupText ??= [], stageIndex, words);

    public void AddReplaceableTargetTriggerText(int stageIndex, params string[] words) => Append(_replaceableTargetTriggerText ??= [], stageIndex, words);

    /// <summary>
    /// Words added again for a stage go after the earlier ones, so placeholder numbers run on
    /// across calls: adding "a" and then "b" for stage 2 makes {0} "a" and {1} "b".
    /// </summary>
    private static void Append(Dictionary<int, string[]> map, int stageIndex, string[] words) =>
        map[stageIndex] = map.TryGetValue(stageIndex, out var earlier) ? [.. earlier, .. words] : words;

    public void AddReplaceableUIElementTargetWords(TutorialUIElementType configType, params TutorialUIElementTargetConfig[] configurables)
    {
        // NONE is dropped here, before the map exists, so a lookup by NONE finds nothing.
        if (configType == TutorialUIElementType.NONE)
            return;
        _replaceableUIElementTargetWords ??= [];
        if (!_replaceableUIElementTargetWords.TryGetValue(configType, out var list))
            _replaceableUIElementTargetWords[configType] = list = [];
        list.AddRange(configurables);
    }

    /// <summary>The same words for the first element of every kind in each of the stages.</summary>
    public void SetTargetWordsForEveryElement(int stageCount, params string[] words)
    {
        TutorialUIElementType[] kinds = [TutorialUIElementType.HIGHLIGHT, TutorialUIElementType.ARROW, TutorialUIElementType.POPUP, TutorialUIElementType.GESTURE];
        for (var stage = 0; stage < stageCount; stage++)
        {
            foreach (var kind in kinds)
                AddReplaceableUIElementTargetWords(kind, new TutorialUIElementTargetConfig { StageIndex = stage, ElementIndex = 0, ReplaceableWords = words });
        }
    }

    public string[]? GetCurrentReplaceablePopupText(int stageIndex) =>
        _replaceablePopupText?.GetValueOrDefault(stageIndex);

    public string[]? GetCurrentReplaceableTargetTriggerText(int stageIndex) =>
        _replaceableTargetTriggerText?.GetValueOrDefault(stageIndex);

    /// <summary>
    /// The first entry added for a stage, element and kind wins. A later one for the same place is
    /// kept in the list but not reached, unlike popup and trigger words, which accumulate.
    /// </summary>
    public string[]? GetCurrentReplaceableUIElementTargetWords(int stageIndex, int elementIndex, TutorialUIElementType configType) =>
        _replaceableUIElementTargetWords?.GetValueOrDefault(configType)?
            .FirstOrDefault(c => c.StageIndex == stageIndex && c.ElementIndex == elementIndex)?.ReplaceableWords;

    /// <summary>
    /// Back to the state before any add: the getters answer null again and texts stand as written.
    /// </summary>
    public void Reset()
    {
        _replaceablePopupText = null;
        _replaceableTargetTriggerText = null;
        _replaceableUIElementTargetWords = null;
        _configurableGraphics = null;
    }

    /// <summary>Formats the text with the words; without words the text stands as written.</summary>
    public static string Format(string text, string[]? words) =>
        words is { Length: > 0 } ? string.Format(System.Globalization.CultureInfo.InvariantCulture, text, words) : text;
}
