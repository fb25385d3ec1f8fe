/*
 * Holds the word lists and expands words into their look-alike spellings by recursion over the
 * characters, using SwappableCharacters as the replacement table.
 */
namespace Common;

/// <summary>The blocked-word lists of the name check, with look-alike characters.</summary>
public sealed class BlockedWordsData
{
    public List<string> SoftWords { get; set; } = [];
    public List<string> HardWords { get; set; } = [];
    public List<string> HardWordsWithSpaces { get; set; } = [];
    public List<SwappableCharacter> SwappableCharacters { get; set; } = [];

    /// <summary>Every word with all its look-alike spellings; some variants appear twice, as the recursion finds them.</summary>
    public List<string> GetWordsWithVariations(IEnumerable<string> wordList)
    {
        var variations = new List<string>();
        foreach (var word in wordList)
            GetCombinations(word, 0, variations);
        return variations;
    }

    /// <summary>
    /// Keeps the character at index and recurses, then does the same for each replacement. With "a"
    /// swappable for "4", the word "ab" gives "ab", "4b", "4b": the second "4b" comes from the
    /// recursion reaching the end.
    /// </summary>
    private void GetCombinations(string input, int index, List<string> into)
    {
        if (index == input.Length)
        {
            into.Add(input);
            return;
        }
        GetCombinations(input, index + 1, into);
        var character = input[index].ToString();
        // The match is exact, including case, and only the first entry for a character is used.
        var swappable = SwappableCharacters.Find(entry => entry.Character == character);
        if (swappable is null)
            return;
        foreach (var replacement in swappable.Swappables)
        {
            input = input[..index] + replacement + input[(index + 1)..];
            into.Add(input);
            GetCombinations(input, index + 1, into);
        }
    }
}
