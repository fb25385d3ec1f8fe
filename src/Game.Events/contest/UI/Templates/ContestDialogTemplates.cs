/*
 * Assembles two popup dialogs and a flying heart in code and returns each as a component whose
 * fields already point at its parts. Both dialogs follow one path: the popup builder makes the
 * window and its frame, the parts are laid out in the frame, and the references go into the
 * dialog's fields. Texts that depend on the contest start empty, to be filled through those
 * fields. Nothing is kept between calls, so every call builds a fresh set of objects.
 */
using Engine.Rendering;
using Engine.UI;

namespace Events2;

/// <summary>Builds the contest's smaller dialogs: the entry preview, the score breakdown and the vote meter's flying heart.</summary>
public static class ContestDialogTemplates
{
    /// <summary>
    /// At 170 the preview sorts above the voting dialog (160) and below the score breakdown (190),
    /// so changing one of these numbers can change which window covers which.
    /// </summary>
    public const int PreviewSortingOrder = 170;
    public const int BreakdownSortingOrder = 190;

    /// <summary>
    /// Builds the QVD subclass but returns it as the base dialog type. The theme text, outfit
    /// picture, timer and continue button are handed over by reference, and no listener is attached
    /// to the continue button here.
    /// </summary>
    public static VotingEventPreviewDialog Preview(Runtime runtime)
    {
        var dialog = PopupDialogBuilder.Build<QVDVotingEventPreviewDialog>(runtime, "VotingEventPreviewDialog", "You're in!", 480, 780, PreviewSortingOrder);
        var frame = dialog.Frame!;
        var theme = ContestUiParts.Text(frame, "Theme", 0, 300, 420, 40, "", 28);
        var look = UiParts.Rect("Look", frame, 0, 40, 300, 440);
        UiParts.Art(look, "art/ui/panel").RaycastTarget = false;
        // The shared picture helper starts with a clear colour, so only the panel behind it shows
        // until the image is given a visible colour.
        dialog.OutfitRenderer = ContestUiParts.Picture(look, "Outfit", 0, 0, 260, 420);
        var timerRow = UiParts.Rect("Round", frame, 0, -220, 420, 40);
        ContestUiParts.Text(timerRow, "Caption", -80, 0, 220, 36, "Round ends in", 22, bold: false);
        dialog.Timer = SeasonPassUiParts.Timer(timerRow, 110, 0, 160);
        // Only the object is kept, because the wording is fixed: the dialog can show or hide this
        // line but gets no text field for it.
        dialog.VotingOpensSoonGO = ContestUiParts.Text(frame, "VotingOpensSoon", 0, -264, 420, 34, "Voting opens soon", 22).GameObject;
        dialog.ContinueButton = UiParts.Button(frame, "ContinueButton", "Vote now", 0, -330, 280, "art/ui/button_green");
        dialog.ThemeText = theme;
        dialog.SkinningUI = frame.GameObject.AddComponent<Common.Skinning.SkinningUI>();
        // The skin recolours the frame's own image, so the popup builder must already have put an
        // Image on the frame; the lookup would otherwise pass null as the slot.
        Common.Skinning.ThemeSkin.AddSlots(dialog.SkinningUI, frame.GetComponent<Image>());
        DialogParts.CloseCross(dialog, dialog.CloseDialog);
        dialog.GameObject.AddComponent<DialogBackKey>(k => k.Dialog = dialog);
        CurrencyBarParts.AddTo(dialog, [CurrencyType.CURRENCY_1, CurrencyType.CURRENCY_2], anchorY: 0, fadesIn: true);
        return dialog;
    }

    /// <summary>
    /// Lays out two blocks of the same shape, votes above views: a heading, two explained lines and
    /// a total. All six values start empty. The four explained lines also register their info
    /// buttons with the dialog, from top to bottom.
    /// </summary>
    public static VotingEventScoreBreakdownDialog Breakdown(Runtime runtime)
    {
        var dialog = PopupDialogBuilder.Build<QVDVotingEventScoreBreakdownDialog>(runtime, "VotingEventScoreBreakdownDialog", "Score details", 460, 600, BreakdownSortingOrder);
        var frame = dialog.Frame!;
        ContestUiParts.Text(frame, "VotesHeading", 0, 200, 400, 34, "Votes", 26);
        dialog.BaseScoreText = Line(dialog, frame, "BaseVotes", 160, "Votes from players", "Every vote other players gave your look.");
        dialog.UnwornZelpBonusText = Line(dialog, frame, "UnwornBonus", 120, "New pieces bonus", "Extra votes for pieces you had not worn in this contest before.");
        // Totals go through WithIcons, which turns rich text on and resolves the sprite names
        // "Zelp" and "View"; any other name gives null. The values made by Line skip that step, so
        // icon tags belong in the totals only.
        dialog.TotalScoreText = ContestUiParts.WithIcons(ContestUiParts.Text(frame, "TotalVotes", 0, 76, 400, 36, "", 26));
        ContestUiParts.Text(frame, "ViewsHeading", 0, 10, 400, 34, "Views", 26);
        dialog.BaseSubscoreText = Line(dialog, frame, "BaseViews", -30, "Views from players", "How many players saw your look on a ballot.");
        dialog.CrownScoreViewBonusText = Line(dialog, frame, "CrownBonus", -70, "Crown bonus", "Extra views earned with the crowns of your wardrobe.");
        dialog.TotalSubscoreText = ContestUiParts.WithIcons(ContestUiParts.Text(frame, "TotalViews", 0, -114, 400, 36, "", 26));
        var ok = UiParts.Button(frame, "OkButton", "OK", 0, -226, 200, "art/ui/button_green");
        ok.OnClick.AddListener(dialog.CloseDialog);
        DialogParts.CloseCross(dialog, dialog.CloseDialog);
        dialog.GameObject.AddComponent<DialogBackKey>(k => k.Dialog = dialog);
        return dialog;
    }

    /// <summary>One line: caption, value, an info button and the tooltip it toggles.</summary>
    private static TextElement Line(QVDVotingEventScoreBreakdownDialog dialog, RectTransform frame, string name, float y, string caption, string info)
    {
        // All parts are children of the row, so y moves them together. With y = 160 the tooltip's
        // centre lies at 160 - 44 = 116, which puts it over the next line at 120 while it is open.
        var row = UiParts.Rect(name, frame, 0, y, 400, 36);
        ContestUiParts.Text(row, "Caption", -60, 0, 260, 34, caption, 22, bold: false);
        var value = ContestUiParts.Text(row, "Value", 120, 0, 100, 34, "", 24);
        var button = UiParts.Rect("Info", row, 186, 0, 32, 32);
        // This art keeps its raycast target, unlike the tooltip's, because it is the surface that
        // receives the click for the button added below.
        UiParts.Art(button, "art/ui/button_blue");
        ContestUiParts.Text(button, "I", 0, 2, 24, 24, "i", 20, colour: Color.White);
        var tooltip = UiParts.Rect("Tooltip", row, 0, -44, 380, 56);
        UiParts.Art(tooltip, "art/ui/button_blue").RaycastTarget = false;
        ContestUiParts.Text(tooltip, "Text", 0, 2, 360, 48, info, 17, bold: false, colour: Color.White);
        tooltip.GameObject.SetActive(false);
        // Button and tooltip are stored as a pair, so the dialog can tell which tooltip belongs to
        // a pressed button. The tooltip has just been switched off, so the first press has to open
        // it.
        dialog.InfoButtons.Add((button.GameObject.AddComponent<Button>(), tooltip.GameObject));
        return value;
    }

    /// <summary>
    /// Makes a 64 by 64 heart under the given parent, taking the runtime from the parent's object.
    /// The mover is added before the collect item, because the item's initialiser needs a reference
    /// to it.
    /// </summary>
    public static VotingFlyingCollectItem FlyingHeart(Transform parent)
    {
        var rect = new GameObject(parent.GameObject.Runtime, "FlyingVote", parent).AddComponent<RectTransform>();
        rect.SizeDelta = new System.Numerics.Vector2(64, 64);
        UiParts.Icon(rect, ContestUiParts.VoteIcon, 0, 0, 64);
        var fly = rect.GameObject.AddComponent<FlyToTargetUI>(f => (f.DipAmount, f.MoveSpeed) = (-60, 800));
        return rect.GameObject.AddComponent<VotingFlyingCollectItem>(i => (i.FlyToTargetUI, i.DestScale, i.OnCollectSfx) = (fly, new System.Numerics.Vector2(40, 40), "token_arrive"));
    }
}
