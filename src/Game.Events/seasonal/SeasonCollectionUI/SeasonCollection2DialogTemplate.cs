/*
 * Assembles the season dialog's object tree in code and stores the parts the dialog needs later in
 * its properties. Create builds the popup and its header parts, then two screens on the same spot,
 * the tab row that refers to them, and last the content of each screen. It ends with OnCreated,
 * which wires the buttons stored by then. The dialog is returned unopened and without its Event,
 * so the caller sets Event before calling OpenDialog.
 */
using Engine.Rendering;
using Engine.UI;

namespace Events2;

/// <summary>Builds the season collection dialog: the season header with the portrait and the info button, two tabs ("Looks":
/// the token balance, the pieces collected, the season's looks as open cards, and the carousel and chest buttons; "Seasons":
/// the running and earlier seasons as cards), and the back and close buttons.</summary>
public static class SeasonCollection2DialogTemplate
{
    public const string ObjectName = "SeasonCollection2Dialog";
    public const float Width = 520;
    public const float Height = 900;
    /// <summary>
    /// Measured from centre to centre, a screen at -80 with height 640 spans 240 down to -400. The
    /// tab row at 290 with height 56 ends at 262, which leaves 22 units between them; changing one
    /// of these values means checking the others.
    /// </summary>
    private const float ScreenY = -80;
    private const float ScreenHeight = 640;

    public static SeasonCollection2Dialog Create(Runtime runtime)
    {
        var dialog = PopupDialogBuilder.Build<SeasonCollection2Dialog>(runtime, ObjectName, "", Width, Height, SeasonScreenParts.DialogSortingOrder);
        var frame = dialog.Frame!;
        dialog.Header = SeasonScreenParts.Header(frame, 372);
        dialog.Portrait = SeasonScreenParts.Portrait(frame);
        dialog.InfoButton = SeasonPassUiParts.SmallButton(frame, "InfoButton", "i", 228, 300, 44, "art/ui/button_blue");
        dialog.ShowInstructionsButton = SeasonPassUiParts.SmallButton(frame, "InstructionsButton", "?", 178, 300, 44, "art/ui/button_blue");
        var looks = Screen(frame, "LooksScreen");
        var seasons = Screen(frame, "SeasonsScreen");
        // The tabs only store references to the screens, so the row can be built while both
        // screens are still empty.
        dialog.Tabs = Tabs(frame, looks, seasons);
        LooksScreen(looks, dialog);
        SeasonsScreen(seasons);
        dialog.BackButton = SeasonPassUiParts.SmallButton(frame, "BackButton", "Back", -196, 300, 90, "art/ui/button_grey");
        dialog.SkinningUI = dialog.GameObject.AddComponent<Common.Skinning.SkinningUI>();
        Common.Skinning.ThemeSkin.AddSlots(dialog.SkinningUI, frame.GetComponent<Image>());
        dialog.InfoDialogPrefab = SeasonInfoDialogTemplates.Collection;
        // The cross gets an empty action because OnCreated adds OnCloseClicked to CloseButton, and
        // that closes the dialog and returns the menu to its home page. Passing CloseDialog here
        // as well would close it twice.
        DialogParts.CloseCross(dialog, static () => { });
        dialog.GameObject.AddComponent<DialogBackKey>(k => k.Dialog = dialog);
        // Stays after the assignments above: OnCreated skips a button that is still null, so one
        // assigned later would silently do nothing when clicked.
        dialog.OnCreated();
        return dialog;
    }

    private static SeasonCollectionScreen Screen(RectTransform frame, string name) =>
        UiParts.Rect(name, frame, 0, ScreenY, Width - 40, ScreenHeight).GameObject.AddComponent<SeasonCollectionScreen>();

    /// <summary>
    /// Looks is added first to match OpenDialog, which selects index 0. The tabs sit at -76 and 76
    /// and are 148 wide, so they fill the row from -150 to 150 with a gap of 4 in the middle.
    /// </summary>
    private static SeasonCollectionTabs Tabs(RectTransform frame, SeasonCollectionScreen looks, SeasonCollectionScreen seasons)
    {
        var row = UiParts.Rect("Tabs", frame, 0, 290, 300, 56);
        row.GameObject.AddComponent<SelectableTabs>();
        Tab(row, "LooksTab", "Looks", -76, looks);
        Tab(row, "SeasonsTab", "Seasons", 76, seasons);
        return row.GameObject.AddComponent<SeasonCollectionTabs>();
    }

    private static SeasonCollectionTab Tab(RectTransform row, string name, string caption, float x, SeasonCollectionScreen screen)
    {
        var rect = UiParts.Rect(name, row, x, 0, 148, 52);
        var image = UiParts.Art(rect, "art/ui/tab_unselected");
        var button = rect.GameObject.AddComponent<Button>();
        var label = UiParts.Label(UiParts.Rect("Label", rect, 0, 2, 132, 38), caption, 24, colour: Color.White);
        // The caption lies over the button, so it must not catch the pointer itself.
        label.RaycastTarget = false;
        var text = label.GetComponent<RectTransform>()!;
        return rect.GameObject.AddComponent<SeasonCollectionTab>(t =>
        {
            (t.Button, t.Screen, t.Image, t.Text) = (button, screen, image, text);
            (t.SelectedTextPosition, t.DeselectedTextPosition) = (new System.Numerics.Vector2(0, 4), new System.Numerics.Vector2(0, 0));
        });
    }

    private static void LooksScreen(SeasonCollectionScreen screen, SeasonCollection2Dialog dialog)
    {
        var rect = screen.GetComponent<RectTransform>()!;
        SeasonScreenParts.Tokens(rect, -150, 290);
        // Starts empty; the dialog's ShowProgress writes the count on opening and again whenever
        // it changes.
        dialog.ProgressText = UiParts.Label(UiParts.Rect("Progress", rect, 70, 290, 290, 34), "", 22, bold: false);
        var cards = SeasonScreenParts.ScrollList(rect, "Looks", 0, 10, Width - 40, 500, 12);
        var empty = UiParts.Label(UiParts.Rect("Empty", rect, 0, 100, 420, 60), "This season's looks are on their way", 24, bold: false);
        dialog.SeasonCollectionUI = rect.GameObject.AddComponent<SeasonCollection2UI>(u => (u.CardsParent, u.EmptyText) = (cards, empty));
        dialog.LooksButton = UiParts.Button(rect, "LooksButton", "See the looks", -118, -296, 224, "art/ui/button_blue");
        dialog.GachaButton = UiParts.Button(rect, "GachaButton", "Season chest", 118, -296, 224, "art/ui/button_green");
    }

    private static void SeasonsScreen(SeasonCollectionScreen screen)
    {
        var rect = screen.GetComponent<RectTransform>()!;
        var list = SeasonScreenParts.ScrollList(rect, "Seasons", 0, -20, Width - 40, 620, 12);
        // The heading is a child of the list and so scrolls with the cards, while the empty notice
        // below belongs to the screen and stays in place.
        UiParts.Label(UiParts.Rect("Heading", list, 0, 0, 440, 40), "Seasons", 28).RaycastTarget = false;
        var empty = UiParts.Label(UiParts.Rect("Empty", rect, 0, 100, 420, 60), "No seasons yet", 24, bold: false);
        rect.GameObject.AddComponent<AllSeasonCollectionCards>(c =>
        {
            c.SectionsParent = list;
            // These are factories rather than finished cards, so the component can make as many as
            // it needs.
            c.CurrentSeasonCollectionPrefab = SeasonCardTemplates.Current;
            c.SeasonCollectionPrefab = SeasonCardTemplates.Previous;
            c.EmptyText = empty;
        });
    }
}
