namespace Common;

/// <summary>Hands out the game's text styles by key.</summary>
public class FontsManager : FirstInstanceComponent<FontsManager>
{
    public FontDescriptions? FontDescriptions { get; set; }

    public FontDescription? GetFont(string key) => FontDescriptions?.GetFont(key);
}
