/*
 * Describes a test event as data: the private fields are filled from JSON, and the event and its
 * organizer read them through the properties. Family ties the type name to factories for both the
 * definition and the organizer, so the event manager can run this kind.
 */
using Common;
using Newtonsoft.Json;

namespace Game.Tests.Events.Classic.Support;

/// <summary>A test event kind whose steps are completed by hand, with switches for granting by itself and ending by itself.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class TestEventDefinition : BaseEventDataScriptableObject
{
    [JsonProperty] private List<TestEventStep> _eventSteps = [];
    /// <summary>
    /// These initial values stand when the JSON leaves a field out: the event grants and ends by
    /// itself but opens no dialog.
    /// </summary>
    [JsonProperty] private bool _autoGive = true;
    [JsonProperty] private bool _autoEnd = true;
    [JsonProperty] private bool _opensDialogAtStart = false;

    public override IReadOnlyList<BaseEventStepData> BaseEventSteps => _eventSteps;

    public bool AutoGive => _autoGive;

    public bool AutoEnd => _autoEnd;

    public bool OpensDialogAtStart => _opensDialogAtStart;

    public override string GetEventDataTypeFromChild() => nameof(TestEventDefinition);

    public override string? ValidateChildItems() => null;

    public override string TabulateEventRewards() => "";

    public static EventFamily Family(bool remotelyCreatable = true) =>
        new(nameof(TestEventDefinition), static () => new TestEventDefinition(), static () => new TestEventOrganizer(), remotelyCreatable);
}
