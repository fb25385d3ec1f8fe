using Engine.Assets;

namespace Common;

/// <summary>Themes a dialog after the colour theme of the season pass in effect (running, and when asked expired and queued ones).</summary>
public sealed class SeasonPassDialogThemeSkinner : SeasonPassSkinner
{
    public bool CheckQueuedPasses { get; set; }
    public bool CheckExpiredPasses { get; set; }
    public List<SeasonPassDialogSkinningData> SkinningOptions { get; set; } = [];

    protected override bool CheckExpired => CheckExpiredPasses;
    protected override bool CheckQueued => CheckQueuedPasses;

    protected override void ApplySkin(SeasonPassEventOrganizer pass)
    {
        if (SkinningOptions.FirstOrDefault(o => o.ThemeOption == pass.SeasonPassEventData.SeasonPassTheme) is not { } option)
            return;
        if (option is { GameText: { } text, TextColour: { } colour })
            text.Color = colour;
        var assets = GameAssets.For(Runtime);
        foreach (var pair in option.SpriteAndImagePairs)
            if (pair.GameImage is { } image && !string.IsNullOrEmpty(pair.SpriteAddress))
                image.Sprite = assets.LoadSprite(pair.SpriteAddress, out _);
    }
}
