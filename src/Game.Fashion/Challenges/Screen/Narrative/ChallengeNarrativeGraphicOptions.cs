using Newtonsoft.Json;

namespace Fashion;

/// <summary>The data asset "ChallengeNarrativeGraphics": pictures of the story pages that vary by challenge. Each option
/// belongs to a category; each permutation picks, for every category by its order of first appearance, one of that
/// category's pictures, and the challenges take the permutations in turn, repeating. While levels are replayed for
/// all-stars, a category with an all-star picture shows that one instead.</summary>
public sealed class ChallengeNarrativeGraphicOptions
{
    public const string AssetName = "ChallengeNarrativeGraphics";

    private readonly List<string> _parsedCategories = [];
    private readonly Dictionary<string, List<string>> _parsedOptions = new(StringComparer.Ordinal);

    [JsonProperty("_options", ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public List<NarrativeGraphicOption> Options { get; init; } = [];

    [JsonProperty("_permutations", ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public List<Permutation> Permutations { get; init; } = [];

    [JsonProperty("_allStarOptions", ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public List<NarrativeGraphicOption> AllStarOptions { get; init; } = [];

    /// <summary>The picture's address for the category in the permutation at <paramref name="permutationIndex"/> (taken modulo the
    /// number of permutations); none when the category, the permutation or its choice is missing.</summary>
    public string? GetGraphic(string category, int permutationIndex)
    {
        if (_parsedCategories.Count == 0)
            ParseOptions();
        if (ProgressionHandler.Existing?.IsInRandomMode(GameModeMatch3.GAME_MODE) == true
            && AllStarOptions.FirstOrDefault(o => o.Category == category) is { } allStar)
            return allStar.Graphic;
        var position = _parsedCategories.IndexOf(category);
        if (permutationIndex < 0 || Permutations.Count == 0 || position < 0)
            return null;
        var choices = Permutations[permutationIndex % Permutations.Count].Choices;
        if (position >= choices.Count)
            return null;
        var graphics = _parsedOptions[category];
        var choice = choices[position];
        return choice >= 0 && choice < graphics.Count ? graphics[choice] : null;
    }

    public bool IsCategoryValid(string category) => Options.Any(o => o.Category == category);

    public void ParseOptions()
    {
        _parsedCategories.Clear();
        _parsedOptions.Clear();
        foreach (var option in Options)
        {
            if (!_parsedOptions.TryGetValue(option.Category, out var graphics))
            {
                _parsedCategories.Add(option.Category);
                _parsedOptions[option.Category] = graphics = [];
            }
            graphics.Add(option.Graphic);
        }
    }

    public sealed class NarrativeGraphicOption : NamedElement
    {
        public string Category { get; init; } = string.Empty;

        /// <summary>The picture's address.</summary>
        public string Graphic { get; init; } = string.Empty;
    }

    public sealed class Permutation : NamedElement
    {
        [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
        public List<int> Choices { get; init; } = [];
    }
}
