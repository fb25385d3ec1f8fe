/*
 * Builds the collection event's bar for the menu and the full-screen layer on which its goal items
 * fly. The bar is offered as a keyed icon template like the other event icons, and its component
 * holds a function that builds the full-screen layer, so the layer isn't created along with the
 * bar. That layer stacks a dimming picture, a holder for the lifted bar and a spawn spot, in that
 * order. Its optional graphics start hidden and are passed on through one spawn-point record.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>The collection event's progress bar for the menu's top strip (goal picture, counting bar, the step's reward and the
/// grand prize) and its full-screen flying items (a dimmed screen, one big goal item, its "+N", the x2 and bonus graphics).</summary>
public static class EventProgressBarTemplate
{
    public const string IconKey = "CollectionEventProgressBar";
    public const float Width = 480;
    public const float Height = 150;

    public static EventIconTemplate Template() => new(IconKey, Build);

    public static EventProgressBar Build(Transform parent)
    {
        var card = new GameObject(parent.GameObject.Runtime, "EventProgressBar", parent).AddComponent<RectTransform>();
        card.SizeDelta = new Vector2(Width, Height);
        // Anchor and pivot both lie at the top middle, so the bar hangs from its parent's upper
        // edge and stays centred at any parent width.
        card.AnchorMin = card.AnchorMax = new Vector2(0.5f, 1);
        card.Pivot = new Vector2(0.5f, 1);
        UiParts.Art(card, "art/ui/panel");
        var button = card.GameObject.AddComponent<Button>();
        var title = UiParts.Label(UiParts.Rect("Title", card, -80, 46, 290, 34), "", 26);
        title.RaycastTarget = false;
        var pill = UiParts.Rect("Timer", card, 150, 46, 140, 34);
        UiParts.Art(pill, "art/ui/button_blue").RaycastTarget = false;
        var timer = UiParts.Label(UiParts.Rect("Text", pill, 0, 2, 126, 26), "", 20, colour: Color.White);
        timer.RaycastTarget = false;
        // The row runs from left to right without overlap inside the 480 wide card: goal from x
        // -222 to -150, bar from -140 to 60, reward from 65 to 131, grand prize from 153 to 219.
        var goal = CollectionEventDialogParts.Picture(card, "Goal", -186, -18, 72);
        var (slider, text) = CollectionEventDialogParts.ProgressBar(card, -40, -18, 200, 36);
        // An empty holder, as is the grand prize's below; the component gets both as parents for
        // reward icons.
        var reward = UiParts.Rect("Reward", card, 98, -18, 66, 66);
        // Created before the grand prize holder so that the glow lies behind the prize, and at 96
        // wide it shows around the 66 wide holder.
        UiParts.Icon(card, "art/events/pop_glow", 186, -18, 96).RaycastTarget = false;
        var grand = UiParts.Rect("GrandPrize", card, 186, -18, 66, 66);
        UiParts.Label(UiParts.Rect("GrandPrizeCaption", card, 186, -62, 110, 22), "Grand prize", 16, bold: false).RaycastTarget = false;
        var flourish = goal.GameObject.AddComponent<UIFlourish>();
        return card.GameObject.AddComponent<EventProgressBar>(b =>
        {
            (b.IconButton, b.TitleText, b.TimerText) = (button, title, timer);
            (b.EventStepProgressSlider, b.EventStepProgressText, b.CurrentCollectionGoalImage) = (slider, text, goal);
            (b.RewardIconParent, b.GrandPrizeRewardIconParent, b.GoalFlourishController) = (reward, grand, flourish);
            // This assigns the method itself and doesn't call it, so the full-screen layer is
            // built when the function is invoked with a parent.
            b.CollectionSystemPrefab = FullScreenFlyingItems;
            b.FlyingItemCollectSfx = "token_arrive";
            b.EventStepCompleteSFX = "goal_completed";
        });
    }

    /// <summary>The dimmed screen over everything, the layer the bar is lifted onto, and the spot in the middle where the item appears.</summary>
    public static FullScreenCollectionEventFlyingItemSystem FullScreenFlyingItems(Transform parent)
    {
        var root = new GameObject(parent.GameObject.Runtime, "FullScreenFlyingItems", parent).AddComponent<RectTransform>();
        root.Stretch();
        // Creation order sets the stacking: the dim lies at the back, the lifted bar above it and
        // the flying item in front. Moving the dim later would darken the bar it is meant to set
        // off.
        var dim = UiParts.Stretched("Dim", root);
        // Starts fully transparent with raycasts off, so the layer neither darkens the screen nor
        // takes presses until the fade component changes it.
        var dimImage = dim.GameObject.AddComponent<Image>(i => { i.Color = Color.Clear; i.RaycastTarget = false; });
        var fade = dim.GameObject.AddComponent<FadingBackground>(f => (f.BackgroundImage, f.FadeInTargetColor) = (dimImage, Color.Black.WithAlpha(170)));
        var lift = UiParts.Stretched("Lifted", root);
        var spawnRoot = UiParts.Rect("SpawnPROGRESSBAR", root, 0, -40, 300, 300);
        var point = UiParts.Rect("Point", spawnRoot, 0, 0, 180, 180);
        var labelRect = UiParts.Rect("Amount", spawnRoot, 0, 130, 260, 70);
        var label = labelRect.GameObject.AddComponent<CollectionEventFlyingItemText>(l => l.Text = UiParts.Label(labelRect, "", 60, colour: Color.White));
        var x2 = UiParts.Rect("X2", spawnRoot, 0, -150, 120, 72);
        UiParts.Art(x2, "art/events/x2_tag", ImageType.Simple).RaycastTarget = false;
        // The x2 graphic belongs to this layer, as does the bonus below, so their motors leave
        // them in place after a flight.
        var x2Motor = x2.GameObject.AddComponent<FlyToTargetUI>(f => f.DestroyOnComplete = false);
        x2.GameObject.SetActive(false);
        var adRule = UiParts.Label(UiParts.Rect("AdRule", spawnRoot, 0, 200, 200, 60), "", 44, colour: Color.FromHex("#7CF29A"));
        adRule.RaycastTarget = false;
        adRule.GameObject.SetActive(false);
        var bonus = UiParts.Rect("Bonus", spawnRoot, -190, 0, 110, 60);
        var bonusText = UiParts.Label(bonus, "", 40, colour: Color.FromHex("#FFD76A"));
        var bonusMotor = bonus.GameObject.AddComponent<FlyToTargetUI>(f => f.DestroyOnComplete = false);
        bonus.GameObject.SetActive(false);
        // The x2, ad and bonus graphics are switched off one by one as well as through this
        // parent, so showing the spawn spot reveals just its point and amount; the others need
        // their own switch.
        spawnRoot.GameObject.SetActive(false);
        // Unlike the icon cards, this layer has a single spot, for the PROGRESSBAR location, and
        // its record also carries the bonus and ad parts.
        var info = new CollectionEventFlyingItemSpawnPointInfo
        {
            IconLocation = EventDialogFactory.IconLocation.PROGRESSBAR, ParentObject = spawnRoot.GameObject, SpawnPoint = point, AmountText = label,
            X2MultiplierMotor = x2Motor, BonusMotor = bonusMotor, BonusText = bonusText, AdRewardText = adRule,
        };
        return root.GameObject.AddComponent<FullScreenCollectionEventFlyingItemSystem>(s =>
        {
            s.SpawnPoints = [info];
            s.BackgroundTransform = lift;
            s.FadingBackground = fade;
            // Reuses the icon cards' item at 150 pixels instead of 56, since here one big item is
            // shown in mid-screen.
            s.FlyingItemPrefab = static p => EventIconTemplates.FlyingItem(p, 150);
            s.OnMultiplierSfx = "goal_completed";
        });
    }
}
