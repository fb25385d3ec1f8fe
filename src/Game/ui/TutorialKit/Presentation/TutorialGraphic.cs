using Engine;
using Engine.Animation;
using Engine.UI;

namespace Common.TutorialKit;

/// <summary>A picture that lives for the whole tutorial and shows, hides or animates as stages start and end; with an animator
/// its animations can move the tutorial on or show the second pass of a stage.</summary>
public sealed class TutorialGraphic : Component
{
    private TutorialGraphicScriptableObject _configData = new();
    private TutorialGraphicToggleData? _activeToggleData;
    private int _currStageIndex;

    public TutorialManager Manager { get; set; } = null!;

    public void SetUp(TutorialGraphicScriptableObject config)
    {
        _configData = config;
        var rect = GameObject.GetOrAddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = new System.Numerics.Vector2(0.5f, 0.5f);
        rect.Pivot = config.StartPivot;
        rect.AnchoredPosition = config.StartPosition;
        rect.SizeDelta = config.StartSize;
    }

    public void OnTutorialBegin() => GameObject.SetActive(!_configData.HideOnStart);

    public void OnTutorialEnd() => Destroy(GameObject);

    public void OnNextStageStart()
    {
        _currStageIndex = Manager.GetCurrStageIndex();
        ApplyToggles(TutorialGraphicToggleData.StageTriggers.ON_START);
    }

    public void OnCurrStageEnd() => ApplyToggles(TutorialGraphicToggleData.StageTriggers.ON_END);

    private void ApplyToggles(TutorialGraphicToggleData.StageTriggers trigger)
    {
        foreach (var toggle in _configData.ToggleData.Where(t => t.StageIndex == _currStageIndex && t.StageTrigger == trigger))
        {
            _activeToggleData = toggle;
            switch (toggle.ToggleStatus)
            {
                case TutorialGraphicToggleData.ToggleState.SHOW:
                    Show();
                    break;
                case TutorialGraphicToggleData.ToggleState.HIDE:
                    Hide();
                    break;
                default:
                    Animate();
                    break;
            }
        }
    }

    /// <summary>Nothing without an animator, its state handler or a trigger name; the advancing behaviours listen to the
    /// entry or exit of the toggle's animator state.</summary>
    public void Animate()
    {
        if (GameObject.GetComponent<Animator>() is not { } animator || GameObject.GetComponent<AnimatorStateHandler>() is not { } states
            || _activeToggleData is not { AnimateTriggerName.Length: > 0 } toggle)
            return;
        if (toggle.AnimationBehavior == TutorialGraphicToggleData.AnimationBehaviorType.ADVANCE_ON_START)
            states.AddListener(toggle.AnimatorStateIndex, AdvanceTutorial);
        else if (toggle.AnimationBehavior == TutorialGraphicToggleData.AnimationBehaviorType.ADVANCE_ON_EXIT)
            states.AddListenerExit(toggle.AnimatorStateIndex, AdvanceTutorial);
        Show();
        animator.SetTrigger(toggle.AnimateTriggerName);
    }

    public void AdvanceTutorial() => Manager.DoManualAdvance();

    /// <summary>Called by the graphic's animation: a SHOW_STAGE toggle shows the current stage's second pass.</summary>
    public void ShowStage()
    {
        if (_activeToggleData?.AnimationBehavior == TutorialGraphicToggleData.AnimationBehaviorType.SHOW_STAGE)
            Manager.ShowStage();
    }

    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);
}
