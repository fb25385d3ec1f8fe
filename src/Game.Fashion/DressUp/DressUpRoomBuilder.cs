using System.Collections;
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Fashion;

/// <summary>Builds the dressing room in the main menu: the avatar, the Save/Enter button, the main tabs with their slot tabs,
/// the wardrobe grid, the piece detail view and the two questions; and binds the looks page's buttons that open it.</summary>
public static class DressUpRoomBuilder
{
    public const int SortingOrder = 220;
    public const string DressUpButtonName = "DressUp";
    public const string ContestButtonName = "ContestLook";
    public const string SaveButtonName = "SaveButton";
    public const string GridName = "DressUpGrid";
    public const float TabWidth = 100;

    /// <summary>One caption size for every tab of a strip (a caption that does not fit shrinks alone).</summary>
    public const float TabCaptionSize = 19;
    public const float SubTabCaptionSize = 21;
    public const float CoinCounterX = 186;
    public const float CoinCounterY = 330;

    private static readonly (DressUpType Type, string Caption, (FashionPieceSlot Slot, string Caption)[] Slots)[] Tabs =
    [
        (DressUpType.CLOTHING, "Clothes", [(FashionPieceSlot.Top, "Tops"), (FashionPieceSlot.Bottom, "Bottoms"), (FashionPieceSlot.Dress, "Dresses"), (FashionPieceSlot.Shoes, "Shoes")]),
        (DressUpType.WIG, "Hair", [(FashionPieceSlot.Wig, "Hair")]),
        (DressUpType.MAKEUP, "Makeup", [(FashionPieceSlot.Eyes, "Eyes"), (FashionPieceSlot.Lips, "Lips")]),
        (DressUpType.BACKGROUND, "Backdrop", [(FashionPieceSlot.Background, "Backdrops")]),
    ];

    /// <summary>Adds the room to a built main menu a part a step (a frame with a share of building, as the menu's load, shows
    /// between them) and binds its looks-page buttons.</summary>
    public static IEnumerable AttachInSteps(GameObject mainMenu)
    {
        foreach (var step in BuildInSteps(mainMenu.Runtime))
            yield return step;
        if (mainMenu.GetComponentsInChildren<BasePageController>(true).FirstOrDefault(p => p.PageName == "Looks") is { } looks)
            ContestCard(looks.GetComponent<RectTransform>()!);
        foreach (var button in mainMenu.GetComponentsInChildren<Button>(true))
        {
            if (button.GameObject.Name == DressUpButtonName)
                button.OnClick.AddListener(() => DressUpDialogController.Open(null, DressUpType.CLOTHING));
            else if (button.GameObject.Name == ContestButtonName)
                button.OnClick.AddListener(() => DressUpDialogController.Open(ContestToDressFor(mainMenu.Runtime), DressUpType.CLOTHING));
        }
    }

    /// <summary>The first contest open for entries, else the entry kept for the next contest, also while no contests run.</summary>
    private static IDressUpContest ContestToDressFor(Runtime runtime) =>
        runtime.Singletons.Get<IDressUpContests>()?.EnterableOrUpcoming() ?? new UpcomingContestEntry();

    /// <summary>The looks page's entry to the contest look, beside the mannequin.</summary>
    private static void ContestCard(RectTransform page)
    {
        var card = UiParts.Rect(ContestButtonName, page, 208, 170, 104, 150);
        UiParts.Art(card, "art/ui/button_gold");
        UiParts.Icon(card, "art/icons/crown", 0, 26, 56);
        UiParts.Label(UiParts.Rect("Label", card, 0, -26, 90, 30), "Contest", 22, colour: Color.White);
        UiParts.Label(UiParts.Rect("Note", card, 0, -52, 90, 24), "look", 18, colour: Color.White);
        card.GameObject.AddComponent<Button>();
    }

    private static IEnumerable BuildInSteps(Runtime runtime)
    {
        var canvas = UiParts.Canvas(runtime, "DressUpDialog", SortingOrder);
        var content = UiParts.Stretched("Content", canvas);
        BackgroundImage.Cover(content, "art/backgrounds/level_background");
        var room = content.GameObject.AddComponent<DressUpUIController>();
        Header(content, room);
        yield return null;
        Avatar(content, room);
        yield return null;
        SaveOrEnter(content, room);
        TabStrips(content, room);
        yield return null;
        UiParts.Art(UiParts.Rect(GridName, content, 0, -276, 536, 410), "art/ui/panel").RaycastTarget = false;
        room.SectionHeaderText = UiParts.Label(UiParts.Rect("SectionHeader", content, 0, -96, 300, 36), "", 26);
        room.PieceScroller = DressUpRoomGrid.Build(content, 0, -296, 520, 368);
        DressUpRoomSwitches.Category(content, room);
        DressUpViewAllTemplate.Add(content, room);
        yield return null;
        DressUpRoomPopups.Detail(content, room);
        DressUpRoomPopups.Questions(content, room);
        var coins = CurrencyBarParts.Build(content, CoinCounterX, CoinCounterY, [CurrencyType.CURRENCY_1]);
        var dialog = canvas.GameObject.AddComponent<DressUpDialogController>(d => (d.DialogCanvas, d.UIController, d.CurrencyOptions) = (canvas, room, coins));
        canvas.GameObject.AddComponent<DialogBackKey>(k => (k.Dialog, k.Back) = (dialog, room.OnBackButtonClicked));
    }

    private static void Header(RectTransform content, DressUpUIController room)
    {
        var ribbon = UiParts.Rect("TitleRibbon", content, 0, 430, 360, 70);
        UiParts.Art(ribbon, "art/ui/button_pink");
        UiParts.Label(UiParts.Rect("Title", ribbon, 0, 4, 320, 52), "Dressing Room", 34, colour: Color.White);
        room.CloseButton = DressUpRoomPopups.Cross(content, 230, 430, 64);
        room.CloseButton.OnClick.AddListener(room.OnBackButtonClicked);
        var theme = UiParts.Rect("VotingTheme", content, 0, 370, 320, 46);
        UiParts.Art(theme, "art/ui/panel");
        room.VotingThemeText = UiParts.Label(UiParts.Rect("Theme", theme, 0, 2, 300, 38), "", 26);
        room.VotingThemeParent = theme.GameObject;
    }

    private static void Avatar(RectTransform content, DressUpUIController room)
    {
        var stage = UiParts.Rect("Stage", content, -40, 214, 240, 310);
        UiParts.Art(stage, "art/ui/panel").RaycastTarget = false;
        var viewport = UiParts.Rect("OutfitViewport", content, -40, 214, 226, 296);
        viewport.GameObject.AddComponent<RectMask>();
        var glow = UiParts.Rect("OutfitSparkle", viewport, 0, 0, 230, 230);
        var shine = UiParts.Art(glow, "art/fashion/outfit_sparkle", ImageType.Simple);
        (shine.PreserveAspect, shine.RaycastTarget, shine.Color) = (true, false, Color.White.WithAlpha(210));
        var outfit = FashionOutfitDisplayImage.Add(viewport, 0, 0, 180, 300);
        room.OutfitRenderer = outfit.Image;
        room.OutfitZoomTransformer = outfit.GameObject.AddComponent<TransformerFashionPieceSlot>(SlotFramings);
        outfit.GameObject.AddComponent<Transformer_CopySource>();
        // The sparkles behind the avatar follow the picture's framing, so they stay around the part in view.
        glow.GameObject.AddComponent<Transformer_CopyTarget>(c => c.Target = outfit.GameObject.GetComponent<RectTransform>());
        room.OutfitLoadingSpinner = UiParts.Icon(content, "art/icons/download_spinner", -40, 214, 60).GameObject;
    }

    /// <summary>The head for hair and make-up; the whole look for clothes, so that a top is seen with what goes below it.</summary>
    private static void SlotFramings(TransformerFashionPieceSlot zoom)
    {
        foreach (var (slot, y, scale) in new[] { (FashionPieceSlot.Wig, -185f, 2.2f), (FashionPieceSlot.Eyes, -205f, 2.6f), (FashionPieceSlot.Lips, -175f, 2.6f) })
            zoom.Settings.Add(new() { Option = slot, Position = new Vector3(0, y, 0), Scale = new Vector3(scale, scale, 1) });
    }

    private static void SaveOrEnter(RectTransform content, DressUpUIController room)
    {
        // Clear of the curtain's tie-back at the right edge, the tooltip over it inside the picture.
        var parent = UiParts.Rect("SaveOrEnter", content, 176, 60, 150, 84);
        room.SaveOrEnterButton = UiParts.Button(parent, SaveButtonName, room.SaveString, 0, 0, 150, "art/ui/button_green");
        room.SaveOrEnterButtonText = room.SaveOrEnterButton.GetComponentInChildren<TextElement>();
        room.SaveOrEnterButtonParent = parent.GameObject;
        var tooltip = UiParts.Rect("EnterTooltip", content, 176, 122, 166, 40);
        UiParts.Art(tooltip, "art/ui/badge_teal");
        UiParts.Label(UiParts.Rect("Text", tooltip, 0, 2, 156, 32), "Wear a piece first", 17, colour: Color.White);
        room.EnterTooltipButton = tooltip.GameObject.AddComponent<Button>();
        room.EnterTooltipButton.OnClick.AddListener(room.ShowEnterTooltip);
    }

    private static void TabStrips(RectTransform content, DressUpUIController room)
    {
        for (var t = 0; t < Tabs.Length; t++)
        {
            var (type, caption, slots) = Tabs[t];
            var tab = Pill(content, type + "Tab", caption, TabX(t), 10, TabWidth, 56, TabCaptionSize);
            room.MainTabs.Add(tab.GameObject.AddComponent<DressUpTabToggle>(toggle => (toggle.Type, toggle.Button) = (type, tab)));
            tab.OnClick.AddListener(room.MainTabs[^1].Select);
            var group = UiParts.Rect(type + "SubTabs", content, 0, -46, 520, 48);
            room.SubTabGroups[type] = group.GameObject;
            room.StartingSubTabs[type] = slots[0].Slot;
            for (var s = 0; s < slots.Length; s++)
            {
                var (slot, slotCaption) = slots[s];
                var sub = Pill(group, slot + "SubTab", slotCaption, (s - (slots.Length - 1) / 2f) * 126, 0, 118, 46, SubTabCaptionSize);
                var toggle = sub.GameObject.AddComponent<DressUpSubTabToggle>(x => (x.Slot, x.Type, x.Button) = (slot, type, sub));
                sub.OnClick.AddListener(toggle.Select);
                room.SubTabs.Add(toggle);
            }
        }
    }

    /// <summary>The x of the main tab at an index; five fit the strip, the last for the promotions tab.</summary>
    public static float TabX(int index) => -208 + index * 104;

    public static Button Pill(RectTransform parent, string name, string caption, float x, float y, float width, float height, float captionSize = TabCaptionSize)
    {
        var button = UiParts.Button(parent, name, caption, x, y, width, PillTab.UnselectedArt);
        button.GetComponent<RectTransform>()!.SizeDelta = new Vector2(width, height);
        var label = button.GetComponentInChildren<TextElement>()!;
        label.GetComponent<RectTransform>()!.SizeDelta = new Vector2(width - 14, height - 8);
        label.Settings = label.Settings with { Size = captionSize, MaxSize = captionSize, MinSize = captionSize * 0.7f };
        return button;
    }
}
