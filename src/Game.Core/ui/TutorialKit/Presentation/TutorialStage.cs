using System.Drawing;
using Engine.Logging;

namespace Common.TutorialKit;

/// <summary>One stage on screen: it owns the highlights, arrows, popups and gestures made for it, and shares the overlay's
/// dark background.</summary>
public sealed class TutorialStage : Component
{
    private readonly List<TutorialHighlight> _highlights = [];
    private readonly List<TutorialArrow> _arrows = [];
    private readonly List<TutorialPopup> _popups = [];
    private readonly List<TutorialGesture> _gestures = [];
    private readonly Dictionary<TutorialUIElement, (RectangleF? Target, RectangleF Overlay)> _placedFor = [];
    private TutorialDarkBackground _darkenedBackground = null!;

    public bool CleanAfterAdvance { get; private set; }
    public bool CleanNonBackgroundImmediately { get; private set; }
    public bool FlagTutorialCompleteOnExit { get; private set; }
    public bool ReturnNormalInputControl { get; private set; }
    public bool DisableSkipButton { get; private set; }
    public string StageName { get; private set; } = "";
    public int StageIndex { get; private set; }

    public IReadOnlyList<TutorialHighlight> Highlights => _highlights;
    public IReadOnlyList<TutorialArrow> Arrows => _arrows;
    public IReadOnlyList<TutorialPopup> Popups => _popups;
    public IReadOnlyList<TutorialGesture> Gestures => _gestures;

    /// <summary>Builds the stage's elements, hidden; false when the factory has already failed the tutorial.</summary>
    public bool Load(int stageIndex, TutorialStageData data, TutorialDarkBackground darkenedBackground, TutorialComponentFactory factory)
    {
        (StageIndex, _darkenedBackground) = (stageIndex, darkenedBackground);
        darkenedBackground.ClearHoles();
        ToggleDarkenedBackground(data.UseDarkenBackground);
        darkenedBackground.SetOpacity(data.DarkenedBackgroundAlpha);
        var trigger = data.TriggerNextStageAction;
        (CleanAfterAdvance, CleanNonBackgroundImmediately) = (trigger.CleanAfterAdvance, trigger.CleanNonBackgroundImmediately);
        (FlagTutorialCompleteOnExit, ReturnNormalInputControl) = (data.FlagTutorialCompletedOnExit, data.ReturnNormalInputControl);
        (DisableSkipButton, StageName) = (data.DisableSkipButton, data.Name);
        if (!factory.CreateElements(this, data))
            return false;
        Hide();
        return true;
    }

    public void Add(TutorialHighlight highlight) => _highlights.Add(highlight);

    public void Add(TutorialArrow arrow) => _arrows.Add(arrow);

    public void Add(TutorialPopup popup) => _popups.Add(popup);

    public void Add(TutorialGesture gesture) => _gestures.Add(gesture);

    /// <summary>Places one pass of the elements: the first (false) those that do not wait for a graphic's animation, the second
    /// (true) those that do, with each placed highlight's children whatever their mark. The first highlight without its target
    /// ends the showing with the failure text.</summary>
    public string? Show(bool showPostGraphicAnimations)
    {
        Log.Info("[Tutorials] Showing stage " + StageName);
        bool InPass(TutorialUIElement e) => e.WaitForGraphicAnimation == showPostGraphicAnimations;
        foreach (var highlight in _highlights.Where(InPass).SelectMany(static h => h.ChildHighlights.Prepend(h)))
        {
            if (ParseHighlightStatus(highlight.SetToTarget()) is { } failure)
                return string.Format(System.Globalization.CultureInfo.InvariantCulture, failure, highlight.TargetName);
        }
        foreach (var arrow in _arrows.Where(InPass))
            arrow.SetToTarget();
        foreach (var popup in _popups.Where(InPass))
            popup.SetToTarget();
        foreach (var gesture in _gestures.Where(InPass))
        {
            if (gesture.SetToTarget() == TutorialElementStatus.SUCCESS)
                gesture.Play();
        }
        NotePlacement();
        return null;
    }

    /// <summary>A resized window moves the targets (the board re-centres, the canvas changes shape): once a shown element's
    /// target has moved, the shown elements and the background's holes follow.</summary>
    protected override void LateUpdate()
    {
        if (!AnyPlacedElementMoved())
            return;
        _darkenedBackground.ClearHoles();
        foreach (var element in ShownElements())
            element.SetToTarget();
        NotePlacement();
    }

    private IEnumerable<TutorialUIElement> ShownElements() =>
        _highlights.SelectMany(static h => h.ChildHighlights.Prepend(h)).Cast<TutorialUIElement>().Concat(_arrows).Concat(_popups).Concat(_gestures)
            .Where(static e => e.IsAlive() && e.GameObject.ActiveSelf);

    private bool AnyPlacedElementMoved()
    {
        foreach (var (element, placed) in _placedFor)
        {
            if (element.IsAlive() && element.GameObject.ActiveSelf && placed != element.Placement)
                return true;
        }
        return false;
    }

    private void NotePlacement()
    {
        foreach (var element in ShownElements())
            _placedFor[element] = element.Placement;
    }

    public static string? ParseHighlightStatus(TutorialElementStatus status) => status switch
    {
        TutorialElementStatus.NO_TARGET => "Highlight {0}'s target does not exist",
        TutorialElementStatus.OUT_OF_VIEW => "Highlight {0} is out of view",
        _ => null,
    };

    public void Hide()
    {
        foreach (var element in Elements())
            element.Hide();
    }

    public bool IsUsingDarkenedBackground() => _darkenedBackground.IsAlive() && _darkenedBackground.GameObject.ActiveSelf;

    public void ToggleDarkenedBackground(bool show) => _darkenedBackground.GameObject.SetActive(show);

    /// <summary>Removes the elements, last first; without keeping the background the stage object goes too.</summary>
    public void CleanUp(bool keepBackground)
    {
        if (_darkenedBackground.IsAlive())
        {
            ToggleDarkenedBackground(keepBackground);
            _darkenedBackground.ClearHoles();
        }
        foreach (var element in Elements().Reverse())
            Destroy(element.GameObject);
        _highlights.Clear();
        _arrows.Clear();
        _popups.Clear();
        _gestures.Clear();
        _placedFor.Clear();
        if (!keepBackground)
            Destroy(GameObject);
    }

    private IEnumerable<TutorialUIElement> Elements() =>
        _highlights.Cast<TutorialUIElement>().Concat(_arrows).Concat(_popups).Concat(_gestures).Where(e => e.IsAlive());
}
