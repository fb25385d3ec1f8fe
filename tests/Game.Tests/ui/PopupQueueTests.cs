/*
 * Tests when the main menu's popup queue opens an entry and in what order. An entry goes in with a
 * key, a condition and an open callback that writes to the opened list; Ready then settles the
 * menu and ends the adding phase, and stepping the host lets the queue act. Comparing the opened
 * list after a known number of frames shows both what opened and what was held back.
 */
using Common;
using Common.TutorialKit;
using Engine;
using Game.Tests.ui.Support;

namespace Game.Tests.ui;

public sealed class PopupQueueTests : IDisposable
{
    private readonly MainMenuFixture menu = new();
    private readonly List<string> opened = [];

    public void Dispose() => menu.Dispose();

    /// <summary>
    /// The key is recorded before the extra open action runs. The last argument turns duplicate
    /// prevention on, so a key queued twice through this helper keeps its first entry.
    /// </summary>
    private void Queue(string key, bool canOpen = true, bool overOthers = false, Action? open = null) =>
        menu.Popups.AddPopupToQueue(key, () => canOpen, () => { opened.Add(key); open?.Invoke(); }, overOthers, false, true);

    private void Ready()
    {
        menu.Settle();
        menu.Popups.DoneAddingEventPopups();
    }

    [Fact]
    public void Must_see_popups_open_one_per_frame_in_order_and_the_second_waits_for_the_first_dialog_to_close()
    {
        // B is queued first yet A is expected first, so the order is the manager's and not that of
        // the calls. MarkPopupOpened makes the manager count a dialog as open, which holds B back
        // through the five extra frames.
        Queue("B", open: menu.Popups.MarkPopupOpened);
        Queue("A", open: menu.Popups.MarkPopupOpened);
        Ready();

        menu.Host.Step();
        Assert.Equal(["A"], opened);
        menu.Host.Step(5);
        Assert.Equal(["A"], opened);

        menu.Popups.MarkPopupClosed("A");
        menu.Host.Step();
        Assert.Equal(["A", "B"], opened);
        Assert.True(menu.Popups.ShownMustSee);
    }

    [Fact]
    public void Nothing_opens_before_the_sequence_allows_it_off_the_home_page_or_during_a_tutorial()
    {
        var tutorial = new TutorialFlag { Running = true };
        menu.Host.Runtime.Singletons.Register<ITutorialRunner>(tutorial);
        Queue("A");
        menu.Host.Step(10);
        Assert.Empty(opened);

        Ready();
        menu.Host.Step(3);
        Assert.Empty(opened);

        // With the tutorial over and the queue ready, being on page 3 is what still holds A back;
        // the return to the home page then releases it.
        tutorial.Running = false;
        menu.Pages.GoToPage(3);
        menu.Host.Step(30);
        Assert.Empty(opened);

        MainMenuInputController.Instance!.GoToHomePageAnimated();
        menu.Host.Step(30);
        Assert.Equal(["A"], opened);
    }

    [Fact]
    public void A_popup_that_cannot_open_or_fails_to_open_is_dropped_and_the_next_one_is_tried_in_the_same_frame()
    {
        // The condition passes and the open callback throws. One frame is still enough for B, and
        // the final queue size of 0 shows that A is not kept for another try.
        menu.Popups.AddPopupToQueue("A", () => true, () => throw new InvalidOperationException("no template"), false, false, true);
        Queue("B");
        Ready();

        menu.Host.Step();

        Assert.Equal(["B"], opened);
        Assert.Equal(0, menu.Popups.GetQueuedPopupListSize());
    }

    [Fact]
    public void A_trickle_popup_opens_under_its_limit_only_when_no_must_see_popup_opened_in_the_visit()
    {
        Queue("T");
        Queue("Unknown");
        Ready();
        menu.Host.Step();
        Assert.Equal(["T"], opened);

        // Starts a new visit to the menu. The callbacks here mark no dialog as opened, so T is not
        // waiting for one to close: it stays queued because A opened in the same visit.
        menu.Popups.LoadingBackToMenu();
        Queue("A");
        Queue("T");
        menu.Host.Step(3);
        Assert.Equal(["T", "A"], opened);
        Assert.True(menu.Popups.HasQueuedPopup("T"));
    }

    [Fact]
    public void Queuing_a_key_again_keeps_the_first_entry_only_when_duplicates_are_prevented()
    {
        menu.Popups.AddPopupToQueue("A", () => true, () => opened.Add("first"), false, false, true);
        menu.Popups.AddPopupToQueue("A", () => true, () => opened.Add("second"), false, false, true);
        // Both B entries have duplicate prevention off, and it is the later callback that runs.
        menu.Popups.AddPopupToQueue("B", () => true, () => opened.Add("first B"), true, false, false);
        menu.Popups.AddPopupToQueue("B", () => true, () => opened.Add("second B"), true, false, false);
        Ready();

        menu.Host.Step(2);

        Assert.Equal(["first", "second B"], opened);
    }

    private sealed class TutorialFlag : ITutorialRunner
    {
        public bool Running { get; set; }

        public bool IsTutorialRunning() => Running;

        public void Load(string tutorialName, bool useManagerForMouseOverChecks) => Running = true;
    }
}
