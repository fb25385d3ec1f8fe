namespace Events2.PopupCollectionEvent;

/// <summary>The unlock of a pop-up collection: always open, the event deciding when it is sold.</summary>
public sealed class PopupCollectionUnlockSource : LimitedTimeUnlockSource
{
    public override bool IsUnlocked() => true;

    public override string GetInstructionText() => "Unlock when popup collection is active!";
}
