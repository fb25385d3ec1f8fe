/*
 * Holds references only: the builder and its helpers assign them while the screen is built, and
 * the controller and states read them afterwards. The component is added before most of its parts
 * exist, so the properties are nullable and readers must allow for null.
 */
using Engine.UI;

namespace Fashion;

/// <summary>The parts of the challenge screen that the controller and its states fill in.</summary>
public sealed class ChallengesScreenView : Component
{
    public RectTransform? Panel { get; set; }
    public Image? Background { get; set; }
    public ChallengeSetBackgroundOnEnable? BackgroundSetter { get; set; }
    public RawImage? Avatar { get; set; }
    public TextElement? TitleText { get; set; }
    public TextElement? StarsText { get; set; }
    public TextElement? ProgressText { get; set; }
    public Image? ProgressFill { get; set; }
    /// <summary>
    /// ClearItems destroys every child of this, so only the step and option buttons belong under
    /// it.
    /// </summary>
    public RectTransform? ItemParent { get; set; }
    public Button? CloseButton { get; set; }
    public Button? SelectButton { get; set; }
    public Button? BackButton { get; set; }
    public GameObject? WrongChoiceWarning { get; set; }
    public Button? WarningTryAgainButton { get; set; }
    public Button? WarningConfirmButton { get; set; }
    public FashionChallengeAllStarButton? AllStarButton { get; set; }
    /// <summary>
    /// Copied into the new-challenge state when the states are created; a later assignment here
    /// does not reach that state.
    /// </summary>
    public Engine.Animation.SkeletonGraphic? TransitionFlag { get; set; }
    public FashionChallengeReturnFromBonusView? ReturnFromBonus { get; set; }
}
