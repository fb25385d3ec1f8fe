/*
 * Adapts the step button to steps that offer a choice of pieces. Create derives the icon and the
 * caption from the step's type and slot, then passes the callback that begins the choice to SetUp.
 * The star check, the grey skin and the press all come from the base class.
 */
using Engine.UI;

namespace Fashion;

/// <summary>The button that opens a choice step: the slot's name ("Choose a top", "Upgrade the shoes", "Upgrade a piece").</summary>
public sealed class ChallengesStepButton_Choose_Start : ChallengesStepButton
{
    public static ChallengesStepButton_Choose_Start Create(RectTransform parent, float x, float y, FashionChallengeStepData_Choose step,
        Action<FashionChallengeStepData> beginChoose)
    {
        var button = Build<ChallengesStepButton_Choose_Start>(parent, "Step" + step.Index, x, y, SlotIcon(step), SlotCaption(step));
        button.SetUp(step, beginChoose);
        return button;
    }

    protected override string BackingArt => UiParts.BlueButtonArt;

    /// <summary>
    /// UpgradeAny ignores the slot. UpgradePiece on the shoes gives "Upgrade shoes", and other
    /// types on the eyes give "Choose eyes".
    /// </summary>
    public static string SlotCaption(FashionChallengeStepData_Choose step) => step.Type switch
    {
        FashionChallengeStepType.UpgradeAny => "Upgrade a piece",
        FashionChallengeStepType.UpgradePiece => "Upgrade " + SlotName(step.Slot),
        _ => "Choose " + SlotName(step.Slot),
    };

    /// <summary>
    /// The default puts "a" before the lower-case enum name, so a plural slot or one that starts
    /// with a vowel needs its own case.
    /// </summary>
    public static string SlotName(FashionPieceSlot slot) => slot switch
    {
        FashionPieceSlot.Wig => "hair",
        FashionPieceSlot.Eyes => "eyes",
        FashionPieceSlot.Lips => "lips",
        FashionPieceSlot.Shoes => "shoes",
        FashionPieceSlot.Background => "a scene",
        _ => "a " + slot.ToString().ToLowerInvariant(),
    };

    private static string SlotIcon(FashionChallengeStepData_Choose step) => step.Type == FashionChallengeStepType.UpgradeAny ? "art/icons/crown" : "art/icons/key";
}
