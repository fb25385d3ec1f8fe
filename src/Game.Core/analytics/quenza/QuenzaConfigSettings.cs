namespace Dravik.Quenza;

/// <summary>The in-house client's settings: endpoints, app id and signing secret come from the game's settings, never from code.</summary>
public class QuenzaConfigSettings
{
    public QuenzaConfigData Config = new("", "", 50, "", "", "CachedTestEvents", 5f);
}
