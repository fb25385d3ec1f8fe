using Engine.Animation;
using Engine.Rendering;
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

    /// <summary>The graphic's images that run-time sprites may replace, each under its key.</summary>
    public List<ConfigurableTutorialGraphic> ConfigurableGraphics { get; } = [];

    /// <summary>Places the graphic; each configurable image whose key the sprite map holds (letter case aside) shows that sprite.</summary>
    public void SetUp(TutorialGraphicScriptableObject config, IReadOnlyDictionary<string, Sprite>? configurableGraphics)
    {
        _configData = config;
        var rect = GameObject.GetOrAddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = new System.Numerics.Vector2(0.5f, 0.5f);
        rect.Pivot = config.StartPivot;
        rect.AnchoredPosition = config.StartPosition;
        rect.SizeDelta = config.StartSize;
        if (configurableGraphics is not { Count: > 0 })
            return;
        foreach (var graphic in ConfigurableGraphics)
        {
            if (graphic.TargetImage is { } image && configurableGraphics.TryGetValue(graphic.GraphicKey.ToUpperInvariant(), out var sprite))
                image.Sprite = sprite;
        }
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
        else if (toggle.AnimationBehavior == TutorialGraphicToggleData.AnimationBehaviorType.SHOW_STAGE)
            states.AddListenerExit(toggle.AnimatorStateIndex, ShowStage);
        Show();
        animator.SetTrigger(toggle.AnimateTriggerName);
    }

    public void AdvanceTutorial() => Manager.DoManualAdvance();

    /// <summary>The graphic can play an animation whose end shows the second pass of the stage.</summary>
    public bool ShowsStage(int stageIndex) =>
        GameObject.GetComponent<Animator>() is not null && GameObject.GetComponent<AnimatorStateHandler>() is not null
        && _configData.ToggleData.Exists(t => t.StageIndex == stageIndex && t.StageTrigger == TutorialGraphicToggleData.StageTriggers.ON_START
            && t.ToggleStatus == TutorialGraphicToggleData.ToggleState.ANIMATE && t.AnimateTriggerName.Length > 0
            && t.AnimationBehavior == TutorialGraphicToggleData.AnimationBehaviorType.SHOW_STAGE);

    /// <summary>Called when the graphic's animation has played: a SHOW_STAGE toggle shows the current stage's second pass.</summary>
    public void ShowStage()
    {
        if (_activeToggleData?.AnimationBehavior == TutorialGraphicToggleData.AnimationBehaviorType.SHOW_STAGE && Manager.IsTutorialRunning
            && Manager.GetCurrStageIndex() == _currStageIndex)
            Manager.ShowStage(true);
    }

    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);
}
