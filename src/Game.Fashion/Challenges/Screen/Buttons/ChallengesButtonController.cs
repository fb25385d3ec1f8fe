/*
 * Builds the main menu's entry to the challenges and paints it from the active challenge. Add
 * makes the object tree, hands its parts to the controller and wires the press to Open. Start
 * registers the entry with the challenge screen, if there is one, and paints it for the first
 * time. Refresh picks the texts and numbers, and SetUp then decides which parts show. The entry
 * does not listen for changes itself, so a change in stars or steps appears only after another
 * call to Refresh.
 */
using System.Globalization;
using Engine.Rendering;
using Engine.UI;

namespace Fashion;

/// <summary>The main menu's entry to the challenges: the current challenge's name, its progress bar and "done/total", a
/// badge with the steps the stars pay for now, a flag once the look is complete, and "More looks soon" past the last one.</summary>
public sealed class ChallengesButtonController : Component
{
    public TextElement? NameText { get; set; }
    public TextElement? ProgressText { get; set; }
    public TextElement? ReadyText { get; set; }
    public TextElement? CompleteText { get; set; }
    public TextElement? NotificationText { get; set; }
    public GameObject? NotificationGameObject { get; set; }
    public Image? ProgressBar { get; set; }
    public GameObject? StarImage { get; set; }
    public GameObject? CompleteFlagImage { get; set; }
    public Button? Button { get; set; }
    public ChallengeSetIconOnEnable? Icon { get; set; }

    public static ChallengesButtonController Add(RectTransform parent, float x, float y)
    {
        var rect = UiParts.Rect("ChallengesButton", parent, x, y, 280, 150);
        UiParts.Art(rect, "art/ui/button_pink");
        var name = UiParts.Label(UiParts.Rect("Name", rect, 0, 40, 250, 44), "", 30, colour: Color.White);
        var track = UiParts.Rect("Progress", rect, -20, -4, 200, 24);
        UiParts.Art(track, "art/ui/progress_background").RaycastTarget = false;
        var fill = UiParts.Art(UiParts.Stretched("Fill", track), "art/ui/progress_fill", ImageType.Filled);
        fill.RaycastTarget = false;
        // The star and the flag sit on the same spot; SetUp shows the star until the look is
        // complete and the flag from then on.
        var star = UiParts.Icon(rect, "art/icons/star", 112, -4, 36).GameObject;
        var flag = UiParts.Icon(rect, "art/icons/check", 112, -4, 40).GameObject;
        // The progress, ready and complete labels share one spot, so exactly one may be active at
        // a time. SetUp keeps that rule through its conditions; a fourth label here would need a
        // condition that excludes the other three.
        var progress = UiParts.Label(UiParts.Rect("ProgressText", rect, 0, -42, 240, 32), "", 22, colour: Color.White);
        var ready = UiParts.Label(UiParts.Rect("ReadyText", rect, 0, -42, 240, 32), "Ready to style!", 22, colour: Color.White);
        var complete = UiParts.Label(UiParts.Rect("CompleteText", rect, 0, -42, 240, 32), "Look complete!", 22, colour: Color.White);
        var badge = UiParts.Rect("Badge", rect, 128, 64, 48, 48);
        UiParts.Art(badge, "art/ui/badge_gold", ImageType.Simple).RaycastTarget = false;
        var count = UiParts.Label(UiParts.Rect("Count", badge, 0, 2, 40, 36), "", 24, colour: Color.White);
        var icon = ChallengeSpriteOnEnable.Add<ChallengeSetIconOnEnable>(rect, "Medallion", -130, 62, 64);
        var button = rect.GameObject.AddComponent<Button>();
        var controller = rect.GameObject.AddComponent<ChallengesButtonController>(c =>
        {
            (c.NameText, c.ProgressText, c.ReadyText, c.CompleteText) = (name, progress, ready, complete);
            (c.NotificationText, c.NotificationGameObject, c.ProgressBar) = (count, badge.GameObject, fill);
            (c.StarImage, c.CompleteFlagImage, c.Button, c.Icon) = (star, flag, button, icon);
        });
        button.OnClick.AddListener(controller.Open);
        return controller;
    }

    protected override void Start()
    {
        // Without a screen the entry still paints itself, but a press does nothing, since Open
        // goes through the same instance.
        if (ChallengesUIController.Instance is { } screen)
            screen.MainMenuButton = this;
        Refresh();
    }

    public void Open() => ChallengesUIController.Instance?.OpenDialog();

    /// <summary>Shows the active challenge, or the end of the challenges.</summary>
    public void Refresh()
    {
        // Comes before the early return below, so that the medallion is refreshed at the end of
        // the challenges too.
        Icon?.Refresh();
        var challenge = FashionManager.Instance?.GetActiveChallenge();
        if (challenge is null || challenge.IsEndOfChallenges())
        {
            if (NameText is not null)
                NameText.Text = "All looks done";
            // Zero of zero steps counts as complete in SetUp, so this shows the flag and the
            // complete label, hides the badge and leaves the bar empty.
            SetUp(0, 0, 0);
            if (CompleteText is not null)
                CompleteText.Text = "More looks soon!";
            return;
        }
        if (NameText is not null)
            NameText.Text = challenge.Name;
        // Puts back the usual text, because the branch above may have replaced it on an earlier
        // call.
        if (CompleteText is not null)
            CompleteText.Text = "Look complete!";
        SetUp(challenge.GetCompletedStepCount(), challenge.TotalSteps, challenge.GetCompletableSteps(false));
    }

    /// <summary>
    /// With 2 of 5 steps done and 1 payable, the bar stands at 0.4, the badge reads "1" and the
    /// ready label shows. With none payable the badge hides and "2/5 steps" takes the label's
    /// place. At 5 of 5 the complete label and the flag show.
    /// </summary>
    public void SetUp(int stepsCompleted, int totalSteps, int stepsAvailable)
    {
        var complete = stepsCompleted >= totalSteps;
        // The cast avoids integer division, which would give 0 until the last step, and Max avoids
        // dividing by zero when there are no steps.
        if (ProgressBar is not null)
            ProgressBar.FillAmount = stepsCompleted / (float)Math.Max(totalSteps, 1);
        if (NotificationText is not null)
            NotificationText.Text = stepsAvailable.ToString(CultureInfo.InvariantCulture);
        NotificationGameObject?.SetActive(stepsAvailable > 0);
        ReadyText?.GameObject.SetActive(stepsAvailable > 0 && !complete);
        if (ProgressText is not null)
        {
            ProgressText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1} steps", stepsCompleted, totalSteps);
            ProgressText.GameObject.SetActive(stepsAvailable < 1 && !complete);
        }
        CompleteText?.GameObject.SetActive(complete);
        CompleteFlagImage?.SetActive(complete);
        StarImage?.SetActive(!complete);
    }
}
