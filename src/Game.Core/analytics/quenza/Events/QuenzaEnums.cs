/*
 * CurrencyEvent and TutorialEvent turn flow and progression into booleans before sending.
 */
namespace Dravik.Quenza;

public enum CurrencyFlow
{
    Received = 0,
    Spent = 1,
}

public enum CurrencyCategory
{
    Unused = 0,
    MainGame = 1,
    Event = 2,
}

public enum QuestProgressionState
{
    Beginning = 0,
    Finished = 1,
}
