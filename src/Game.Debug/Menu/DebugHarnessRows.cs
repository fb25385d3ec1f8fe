/*
 * Adds three rows of test controls to a debug page and ties each button to a test component placed
 * on the menu's own game object. The components do the work: the button actions here copy typed
 * values into their public fields just before running them and turn the result into the outcome
 * that menu.Act receives. Build moves y down one row at a time and hands the final position to
 * NarrativeRow, so the rows stack in the order they are coded.
 */
using Common.NarrativeKit;
using Engine.UI;

namespace Common;

/// <summary>The server tab's test harnesses: the purchase switch that turns ads off, a crown toast, and a narrative run by name
/// (the toast and the narrative close the menu, which would cover them).</summary>
public static class DebugHarnessRows
{
    public const string DefaultNarrative = "ChallengeStart";

    public static void Build(MainMenuDebugSceneController menu, RectTransform page, float y)
    {
        DebugUi.Text(page, "HarnessesTitle", "Test harnesses", 0, y, 400, 36, 22, left: false);
        y -= MainMenuDebugScene.RowStep;
        var ads = DebugUi.Text(page, "AdBreakState", "", -130, y, 230, 44, 16);
        // The button only raises a flag, and the effect is announced for the next frame, so the
        // component gets menu.Refresh as its Stored callback to let the label be redrawn later
        // than the click.
        var adBreak = menu.GameObject.AddComponent<TestAdBreakDisabled>(t => t.Stored = menu.Refresh);
        DebugUi.Button(page, "TestAdBreakDisabled", "Ads off (paid)", 130, y, 230, () => menu.Act("TestAdBreakDisabled", () =>
        {
            adBreak.test = true;
            return DebugOutcome.Done("Interstitials and ad breaks turn off in the next frame, as after a purchase");
        }), "art/ui/button_pink");
        menu.AddRefresher(() => ads.Text = UnityAdsBase.GetDisableInterstitialsBecauseIAP() ? "Ads: off after a purchase" : "Ads: on");
        y -= MainMenuDebugScene.RowStep;
        var crowns = DebugUi.Field(page, "ToastCrowns", -130, y, 230, "crowns", InputContentType.IntegerNumber);
        crowns.SetTextWithoutNotify("10");
        var toast = menu.GameObject.AddComponent<Experience.DebugShowToast>(t => t.BeforeRun = menu.CloseDebugScene);
        // TryRead writes straight into the toast's field through its out argument, so the field
        // changes even when the text is no number; Run is then skipped and the refusal is
        // returned.
        DebugUi.Button(page, "DebugShowToast", "Crown toast", 130, y, 230, () => menu.Act("DebugShowToast", () =>
            DebugAmount.TryRead(crowns.Text, out toast._amountEarned) ? toast.Run() : DebugAmount.NotANumber(crowns.Text)));
        y -= MainMenuDebugScene.RowStep;
        NarrativeRow(menu, page, y);
    }

    private static void NarrativeRow(MainMenuDebugSceneController menu, RectTransform page, float y)
    {
        var name = DebugUi.Field(page, "NarrativeName", -130, y, 230, "narrative");
        name.SetTextWithoutNotify(DefaultNarrative);
        // The three key fields are set to null, which leaves the two buttons of this row to start
        // and end the story.
        var runner = menu.GameObject.AddComponent<TestRunNarrative>(r => (r._debugRunKey, r._debugForceEndKey, r._debugForceRestartKey) = (null, null, null));
        DebugUi.Button(page, "TestRunNarrative", "Run story", 70, y, 110, () => menu.Act("TestRunNarrative", () =>
        {
            runner._narrativeToRun = name.Text.Trim();
            // Comparing with true makes a missing manager count as an unknown narrative, and it
            // also means the manager exists when IsRunning is read next.
            if (NarrativeManager.Instance?.HasNarrative(runner._narrativeToRun) != true)
                return DebugOutcome.Refused("No narrative \"" + runner._narrativeToRun + "\"");
            if (NarrativeManager.Instance.IsRunning)
                return DebugOutcome.Refused("A narrative runs already: end it first");
            // Both refusals come before this point, so they leave the menu open. A narrative that
            // fails to load is reported after the menu has already closed.
            menu.CloseDebugScene();
            DebugScenes.ActivateMainMenu(menu.Runtime);
            return runner.RunNarrative() ? DebugOutcome.Done("Narrative " + runner._narrativeToRun + " runs") : DebugOutcome.Refused("Narrative " + runner._narrativeToRun + " did not load");
        }));
        DebugUi.Button(page, "ForceEndNarrative", "End story", 190, y, 110, () => menu.Act("ForceEndNarrative", () =>
            runner.ForceEnd() ? DebugOutcome.Done("The narrative is ended") : DebugOutcome.Refused("No narrative runs")), "art/ui/button_pink");
    }
}
