using System.Drawing;
using Engine.UI;

namespace Common.TutorialKit;

/// <summary>One element of a stage placed at a named target of the screen: found once when created, placed when shown.</summary>
public abstract class TutorialUIElement : Component
{
    public string TargetName { get; private set; } = "";
    public GameObject? Target { get; private set; }
    public TutorialRunner Runner { get; private set; } = null!;
    public RectTransform Rect => GameObject.GetOrAddComponent<RectTransform>();

    /// <summary>Placed in the stage's second pass, once a graphic's SHOW_STAGE animation has played.</summary>
    public bool WaitForGraphicAnimation { get; set; }

    /// <summary>Finds the target by name unless it is given (a child highlight's target is the child itself).</summary>
    public void Init(TutorialRunner runner, string targetName, GameObject? target = null)
    {
        Runner = runner;
        TargetName = targetName;
        Target = target ?? TutorialTargets.Find(Runtime, targetName);
        InitInternal();
    }

    protected virtual void InitInternal()
    {
    }

    public abstract TutorialElementStatus SetToTarget();

    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);

    /// <summary>What the element's place follows: its target's area and the overlay's size, both in the overlay's units.</summary>
    public (RectangleF? Target, RectangleF Overlay) Placement => (TargetArea(), Runner.MainCanvas.RectTransform.CanvasRect);

    protected RectangleF? TargetArea() => Target.IsAlive() ? TutorialTargets.CanvasRect(Target!, Runner.MainCanvas) : null;
}
