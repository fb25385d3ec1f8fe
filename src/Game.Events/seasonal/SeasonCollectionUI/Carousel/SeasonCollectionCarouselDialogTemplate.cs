/*
 * Assembles the carousel window and hands back the wired dialog, still without a season;
 * Initialize on the dialog supplies that. Create builds the header, the scaled look section, the
 * arrows and the upgrade bar, takes the source panels from Displays, and calls OnCreated last.
 * Displays makes its panels through the generic Display helper, stacks them in one area and
 * returns them in the order in which ShowCollection tries them.
 */
using System.Numerics;
using Collection;
using Engine.UI;

namespace Events2;

/// <summary>Builds the looks carousel: the look's name, the season with its time left, the look's pieces between the previous
/// and next arrows, its upgrade bar, the "where to get it" panels (complete, season pass, season chest, look deal, tokens) and the way to
/// the season collection.</summary>
public static class SeasonCollectionCarouselDialogTemplate
{
    public const string ObjectName = "SeasonCollectionCarouselDialog";
    public const string CollectionButtonName = "SeasonLooksCollectionButton";
    /// <summary>
    /// At 0.44, a section laid out 1000 units wide takes up the 440 units of its holder.
    /// </summary>
    public const float SectionScale = 0.44f;

    public static SeasonCollectionCarouselDialog Create(Runtime runtime)
    {
        var dialog = PopupDialogBuilder.Build<SeasonCollectionCarouselDialog>(runtime, ObjectName, "", 520, 900, SeasonScreenParts.NestedSortingOrder);
        var frame = dialog.Frame!;
        // Header writes into the popup's own title, built empty here; ShowCollection passes it the
        // current look's name on each page that has a look.
        dialog.Header = frame.GameObject.AddComponent<SeasonPassHeader>(h => h.TitleText = dialog.TitleText);
        dialog.SeasonCollectionHeader = SeasonScreenParts.Header(frame, 330);
        dialog.SeasonCollectionHeader.TitleText!.Color = UiParts.Ink;
        var holder = UiParts.Rect("Look", frame, 0, 130, 440, 300);
        dialog.CollectionSection = CollectionSection.Create(holder);
        dialog.CollectionSection.Transform.LocalScale = new Vector3(SectionScale, SectionScale, 1);
        // The look's name is shown through Header, so the section's own title is switched off.
        dialog.CollectionSection.TitleText!.GameObject.SetActive(false);
        // The arrows sit at x -222 and 222; with a width of 64 they reach 254, just inside the
        // frame's half width of 260.
        dialog.PreviousButton = UiParts.Button(frame, "PreviousButton", "<", -222, 130, 64, "art/ui/button_blue");
        dialog.NextButton = UiParts.Button(frame, "NextButton", ">", 222, 130, 64, "art/ui/button_blue");
        UiParts.Label(UiParts.Rect("ProgressHeading", frame, -150, -90, 150, 30), "Upgrades", 20, bold: false).RaycastTarget = false;
        dialog.LookProgress = UpgradeProgressView.Create(frame, "LookProgress", 60, -90, 280);
        dialog.SourceDisplays = Displays(frame);
        dialog.EmptyState = UiParts.Label(UiParts.Rect("Empty", frame, 0, 90, 420, 80), "No looks to collect this season yet", 26, bold: false).GameObject;
        dialog.CollectionButton = UiParts.Button(frame, CollectionButtonName, "Season collection", 0, -350, 300, "art/ui/button_pink");
        dialog.SkinningUI = dialog.GameObject.AddComponent<Common.Skinning.SkinningUI>();
        Common.Skinning.ThemeSkin.AddSlots(dialog.SkinningUI, frame.GetComponent<Image>());
        // The callback passed here does nothing; OnCreated adds the listener that destroys the
        // dialog to CloseButton.
        DialogParts.CloseCross(dialog, static () => { });
        dialog.GameObject.AddComponent<DialogBackKey>(k => (k.Dialog, k.Back) = (dialog, () => dialog.DestroyDialog(true)));
        // Has to come after the button assignments above, as OnCreated skips buttons that are
        // still null.
        dialog.OnCreated();
        return dialog;
    }

    /// <summary>The panels in priority order; a live look deal goes before the chest, which is always there.</summary>
    private static List<CarouselSourceDisplay> Displays(RectTransform frame)
    {
        // The panels are stretched over this one area, so they would cover each other if more than
        // one were visible.
        var area = UiParts.Rect("WhereToGet", frame, 0, -210, 440, 120);
        // Declared before it is built because the click action captures the variable itself; by
        // the time of a click it holds the finished panel.
        Common.PromoCarouselSourceDisplay? promo = null;
        promo = Display<Common.PromoCarouselSourceDisplay>(area, "Promo", "In a look deal", "art/icons/cash", "See deal", () => promo?.OpenActivePromo());
        var panel = promo.Parent!.GetComponent<RectTransform>()!;
        // Moves the text up to y 20 to make room for the timer at -24. Single throws unless
        // exactly one child is named "Text", so the name must match the one given in Display.
        panel.Transform.Children.Single(static c => c.GameObject.Name == "Text").GameObject.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(-36, 20);
        promo.TimerView = Common.PromoDialogTemplates.Timer(panel, -36, -24);
        promo.TimerView.GetComponent<RectTransform>()!.SizeDelta = new Vector2(170, 34);
        // Reordering changes what players see: an incomplete look with pieces on both the locked
        // premium track and in a live deal shows the season pass panel, not the deal.
        return
        [
            Display<CompletedCarouselSourceDisplay>(area, "Completed", "Look complete!", "art/icons/check", null, null),
            Display<SeasonPassCarouselSourceDisplay>(area, "SeasonPass", "Get its pieces on the premium season pass", "art/icons/crown", "Season pass",
                () => SeasonPassViewManager.Instance?.ShowMainDialogImmediate()),
            promo,
            Display<SesaonGachaCarouselSourceDisplay>(area, "SeasonChest", "Win its pieces in the season chest", "art/chests/chest_closed", "Open a chest",
                () => SeasonCollection2EventViewManager.Instance?.ShowGachaDialog()),
            Display<FallbackCarouselSourceDisplay>(area, "Tokens", "Buy its pieces with season tokens", SeasonTokenArt.DefaultAddress, null, null),
        ];
    }

    /// <summary>
    /// Builds one panel with icon, text and an optional button. The component goes on the area and
    /// holds the panel as Parent, so hiding the panel does not deactivate the component's own
    /// object.
    /// </summary>
    private static T Display<T>(RectTransform area, string name, string text, string icon, string? caption, Action? onClick) where T : CarouselSourceDisplay, new()
    {
        var rect = UiParts.Stretched(name, area);
        UiParts.Art(rect, "art/ui/panel").RaycastTarget = false;
        UiParts.Icon(rect, icon, -176, 0, 64);
        // With a button the text spans x -136 to 64, and the button starts at 70. Without one it
        // widens to 330 and runs from -135 to 195, keeping nearly the same left edge.
        var width = caption is null ? 330 : 200;
        var label = UiParts.Label(UiParts.Rect("Text", rect, caption is null ? 30 : -36, 0, width, 90), text, 22, bold: false);
        label.RaycastTarget = false;
        if (caption is not null && onClick is not null)
        {
            var button = SeasonPassUiParts.SmallButton(rect, "GoButton", caption, 140, 0, 140, "art/ui/button_green");
            button.OnClick.AddListener(() =>
            {
                SoundManager.SoundManager.TryPlay(SoundManager.ButtonSound.CLICK_SFX);
                onClick();
            });
        }
        // Starts hidden until ShowCollection chooses a panel.
        rect.GameObject.SetActive(false);
        return area.GameObject.AddComponent<T>(d => d.Parent = rect.GameObject);
    }
}
