namespace Fashion;

/// <summary>The player's name as the game server gives it, alone or in place of the placeholder.</summary>
public sealed class SetPlayerNameOnEnable : ReplacingTextOnEnable
{
    public string Fallback { get; set; } = "Stylist";

    protected override string? GetValue() => CloudServiceHandler.Existing?.GetDisplayNameForUI() is { Length: > 0 } name ? name : Fallback;
}
