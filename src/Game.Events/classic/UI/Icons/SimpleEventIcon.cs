using System.Collections;

namespace Common;

/// <summary>An event icon with nothing beyond its timer, badges and tap: its progress update ends after a frame and says so.</summary>
public class SimpleEventIcon : BaseEventIcon
{
    protected override void SetUpIconInternal()
    {
    }

    public override IEnumerator RunUpdateProgress(string eventID, EventLastGameProgressData? lastGameProgress)
    {
        yield return null;
        EventOrganizer?.IconUpdateDone();
    }

    public override void ShowCompletedState()
    {
    }

    public override void ShowExpiredState()
    {
    }
}
