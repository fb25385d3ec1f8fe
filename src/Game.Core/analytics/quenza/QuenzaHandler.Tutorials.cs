using Common.TutorialKit;

namespace Dravik.Quenza;

/// <summary>Tutorial progress from the tutorial manager, as "tutorial" events: a begin as a beginning step, an end as a finished one.</summary>
public partial class QuenzaHandler
{
    public void TutorialEventFunc(string name, string description, int step, TutorialState state)
    {
        QuestProgressionState direction;
        switch (state)
        {
            case TutorialState.BEGIN:
                direction = QuestProgressionState.Beginning;
                break;
            case TutorialState.COMPLETED or TutorialState.FAILED or TutorialState.EXITED:
                direction = QuestProgressionState.Finished;
                break;
            default:
                return;
        }
        var e = new TutorialEvent();
        e.Initialize(name, "", step + 1, direction);
        SendEvent(e);
    }
}
