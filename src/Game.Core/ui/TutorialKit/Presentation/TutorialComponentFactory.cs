/*
 * Turns tutorial descriptions into live objects under the parents that Runner provides.
 * CreateStage makes the stage object and hands this factory to its Load; CreateElements then fills
 * a stage with highlights, arrows, popups and gestures, in that order. Each element passes through
 * TryFormat for its target name and through Create for its object, configuration and Init.
 * Graphics and the skip button are made separately, outside any stage. Shared settings and
 * run-time words come from the manager, which is also told of format errors.
 */
namespace Common.TutorialKit;

/// <summary>Makes the overlay's stages and their elements for the manager, filling run-time words into target names and
/// texts; a format error fails the tutorial through the manager.</summary>
public sealed class TutorialComponentFactory(TutorialManager manager)
{
    /// <summary>
    /// Must be set before anything is created, because the creating methods dereference it without
    /// a check.
    /// </summary>
    public TutorialRunner? Runner { get; set; }

    /// <summary>
    /// Returns null when the stage's Load reports failure; the stage object already exists under
    /// ElementParent by then.
    /// </summary>
    public TutorialStage? CreateStage(int stageIndex, TutorialStageData data)
    {
        var runner = Runner!;
        var stage = new GameObject(runner.Runtime, "Stage" + stageIndex, runner.ElementParent.Transform).AddComponent<TutorialStage>();
        stage.GameObject.AddComponent<Engine.UI.RectTransform>().Stretch();
        return stage.Load(stageIndex, data, runner.DarkBackground, this) ? stage : null;
    }

    /// <summary>
    /// Stops with false at the first text that cannot be formatted; elements added before it stay
    /// in the stage. The manager's Config must be set.
    /// </summary>
    public bool CreateElements(TutorialStage stage, TutorialStageData data)
    {
        var config = manager.Config!;
        var index = stage.StageIndex;
        // The stage-wide flag is combined with each element's own by "or", so an element cannot
        // opt out of a stage that waits.
        var waits = data.WaitForGraphicAnimations;
        for (var i = 0; i < data.HighlightInfos.Length; i++)
        {
            var info = data.HighlightInfos[i];
            if (!TryFormat(info.TargetName, TargetWords(index, i, TutorialUIElementType.HIGHLIGHT), "Could not create highlight because string formatting failed with dynamic config values. Error message: ", out var name))
                return false;
            var highlight = Create<TutorialHighlight>(stage, name + "_Highlight", name, h => (h.Data, h.WaitForGraphicAnimation) = (info, waits || info.WaitForGraphicAnimation));
            // Runs after Create, so the highlight already has its data and has been initialised
            // with its target name.
            if (info.IncludeAllChildren)
                highlight.BuildChildHighlights();
            stage.Add(highlight);
        }
        for (var i = 0; i < data.ArrowInfos.Length; i++)
        {
            var info = data.ArrowInfos[i];
            if (!TryFormat(info.TargetName, TargetWords(index, i, TutorialUIElementType.ARROW), "Could not create arrow because string formatting failed with dynamic config values. Error message: ", out var name))
                return false;
            stage.Add(Create<TutorialArrow>(stage, name + "_Arrow", name, a => (a.Data, a.ArrowImage, a.ArrowSize, a.WaitForGraphicAnimation) = (info, config.ArrowImage, config.ArrowSize, waits || info.WaitForGraphicAnimation)));
        }
        for (var i = 0; i < data.PopupInfos.Length; i++)
        {
            var info = data.PopupInfos[i];
            // Popup words are looked up by stage alone, so the popups of one stage share them,
            // while target words also depend on the element's index. If the target name fails, the
            // text is not tried, and the failure is reported once.
            if (!TryFormat(info.TargetName, TargetWords(index, i, TutorialUIElementType.POPUP), "Could not create popup because string formatting failed with dynamic config values for target name. Error message: ", out var name)
                || !TryFormat(info.Text, manager.DynamicConfig.GetCurrentReplaceablePopupText(index), "Could not create popup because string formatting failed with dynamic config values for text. Error message: ", out var text))
                return false;
            var popup = Create<TutorialPopup>(stage, name + "_Popup_Parent", name, p =>
            {
                (p.Data, p.Panel, p.ConstraintsX, p.ConstraintsY) = (info, info.OverrideDefaultConfig ? info.OverrideConfig : config.PopupPanelConfig, manager.PopupConstraintsX, manager.PopupConstraintsY);
                p.WaitForGraphicAnimation = waits || info.WaitForGraphicAnimation;
            });
            popup.SetText(text);
            if (manager.Skin is { } skin)
                popup.ApplySkin(skin);
            stage.Add(popup);
        }
        for (var i = 0; i < data.GestureInfos.Length; i++)
        {
            var info = data.GestureInfos[i];
            var words = TargetWords(index, i, TutorialUIElementType.GESTURE);
            const string failure = "Could not create gesture because string formatting failed with dynamic config values. Error message: ";
            if (!TryFormat(info.TargetName, words, failure, out var name) || !TryFormat(info.DestinationName, words, failure, out var destination))
                return false;
            // A fresh copy takes the formatted names and scaled offset, so the description stays
            // unchanged and can be formatted again with other words. With a world scale factor of
            // 1.5, an offset of (10, 20) becomes (15, 30).
            var resolved = new TutorialGestureData
            {
                TargetName = name, DestinationName = destination, AnimationType = info.AnimationType, AnimationSetting = info.AnimationSetting,
                Duration = info.Duration, HideTime = info.HideTime, SizeDelta = info.SizeDelta, Side = info.Side, Offset = info.Offset * manager.WorldScaleFactor,
                WaitForGraphicAnimation = waits || info.WaitForGraphicAnimation,
            };
            stage.Add(Create<TutorialGesture>(stage, name + "_Gesture", name, g => (g.Data, g.GestureImage, g.WaitForGraphicAnimation) = (resolved, config.GestureImage, resolved.WaitForGraphicAnimation)));
        }
        return true;
    }

    /// <summary>A graphic from its picture under the foreground or background parent, placed by its configuration.</summary>
    public TutorialGraphic CreateGraphic(TutorialGraphicData data, string name)
    {
        var parent = data.IsInForeground ? Runner!.ForegroundGraphicsParent : Runner!.BackgroundGraphicsParent;
        var rect = new GameObject(parent.Runtime, name, parent.Transform).AddComponent<Engine.UI.RectTransform>();
        var image = UiParts.Art(rect, data.TutorialGraphicPrefab, Engine.UI.ImageType.Simple);
        (image.RaycastTarget, image.PreserveAspect) = (false, true);
        // A graphic gets an animator only if its data asks for one and animations are found for
        // its configuration; otherwise it stays a plain picture.
        if (data.HasAnimator && TutorialGraphicAnimations.For(data.Config, name) is { } animations)
        {
            rect.GameObject.AddComponent<AnimatorStateHandler>();
            rect.GameObject.AddComponent<Engine.Animation.Animator>(a => a.Controller = animations);
        }
        var graphic = rect.GameObject.AddComponent<TutorialGraphic>(g => g.Manager = manager);
        // The image is listed before SetUp runs, because SetUp receives the run-time sprites that
        // may replace it.
        if (data.ConfigurableGraphicKey.Length > 0)
            graphic.ConfigurableGraphics.Add(new ConfigurableTutorialGraphic { GraphicKey = data.ConfigurableGraphicKey, TargetImage = image });
        graphic.SetUp(data.Config, manager.DynamicConfig.GetConfigurableGraphics());
        return graphic;
    }

    public TutorialHelperButton CreateSkipButton(Action onClick) => TutorialHelperButton.Create(Runner!.SkipButtonParent, onClick);

    private string[]? TargetWords(int stageIndex, int elementIndex, TutorialUIElementType type) =>
        manager.DynamicConfig.GetCurrentReplaceableUIElementTargetWords(stageIndex, elementIndex, type);

    /// <summary>
    /// The configure action runs before Init, so the element's data is in place when Init is
    /// called. Highlights go under the runner's HighlightParent instead of the stage, so they are
    /// not children of the stage object and do not follow its hierarchy; the other kinds are.
    /// </summary>
    private T Create<T>(TutorialStage stage, string objectName, string targetName, Action<T> configure) where T : TutorialUIElement, new()
    {
        var parent = typeof(T) == typeof(TutorialHighlight) ? Runner!.HighlightParent.Transform : stage.Transform;
        var element = new GameObject(stage.Runtime, objectName, parent).AddComponent<T>();
        configure(element);
        element.Init(Runner!, targetName);
        return element;
    }

    /// <summary>
    /// Catches only FormatException and passes it to the manager as the tutorial's failure, with
    /// the caller's text in front. On failure the output is the unformatted text, which callers
    /// leave unused because they return at once.
    /// </summary>
    private bool TryFormat(string text, string[]? words, string failure, out string formatted)
    {
        try
        {
            formatted = TutorialDynamicConfig.Format(text, words);
            return true;
        }
        catch (FormatException exception)
        {
            formatted = text;
            manager.ExitFromFailure(failure + exception.Message);
            return false;
        }
    }
}
