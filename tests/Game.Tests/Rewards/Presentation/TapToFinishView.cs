/*
 * Lets a test decide when a custom reward view ends: Show completes only when the button is
 * clicked. Make has to build the view, since it sets the Button that Show relies on.
 */
using Common;
using Common.ChestRewardDialog;
using Engine.UI;

namespace Game.Tests.Rewards.Presentation;

/// <summary>A custom reward view that is done when its full-screen button is tapped.</summary>
public sealed class TapToFinishView : ChestCustomRewardView
{
    public Button? Button { get; private set; }

    public static TapToFinishView Make(RectTransform parent)
    {
        var rect = UiParts.Stretched("TapToFinish", parent);
        rect.GameObject.AddComponent<Image>(i => i.Color = Engine.Rendering.Color.White.WithAlpha(1));
        var view = rect.GameObject.AddComponent<TapToFinishView>();
        view.Button = rect.GameObject.AddComponent<Button>();
        return view;
    }

    public override void Show(Reward reward, Action onComplete) => Button!.OnClick.AddListener(onComplete);

    /// <summary>
    /// Completes within the call, so hiding needs no tap and no frame.
    /// </summary>
    public override void Hide(Reward reward, Action onComplete) => onComplete();
}
