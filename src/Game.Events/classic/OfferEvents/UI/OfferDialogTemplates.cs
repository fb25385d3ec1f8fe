/*
 * Builds the offers' dialogs and menu icons in code. Sale and Treasure each build a frame, put a
 * timer, content and a Close button in it, and hand these to the dialog, which fills in texts and
 * rewards later. The sale's panels are all built up front and its frame is resized to the steps,
 * so its parts hang from the top edge or stand on the bottom one. The treasure dialog has a fixed
 * starting height and receives a method that builds one card per call. The layout numbers depend
 * on one another, so a changed height or place count must be checked against the rest.
 */
using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>The offer events' dialogs and menu icons: the sale's panel list with its worth line, and the treasure ladder.</summary>
public static class OfferDialogTemplates
{
    public const string SaleDialogKey = "IAPSaleEventDialog";
    public const string TreasureDialogKey = "IAPTreasureEventDialog";
    public const string SaleIconKey = "OfferIcon";
    public const string TreasureIconKey = "TreasureIcon";
    /// <summary>
    /// The dialog shows at most this many steps and logs an error for a sale with more.
    /// </summary>
    public const int SalePanels = 3;
    /// <summary>
    /// Four places fit the step's width of 460: 4 * 94 plus 3 gaps of 16 is 424.
    /// </summary>
    public const int SaleRewardPlaces = 4;
    public const int TreasureRewardPlaces = 3;

    public static IEnumerable<string> DialogKeys => [SaleDialogKey, TreasureDialogKey];

    public static EventIconTemplate SaleIcon() => PictureIcon(SaleIconKey, "art/icons/cash");

    public static EventIconTemplate TreasureIcon() => PictureIcon(TreasureIconKey, "art/icons/crown");

    private static EventIconTemplate PictureIcon(string key, string picture) => new(key, parent =>
    {
        var card = EventIconTemplates.Card(parent, key, out var button, out var title, out var timer);
        UiParts.Icon(card, picture, 0, 22, 96);
        // Pairs go by position, and the order here (button, timer, title) differs from that of the
        // out parameters above; a swap of the two texts would still compile.
        return card.GameObject.AddComponent<SimpleEventIcon>(i => (i.IconButton, i.TimerText, i.TitleText) = (button, timer, title));
    });

    /// <summary>The sale's dialog, its header and steps hung from the frame's top and Close standing on its bottom, so that the
    /// frame fits the steps a sale has; the countdown and the worth line share the row under the title.</summary>
    public static IAPSaleEventDialog Sale(Runtime runtime)
    {
        // The starting height is that of all three panels, 130 + 3 * 198 - 8 + 118 = 834, until
        // FitToSteps is called with the real count.
        var dialog = PopupDialogBuilder.Build<IAPSaleEventDialog>(runtime, SaleDialogKey, "", 500, SaleFrameHeight(SalePanels), EventDialogTemplates.SortingOrder);
        var frame = dialog.Frame!;
        HangFromTop(dialog.TitleText!.GetComponent<RectTransform>()!, 42);
        dialog.TimerView = Timer(frame, 0);
        var timer = HangFromTop(dialog.TimerView.GetComponent<RectTransform>()!, SaleHeaderRow);
        // Centred at -112 and 220 wide, the timer spans -222 to -2; the worth line spans 4 to 220,
        // so the two share the row without touching.
        timer.AnchoredPosition = timer.AnchoredPosition with { X = -112 };
        dialog.ValuePriceText = UiParts.Label(HangFromTop(UiParts.Rect("Worth", frame, 112, 0, 216, 40), SaleHeaderRow), "", 30, colour: Color.FromHex("#C8901E"));
        for (var i = 0; i < SalePanels; i++)
            dialog.SaleItems.Add(SalePanel(frame, i));
        dialog.CloseButton = Close(frame, dialog, 0);
        var close = dialog.CloseButton.GetComponent<RectTransform>()!;
        // Replaces the centre placement from Close: tied to the bottom edge, the button stays 60
        // above it at whatever height the frame gets.
        close.AnchorMin = close.AnchorMax = new System.Numerics.Vector2(0.5f, 0);
        close.AnchoredPosition = new System.Numerics.Vector2(0, 60);
        // Changes the height alone. One step gives 130 + 198 - 8 + 118 = 438, and zero steps give
        // the same, as the height counts at least one.
        dialog.FitToSteps = steps => frame.SizeDelta = new System.Numerics.Vector2(frame.SizeDelta.X, SaleFrameHeight(steps));
        return dialog;
    }

    private const float SaleHeaderRow = 104;
    private const float SaleHeader = 130;
    private const float SaleFooter = 118;
    private const float SaleStepHeight = 190;
    /// <summary>
    /// From one step's top to the next: 198 less the step's height of 190 leaves a gap of 8.
    /// </summary>
    private const float SaleStepPitch = 198;
    private const float SaleRewardSize = 94;
    private const float SaleButtonScale = 0.8f;

    /// <summary>The header, the steps and the footer with Close.</summary>
    public static float SaleFrameHeight(int steps) =>
        SaleHeader + Math.Max(1, steps) * SaleStepPitch - (SaleStepPitch - SaleStepHeight) + SaleFooter;

    /// <summary>
    /// Ties the rect to the middle of its parent's top edge and keeps its X, so its distance from
    /// that edge holds when the frame's height changes.
    /// </summary>
    private static RectTransform HangFromTop(RectTransform rect, float belowTop)
    {
        rect.AnchorMin = rect.AnchorMax = new System.Numerics.Vector2(0.5f, 1);
        rect.AnchoredPosition = new System.Numerics.Vector2(rect.AnchoredPosition.X, -belowTop);
        return rect;
    }

    /// <summary>A step: its rewards across the panel, big enough to read their amounts, and its button under them.</summary>
    private static IAPSaleEventItemPanel SalePanel(RectTransform frame, int index)
    {
        // The distance is to the step's centre, hence the half height: steps 0, 1 and 2 sit at
        // 225, 423 and 621. The last ends at 716, which leaves the footer's 118 in a frame of 834.
        var row = HangFromTop(UiParts.Rect("Step" + index, frame, 0, 0, 460, SaleStepHeight), SaleHeader + SaleStepHeight / 2 + index * SaleStepPitch);
        UiParts.Art(row, "art/ui/panel").RaycastTarget = false;
        var places = Enumerable.Range(0, SaleRewardPlaces).Select(r => UiParts.Rect("Reward" + r, row, 0, 36, SaleRewardSize, SaleRewardSize)).ToList();
        var button = UiParts.Button(row, "BuyButton", "", 0, -49, 240, "art/ui/button_green");
        // Scaling shrinks the label along with the button; the width of 240 shows as 192.
        button.Transform.LocalScale = new System.Numerics.Vector3(SaleButtonScale, SaleButtonScale, 1);
        return new IAPSaleEventItemPanel
        {
            Root = row.GameObject, RewardParents = places, RewardSpacing = SaleRewardSize + 16, PurchaseButton = button,
            PriceText = button.GetComponentInChildren<TextElement>(),
        };
    }

    public static IAPTreasureEventDialog Treasure(Runtime runtime)
    {
        var dialog = PopupDialogBuilder.Build<IAPTreasureEventDialog>(runtime, TreasureDialogKey, "", 500, 640, EventDialogTemplates.SortingOrder);
        var frame = dialog.Frame!;
        dialog.TimerView = Timer(frame, 222);
        dialog.OfferContentParent = UiParts.Rect("Ladder", frame, 0, -10, 470, 380);
        // Shares its centre with the ladder, so it starts hidden to keep the two from overlapping.
        dialog.DoneText = UiParts.Label(UiParts.Rect("Done", frame, 0, -10, 440, 60), "Every treasure is yours!", 32);
        dialog.DoneText.GameObject.SetActive(false);
        // Passed as a method, not called: a card is built when the dialog invokes it with a
        // parent.
        dialog.IAPTreasureItemPanel = TreasurePanel;
        dialog.CloseButton = Close(frame, dialog, -262);
        return dialog;
    }

    private static IAPTreasureEventItemPanel TreasurePanel(Transform parent)
    {
        var card = new GameObject(parent.GameObject.Runtime, "TreasureStep", parent).AddComponent<RectTransform>();
        card.SizeDelta = new System.Numerics.Vector2(148, 370);
        var group = card.GameObject.AddComponent<CanvasGroup>();
        var backing = UiParts.Art(card, "art/ui/panel");
        backing.RaycastTarget = false;
        var step = UiParts.Label(UiParts.Rect("Step", card, 0, 152, 136, 40), "", 26);
        // Stacked downwards at 78, -2 and -82; places 70 high at steps of 80 leave gaps of 10.
        var places = Enumerable.Range(0, TreasureRewardPlaces).Select(r => UiParts.Rect("Reward" + r, card, 0, 78 - r * 80, 70, 70)).ToList();
        var pops = UiParts.Rect("Pops", card, 0, 40, 140, 160);
        var button = UiParts.Button(card, "ClaimButton", "", 0, -140, 136, "art/ui/button_green");
        var animator = card.GameObject.AddComponent<Engine.Animation.Animator>(a => a.Controller = TreasurePanelAnimations.Controller());
        var handler = card.GameObject.AddComponent<AnimatorStateHandler>();
        // Added last because it takes references to the parts and components made above.
        return card.GameObject.AddComponent<IAPTreasureEventItemPanel>(p =>
        {
            (p.ItemPanelAnimator, p.AnimatorHandler, p.PanelCloseSFX) = (animator, handler, "button_click_back");
            p.Group = group;
            p.Backing = backing;
            p.StepText = step;
            p.RewardParents = places;
            p.PopArea = pops;
            p.PurchaseButton = button;
            p.PriceText = button.GetComponentInChildren<TextElement>();
        });
    }

    private static TimerView Timer(RectTransform frame, float y)
    {
        var pill = UiParts.Rect("Timer", frame, 0, y, 220, 40);
        UiParts.Art(pill, "art/ui/button_blue").RaycastTarget = false;
        // Both labels cover the same spot, so text in both at once would overprint.
        var hours = UiParts.Label(UiParts.Rect("Hours", pill, 0, 2, 200, 30), "", 24, colour: Color.White);
        var days = UiParts.Label(UiParts.Rect("Days", pill, 0, 2, 200, 30), "", 24, colour: Color.White);
        return pill.GameObject.AddComponent<TimerView>(t => (t.HoursTimerText, t.DaysTimerText) = (hours, days));
    }

    /// <summary>
    /// The treasure dialog keeps the given y; the sale passes 0 and moves the button afterwards.
    /// </summary>
    private static Button Close(RectTransform frame, BaseEventDialog dialog, float y)
    {
        var close = UiParts.Button(frame, "CloseButton", "Close", 0, y, 200, "art/ui/button_pink");
        close.OnClick.AddListener(dialog.CloseDialog);
        return close;
    }
}
