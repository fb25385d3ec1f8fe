using Common.TutorialKit;
using Engine.UI;

namespace Events2;

/// <summary>The game's starting dialog: it shows the pass's hero (its theme's picture, else the stylist), and Start leads a player
/// who has taken no step of the pass into the pass's tutorial through the dialog's tutorial hook, with that hero in its graphic.
/// The pass's game part picks the layout: the mascot layouts move the hero (with its crown) off centre, the theme layout centres it.</summary>
public sealed class QVDSeasonPassStartingDialog : SeasonPassStartingDialog
{
    public const string HERO_CHARACTER_TUTORIAL_CONFIG_GRAPHIC = "HeroCharacter";
    public const string HeroGraphicSlotName = "SeasonPassHero";
    public const string DefaultHeroGraphic = "art/tutorial/stylist";
    public const string NotConfiguredError = "QVD specific season pass data not configured";

    public TutorialHook? TutorialHook { get; set; }

    /// <summary>The hero picture, which the pass's skin re-themes.</summary>
    public Engine.UI.Image? HeroGraphic { get; set; }

    /// <summary>The figure the layout places: the hero picture.</summary>
    public RectTransform? VuzevPuppetRect { get; set; }

    public float VuzevLayoutVuzevPuppetXAnchor { get; set; } = 0.6527778f;
    public float VuzevWideLayoutVuzevPuppetXAnchor { get; set; } = 0.6527778f;
    public float ThemeLayoutVuzevPuppetXAnchor { get; set; } = 0.5f;

    public override void SetUpDialog(SeasonPassEvent seasonPassEvent)
    {
        base.SetUpDialog(seasonPassEvent);
        if (seasonPassEvent.GetGameSpecificConfig() is not QVDSeasonPassGameSpecificConfig config)
        {
            Engine.Logging.Log.Error(NotConfiguredError);
            return;
        }
        if (config.SeasonPassDialogData is { } layout && VuzevPuppetRect is { } puppet)
            SetXAnchor(puppet, layout.UseWideVuzevLayout ? VuzevWideLayoutVuzevPuppetXAnchor : layout.FeaturesVuzev ? VuzevLayoutVuzevPuppetXAnchor : ThemeLayoutVuzevPuppetXAnchor);
    }

    private static void SetXAnchor(RectTransform rect, float x)
    {
        rect.AnchorMin = rect.AnchorMin with { X = x };
        rect.AnchorMax = rect.AnchorMax with { X = x };
    }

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
