namespace GameServer.Config;

/// <summary>How varied a key's characters are. A random key of 32 bytes, written in hex or base64, has well over
/// <see cref="MinDistinctCharacters"/> different characters and never repeats a piece of itself.</summary>
public static class KeyVariety
{
    public const int MinDistinctCharacters = 8;

    public static bool IsOneCharacter(string key) => key.Length > 0 && key.All(c => c == key[0]);

    /// <summary>Fewer than <see cref="MinDistinctCharacters"/> different characters, or a piece of at most half the key repeated
    /// ("abcabcabc…").</summary>
    public static bool IsLow(string key) => key.Distinct().Count() < MinDistinctCharacters || ShortestPeriod(key) <= key.Length / 2;

    /// <summary>The length of the shortest piece whose repetition spells the key (its last repetition may be cut short).</summary>
    private static int ShortestPeriod(string key)
    {
        if (key.Length == 0)
            return 0;
        var border = new int[key.Length];
        for (var i = 1; i < key.Length; i++)
        {
            var length = border[i - 1];
            while (length > 0 && key[i] != key[length])
                length = border[length - 1];
            border[i] = key[i] == key[length] ? length + 1 : 0;
        }

        return key.Length - border[^1];
    }
}
