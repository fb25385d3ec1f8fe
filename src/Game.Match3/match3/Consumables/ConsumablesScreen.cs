using Engine.Logging;

namespace Match3;

/// <summary>The overlay that names and explains the chosen consumable from the mode's powerup library; for the shuffle it
/// shows the consumable button, whose click uses it.</summary>
public sealed class ConsumablesScreen : Component
{
    public static ConsumablesScreen? Instance => Match3Services.Find<ConsumablesScreen>();

    public BoosterAndPowerupGameModeLibrary Library { get; set; } = new();
    public bool IsShown { get; private set; }
    public bool ConsumableButtonShown { get; private set; }
    public string NameText { get; private set; } = "";
    public string DescriptionText { get; private set; } = "";
    public string? Texture { get; private set; }

    /// <summary>True while the board is drawn in front of the overlay; it stays so after <see cref="HideButKeepDepth"/>.</summary>
    public bool BoardInFront { get; private set; }

    public void Show(ConsumableTemplate template)
    {
        var info = Library.PowerupLibrary.Find(p => p.NumKey == template.NumKey);
        if (info is null)
        {
            Log.Error("Missing powerup info for powerup with NumKey " + template.NumKey);
            return;
        }
        IsShown = true;
        (NameText, DescriptionText, Texture) = (info.Name, info.Description, info.Texture);
        BoardInFront = !template.IsShuffle;
        ConsumableButtonShown = template.IsShuffle;
    }

    /// <summary>The consumable button's click: uses the chosen shuffle.</summary>
    public void OnConsumableButtonClicked()
    {
        if (ConsumableButtonShown)
            HandlePlayerClicks.Instance?.UseConsumable(null);
    }

    public void Hide()
    {
        HideButKeepDepth();
        BoardInFront = false;
    }

    public void HideButKeepDepth()
    {
        IsShown = false;
        ConsumableButtonShown = false;
    }

    protected override void Awake() => Runtime.Singletons.Register(this);
}
