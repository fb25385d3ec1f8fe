namespace Events2;

/// <summary>Base of the states of an entered round: they remember the entered round's end when entered.</summary>
public abstract class VotingState_Entered : VotingState
{
    protected DateTime? _enteredEndTime;

    public override void OnEnter() => _enteredEndTime = EnteredEnd();

    /// <summary>Whether the entered round has ended (an unreadable end counts as ended).</summary>
    protected bool EnteredRoundOver => _now >= (_enteredEndTime ?? DateTime.MinValue);
}
