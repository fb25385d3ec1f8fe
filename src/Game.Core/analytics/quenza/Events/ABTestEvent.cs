/*
 * Sends a test name and group through SetContent, with the groupId argument going out as
 * "groupName".
 */
namespace Dravik.Quenza;

/// <summary>The "abTest" event.</summary>
public sealed class ABTestEvent : QuenzaEventBase
{
    public override string EventName => "abTest";

    public void Initialize(string? testName, string? groupId) =>
        SetContent(
            ("testName", testName),
            ("groupName", groupId));
}
