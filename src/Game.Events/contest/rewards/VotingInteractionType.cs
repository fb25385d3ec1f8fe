namespace Events2;

/// <summary>What the player did with a contest, as counted for reminders.</summary>
public enum VotingInteractionType
{
    NONE = 0,
    ENTER = 1,
    VOTE = 2,
    CLAIM = 3,
    PREVIEW = 4,
    VIEW_VOTE = 5,
}
