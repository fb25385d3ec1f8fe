/*
 * Plays the flight of collected season tokens into the season collection button. RunInternal
 * prepares the button, then starts a CoinRewardUIManager burst that makes its pictures with Token
 * and reports landings to OnTokenCollect. The burst's end and the case with nothing to fly both
 * pass through Land, which signals completion and destroys this object.
 */
using System.Numerics;
using Engine.UI;

namespace Events2;

/// <summary>Season tokens collected on the main menu fly as a burst of token pictures into the season collection button, whose
/// tag counts up as each lands; without that button they land at once.</summary>
public sealed class SeasonTokenRewardAnimation : PageRewardAnimation
{
    public const int TokensToSpawn = 8;
    private const float TokenSize = 52;

    public static readonly PageRewardAnimationTemplate Template = PageRewardAnimationTemplate.Of<SeasonTokenRewardAnimation>(TokenReward.REWARD_TYPE);

    /// <summary>Adds the token flight to the main menu's page animations once.</summary>
    public static void AddTo(PageRewardAnimationsManager pages)
    {
        if (!pages.DefaultAnimations.Animations.Contains(Template))
            pages.DefaultAnimations.Animations.Add(Template);
    }

    protected override void RunInternal(RewardIcon icon, string key, Transform? parent)
    {
        var layer = GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();
        // Another kind of reward, a quantity of zero or less, or a missing button goes straight to
        // Land, so the page animation still completes.
        if (icon.Reward is not TokenReward { Quantity: > 0 } tokens || SeasonCollection2EventViewManager.Instance?.CollectionCTAButton is not { } button)
        {
            Land(null);
            return;
        }
        layer.Stretch();
        button.OnTokenStart();
        button.UpdateTokenCountTextPreReward(tokens.Quantity);
        var burst = GameObject.AddComponent<CoinRewardUIManager>(b => (b.NumCoinsToSpawn, b.CoinCollectedSoundId) = (TokensToSpawn, "coin_collect"));
        // Half the parent's size is its centre measured from a corner, matching the zero anchors
        // set in Token: 1000 by 600 gives (500, 300). Without a parent rectangle the layer's own
        // size is used.
        var origin = (layer.Transform.Parent?.GameObject.GetComponent<RectTransform>()?.Size ?? layer.Size) / 2;
        burst.Init(button.GetTokenFlyToPoint(), Token, tokens.Quantity, origin, null);
        burst.SetOnCoinCollectAction(button.OnTokenCollect);
        burst.SetOnCompleteAction(() => Land(button));
        burst.Begin();
    }

    private void Land(SeasonCollection2CTAButton? button)
    {
        // The button can be destroyed while the tokens fly, so it is checked again here;
        // completion is reported either way.
        if (button.IsAlive())
        {
            button!.OnTokenComplete();
            button.UpdateTokenCountText();
            button.UpdateNofitier();
        }
        OnComplete();
        Destroy(GameObject);
    }

    private static GameObject Token(RectTransform parent)
    {
        var rect = new GameObject(parent.Runtime, "SeasonToken", parent.Transform).AddComponent<RectTransform>();
        (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta) = (Vector2.Zero, Vector2.Zero, new Vector2(TokenSize, TokenSize));
        var image = UiParts.Art(rect, SeasonTokenArt.Address(), ImageType.Simple);
        (image.PreserveAspect, image.RaycastTarget) = (true, false);
        rect.GameObject.AddComponent<FlyToTargetUI>(f => f.DipAmount = -120);
        return rect.GameObject;
    }
}
