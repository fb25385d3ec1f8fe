/*
 * Logs the round's times and hands over to INITIALIZING from within OnEnter, so no update is
 * needed to leave. VotingState.Expire must set the message before switching, because the warning
 * is written on entry.
 */
using System.Globalization;
using Engine.Logging;

namespace Events2;

/// <summary>A passing state after a round ran out: one warning, then INITIALIZING at once.</summary>
public sealed class VotingState_Expired : VotingState
{
    public string PreviousStateMessage { get; set; } = "";

    public override StateType GetStateType() => StateType.EXPIRED;

    public override void OnEnter()
    {
        var round = Round;
        // A null moment also yields a null problem, so the second test is what keeps it from being
        // dereferenced.
        string Format(SerializableDateTime? moment) =>
            moment?.Problem() is null && moment is not null ? moment.GetDateTime().ToString("yyyy MMM dd HH mm", CultureInfo.InvariantCulture) : "UNKOWN";
        Log.Warning(string.Format("[VotingEvent] {0}_{1} is running after window end with no saved Start Time!!!", _event?.EventType, _event?.GetCurrentThemeName())
            + "Now: " + DateTime.UtcNow.ToString(CultureInfo.InvariantCulture) + ", Window Start: " + Format(round?.Window.Start) + ", Window End: " + Format(round?.Window.End)
            + ". Previous State Message: " + PreviousStateMessage);
        Switch(StateType.INITIALIZING);
    }

    public override void OnStateUpdate()
    {
    }

    protected override void UpdateState(VotingEvent contest)
    {
    }
}
