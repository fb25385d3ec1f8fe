/*
 * Sets up the full-screen contest page and, in a second step, the home page button that leads to
 * it. Create builds the canvas, puts the page controller on the content and the dialog on the
 * canvas, and hands back the container for the contest panels. Button then needs that controller,
 * because it stores the two badges in it and adds the opening component to its object. Until
 * Button has run, this template has given the controller no badges.
 */
using Engine.Rendering;
using Engine.UI;

namespace Events2;

/// <summary>Builds the contest page over the main menu (its heading, instructions and close buttons and the place where the
/// contests' banners and panels go) and the home page's button that opens it, with its two badges.</summary>
public static class ContestPageTemplate
{
    /// <summary>
    /// The lowest of the contest's sorting orders: the voting dialog (160) and the popups (170 and
    /// up) open over the page.
    /// </summary>
    public const int SortingOrder = 150;
    public const string ButtonName = "ContestButton";
    public const int PreferredSlot = 2;

    /// <summary>
    /// Returns the dialog and, through panelParent, the empty container that contest panels are to
    /// be parented to.
    /// </summary>
    public static ContestPageDialog Create(Runtime runtime, out RectTransform panelParent)
    {
        var canvas = UiParts.Canvas(runtime, "ContestPage", SortingOrder);
        var content = UiParts.Stretched("Content", canvas);
        BackgroundImage.Cover(content, "art/backgrounds/menu_background");
        var ribbon = UiParts.Rect("Heading", content, 0, 420, 360, 76);
        UiParts.Art(ribbon, "art/ui/button_pink").RaycastTarget = false;
        ContestUiParts.Text(ribbon, "Title", 0, 4, 320, 56, "Style Contest", 36, colour: Color.White);
        var info = UiParts.Rect("InstructionsButton", content, -226, 420, 64, 64);
        UiParts.Art(info, "art/ui/button_blue");
        ContestUiParts.Text(info, "Mark", 0, 3, 50, 50, "?", 34, colour: Color.White);
        // The container takes its width from the panel template, so both change together. Its
        // height is 760, and one panel of 560 leaves 200 for banners and gaps.
        panelParent = UiParts.Rect("Contests", content, 0, -40, VotingEventPanelTemplate.Width, 760);
        // Children are stacked from the top, 14 apart. Forced expansion is off in both directions,
        // so the group does not stretch a panel or banner to fill spare room.
        panelParent.GameObject.AddComponent<VerticalLayoutGroup>(l => (l.ChildAlignment, l.Spacing, l.ChildForceExpandHeight, l.ChildForceExpandWidth) = (TextAnchor.UpperCenter, 14, false, false));
        var page = content.GameObject.AddComponent<ZelpAndZadoPageController>(p => (p.PageName, p.InstructionsButton) = ("Contest", info.GameObject.AddComponent<Button>()));
        // The dialog is created after the page because its initialiser stores the page, and before
        // the close button because that button's listener needs the dialog.
        var dialog = canvas.GameObject.AddComponent<ContestPageDialog>(d => (d.DialogCanvas, d.Page) = (canvas, page));
        var close = UiParts.Rect("CloseButton", content, 226, 420, 64, 64);
        UiParts.Art(close, "art/ui/button_pink");
        ContestUiParts.Text(close, "X", 0, 3, 50, 50, "x", 34, colour: Color.White);
        dialog.CloseButton = close.GameObject.AddComponent<Button>();
        dialog.CloseButton.OnClick.AddListener(dialog.CloseDialog);
        canvas.GameObject.AddComponent<DialogBackKey>(k => k.Dialog = dialog);
        return dialog;
    }

    /// <summary>The round crown button of the home page's left column, with a count badge and a reward badge; hidden until a contest runs.</summary>
    public static ContestPageButton Button(AllMainMenuCTAs columns, ZelpAndZadoPageController page)
    {
        // The exclamation mark checks nothing at run time, so the columns must already have their
        // left-side icon parent when this is called.
        var rect = UiParts.Rect(ButtonName, columns.LeftSideEventIconParent!, 0, 0, 92, CtaColumns.IconHeight);
        UiParts.Art(rect, "art/ui/badge_gold", ImageType.Simple);
        var button = rect.GameObject.AddComponent<Engine.UI.Button>();
        UiParts.Icon(rect, "art/icons/crown", 0, 8, 54);
        var tag = UiParts.Rect("Caption", rect, 0, -34, 86, 30);
        UiParts.Art(tag, "art/ui/button_pink").RaycastTarget = false;
        ContestUiParts.Text(tag, "Text", 0, 2, 76, 24, "Contest", 18, colour: Color.White);
        // The count badge sits at the top right and the reward badge at the top left (34 and -34),
        // so both can show at once. Both start hidden.
        page.CountNotifier = ContestUiParts.CountBadge(rect, 34, 34);
        var icon = UiParts.Rect("RewardBadge", rect, -34, 34, 40, 40);
        icon.GameObject.SetActive(false);
        page.IconNotifier = icon.GameObject.AddComponent<NotifierIconUI>();
        // The controller gets the reward badge twice: as a notifier to switch and as the rectangle
        // in which an icon can be placed.
        page.IconNotifierSlot = icon;
        var cta = rect.GameObject.AddComponent<CTAButton>(c => (c.PreferredIconSlot, c.OnClickButton) = (PreferredSlot, button));
        // The button stays hidden until other code activates it.
        rect.GameObject.SetActive(false);
        // This component lives on the page's object, not on the button's, so hiding the button
        // does not deactivate the component that controls it.
        return page.GameObject.AddComponent<ContestPageButton>(b => b.Button = cta);
    }
}
