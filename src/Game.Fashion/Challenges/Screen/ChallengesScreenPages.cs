/*
 * Builds the pages of the challenge screen, all hidden, and keeps the references that the screen's
 * states need to show and fill them. BuildInSteps is the only way to get an instance and must be
 * run to its end, since only its last step returns the pages. Some pages hang on the content and
 * others on the view's panel, which must exist by the third step. The all-star button and the
 * warning's parts are stored on the view instead of here. The page buttons get no listeners here,
 * so the code that uses a page has to add them and activate the page.
 */
using Engine.Rendering;
using Engine.UI;

namespace Fashion;

/// <summary>The pages of the challenge screen's states: the new challenge's announcement, the piece presentation, the
/// step- and outfit-complete pages, the finale, the end of content and the wrong-choice warning.</summary>
public sealed class ChallengesScreenPages
{
    /// <summary>
    /// Private so that callers cannot hold an instance with unbuilt pages: the properties below are
    /// declared non-null but stay null until their build method has run.
    /// </summary>
    private ChallengesScreenPages()
    {
    }

    /// <summary>Builds the pages a few at a step, so that a frame shows between them: yields null after each part, then the
    /// pages.</summary>
    public static IEnumerable<ChallengesScreenPages?> BuildInSteps(RectTransform content, ChallengesScreenView view)
    {
        // As an iterator, the method does nothing until the caller asks for the first item; each
        // further request runs the code up to the next yield.
        var pages = new ChallengesScreenPages();
        pages.BuildUpcoming(content);
        yield return null;
        pages.BuildPiece(content);
        yield return null;
        // Read only when the third step runs, so the view may get its panel after the iterator is
        // created, but no later than this.
        var panel = view.Panel!;
        // Loaded once and shared by the outfit-complete page and the finale, which take different
        // categories from it.
        var graphics = content.Runtime.DataAssets.Load<ChallengeNarrativeGraphicOptions>(ChallengeNarrativeGraphicOptions.AssetName);
        pages.BuildStepComplete(panel);
        pages.BuildOutfitComplete(panel, graphics);
        yield return null;
        pages.BuildFinale(content, graphics);
        pages.BuildEndOfContent(panel, view);
        BuildWarning(panel, view);
        yield return pages;
    }

    public GameObject Upcoming { get; private set; } = null!;
    public TextElement UpcomingName { get; private set; } = null!;
    public Button UpcomingStartButton { get; private set; } = null!;
    public ChallengeExampleOutfit ExampleOutfits { get; private set; } = null!;
    public GameObject Piece { get; private set; } = null!;
    public TextElement PieceHeading { get; private set; } = null!;
    public FashionPieceDisplay PieceDisplay { get; private set; } = null!;
    public FashionPieceDetail PieceDetail { get; private set; } = null!;
    public CrownScoreHUDView CrownScore { get; private set; } = null!;
    public Button PieceContinueButton { get; private set; } = null!;
    public GameObject StepComplete { get; private set; } = null!;
    /// <summary>
    /// Groups both buttons under one object, so they can be hidden together while the page's title
    /// stays.
    /// </summary>
    public GameObject StepButtons { get; private set; } = null!;
    public Button NextButton { get; private set; } = null!;
    public Button HomeButton { get; private set; } = null!;
    public GameObject OutfitComplete { get; private set; } = null!;
    public Button OutfitContinueButton { get; private set; } = null!;
    public Button OutfitMenuButton { get; private set; } = null!;
    public GameObject Finale { get; private set; } = null!;
    public TextElement FinaleName { get; private set; } = null!;
    public Button FinaleNextButton { get; private set; } = null!;
    public GameObject EndOfContent { get; private set; } = null!;

    /// <summary>
    /// Makes a titled page on the panel and returns it hidden. The title comes back through the out
    /// parameter for callers that change it later; the pages here discard it.
    /// </summary>
    private static GameObject PanelPage(RectTransform panel, string name, string title, out TextElement titleText)
    {
        var page = UiParts.Rect(name, panel, 0, 20, 500, 240);
        titleText = UiParts.Label(UiParts.Rect("Title", page, 0, 80, 460, 50), title, 36);
        page.GameObject.SetActive(false);
        return page.GameObject;
    }

    /// <summary>
    /// The category serves both as the object's name and as the key handed to the component, so
    /// renaming the object this way would change the picture it asks for.
    /// </summary>
    private static void NarrativeGraphic(RectTransform page, ChallengeNarrativeGraphicOptions graphics, string category, float x, float y, float size) =>
        ChallengeSpriteOnEnable.Add<ChallengeSetNarrativeGraphicOnEnable>(page, category, x, y, size, g => (g.Options, g.CategoryName) = (graphics, category));

    /// <summary>
    /// Returns the frame already hidden, so that a page does not show while its content is added or
    /// in the frames between two build steps.
    /// </summary>
    private static RectTransform Frame(RectTransform content, string name, float y, float height)
    {
        var frame = UiParts.Rect(name, content, 0, y, 480, height);
        UiParts.Art(frame, "art/ui/dialog_frame");
        frame.GameObject.SetActive(false);
        return frame;
    }

    private void BuildUpcoming(RectTransform content)
    {
        var frame = Frame(content, "UpcomingChallengePage", 0, 640);
        Upcoming = frame.GameObject;
        UiParts.Label(UiParts.Rect("Title", frame, 0, 276, 400, 56), "New challenge!", 38, colour: Color.White);
        // Starts empty: the component added next gets this label as its target and supplies the
        // challenge's name.
        UpcomingName = UiParts.Label(UiParts.Rect("Name", frame, 0, 200, 420, 56), "", 40);
        UpcomingName.GameObject.AddComponent<ChallengeSetTitleOnEnable>(t => t.Text = UpcomingName);
        ChallengeSpriteOnEnable.Add<ChallengeSetIconOnEnable>(frame, "Medallion", -190, 276, 64);
        var intro = UiParts.Label(UiParts.Rect("Note", frame, 0, 150, 420, 34), "Spend stars to style the look.", 24, bold: false);
        intro.GameObject.AddComponent<ChallengeSetThemeIntroTextOnEnable>(t => t.Text = intro);
        ExampleOutfits = frame.GameObject.AddComponent<ChallengeExampleOutfit>();
        // Places two mannequins at x -110 and 110, each 210 wide, which leaves a gap of 10. They
        // are only registered here; ExampleOutfits.Initialize must be called later to dress them.
        // A third view would also need a new spacing.
        for (var i = 0; i < 2; i++)
        {
            var rect = UiParts.Rect("Example" + i, frame, -110 + i * 220, -30, 210, 320);
            var image = rect.GameObject.AddComponent<RawImage>(r => r.RaycastTarget = false);
            ExampleOutfits.OutfitViews.Add(rect.GameObject.AddComponent<FashionOutfitUIView>(v =>
            {
                v.RawImage = image;
                // Keeps the proportions of the 210 by 320 rectangle, since 336 / 512 and 210 / 320
                // are both 0.65625. Change both together, or the figure will look stretched.
                v.TexSize = (336, 512);
                v.SnapshotType = FashionOutfitViewSnapshotType.FULL_BODY;
            }));
        }
        UpcomingStartButton = UiParts.Button(frame, "StartButton", "Let's go!", 0, -250, 280, "art/ui/button_green");
    }

    private void BuildPiece(RectTransform content)
    {
        var frame = Frame(content, "PiecePage", 40, 700);
        Piece = frame.GameObject;
        var parts = FashionPiecePresentationParts.Add(frame);
        (PieceHeading, PieceDisplay, PieceDetail) = (parts.Heading, parts.Display, parts.Detail);
        // the crown total sits in the frame's top left corner, above the piece's plate
        var crowns = UiParts.Rect("Crowns", frame, -136, 241, 160, 56);
        UiParts.Art(crowns, "art/ui/panel");
        UiParts.Icon(crowns, "art/icons/crown", -46, 2, 44);
        // Hidden at first and handed to the crown view as its IncreaseArrow.
        var arrow = UiParts.Icon(crowns, "art/icons/check", 62, 2, 26).GameObject;
        arrow.SetActive(false);
        var amount = UiParts.Label(UiParts.Rect("Amount", crowns, 8, 2, 80, 44), "", 30);
        CrownScore = crowns.GameObject.AddComponent<CrownScoreHUDView>(c => (c.AmountText, c.IncreaseArrow, c.IntializeOnStart) = (amount, arrow, false));
        PieceContinueButton = UiParts.Button(frame, "ContinueButton", "Continue", 0, -291, 260, "art/ui/button_green");
    }

    private void BuildFinale(RectTransform content, ChallengeNarrativeGraphicOptions graphics)
    {
        // Hangs on the content, 300 below its centre, rather than on the panel, so the panel can
        // be hidden without taking the finale with it.
        var ribbon = UiParts.Rect("FinalePage", content, 0, -300, 500, 260);
        UiParts.Art(ribbon, "art/ui/dialog_frame");
        UiParts.Label(UiParts.Rect("Title", ribbon, 0, 88, 420, 56), "Look complete!", 38, colour: Color.White);
        FinaleName = UiParts.Label(UiParts.Rect("Name", ribbon, 0, 26, 420, 48), "", 32);
        FinaleName.GameObject.AddComponent<ChallengeSetTitleOnEnable>(t => t.Text = FinaleName);
        var note = UiParts.Label(UiParts.Rect("Note", ribbon, 0, -18, 440, 32), "Walk the runway, [name]!", 22, bold: false);
        // The placeholder must match the one in the note's text exactly, or there is nothing to
        // replace and the player sees the brackets.
        note.GameObject.AddComponent<SetPlayerNameOnEnable>(n => (n.Text, n.ReplaceString) = (note, "[name]"));
        FinaleNextButton = UiParts.Button(ribbon, "BonusButton", "Bonus level", 0, -80, 280, "art/ui/button_gold");
        NarrativeGraphic(ribbon, graphics, "Rosette", 226, 100, 120);
        // Hidden last, unlike the other frames; this is enough because the whole ribbon is built
        // within one step, with no yield in between.
        ribbon.GameObject.SetActive(false);
        Finale = ribbon.GameObject;
    }

    private void BuildStepComplete(RectTransform panel)
    {
        StepComplete = PanelPage(panel, "StepCompletePage", "Step complete!", out _);
        // The buttons are children of this group, so their x of 120 and -120 counts from its
        // centre: Next on the right, Home on the left.
        StepButtons = UiParts.Rect("Buttons", StepComplete.GetComponent<RectTransform>()!, 0, -40, 500, 90).GameObject;
        NextButton = UiParts.Button(StepButtons.GetComponent<RectTransform>()!, "NextButton", "Next step", 120, 0, 220, "art/ui/button_green");
        HomeButton = UiParts.Button(StepButtons.GetComponent<RectTransform>()!, "HomeButton", "Home", -120, 0, 220, "art/ui/button_blue");
    }

    private void BuildOutfitComplete(RectTransform panel, ChallengeNarrativeGraphicOptions graphics)
    {
        OutfitComplete = PanelPage(panel, "OutfitCompletePage", "Look complete!", out _);
        var outfitRect = OutfitComplete.GetComponent<RectTransform>()!;
        var judge = UiParts.Label(UiParts.Rect("Note", outfitRect, 0, 20, 460, 34), "Every piece is in place, says [judge].", 24, bold: false);
        // The same placeholder rule applies as in the finale. The fallback is worded to fit the
        // sentence, giving "says the judge." when there is no name to put in.
        judge.GameObject.AddComponent<SetRandomNameOnEnable>(n => (n.Text, n.ReplaceString, n.Fallback) = (judge, "[judge]", "the judge"));
        NarrativeGraphic(outfitRect, graphics, "Judge", -196, 66, 84);
        OutfitContinueButton = UiParts.Button(outfitRect, "ContinueButton", "Runway!", 120, -50, 220, "art/ui/button_green");
        OutfitMenuButton = UiParts.Button(outfitRect, "MenuButton", "Later", -120, -50, 220, "art/ui/button_blue");
    }

    private void BuildEndOfContent(RectTransform panel, ChallengesScreenView view)
    {
        EndOfContent = PanelPage(panel, "EndOfContentPage", "Every look is done!", out _);
        var endRect = EndOfContent.GetComponent<RectTransform>()!;
        ChallengeSpriteOnEnable.Add<ChallengeAllStarModeSetIconOnEnable>(endRect, "Emblem", -196, 80, 80, e =>
            (e.Normal, e.AllStar) = ("art/challenge_icons/Icon_LooksDone", "art/challenge_icons/Icon_AllStar"));
        UiParts.Label(UiParts.Rect("Note", endRect, 0, 34, 460, 34), "New challenges are on the way.", 24, bold: false);
        // Kept on the view, not among the pages. Its ChallengeState is not set here, so that must
        // happen before a press can buy the chest.
        view.AllStarButton = FashionChallengeAllStarButton.Add(endRect, 0, -70);
    }

    /// <summary>
    /// Static because it fills nothing on the pages: the warning and its two buttons go to the
    /// view, where the code that asks the question finds them.
    /// </summary>
    private static void BuildWarning(RectTransform panel, ChallengesScreenView view)
    {
        var warning = UiParts.Rect("WrongChoiceWarning", panel, 0, 0, 520, 360);
        UiParts.Art(warning, "art/ui/dialog_frame");
        // Keeps the warning independent of canvas groups above it, so that fading or blocking the
        // panel behind does not fade or block its buttons as well.
        warning.GameObject.AddComponent<CanvasGroup>(g => g.IgnoreParentGroups = true);
        UiParts.Label(UiParts.Rect("Title", warning, 0, 130, 440, 50), "Are you sure?", 36, colour: Color.White);
        UiParts.Label(UiParts.Rect("Note", warning, 0, 40, 440, 70), "This piece does not suit the theme.", 26, bold: false);
        view.WarningTryAgainButton = UiParts.Button(warning, "TryAgainButton", "Try again", -120, -90, 220, "art/ui/button_green");
        view.WarningConfirmButton = UiParts.Button(warning, "ConfirmButton", "Keep it", 120, -90, 220, "art/ui/button_blue");
        warning.GameObject.SetActive(false);
        view.WrongChoiceWarning = warning.GameObject;
    }
}
