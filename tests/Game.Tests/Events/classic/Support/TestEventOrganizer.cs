/*
 * Drives a test event whose steps a test finishes by hand. SetEventData must come first, since
 * creating the organizer builds the TestEvent from that definition and loads its record.
 * CompleteStep then marks and saves a step and forces a progress update, and UpdateRunningEvent
 * refreshes icons or grants and presents rewards, depending on the state. The automatic and manual
 * progress updates just return false, so they move no step.
 */
using Common;

namespace Game.Tests.Events.Classic.Support;

/// <summary>The test kind's organizer: <see cref="CompleteStep"/> marks a step done and asks for an update pass.</summary>
public sealed class TestEventOrganizer : BaseEventOrganizer
{
    private TestEventDefinition _definition = null!;
    private TestEvent _event = null!;

    public override BaseEventDataScriptableObject BaseEventData => _definition;

    public override BaseEvent BaseEventInstance => _event;

    public TestEventSaveData Record => _event.Record;

    /// <summary>The products of the offers taken for this event.</summary>
    public List<string> OfferResults { get; } = [];

    public override void OnIAPSuccess(string productID, bool onValidDialogTargetScene) => OfferResults.Add(productID);

    public override bool OpensDialogAutomaticallyAtStart => _definition.OpensDialogAtStart;

    public override void SetEventData(BaseEventDataScriptableObject definition) => _definition = (TestEventDefinition)definition;

    protected override void CreateOrganizerInternal()
    {
        _event = new TestEvent(_definition);
        _event.Load(_definition);
    }

    protected override void ReloadSaveDataInternal(string dataKey, string jsonData)
    {
        // The new text is stored first because the reload reads the record back from the save
        // data.
        ProgressionHandler.Existing?.SetString(dataKey, jsonData);
        _event.Reload();
    }

    /// <summary>
    /// An index outside the record counts as not completed; with two steps, -1 and 2 both give
    /// false.
    /// </summary>
    public override bool IsStepCompleted(int stepIndex) => stepIndex >= 0 && stepIndex < Record.Steps.Count && Record.Steps[stepIndex].Done;

    public override bool ShouldShowStartingDialog() => false;

    public override bool UpdateEventProgress_Automatic(EventLastGameProgressData? lastGameProgress) => false;

    public override bool UpdateEventProgress_Manual() => false;

    public void CompleteStep(int stepIndex)
    {
        // The index must exist in the record, or the list throws.
        Record.Steps[stepIndex].Done = true;
        _event.Save();
        ForceProgressUpdate();
    }

    public override void UpdateRunningEvent()
    {
        if (CurrentState == EventState.Running)
            UpdateRunningEventIcons();
        // The state is read afresh here, so a change to PresentingRewards during the icon update
        // is handled in the same pass.
        if (CurrentState != EventState.PresentingRewards)
            return;
        _ = GiveRewards(false, null, null, null);
        PresentEventRewards();
    }

    public override bool HasPostUpdateTask() => false;

    protected override void PresentEventRewardsInternal(List<EventRewardParameter> rewards) => CreateEventRewardDialog(rewards);

    protected override void CompleteEventInternal()
    {
    }
}
