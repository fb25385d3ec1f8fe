/*
 * Switches between pages, either sliding or at once. Both ways go through BeginPageChange, which
 * checks the request, moves the page indices and sets the target positions. GoToPage then only
 * records where the slide starts, while GoToPageImmediate puts everything at the target and
 * finishes the change itself.
 */
using Engine.Input;

namespace Common;

public partial class HorizontalPageSwipingScrollRect
{
    /// <summary>Snaps to a page, drawing every page in between during the slide.</summary>
    public void GoToPage(int nextPage)
    {
        if (!BeginPageChange(nextPage))
            return;
        if (Content is not null)
            _currentPosition = Content.AnchoredPosition;
        // Restarting the time and reading the start from the content's present position lets a new
        // slide begin in the middle of another without a jump.
        _timeInCurrentSwipe = 0;
        if (BottomButtonsSlider is not null)
            _currentButtonsSliderPosition = BottomButtonsSlider.AnchoredPosition;
        SoundManager.SoundManager.TryPlay(BottomButtonsSFX);
        for (var i = Math.Min(_previousPage, _currentPage); i <= Math.Max(_previousPage, _currentPage); i++)
            if (i >= 0 && i < Pages.Count)
                Pages[i].ShowPage();
    }

    /// <summary>
    /// The enum value serves as the page index, so its numbers must match the order of Pages.
    /// </summary>
    public void GoToPage(MainMenuPageButton pageButton) => GoToPage((int)pageButton.NextPage);

    public void GoToPageImmediate(int nextPage, bool playSound)
    {
        if (!BeginPageChange(nextPage))
            return;
        _currentPosition = _targetPosition;
        if (Content is not null)
            Content.AnchoredPosition = _targetPosition;
        _currentButtonsSliderPosition = _targetButtonsSliderPosition;
        if (BottomButtonsSlider is not null)
            BottomButtonsSlider.AnchoredPosition = _targetButtonsSliderPosition;
        // A full swipe time marks the slide as already over.
        _timeInCurrentSwipe = SwipeTime;
        if (playSound)
            SoundManager.SoundManager.TryPlay(BottomButtonsSFX);
        CurrentPage?.OnPageSwitch();
        EnableCurrentPageInput();
        RenderTargetPage();
    }

    public void EnableSwipe()
    {
        if (_canToggleSwipe)
            _swipeEnabled = true;
    }

    /// <summary>
    /// Has no effect while toggling is off, so to lock swiping off, call this before
    /// DisableSwipeToggle.
    /// </summary>
    public void DisableSwipe()
    {
        if (_canToggleSwipe)
            _swipeEnabled = false;
    }

    public void EnableSwipeToggle() => _canToggleSwipe = true;

    public void DisableSwipeToggle() => _canToggleSwipe = false;

    public string GetCurrentPageName() => CurrentPage?.GetPageName() ?? "";

    public int GetCurrentPageIndex() => _currentPage;

    public MainMenuPageButton? GetButton(MainMenuPageType page) => BottomButtons.Find(b => b.NextPage == page);

    public float GetBottomSliderTargetPosition() => ButtonStep * _currentPage;

    public bool IsFirstTouch(int touchID) => touchID == SINGLE_TOUCH_POINTER_ID;

    /// <summary>Hides every page and shows the current one.</summary>
    /// <summary>Shows only the current page; the textures of the page left are let go of once this one has settled.</summary>
    public void RenderTargetPage()
    {
        foreach (var page in Pages)
            page.HidePage();
        CurrentPage?.ShowPage();
        // Drawing the same page again does not report a screen as left.
        if (_shownPage != _currentPage)
            Runtime.GetSystem<Engine.Assets.TextureResidency>()?.ScreenLeft();
        _shownPage = _currentPage;
    }

    public void OnPageChangeFocus()
    {
        if (_previousPage >= 0 && _previousPage < Pages.Count)
            Pages[_previousPage].OnPageLoseFocus();
        CurrentPage?.OnPageFocus();
    }

    /// <summary>The updates shared by the animated and the immediate page change; false when the change is refused.</summary>
    private bool BeginPageChange(int nextPage)
    {
        // Refuses the page already open, an index outside Pages, and a change while more than one
        // finger is down.
        if (nextPage == _currentPage || Input.TouchCount > 1 || nextPage < 0 || nextPage >= Pages.Count)
            return false;
        DisableAllPageInput();
        // Both indices must be set before OnPageChangeFocus, which reads them to tell the old page
        // and the new one.
        _previousPage = _currentPage;
        _currentPage = nextPage;
        // Content moves against the page order: from starting page 2, page 3 gives -PageWidth and
        // page 1 gives +PageWidth.
        _targetPosition.X = PageWidth * (_startingPageIndex - nextPage);
        _targetButtonsSliderPosition.X = ButtonStep * nextPage;
        OnPageChangeFocus();
        AnimateBottomButtons();
        return true;
    }
}
