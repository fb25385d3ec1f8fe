using Engine.UI;

namespace Common;

/// <summary>Keeps a label showing the player's name from the game server (the stored one while offline), as plain text;
/// the placeholder stays until a name is known.</summary>
public sealed class PlayerNameLabel : Component
{
    private string? _shown;

    public TextElement? Label { get; set; }

    public string Placeholder { get; set; } = "Stylist";

    /// <summary>Where the name comes from; the game-server facade unless set.</summary>
    public Func<string?> NameSource { get; set; } = () => CloudServiceHandler.Existing?.GetDisplayNameForUI();

    protected override void Start() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        var name = NameSource() is { Length: > 0 } known ? known : Placeholder;
        if (Label is null || name == _shown)
            return;
        _shown = name;
        PlayerText.Show(Label, name);
    }
}
