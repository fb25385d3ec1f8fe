using Common.TutorialKit;

namespace Fashion;

/// <summary>The room's part in the menu tutorials: once open, it reports the dressing-room game action and moves a tutorial that
/// waits for it on by hand.</summary>
public sealed partial class DressUpUIController
{
    public const int DressingRoomGameAction = 10101;

    private static void NotifyTutorialOfOpening()
    {
        if (TutorialManager.Instance is not { IsTutorialRunning: true } manager)
            return;
        manager.TriggerNextStage(DressingRoomGameAction, null);
        manager.DoManualAdvance();
    }
}
