/*
 * Builds and runs the grid cell of a clothing reward. Create lays out the picture, the level label
 * and a stack of bottom strips, all at the same place and all inactive, and registers their views
 * with a CollectionItemStateViewController. Init loads the picture and hands the item to that
 * controller, which activates one strip and checks its choice again each frame. The cell's own
 * Update keeps the level text and the picture's dimming in step with the reward, so a purchase
 * shows without another Init.
 */
using Engine.Rendering;
using Engine.UI;

namespace Collection;

/// <summary>The cell of a clothing piece on a collection page: its picture, name and level, and a bottom strip that shows the
/// item's state. A tap on the picture opens the item's info dialog; a tap on the strip's price button buys.</summary>
public sealed class CollectionItemCell : CollectionItemIcon
{
    public const float Width = 240;
    public const float Height = 240;

    /// <summary>
    /// Pairs Create with the same reward type that GetRewardType returns;
    /// CollectionItemIcons.GetIcon compares that key with the item's reward to pick a template.
    /// </summary>
    public static CollectionItemIconTemplate Template { get; } = new(Fashion.FashionPieceReward.REWARD_TYPE, Create);

    public TextElement? LevelText { get; private set; }
    public Image? Picture { get; private set; }

    public static CollectionItemCell Create(RectTransform parent, float x, float y)
    {
        var rect = UiParts.Rect("ItemCell", parent, x, y, Width, Height);
        UiParts.Art(rect, "art/ui/panel");
        var cell = rect.GameObject.AddComponent<CollectionItemCell>();
        var picture = UiParts.Rect("Picture", rect, 0, 34, 150, 150);
        cell.Picture = picture.GameObject.AddComponent<Image>(i => { i.PreserveAspect = true; i.Type = ImageType.Simple; });
        cell.MainButton = picture.GameObject.AddComponent<Button>();
        cell.MainButton.OnClick.AddListener(cell.OnInfoClicked);
        cell.LevelText = UiParts.Label(UiParts.Rect("Level", rect, -70, 96, 90, 34), "", 22);
        var states = rect.GameObject.AddComponent<CollectionItemStateViewController>();
        cell.States = states;
        // The order of these additions is the priority, since the controller takes the first view
        // whose ShouldShow is true. A collected piece at level 2 of 5 with a copy left to buy
        // passes both the UPGRADE and the OWNED test, so UPGRADE must come first. LOCKED accepts
        // any uncollected reward, so ahead of the price, offer or chest strips it would hide them.
        states.StateViews.Add(Strip<FullyUpgradedCollectionItemButton>(rect, "MAXED", "art/icons/check", Color.FromHex("#2E9E6B")));
        states.StateViews.Add(KeyStrip(rect));
        states.StateViews.Add(Strip<PromoCollectionItemViewState>(rect, "ON OFFER", "art/icons/cash", Color.FromHex("#C2387A")));
        states.StateViews.Add(PriceStrip<PurchasableCollectionItemStateView>(rect, "art/ui/button_green", static (view, price) => view.PurchaseButton = price));
        states.StateViews.Add(Strip<UpgradeCollectionItemStateView>(rect, "UPGRADE", "art/icons/star", Color.FromHex("#2C7FB8")));
        states.StateViews.Add(Strip<NotUpgradableCollectionItemStateView>(rect, "OWNED", "art/icons/check", UiParts.Ink));
        states.StateViews.Add(ChestStrip(rect));
        states.StateViews.Add(Strip<LockedCollectionStateView>(rect, "LOCKED", "art/icons/lock", Color.FromHex("#8A6A80")));
        return cell;
    }

    public override string GetRewardType() => Fashion.FashionPieceReward.REWARD_TYPE;

    public override void Init(CollectionItem item, string analyticsDetails)
    {
        // Works from the argument because Item is not set until the base call, which also shows
        // the first state strip.
        ShowPicture(item);
        base.Init(item, analyticsDetails);
    }

    protected override void Update()
    {
        if (Item?.Reward is not { } reward || LevelText is null)
            return;
        // Collected at level 2 of 5 gives "Lv 2/5"; an uncollected piece has no level text and its
        // picture is drawn at alpha 110 of 255, about 43%.
        LevelText.Text = reward.IsCollected() ? $"Lv {reward.GetUpgradeLevel()}/{reward.GetMaxUpgradeCount()}" : "";
        if (Picture is not null)
            Picture.Color = reward.IsCollected() ? Color.White : new Color(255, 255, 255, 110);
    }

    private void ShowPicture(CollectionItem item)
    {
        if (Picture is null)
            return;
        var address = CollectionItemPicture.AddressOf(item.Reward);
        // A null address means the item has no reward; the picture then stays as it was.
        if (address is null)
            return;
        Picture.GameObject.GetOrAddComponent<AddressableUIImage>().LoadAddressableSpriteAsync(address);
    }

    /// <summary>
    /// Makes a strip with a fixed caption, where the whole area is the button. It starts inactive,
    /// and the controller activates it through the view's Show.
    /// </summary>
    private static T Strip<T>(RectTransform cell, string caption, string icon, Color colour) where T : CollectionItemStateView, new()
    {
        var strip = UiParts.Rect(typeof(T).Name, cell, 0, -84, 220, 56);
        // Clear, so that the strip takes taps without art of its own.
        strip.GameObject.AddComponent<Image>(i => i.Color = new Color(255, 255, 255, 0)).RaycastTarget = true;
        UiParts.Icon(strip, icon, -78, 0, 40);
        UiParts.Label(UiParts.Rect("Caption", strip, 20, 0, 160, 44), caption, 26, colour: colour);
        var button = strip.GameObject.AddComponent<Button>();
        var view = strip.GameObject.AddComponent<T>();
        button.OnClick.AddListener(view.OnClicked);
        strip.GameObject.SetActive(false);
        return view;
    }

    /// <summary>"Find in chest" with the go button that opens the chest's dialog, when a feature serves the gacha source.</summary>
    private static ChestCollectionItemViewState ChestStrip(RectTransform cell)
    {
        var strip = UiParts.Rect("ChestCollectionItemViewState", cell, 0, -84, 220, 62);
        UiParts.Icon(strip, "art/chests/chest_closed", -78, 0, 48);
        // The lookup gives null when the runtime has no WhereToFindGoButtons or it has no kind for
        // the gacha source; the strip is still made, but without a "Find" button.
        var button = cell.Runtime.Singletons.Get<WhereToFindGoButtons>()?.For(GachaRewardSource.SOURCE) is { } kind ? ChestGoButton(strip, kind) : null;
        var view = strip.GameObject.AddComponent<ChestCollectionItemViewState>(v => v.GoButton = button);
        strip.GameObject.SetActive(false);
        return view;
    }

    private static WhereToFindGoButton ChestGoButton(RectTransform strip, WhereToFindGoButtonKind kind)
    {
        var go = UiParts.Button(strip, kind.Name, "Find", 30, 0, 140, "art/ui/button_green");
        // The kind adds its own component to the button, and the tap goes to that component rather
        // than to the state view.
        var button = kind.AddTo(go);
        go.OnClick.AddListener(button.OnTapped);
        return button;
    }

    /// <summary>The key price strip, with a tip that says why the price cannot be tapped while the keys fall short.</summary>
    private static KeyCollectionItemStateView KeyStrip(RectTransform cell)
    {
        var view = PriceStrip<KeyCollectionItemStateView>(cell, "art/ui/button_gold", static (view, price) => view.PurchaseButton = price);
        var strip = view.GetComponent<RectTransform>()!;
        var cover = UiParts.Stretched("KeyTooltip", strip);
        // Clear, over the disabled price, so that a tap on it shows the tip.
        cover.GameObject.AddComponent<Image>(i => i.Color = new Color(255, 255, 255, 0)).RaycastTarget = true;
        var trigger = cover.GameObject.AddComponent<Button>();
        // Centred 64 above the strip's middle and 54 high, the bubble starts at 37, just clear of
        // the strip's upper edge at 31.
        var bubble = UiParts.Rect("Bubble", cover, 0, 64, 220, 54);
        UiParts.Art(bubble, "art/ui/button_pink").RaycastTarget = false;
        UiParts.Label(UiParts.Rect("Text", bubble, 0, 3, 200, 40), "Not enough keys", 22, colour: Color.White);
        view.ClickTooltip = cover.GameObject.AddComponent<ClickTooltip>(t => { t.TooltipTrigger = trigger; t.Bubble = bubble; });
        return view;
    }

    /// <summary>A price strip: the currency icon and amount on a button that buys in the state's way.</summary>
    private static T PriceStrip<T>(RectTransform cell, string art, Action<T, PurchaseButton> bind) where T : CollectionItemStateView, new()
    {
        var strip = UiParts.Rect(typeof(T).Name, cell, 0, -84, 200, 62);
        UiParts.Art(strip, art);
        var price = PurchaseButton.Add(strip, (-60, 2, 40), (20, 3, 120, 44), 28);
        // The bind callback lets each view type store the price button in its own PurchaseButton
        // property, as the shared base class has none.
        var view = strip.GameObject.AddComponent<T>(v => bind(v, price));
        price.Button!.OnClick.AddListener(view.OnClicked);
        strip.GameObject.SetActive(false);
        return view;
    }
}
