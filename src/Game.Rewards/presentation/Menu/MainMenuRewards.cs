/*
 * Wires up how earned rewards fly across the main menu. Build creates one layer over the canvas
 * and puts two managers on it: PageRewardAnimationsManager, with the animations from
 * PageAnimations, and RewardUIManager, with a prefab delegate and a destination for each reward
 * type. The delegates run later, when a reward is spawned, and build their items through Flyer,
 * which supplies the picture and the flight component. Star, Life and Kinded then place the item
 * and add the component for its type.
 */
using System.Numerics;
using Engine.UI;

namespace Common;

/// <summary>The main menu's reward presentation: a layer over the pages where coins and stars fly from the middle of the
/// screen to the HUD counters, with the "+amount" text where they appear; boosts and powerups fly to the Home tab.</summary>
public static class MainMenuRewards
{
    /// <summary>
    /// Names both the fly-to and the coin setup below; IAPPurchaseRewardAnimationManager passes it
    /// to SpawnCoinReward, so all of them must use the same key.
    /// </summary>
    public const string Key = "default";
    private const float ItemSize = 56;

    /// <summary>
    /// Needs HUD counters that already exist and have a RectTransform, because their rectangles are
    /// taken here as the flights' destinations.
    /// </summary>
    public static RewardUIManager Build(Canvas canvas, MainMenuHud.Counters hud, RectTransform boostsTarget)
    {
        // Serves as the default parent of flying coins and as the measure of the screen's middle
        // for the other items.
        var layer = UiParts.Stretched("FlyingRewards", canvas);
        var coinsTarget = hud.Coins.GetComponent<RectTransform>()!;
        var starsTarget = hud.Stars.GetComponent<RectTransform>()!;
        var livesTarget = hud.Lives.GetComponent<RectTransform>()!;
        layer.GameObject.AddComponent<PageRewardAnimationsManager>(m => (m.RewardsCanvas, m.DefaultAnimations) = (layer.Transform, PageAnimations()));
        return layer.GameObject.AddComponent<RewardUIManager>(manager =>
        {
            manager.ActiveFlyingRewardsTransform = layer;
            manager.DefaultCoinParent = layer;
            // The text starts empty; EarnedText only builds the label and its holder.
            manager.RewardUIEarnedTextPrefab = parent => EarnedText(parent);
            manager.GachaBoxComponentSets = GachaBoxVisualSets.All();
            // Coins are absent from this list because they have their own manager list below. A
            // new flying type needs an entry here with a prefab and a destination.
            manager.RewardTypeKeyedInfos =
            [
                new RewardTypeInfoWithKey
                {
                    Key = Key,
                    RewardTypeInfos =
                    [
                        new FlyToUIRewardTypeInfo { RewardType = IRewardUIManager.RewardType.STAR, Prefab = parent => Star(parent, layer), Destination = starsTarget },
                        new FlyToUIRewardTypeInfo { RewardType = IRewardUIManager.RewardType.LIVES, Prefab = parent => Life(parent, layer), Destination = livesTarget },
                        new FlyToUIRewardTypeInfo
                        {
                            RewardType = IRewardUIManager.RewardType.BOOST, Destination = boostsTarget,
                            Prefab = parent => Kinded(parent, layer, GameRewardIcons.BoostPictures.Select(static p => ((int)p.Kind, p.Address))),
                        },
                        new FlyToUIRewardTypeInfo
                        {
                            RewardType = IRewardUIManager.RewardType.POWERUP, Destination = boostsTarget,
                            Prefab = parent => Kinded(parent, layer, GameRewardIcons.PowerupPictures.Select(static p => ((int)p.Kind, p.Address))),
                        },
                    ],
                },
            ];
            manager.CoinRewardKeyedManagers =
            [
                new CoinRewardManagerWithKey
                {
                    Key = Key,
                    CoinCollectedSoundId = "coin_collect",
                    CoinRewardUIInfo = new FlyToUIRewardTypeInfo { RewardType = IRewardUIManager.RewardType.COIN, Prefab = Coin, Destination = coinsTarget },
                },
            ];
        });
    }

    /// <summary>Coins burst into the coin counter and unlimited lives fly to the lives counter; anything else lands at once.</summary>
    private static PageRewardAnimations PageAnimations()
    {
        // Only the types added below get a flight of their own; a reward type without an entry
        // falls to the settling default.
        var animations = new PageRewardAnimations { DefaultAnimation = PageRewardAnimationTemplate.Of<SettleRewardAnimation>() };
        animations.Animations.Add(PageRewardAnimationTemplate.Of<CoinRewardAnimation>(CoinsReward.REWARD_TYPE));
        animations.Animations.Add(PageRewardAnimationTemplate.Of<InfiniteLivesRewardAnimation>(InfiniteLivesReward.REWARD_TYPE));
        return animations;
    }

    /// <summary>
    /// Sets no start position, unlike the other items, so placing the coin is left to whoever
    /// spawns it.
    /// </summary>
    private static GameObject Coin(RectTransform parent) => Flyer(parent, "Coin", "art/icons/coin").GameObject;

    private static GameObject Star(RectTransform parent, RectTransform layer)
    {
        var star = Flyer(parent, "Star", "art/icons/star");
        // Flyer anchors items to the bottom left corner, so half the layer's size is its middle: a
        // layer of 1000 by 1800 gives (500, 900). The size is read at each spawn, which keeps the
        // point right after the layer is resized.
        star.AnchoredPosition = layer.Size / 2;
        star.GameObject.AddComponent<StarRewardItemUI>(s => s.CollectedSoundId = "star_collect");
        return star.GameObject;
    }

    private static GameObject Life(RectTransform parent, RectTransform layer)
    {
        var life = Flyer(parent, "Life", "art/icons/life");
        life.AnchoredPosition = layer.Size / 2;
        // The plain item component, with no collect sound set, unlike the star's.
        life.GameObject.AddComponent<RewardItemUI>();
        return life.GameObject;
    }

    /// <summary>A boost or powerup flying from the middle of the screen, showing the picture of the kind it is started with.</summary>
    private static GameObject Kinded(RectTransform parent, RectTransform layer, IEnumerable<(int Kind, string Address)> pictures)
    {
        // The first picture stands in until the item is started with a kind, so the list must not
        // be empty: First would throw.
        var item = Flyer(parent, "Boost", pictures.First().Address);
        item.AnchoredPosition = layer.Size / 2;
        var assets = Engine.Assets.GameAssets.For(parent.Runtime);
        item.GameObject.AddComponent<KindRewardItemUI>(k =>
        {
            k.Picture = item.GetComponent<Image>();
            // Every kind's sprite is loaded while the item is built, so the kind can be chosen
            // afterwards without another load.
            foreach (var (kind, address) in pictures)
                k.Pictures[kind] = assets.LoadSprite(address, out _);
        });
        return item.GameObject;
    }

    private static RectTransform Flyer(RectTransform parent, string name, string icon)
    {
        var rect = new GameObject(parent.Runtime, name, parent.Transform).AddComponent<RectTransform>();
        // Both anchors sit in the bottom left corner, which makes positions plain offsets from it
        // and SizeDelta the item's actual size. The centring in Star, Life and Kinded relies on
        // this.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = new Vector2(ItemSize, ItemSize);
        var image = UiParts.Art(rect, icon, ImageType.Simple);
        image.PreserveAspect = true;
        // Flying items pass over buttons and must not catch their taps.
        image.RaycastTarget = false;
        // Added here so that coins, stars, lives and boosts all get the same flight component and
        // dip.
        rect.GameObject.AddComponent<FlyToTargetUI>(f => f.DipAmount = -120);
        return rect;
    }

    private static RewardUIEarnedText EarnedText(RectTransform parent)
    {
        var rect = new GameObject(parent.Runtime, "EarnedText", parent.Transform).AddComponent<RectTransform>();
        // Uses the same corner anchoring as Flyer, so the text is placed in the same coordinates
        // as the items; its position is left to the caller.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = new Vector2(220, 60);
        var label = UiParts.Label(rect, "", 40, colour: Engine.Rendering.Color.White);
        return rect.GameObject.AddComponent<RewardUIEarnedText>(t => t.Text = label);
    }
}
