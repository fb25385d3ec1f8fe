/*
 * Keeps one tutorial step in fields until the base class asks for its content, so Initialize must
 * run before GetEventData.
 */
namespace Dravik.Quenza;

/// <summary>The "tutorial" event; "direction" is true at the beginning of a step.</summary>
public sealed class TutorialEvent : QuenzaEventBase
{
    private string? _name;
    private string? _detailedName;
    private int _step;
    private QuestProgressionState _direction;

    public override string EventName => "tutorial";

    public void Initialize(string? name, string? detailedName, int step, QuestProgressionState direction) =>
        (_name, _detailedName, _step, _direction) = (name, detailedName, step, direction);

    protected override IEnumerable<(string Key, object? Value)> EventContent()
    {
        yield return ("name", _name);
        yield return ("detailedName", _detailedName);
        yield return ("step", _step);
        // Finished gives false, and the platform also uses Finished for failed and exited
        // tutorials, so false does not mean success.
        yield return ("direction", _direction == QuestProgressionState.Beginning);
    }
}
