namespace Game.App.Config;

/// <summary>One feature of the main menu: its name, what its unlock counts, the count at which it opens and its page.</summary>
public sealed class UnlockDescription
{
    public string NameKey { get; set; } = "";
    public UnlockSource UnlockSource { get; set; }
    public int UnlockValue { get; set; }
    public MainMenuPageType PageType { get; set; }
}
