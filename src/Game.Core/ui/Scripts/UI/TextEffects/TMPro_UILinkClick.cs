using Engine.Logging;
using Engine.UI;

namespace Common;

/// <summary>Turns the links of its label (&lt;link&gt; tags, numbered in order) into actions: a release over link i runs the
/// i-th click event; a release elsewhere on the label, or over a link without an event, runs nothing.</summary>
public sealed class TMPro_UILinkClick : Component, IPointerDownHandler, IPointerUpHandler
{
    public TextElement? TargetText { get; set; }
    public List<Action> OnClickEvents { get; } = [];

    protected override void Awake() => TargetText ??= GetComponent<TextElement>();

    public void OnPointerDown(PointerEventData eventData)
    {
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        var index = TargetText?.FindLinkAt(eventData.Position) ?? -1;
        Log.Info($"[UI] Link {index} on {GameObject.Name} clicked");
        if (index != -1 && index < OnClickEvents.Count)
            OnClickEvents[index]();
    }
}
