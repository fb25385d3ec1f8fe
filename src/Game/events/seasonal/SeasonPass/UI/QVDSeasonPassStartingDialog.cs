using Common.TutorialKit;

namespace Events2;

/// <summary>The game's starting dialog: it shows the pass's hero (its theme's picture, else the stylist), and Start leads a player
/// who has taken no step of the pass into the pass's tutorial through the dialog's tutorial hook, with that hero in its graphic.</summary>
public sealed class QVDSeasonPassStartingDialog : SeasonPassStartingDialog
{
    public const string HERO_CHARACTER_TUTORIAL_CONFIG_GRAPHIC = "HeroCharacter";
    public const string HeroGraphicSlotName = "SeasonPassHero";
    public const string DefaultHeroGraphic = "art/tutorial/stylist";

    public TutorialHook? TutorialHook { get; set; }

    /// <summary>The hero picture, which the pass's skin re-themes.</summary>
    public Engine.UI.Image? HeroGraphic { get; set; }

    public override void RunTutorial()
    {
        if (Event is not { } pass || TutorialHook is null || TutorialManager.Instance is not { IsTutorialRunning: false } || pass.GetCurrentMilestoneIndex() > 0)
            return;
        var config = new TutorialDynamicConfig();
        if (HeroGraphic?.Sprite is { } hero)
            config.SetConfigurableGraphics(new Dictionary<string, Engine.Rendering.Sprite> { [HERO_CHARACTER_TUTORIAL_CONFIG_GRAPHIC] = hero });
        TutorialHook.StartTutorial(pass.TutorialID, null, null, null, useManagerForMouseOverChecks: true, config);
    }
}
