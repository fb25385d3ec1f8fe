/*
 * Drives the popup queue of a headless main menu frame by frame and checks which popups open,
 * when, and in which order. The open callbacks append to _opened, so that list is the record the
 * tests assert on. A test queues its popups, calls Ready, then steps the host. The fixture's
 * ordering data decides priority: "A" before "B" as must-see popups, and "T" as a trickle limited
 * to one per visit.
 */
using Common;
using Common.TutorialKit;
using Game.Tests.Core.Ui.Support;

namespace Game.Tests.Core.Ui;

public sealed class PopupQueueTests : IDisposable
{
    private readonly MainMenuFixture _menu = new();
    private readonly List<string> _opened = [];

    public void Dispose() => _menu.Dispose();

    /// <summary>
    /// Records the key before running the optional open action; the closing true asks the queue to
    /// prevent duplicates of a key.
    /// </summary>
    private void Queue(string key, bool canOpen = true, bool overOthers = false, Action? open = null) =>
        _menu.Popups.AddPopupToQueue(key, () => canOpen, () => { _opened.Add(key); open?.Invoke(); }, overOthers, false, true);

    private void Ready()
    {
        _menu.Settle();
        _menu.Popups.DoneAddingEventPopups();
    }

    [Fact]
    public void Must_see_popups_open_one_per_frame_in_order_and_the_second_waits_for_the_first_dialog_to_close()
    {
        // "B" is queued before "A" to show that the ordering data, not insertion order, decides.
        // MarkPopupOpened reports a dialog as showing, which holds "B" back until "A" is marked
        // closed.
        Queue("B", open: _menu.Popups.MarkPopupOpened);
        Queue("A", open: _menu.Popups.MarkPopupOpened);
        Ready();

        _menu.Host.Step();
        Assert.Equal(["A"], _opened);
        _menu.Host.Step(5);
        Assert.Equal(["A"], _opened);

        _menu.Popups.MarkPopupClosed("A");
        _menu.Host.Step();
        Assert.Equal(["A", "B"], _opened);
        Assert.True(_menu.Popups.ShownMustSee);
    }

    [Fact]
    public void Nothing_opens_before_the_sequence_allows_it_off_the_home_page_or_during_a_tutorial()
    {
        var tutorial = new TutorialFlag { Running = true };
        _menu.Host.Runtime.Singletons.Register<ITutorialRunner>(tutorial);
        Queue("A");
        _menu.Host.Step(10);
        Assert.Empty(_opened);

        // The sequence now allows popups, so the running tutorial is what still holds "A" back;
        // the next block swaps that obstacle for being on page 3.
        Ready();
        _menu.Host.Step(3);
        Assert.Empty(_opened);

        tutorial.Running = false;
        _menu.Pages.GoToPage(3);
        _menu.Host.Step(30);
        Assert.Empty(_opened);

        MainMenuInputController.Instance!.GoToHomePageAnimated();
        _menu.Host.Step(30);
        Assert.Equal(["A"], _opened);
    }

    [Fact]
    public void A_popup_that_cannot_open_or_fails_to_open_is_dropped_and_the_next_one_is_tried_in_the_same_frame()
    {
        // The exception must not escape the step: "A" is discarded and "B" opens within that
        // single frame, leaving the queue empty.
        _menu.Popups.AddPopupToQueue("A", () => true, () => throw new InvalidOperationException("no template"), false, false, true);
        Queue("B");
        Ready();

        _menu.Host.Step();

        Assert.Equal(["B"], _opened);
        Assert.Equal(0, _menu.Popups.GetQueuedPopupListSize());
    }

    [Fact]
    public void A_trickle_popup_opens_under_its_limit_only_when_no_must_see_popup_opened_in_the_visit()
    {
        Queue("T");
        Queue("Unknown");
        Ready();
        _menu.Host.Step();
        Assert.Equal(["T"], _opened);

        // Starts a new visit. Must-see "A" opens in it, so "T" stays queued although its limit is
        // one per visit.
        _menu.Popups.LoadingBackToMenu();
        Queue("A");
        Queue("T");
        _menu.Host.Step(3);
        Assert.Equal(["T", "A"], _opened);
        Assert.True(_menu.Popups.HasQueuedPopup("T"));
    }

    [Fact]
    public void Queuing_a_key_again_keeps_the_first_entry_only_when_duplicates_are_prevented()
    {
        _menu.Popups.AddPopupToQueue("A", () => true, () => _opened.Add("first"), false, false, true);
        _menu.Popups.AddPopupToQueue("A", () => true, () => _opened.Add("second"), false, false, true);
        _menu.Popups.AddPopupToQueue("B", () => true, () => _opened.Add("first B"), true, false, false);
        _menu.Popups.AddPopupToQueue("B", () => true, () => _opened.Add("second B"), true, false, false);
        Ready();

        _menu.Host.Step(2);

        Assert.Equal(["first", "second B"], _opened);
    }

    private sealed class TutorialFlag : ITutorialRunner
    {
        public bool Running { get; set; }

        public bool IsTutorialRunning() => Running;

        public void Load(string tutorialName, bool useManagerForMouseOverChecks) => Running = true;
    }
}
