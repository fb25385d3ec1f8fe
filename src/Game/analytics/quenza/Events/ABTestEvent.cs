/*
 * Carries a test name and group from Initialize to EventContent, which reads them only when
 * enumerated and sends the group under the key "groupName".
 */
namespace Dravik.Quenza;

/// <summary>The "abTest" event.</summary>
public sealed class ABTestEvent : QuenzaEventBase
{
    private string? _testName;
    private string? _groupId;

    public override string EventName => "abTest";

    public void Initialize(string? testName, string? groupId)
    {
        _testName = testName;
        _groupId = groupId;
    }

    protected override IEnumerable<(string Key, object? Value)> EventContent()
    {
        yield return ("testName", _testName);
        yield return ("groupName", _groupId);
    }
}
