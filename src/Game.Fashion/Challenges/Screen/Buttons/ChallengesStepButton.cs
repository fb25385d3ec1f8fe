/*
 * Builds the button of a challenge step, shows whether the stars in hand cover its price and
 * decides what a press does. Build makes the parts and wires the press, and SetUp then stores the
 * step with its callback; until SetUp has run, a press does nothing. The grey skin is only a look
 * and does not block the press, which counts the stars again. It then either hands the step to the
 * callback or opens the level start. No stars are deducted in this class.
 */
using System.Globalization;
using Engine.Logging;
using Engine.Rendering;
using Engine.UI;

namespace Fashion;

/// <summary>The button of one step: what it does, its cost in stars, greyed by its skinner while the stars do not cover it. A press
/// without enough stars opens the level start instead, so that the player can earn them.</summary>
public class ChallengesStepButton : Component
{
    private Action<FashionChallengeStepData>? _performStep;

    public TextElement? StepCostText { get; set; }
    public TextElement? CaptionText { get; set; }
    public ChallengesFakeButtonsSkinner? FakeButtonSkinner { get; set; }
    public Button? Button { get; set; }
    public FashionChallengeStepData? StepData { get; private set; }

    public bool ShowsGrey => FakeButtonSkinner?.IsGrey == true;

    public static ChallengesStepButton Create(RectTransform parent, float x, float y, FashionChallengeStepData step, Action<FashionChallengeStepData> performStep)
    {
        var button = Build<ChallengesStepButton>(parent, "Step" + step.Index, x, y, "art/icons/star", Caption(step));
        button.SetUp(step, performStep);
        return button;
    }

    /// <summary>
    /// Shared by the derived step buttons. It does not call SetUp, so the caller must do that next,
    /// as Create does.
    /// </summary>
    protected static T Build<T>(RectTransform parent, string name, float x, float y, string iconAddress, string caption) where T : ChallengesStepButton, new()
    {
        var rect = UiParts.Rect(name, parent, x, y, ChallengesScreenLayout.StepWidth, ChallengesScreenLayout.StepHeight);
        var backing = UiParts.Art(rect, "art/ui/button_pink");
        UiParts.Icon(rect, iconAddress, -82, 4, 60);
        var captionText = UiParts.Label(UiParts.Rect("Caption", rect, 24, 18, 150, 36), caption, 24, colour: Color.White);
        var cost = UiParts.Rect("Cost", rect, 24, -20, 150, 34);
        var star = UiParts.Icon(cost, "art/icons/star", -26, 0, 28);
        var costText = UiParts.Label(UiParts.Rect("Amount", cost, 14, 2, 60, 30), "", 24, colour: Color.White);
        var button = rect.GameObject.AddComponent<Button>();
        var skinner = rect.GameObject.AddComponent<ChallengesFakeButtonsSkinner>(s => (s.StepCostText, s.CaptionText, s.ButtonBackingImage, s.StarImage) = (costText, captionText, backing, star));
        // Added after the skinner because it takes a reference to it. The skinner's default art is
        // set afterwards, since it comes from the virtual BackingArt, which can be read only once
        // the component exists.
        var step = rect.GameObject.AddComponent<T>(b => (b.StepCostText, b.CaptionText, b.FakeButtonSkinner, b.Button) = (costText, captionText, skinner, button));
        (skinner.DefaultBackingSprite, skinner.DefaultFontColour) = (step.BackingArt, UiParts.CaptionColour(step.BackingArt));
        button.OnClick.AddListener(step.OnPress_AttemptStarSpend);
        return step;
    }

    public virtual void SetUp(FashionChallengeStepData stepData, Action<FashionChallengeStepData> performStep)
    {
        StepData = stepData;
        _performStep = performStep;
        if (StepCostText is not null)
            StepCostText.Text = stepData.Cost.ToString(CultureInfo.InvariantCulture);
        if (FakeButtonSkinner is null)
            return;
        // A missing progression handler counts as 0 stars, so a free step keeps its colours even
        // then. At a cost of 3, 2 stars give grey and 3 give the default skin.
        if ((ProgressionHandler.Existing?.GetNumStars() ?? 0) < stepData.Cost)
            FakeButtonSkinner.ApplyGrayscaleSkin();
        else
            FakeButtonSkinner.ApplyDefaultSkin();
    }

    protected virtual string BackingArt => "art/ui/button_pink";

    public virtual void OnPress_AttemptStarSpend()
    {
        if (StepData is not { } step)
            return;
        // Counted again rather than read from the skin, as the stars may have changed since SetUp
        // painted the button.
        if ((ProgressionHandler.Existing?.GetNumStars() ?? 0) < step.Cost)
        {
            Log.Info("[Challenges] Not enough stars for step " + step.Type + "; opening the level start");
            Runtime.Singletons.Get<ILevelStartOpener>()?.OpenLevelStart();
            return;
        }
        DoPurchase();
    }

    /// <summary>
    /// Does not check the stars and needs SetUp to have run, since it reads StepData without a null
    /// check; OnPress_AttemptStarSpend makes sure of both first.
    /// </summary>
    public void DoPurchase()
    {
        Log.Info("[Challenges] Performing step " + StepData!.Type);
        _performStep?.Invoke(StepData);
    }

    /// <summary>
    /// A type without its own case shows its enum name as it is, so a new step type needs a case
    /// here to get a readable caption.
    /// </summary>
    public static string Caption(FashionChallengeStepData step) => step.Type switch
    {
        FashionChallengeStepType.GetZazoReady => "Get ready!",
        FashionChallengeStepType.DebugReset => "Start over",
        _ => step.Type.ToString(),
    };
}
