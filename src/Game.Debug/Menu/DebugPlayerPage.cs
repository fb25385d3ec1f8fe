/*
 * Lays out the player tab and holds most of the actions behind its buttons. Build walks down the
 * page with one running y, so the order of the code is the order on screen, and it registers
 * refreshers that rebuild the two state labels from the saves. The actions share one shape: refuse
 * if a needed manager or store is missing, check the typed text, change the state, persist it, and
 * return an outcome for the menu to show. Changes to the fashion save end with SaveIfDirty, while
 * changes to the progression store end with DebugSaves.PushProgress.
 */
using Common.TutorialKit;
using Engine.UI;
using Fashion;

namespace Common;

/// <summary>The player tab: the active challenge (jump to another, flip the start story, its steps done, its wrong-choice warnings), the pieces owned per
/// slot (give all), the
/// tutorial resets (all, the avatar creation, or one at a time), the reset of all progress and the bonus rows.</summary>
public static class DebugPlayerPage
{
    /// <summary>
    /// With three columns this caps the grid at four rows; tutorials beyond the twelfth get no
    /// button of their own but are still covered by the button that resets all.
    /// </summary>
    public const int MaxTutorialOptions = 12;
    /// <summary>
    /// Key of the flag in the progression store that ResetAllCompletedTutorials sets to false;
    /// another value would address another entry.
    /// </summary>
    public const string IDLE_UNLOCKED = "IDLE_UNLOCKED";
    private const int OptionColumns = 3;

    public static void Build(MainMenuDebugSceneController menu, RectTransform page)
    {
        var y = MainMenuDebugScene.PageTop;
        var challenge = DebugUi.Text(page, "ChallengeInfo", "", 0, y, 490, 44, 16);
        // The label is created empty and takes its text from this refresher, which reads the save
        // afresh, so the actions below never touch the label themselves.
        menu.AddRefresher(() => challenge.Text = DescribeChallenge());
        y -= MainMenuDebugScene.RowStep;
        var index = DebugUi.Field(page, "ChallengeIndex", -170, y, 150, "challenge", InputContentType.IntegerNumber);
        // The field's text is read inside the action, at the click, so the value typed last is the
        // one used.
        DebugUi.Button(page, "SetChallengeIndex", "Set challenge", -5, y, 170, () => menu.Act("SetChallengeIndex", () => SetChallengeIndex(index.Text)));
        DebugUi.Button(page, "ToggleNarrativeStartPlayed", "Start story", 170, y, 160, () => menu.Act("ToggleNarrativeStartPlayed", ToggleNarrativeStartPlayed), "art/ui/button_pink");
        y -= MainMenuDebugScene.RowStep;
        var steps = DebugUi.Field(page, "ChallengeCompletedSteps", -170, y, 150, "steps done", InputContentType.IntegerNumber);
        DebugUi.Button(page, "SetChallengeCompletedSteps", "Set steps", -5, y, 170, () => menu.Act("SetChallengeCompletedSteps", () => DebugChallengeSteps.SetChallengeCompletedSteps(steps.Text)));
        DebugUi.Button(page, "CompleteAllChallengeSteps", "All steps", 170, y, 160, () => menu.Act("CompleteAllChallengeSteps", DebugChallengeSteps.CompleteAllChallengeSteps), "art/ui/button_pink");
        y -= MainMenuDebugScene.RowStep;
        var warnings = DebugUi.Field(page, "WrongChoiceWarnings", -170, y, 150, "warnings", InputContentType.IntegerNumber);
        DebugUi.Button(page, "SetWrongChoiceWarningsGiven", "Set warnings", -5, y, 170, () => menu.Act("SetWrongChoiceWarningsGiven", () => SetWrongChoiceWarningsGiven(warnings.Text)));
        y -= MainMenuDebugScene.RowStep;
        DuplicatesRow(menu, page, y);
        y -= MainMenuDebugScene.RowStep * 1.3f;
        var owned = DebugUi.Text(page, "OwnedPieces", "", -85, y, 320, 70, 15);
        menu.AddRefresher(() => owned.Text = DescribeOwnedPieces());
        DebugUi.Button(page, "GiveAllFashionPieces", "Give all pieces", 170, y, 160, () => menu.Act("GiveAllFashionPieces", DebugFashionPieces.GiveAllFashionPieces), "art/ui/button_gold");
        y -= MainMenuDebugScene.RowStep * 1.3f;
        DebugUi.Text(page, "TutorialsTitle", "Tutorials", 0, y, 400, 36, 22, left: false);
        y -= MainMenuDebugScene.RowStep;
        DebugUi.Button(page, "ResetAllCompletedTutorials", "Reset all tutorials", -125, y, 240, () => menu.Act("ResetAllCompletedTutorials", ResetAllCompletedTutorials));
        DebugUi.Button(page, "ResetAvatarTutorial", "Avatar creation", 125, y, 240, () => menu.Act("ResetAvatarTutorial", () => ResetAvatarTutorial(menu)), "art/ui/button_pink");
        y -= MainMenuDebugScene.RowStep;
        // The list is taken once, while the page is built. Repeatable tutorials are left out, and
        // a missing manager gives an empty list, so the rest of the page is still built.
        var names = (TutorialManager.Instance?.Tutorials ?? []).Where(static t => !t.Repeateable).Select(static t => t.Name).Take(MaxTutorialOptions).ToList();
        // Columns 0, 1 and 2 land at x = -166, 0 and 166; the "- 1" centres three columns and must
        // change with OptionColumns. Index 4 falls in the middle of the second row.
        for (var i = 0; i < names.Count; i++)
            TutorialOption(menu, page, names[i], (i % OptionColumns - 1) * 166, y - i / OptionColumns * MainMenuDebugScene.RowStep);
        // Rounds the row count up so that the reset button clears a part-filled row: 7 names give
        // (7 + 2) / 3 = 3 rows, and no names give 0, leaving only the 10 units of extra gap.
        y -= MainMenuDebugScene.RowStep * ((names.Count + OptionColumns - 1) / OptionColumns) + 10;
        // Run may return while the server's records are still being deleted, so its own outcome
        // can be just a progress message; the final one reaches the menu through Finished.
        var reset = menu.GameObject.AddComponent<DebugResetAllProgress>(r => r.Finished = menu.Show);
        DebugUi.Button(page, "ResetProgress", "Reset all progress", 0, y, 300, () => menu.Act("ResetProgress", reset.Run), "art/ui/button_pink");
        DebugBonusRows.Build(menu, page, y - MainMenuDebugScene.RowStep * 1.3f);
    }

    /// <summary>
    /// Adds one tutorial's button. Its own click action is empty: the button, its label and an
    /// answer callback are handed to a DebugTutorialResetOption, which reports back through
    /// Answered.
    /// </summary>
    private static void TutorialOption(MainMenuDebugSceneController menu, RectTransform page, string name, float x, float y)
    {
        var button = DebugUi.Button(page, "TutorialResetOption", "", x, y, 160, () => { });
        var option = button.GameObject.AddComponent<DebugTutorialResetOption>(o =>
        {
            o._button = button;
            o._tutorialNameText = button.GetComponentInChildren<Engine.UI.TextElement>();
            // The outcome is already settled when this runs; going through menu.Act treats it like
            // that of the other buttons. Progress is pushed only after a success, as a refusal has
            // nothing new to send.
            o.Answered = outcome => menu.Act("ResetTutorial", () =>
            {
                if (outcome.Succeeded)
                    DebugSaves.PushProgress();
                return outcome;
            });
        });
        // Comes after the initialiser, so the button, label and callback are in place when the
        // name is given.
        option.Init(name);
    }

    /// <summary>
    /// Builds the status text from the active challenge and the save. Without an active challenge
    /// it starts with "null/0" and shows 0 steps done, while the index, warnings and story state
    /// still come from the save.
    /// </summary>
    private static string DescribeChallenge()
    {
        if (FashionManager.Instance is not { } fashion || FashionSaveData.Instance is not { } save)
            return "The fashion save is not running";
        var active = fashion.GetActiveChallenge();
        return (active?.Name ?? "null") + (active is null ? "/0" : "/" + active.TotalSteps) + "   challenge " + save.GetCurrentChallengeIndex()
            + ", steps done " + (active?.GetCompletedStepCount() ?? 0) + ", warnings " + save.GetWrongChoiceWarningsGiven()
            + "\nstart story " + (save.HasPlayedChallengeNarrative_Start() ? "played" : "unplayed");
    }

    /// <summary>
    /// Lists a count for each value of the FashionPieceSlot enum, so a slot added there appears
    /// here without a change. Without a save the label is simply blank.
    /// </summary>
    private static string DescribeOwnedPieces()
    {
        if (FashionSaveData.Instance is not { } save)
            return "";
        var slots = Enum.GetValues<FashionPieceSlot>().Select(slot => slot + " - " + save.GetNumberOwnedPieces(slot));
        return "Owned pieces: " + string.Join(", ", slots);
    }

    /// <summary>Jumps to the challenge of the index (kept within the challenges that exist) through the fashion save.</summary>
    public static DebugOutcome SetChallengeIndex(string text)
    {
        if (FashionSaveData.Instance is not { } save || FashionManager.Instance is null)
            return DebugOutcome.Refused("The fashion save is not running");
        if (!DebugAmount.TryRead(text, out var index))
            return DebugAmount.NotANumber(text);
        // Refusing the current index keeps a repeated click from resetting the challenge in
        // progress.
        if (index == save.GetCurrentChallengeIndex())
            return DebugOutcome.Refused("Challenge " + index + " is the current one: nothing changed");
        save.DebugResetChallenge(index);
        save.SaveIfDirty();
        // The index is read back from the save instead of echoing the typed one, so the message
        // shows where the jump really ended.
        return DebugOutcome.Done("The current challenge is " + save.GetCurrentChallengeIndex());
    }

    /// <summary>Sets the wrong-choice warnings given in the current challenge through the fashion save.</summary>
    public static DebugOutcome SetWrongChoiceWarningsGiven(string text)
    {
        if (FashionSaveData.Instance is not { } save)
            return DebugOutcome.Refused("The fashion save is not running");
        // A negative number gets the same answer as text that is no number; 0 is accepted and
        // clears the count.
        if (!DebugAmount.TryRead(text, out var count) || count < 0)
            return DebugAmount.NotANumber(text);
        save.DebugSetWrongChoiceWarningsGiven(count);
        save.SaveIfDirty();
        return DebugOutcome.Done("Wrong-choice warnings given: " + save.GetWrongChoiceWarningsGiven());
    }

    /// <summary>Marks the start story and the active theme's start played; a played start story cannot be taken back.</summary>
    public static DebugOutcome ToggleNarrativeStartPlayed()
    {
        if (FashionSaveData.Instance is not { } save)
            return DebugOutcome.Refused("The fashion save is not running");
        if (save.HasPlayedChallengeNarrative_Start())
            return DebugOutcome.Refused("The start story is played already; the save keeps no way to unplay it");
        save.MarkChallengeNarrativePlayed_Start();
        // The theme's start is marked only when a challenge is active; without one the start story
        // alone is marked and the action still succeeds.
        if (FashionManager.Instance?.GetActiveChallenge() is { } active)
            save.MarkChallengeNarrativePlayed_ThemeStart(active.Theme);
        save.SaveIfDirty();
        return DebugOutcome.Done("The start story counts as played");
    }

    /// <summary>
    /// Makes the completed tutorials run again and clears the idle flag along with them. Both the
    /// tutorial manager and the store are checked before anything changes, so a refusal never
    /// leaves half a reset, and the push comes last so that it follows both changes.
    /// </summary>
    public static DebugOutcome ResetAllCompletedTutorials()
    {
        if (TutorialManager.Instance is not { } tutorials || ProgressionHandler.Existing is not { } store)
            return DebugOutcome.Refused("The tutorials are not running");
        var count = tutorials.DebugResetAllCompletedTutorials();
        store.SetBool(IDLE_UNLOCKED, false);
        DebugSaves.PushProgress();
        return DebugOutcome.Done(count + " completed tutorials run again");
    }

    /// <summary>A fresh avatar-creation record; closing the menu then starts the avatar creation.</summary>
    public static DebugOutcome ResetAvatarTutorial(MainMenuDebugSceneController menu)
    {
        if (ProgressionHandler.Existing is not { } store)
            return DebugOutcome.Refused("The progression store is not running");
        // Writes a newly constructed record over the stored one, so the tutorial starts from that
        // type's default values.
        new AvatarCreationTutorialSaveData().Write(store);
        DebugSaves.PushProgress();
        // Only a flag is set here, and only after the record is written and pushed; a refusal
        // above leaves it as it was.
        menu.RestartAvatarTutorial = true;
        return DebugOutcome.Done("The avatar creation starts when the menu closes");
    }

    /// <summary>A typed piece (its slot, "_" and its name) granted a typed number of times.</summary>
    private static void DuplicatesRow(MainMenuDebugSceneController menu, RectTransform page, float y)
    {
        var piece = DebugUi.Field(page, "DuplicatePiece", -150, y, 190, "piece id");
        var times = DebugUi.Field(page, "DuplicateCount", 10, y, 110, "times", InputContentType.IntegerNumber);
        var duplicates = menu.GameObject.AddComponent<Fashion.DebugUnlockRewardDuplicates>();
        DebugUi.Button(page, "UnlockRewardDuplicates", "Grant", 160, y, 170, () => menu.Act("UnlockRewardDuplicates", () =>
        {
            // The count goes directly into the component's field. A failed read returns before the
            // reward is touched, and nothing is granted.
            if (!DebugAmount.TryRead(times.Text, out duplicates._count))
                return DebugAmount.NotANumber(times.Text);
            // An id that cannot be read sets the reward to null instead of leaving the piece from
            // an earlier click in place, so a typing error cannot grant that one again. Run is
            // still called and gives the answer for that case.
            duplicates._reward = Fashion.FashionPieceIdentifier.FromStringID(piece.Text.Trim()) is { } id ? Fashion.FashionPieceReward.ForPiece(id) : null;
            return duplicates.Run();
        }), "art/ui/button_pink");
    }
}
