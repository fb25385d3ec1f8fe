/*
 * Selects how a collection event presents granted rewards, with or without a dialog.
 */
namespace Common;

public enum EventRewardPresentationType
{
    NONE = 0,
    IMMEDIATE = 1,
    DIALOG_AUTO = 2,
    DIALOG_INTERACTIVE = 3,
    DIALOG_CHEST = 4,
    SLOTTED = 5,
}
