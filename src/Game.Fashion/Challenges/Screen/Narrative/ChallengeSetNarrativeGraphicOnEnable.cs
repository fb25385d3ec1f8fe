using Engine.Logging;

namespace Fashion;

/// <summary>Shows the picture of its category that the narrative graphics pick for the current challenge; a category the
/// graphics do not know is reported once and leaves the image as it is.</summary>
public sealed class ChallengeSetNarrativeGraphicOnEnable : ChallengeSpriteOnEnable
{
    private bool _reported;

    public ChallengeNarrativeGraphicOptions? Options { get; set; }

    public string CategoryName { get; set; } = string.Empty;

    protected override string? GetSprite()
    {
        if (FashionSaveData.Instance is not { } save || Options is not { } options)
            return null;
        if (!options.IsCategoryValid(CategoryName) && !_reported)
        {
            _reported = true;
            Log.Warning("Unknown narrative graphic category " + CategoryName);
        }
        return options.GetGraphic(CategoryName, save.GetCurrentChallengeIndex());
    }
}
