/*
 * Holds one named action with three free text slots, whose meaning the caller chooses for each
 * action name; the device id follows them.
 */
namespace Dravik.Quenza;

/// <summary>The "action" event.</summary>
public sealed class ActionEvent : QuenzaEventBase
{
    public override string EventName => "action";

    protected override bool IncludeDeviceId => true;

    public void Initialize(string? name, string? source, string? subsource, string? details) =>
        SetContent(
            ("name", name),
            ("source", source),
            ("subsource", subsource),
            ("details", details));
}
