using Common.TutorialKit;
using Engine.UI;

namespace Common;

/// <summary>One row of the debug menu's tutorial list: its button makes that tutorial count as never completed.</summary>
public sealed class DebugTutorialResetOption : Component
{
    public TextElement? _tutorialNameText;
    public Button? _button;
    public string _tutorialName = "";

    /// <summary>Set by the menu: where the answer of a tap goes.</summary>
    public Action<DebugOutcome>? Answered { get; set; }

    public void Init(string tutorialName)
    {
        _tutorialName = tutorialName;
        GameObject.Name = "DebugTutorialResetOption_" + tutorialName;
        if (_tutorialNameText is not null)
            _tutorialNameText.Text = tutorialName;
        _button?.OnClick.AddListener(OnButtonClick);
    }

    public void OnButtonClick() => Answered?.Invoke(Reset());

    private DebugOutcome Reset()
    {
        if (string.IsNullOrEmpty(_tutorialName) || TutorialManager.Instance is not { } tutorials)
            return DebugOutcome.Refused("The tutorials are not running");
        return tutorials.DebugResetSpecificTutorials(_tutorialName) > 0
            ? DebugOutcome.Done("Tutorial " + _tutorialName + " runs again")
            : DebugOutcome.Refused("Tutorial " + _tutorialName + " was not completed: nothing changed");
    }
}
