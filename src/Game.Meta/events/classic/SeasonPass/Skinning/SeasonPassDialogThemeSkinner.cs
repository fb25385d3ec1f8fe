using Engine;
using Engine.Assets;

namespace Common;

/// <summary>Themes a dialog after the season pass in effect: it follows the first running pass (and, when asked, expired and queued
/// ones) until that pass is past its end, and applies the option of the pass's colour theme once per pass it follows.</summary>
public sealed class SeasonPassDialogThemeSkinner : Component
{
    private SeasonPassEventOrganizer? _currentSeasonPassOrganizer;
    private bool _applySkin;

    public bool CheckQueuedPasses { get; set; }
    public bool CheckExpiredPasses { get; set; }
    public List<SeasonPassDialogSkinningData> SkinningOptions { get; set; } = [];

    public SeasonPassEventOrganizer? CurrentSeasonPassOrganizer => _currentSeasonPassOrganizer;

    protected override void Start() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        GetCurrentSeasonPassOrganizer();
        ApplySkin();
    }

    private void GetCurrentSeasonPassOrganizer()
    {
        if (_currentSeasonPassOrganizer is { IsPastEndTime: false } || EventManager.Instance is not { } events)
            return;
        if (events.GetSeasonPassOrganizers(CheckExpiredPasses, CheckQueuedPasses).FirstOrDefault() is not { } first)
            return;
        _currentSeasonPassOrganizer = first;
        _applySkin = true;
    }

    private void ApplySkin()
    {
        if (!_applySkin || _currentSeasonPassOrganizer is not { } pass)
            return;
        _applySkin = false;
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
